using System.Diagnostics;
using System.Net;
using LiteNetLib;

namespace KnockoutLeague.Fighting.Netplay.Transport;

/// <summary>
/// A search for hosted games that runs beside the frame loop: each <see cref="Poll"/> takes the answers that arrived
/// and, every 250 ms, asks every target again (the local networks' broadcast addresses in the game, loopback in
/// tests). Each host is listed once, in the order it answered. Nothing blocks.
/// </summary>
public sealed class LanSearch : IDisposable
{
    /// <summary>Milliseconds between two rounds of requests.</summary>
    public const int AskEveryMs = 250;

    private readonly List<FoundGame> found = new();
    private readonly IReadOnlyList<IPEndPoint> targets;
    private readonly NetManager manager;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long nextAsk;

    private LanSearch(IReadOnlyList<IPEndPoint> targets)
    {
        this.targets = targets;
        var listener = new EventBasedNetListener();
        listener.NetworkReceiveUnconnectedEvent += (from, reader, _) =>
        {
            if (LanDiscovery.ReadAnswer(reader.GetRemainingBytes(), from.Address) is { } game && !found.Exists(g => g.EndPoint.Equals(game.EndPoint)))
                found.Add(game);
        };
        manager = new NetManager(listener) { UnconnectedMessagesEnabled = true, BroadcastReceiveEnabled = false };
        IsRunning = manager.Start();
    }

    /// <summary>The hosts that answered so far.</summary>
    public IReadOnlyList<FoundGame> Found => found;
    /// <summary>False when no local port could be opened (nothing will be found) or the search was stopped.</summary>
    public bool IsRunning { get; private set; }
    /// <summary>Milliseconds since the search started.</summary>
    public long ElapsedMs => clock.ElapsedMilliseconds;

    /// <summary>Starts asking <paramref name="targets"/>.</summary>
    public static LanSearch Start(IReadOnlyList<IPEndPoint> targets) => new(targets);

    /// <summary>Takes the answers that arrived and asks again when it is time; call every frame.</summary>
    public void Poll()
    {
        if (!IsRunning) return;
        if (clock.ElapsedMilliseconds >= nextAsk)
        {
            foreach (IPEndPoint target in targets) manager.SendUnconnectedMessage(LanDiscovery.RequestMessage(), target);
            nextAsk = clock.ElapsedMilliseconds + AskEveryMs;
        }
        manager.PollEvents();
    }

    /// <summary>Stops the search and closes its socket.</summary>
    public void Dispose()
    {
        IsRunning = false;
        manager.Stop();
    }
}
