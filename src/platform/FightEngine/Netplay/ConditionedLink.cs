namespace KnockoutLeague.Fighting.Netplay;

/// <summary>
/// Puts <see cref="NetworkConditions"/> on the way out of a link: every message sent is lost, doubled, delayed or
/// held back by a seeded draw, and handed to the inner link when its time on <paramref name="clock"/> (milliseconds,
/// real or simulated) has come. Due messages go out whenever this end sends or receives, and on <see cref="Flush"/>.
/// </summary>
public sealed class ConditionedLink : IPeerLink
{
    private readonly IPeerLink inner;
    private readonly NetworkConditions conditions;
    private readonly Func<double> clock;
    private readonly Random random;
    private readonly List<(double Due, long Order, byte[] Packet)> held = [];
    private double lastInOrder;
    private long order;

    /// <summary>Wraps <paramref name="inner"/>; the same seed gives the same losses and delays.</summary>
    public ConditionedLink(IPeerLink inner, NetworkConditions conditions, Func<double> clock, int seed)
    {
        this.inner = inner;
        this.conditions = conditions;
        this.clock = clock;
        random = new Random(seed);
    }

    /// <summary>Messages lost on purpose.</summary>
    public long Lost { get; private set; }

    /// <inheritdoc />
    public void Send(ReadOnlySpan<byte> packet)
    {
        Flush();
        if (random.NextDouble() < conditions.Loss) { Lost++; return; }
        int copies = random.NextDouble() < conditions.Duplication ? 2 : 1;
        for (int c = 0; c < copies; c++)
        {
            double now = clock();
            double delay = conditions.LatencyMs + (random.NextDouble() * 2 - 1) * conditions.JitterMs;
            double due = now + Math.Max(0, delay);
            if (random.NextDouble() < conditions.Reordering) due += 10 + random.NextDouble() * 40;
            else
            {
                // Jitter alone keeps the order, as one route does.
                due = Math.Max(due, lastInOrder);
                lastInOrder = due;
            }
            held.Add((due, order++, packet.ToArray()));
        }
        Flush();
    }

    /// <inheritdoc />
    public int Receive(Span<byte> into)
    {
        Flush();
        return inner.Receive(into);
    }

    /// <summary>Hands every message whose time has come to the inner link, earliest first.</summary>
    public void Flush()
    {
        double now = clock();
        while (true)
        {
            int pick = -1;
            for (int i = 0; i < held.Count; i++)
                if (held[i].Due <= now && (pick < 0 || held[i].Due < held[pick].Due || held[i].Due == held[pick].Due && held[i].Order < held[pick].Order))
                    pick = i;
            if (pick < 0) return;
            byte[] packet = held[pick].Packet;
            held.RemoveAt(pick);
            inner.Send(packet);
        }
    }
}
