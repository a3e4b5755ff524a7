using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting.Replays;

/// <summary>The values of a match that a game may set from outside between two steps.</summary>
internal readonly record struct MatchSnapshot(bool ClockRunning, float TimeLeft, int Life1, int Life2, float Gauge1, float Gauge2)
{
    /// <summary>The match's values now.</summary>
    public static MatchSnapshot Of(Match m) =>
        new(m.ClockRunning, m.TimeLeft, m.Player1.Life, m.Player2.Life, m.Player1.Gauge, m.Player2.Gauge);

    /// <summary>Adds to <paramref name="track"/> every value that differs in <paramref name="now"/> from this snapshot.</summary>
    public void RecordChanges(MatchSnapshot now, int step, ReplayTrack track)
    {
        if (now.ClockRunning != ClockRunning) track.Adjust(step, AdjustmentKind.ClockRunning, now.ClockRunning ? 1 : 0);
        // Bit for bit: a clock set to the very value it had is no change, and a replay must restore exact values.
        if (BitConverter.SingleToInt32Bits(now.TimeLeft) != BitConverter.SingleToInt32Bits(TimeLeft)) track.Adjust(step, AdjustmentKind.TimeLeft, now.TimeLeft);
        if (now.Life1 != Life1) track.Adjust(step, AdjustmentKind.Life1, now.Life1);
        if (now.Life2 != Life2) track.Adjust(step, AdjustmentKind.Life2, now.Life2);
        if (BitConverter.SingleToInt32Bits(now.Gauge1) != BitConverter.SingleToInt32Bits(Gauge1)) track.Adjust(step, AdjustmentKind.Gauge1, now.Gauge1);
        if (BitConverter.SingleToInt32Bits(now.Gauge2) != BitConverter.SingleToInt32Bits(Gauge2)) track.Adjust(step, AdjustmentKind.Gauge2, now.Gauge2);
    }
}
