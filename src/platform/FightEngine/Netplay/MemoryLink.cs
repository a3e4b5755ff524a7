namespace KnockoutLeague.Fighting.Netplay;

/// <summary>One end of a pair of in-memory links: what one end sends, the other receives at once, in order.</summary>
public sealed class MemoryLink : IPeerLink
{
    private readonly Queue<byte[]> inbox = new();
    private MemoryLink? other;

    private MemoryLink() { }

    /// <summary>Two ends joined to each other.</summary>
    public static (MemoryLink A, MemoryLink B) CreatePair()
    {
        var a = new MemoryLink();
        var b = new MemoryLink();
        a.other = b;
        b.other = a;
        return (a, b);
    }

    /// <inheritdoc />
    public void Send(ReadOnlySpan<byte> packet) => other!.inbox.Enqueue(packet.ToArray());

    /// <inheritdoc />
    public int Receive(Span<byte> into)
    {
        while (inbox.TryDequeue(out byte[]? packet))
        {
            // A packet larger than the reader's buffer is dropped, as a socket would cut it.
            if (packet.Length > into.Length) continue;
            packet.CopyTo(into);
            return packet.Length;
        }
        return -1;
    }
}
