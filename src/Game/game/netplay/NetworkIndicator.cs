using System.Globalization;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting.Netplay;

namespace KnockoutLeague.Game.Netplay;

/// <summary>
/// The small indicator over a network fight: the round trip in milliseconds, the deepest rollback of the last second
/// in steps, and a dot in the quality's colour (good, fair, poor).
/// </summary>
public sealed class NetworkIndicator : Component
{
    /// <summary>Round trips (ms) up to which the connection counts as good, and as fair.</summary>
    public const int GoodMs = 80, FairMs = 160;
    /// <summary>Rollback depths (steps) up to which the connection counts as good, and as fair.</summary>
    public const int GoodDepth = 3, FairDepth = 8;

    /// <summary>"42 ms · rollback 2".</summary>
    public UiText? label;
    /// <summary>The quality dot.</summary>
    public UiImage? dot;
    /// <summary>The dot's colours: good, fair, poor.</summary>
    public Color good = Color.FromHex("#3CC76A"), fair = Color.FromHex("#F2B51C"), poor = Color.FromHex("#E0262F");

    private readonly long[] seen = new long[RollbackSession.StateRing + 1];
    private RollbackSession? watched;
    private float nextSecond;

    /// <summary>The deepest rollback of the last whole second, in steps.</summary>
    public int Depth { get; private set; }
    /// <summary>The round trip shown, in milliseconds.</summary>
    public int RoundTripMs { get; private set; }

    /// <summary>The quality of a round trip and rollback depth: 0 good, 1 fair, 2 poor.</summary>
    public static int Quality(int roundTripMs, int depth) =>
        roundTripMs <= GoodMs && depth <= GoodDepth ? 0 : roundTripMs <= FairMs && depth <= FairDepth ? 1 : 2;

    /// <inheritdoc />
    protected override void Update()
    {
        if (NetplayLobby.InMatch is not { Session: { } session } lobby) return;
        if (!ReferenceEquals(session, watched))
        {
            watched = session;
            Array.Copy(session.Stats.DepthCounts, seen, seen.Length);
            nextSecond = Time.UnscaledTime + 1f;
            Depth = 0;
        }
        if (Time.UnscaledTime >= nextSecond)
        {
            // The deepest rollback whose count grew since the last look.
            long[] counts = session.Stats.DepthCounts;
            Depth = 0;
            for (int d = counts.Length - 1; d > 0; d--)
                if (counts[d] > seen[d]) { Depth = d; break; }
            Array.Copy(counts, seen, seen.Length);
            nextSecond = Time.UnscaledTime + 1f;
        }
        RoundTripMs = lobby.Transport?.RoundTrips.Latest ?? 0;
        if (label != null)
            label.Text = RoundTripMs.ToString(CultureInfo.InvariantCulture) + " ms  ·  " + NetworkWords.Of("Rollback") + " " + Depth.ToString(CultureInfo.InvariantCulture);
        if (dot != null) dot.Color = Quality(RoundTripMs, Depth) switch { 0 => good, 1 => fair, _ => poor };
    }
}
