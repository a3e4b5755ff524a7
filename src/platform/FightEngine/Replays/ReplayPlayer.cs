using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting.Replays;

/// <summary>
/// Plays a recorded track back into a match: before every step it sets the values recorded for that step and hands
/// out both sides' recorded controls. Nothing else may steer the match meanwhile.
/// </summary>
public sealed class ReplayPlayer
{
    private readonly IReadOnlyList<ReplayChange> changes;
    private readonly IReadOnlyList<ReplayAdjustment> adjustments;
    private int nextChange, nextAdjustment;
    private FighterInput held1, held2;

    /// <summary>Creates a player for a replay, from its first step.</summary>
    public ReplayPlayer(FightReplay replay)
    {
        Replay = replay;
        changes = replay.Track.Changes;
        adjustments = replay.Track.Adjustments;
    }

    /// <summary>The replay played.</summary>
    public FightReplay Replay { get; }

    /// <summary>The controls of the coming step of <paramref name="match"/>, after setting the values recorded for it.</summary>
    public void Steer(Match match, out FighterInput player1, out FighterInput player2)
    {
        long step = match.StepCount;
        while (nextAdjustment < adjustments.Count && adjustments[nextAdjustment].Step <= step)
            Apply(match, adjustments[nextAdjustment++]);
        while (nextChange < changes.Count && changes[nextChange].Step <= step)
            ReplayControls.Unpack(changes[nextChange++].Controls, out held1, out held2);
        player1 = held1;
        player2 = held2;
    }

    private static void Apply(Match match, ReplayAdjustment a)
    {
        switch (a.Kind)
        {
            case AdjustmentKind.ClockRunning: match.ClockRunning = a.Value != 0; break;
            case AdjustmentKind.TimeLeft: match.TimeLeft = (float)a.Value; break;
            case AdjustmentKind.Life1: match.Player1.Life = (int)a.Value; break;
            case AdjustmentKind.Life2: match.Player2.Life = (int)a.Value; break;
            case AdjustmentKind.Gauge1: match.Player1.Gauge = (float)a.Value; break;
            case AdjustmentKind.Gauge2: match.Player2.Gauge = (float)a.Value; break;
        }
    }
}
