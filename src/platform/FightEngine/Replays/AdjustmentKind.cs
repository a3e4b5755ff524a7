namespace KnockoutLeague.Fighting.Replays;

/// <summary>What a game changed in a match from outside, before a step, beside the controls.</summary>
public enum AdjustmentKind : byte
{
    /// <summary>The round clock was started (value 1) or halted (value 0).</summary>
    ClockRunning = 0,
    /// <summary>The round clock was set to the value in seconds.</summary>
    TimeLeft = 1,
    /// <summary>Player 1's life was set.</summary>
    Life1 = 2,
    /// <summary>Player 2's life was set.</summary>
    Life2 = 3,
    /// <summary>Player 1's gauge was set.</summary>
    Gauge1 = 4,
    /// <summary>Player 2's gauge was set.</summary>
    Gauge2 = 5,
}
