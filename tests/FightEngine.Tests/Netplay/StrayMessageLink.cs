using KnockoutLeague.Fighting.Netplay;

namespace KnockoutLeague.FightEngine.Tests.Netplay;

/// <summary>A link that slips one of a set of bad messages in front of the real ones now and then.</summary>
internal sealed class StrayMessageLink(IPeerLink inner, byte[][] strays, int every) : IPeerLink
{
    private int calls;

    public int Slipped { get; private set; }

    public void Send(ReadOnlySpan<byte> packet) => inner.Send(packet);

    public int Receive(Span<byte> into)
    {
        if (++calls % every == 0)
        {
            byte[] stray = strays[Slipped++ % strays.Length];
            stray.CopyTo(into);
            return stray.Length;
        }
        return inner.Receive(into);
    }
}
