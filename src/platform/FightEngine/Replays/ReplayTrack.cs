using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting.Replays;

/// <summary>
/// What happened to a match from outside, step by step: both sides' controls, stored only where they change, and the
/// values the game set in the match beside them (<see cref="ReplayAdjustment"/>). Steps are the match's step count
/// before each step, so they only ever grow.
/// </summary>
public sealed class ReplayTrack
{
    private readonly List<ReplayChange> changes;
    private readonly List<ReplayAdjustment> adjustments;

    /// <summary>An empty track.</summary>
    public ReplayTrack() : this([], [], 0) { }

    /// <summary>
    /// An empty track with room for <paramref name="steps"/> steps of changed controls (a change at most every step)
    /// and <paramref name="adjustments"/> values set from outside, so recording that many never grows a list.
    /// </summary>
    public ReplayTrack(int steps, int adjustments) : this(new List<ReplayChange>(Math.Max(0, steps)), new List<ReplayAdjustment>(Math.Max(0, adjustments)), 0) { }

    /// <summary>A track read back from a file; the lists are taken as they are.</summary>
    public ReplayTrack(List<ReplayChange> changes, List<ReplayAdjustment> adjustments, int steps)
    {
        this.changes = changes;
        this.adjustments = adjustments;
        Steps = steps;
    }

    /// <summary>Changes of the controls, oldest first.</summary>
    public IReadOnlyList<ReplayChange> Changes => changes;
    /// <summary>Values set from outside, oldest first.</summary>
    public IReadOnlyList<ReplayAdjustment> Adjustments => adjustments;
    /// <summary>Steps recorded.</summary>
    public int Steps { get; private set; }

    /// <summary>Records both sides' controls of <paramref name="step"/>; only a change from the step before is kept.</summary>
    public void Record(int step, in FighterInput player1, in FighterInput player2)
    {
        ushort packed = ReplayControls.Pack(player1, player2);
        ushort last = changes.Count > 0 ? changes[^1].Controls : (ushort)0;
        if (packed != last) changes.Add(new ReplayChange(step, packed));
        Steps = Math.Max(Steps, step + 1);
    }

    /// <summary>Records a value set from outside before <paramref name="step"/>.</summary>
    public void Adjust(int step, AdjustmentKind kind, double value)
    {
        adjustments.Add(new ReplayAdjustment(step, kind, value));
        Steps = Math.Max(Steps, step + 1);
    }
}
