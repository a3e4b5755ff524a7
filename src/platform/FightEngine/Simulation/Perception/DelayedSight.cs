namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// A fighter's eyes on its foe: every step the foe as it stands goes into a short ring, and the fighter sees the step
/// its reaction delay back. Each time what it sees changes (the foe starts, stops or is struck), the delay for the next
/// change is drawn afresh, so the answers come with a person's spread. Seen time never runs backwards: after a long
/// delay a shorter one catches up by two steps a step, and every step passed over is still seen once, in order, so
/// nothing the foe did is skipped. Where the foe stands is followed without delay (movement is easy to track); what
/// it does is not. Allocates nothing once made.
/// </summary>
public sealed class DelayedSight
{
    /// <summary>Steps the ring holds.</summary>
    public const int Remembered = 32;

    private readonly FoeView[] ring = new FoeView[Remembered];
    private readonly SimRandom random;
    private long pushed, seen = -1;
    private int delay, newlySeen;

    /// <summary>Eyes with a reaction delay, drawing its spread from <paramref name="random"/>.</summary>
    public DelayedSight(ReactionDelay reaction, SimRandom random)
    {
        Reaction = reaction;
        this.random = random;
        delay = reaction.Draw(random);
    }

    /// <summary>The reaction delay the eyes draw from.</summary>
    public ReactionDelay Reaction { get; set; }

    /// <summary>The step of the foe last seen (the idle foe of the round's start until the first one is seen).</summary>
    public FoeView Seen { get; private set; }

    /// <summary>The delay, in steps, in force for the next change.</summary>
    public int Delay => delay;

    /// <summary>Forgets everything seen: a new round starts with the foe standing idle.</summary>
    public void Reset()
    {
        pushed = 0;
        seen = -1;
        Seen = default;
        newlySeen = 0;
    }

    /// <summary>
    /// Takes in the foe of <paramref name="side"/> after the step just played and returns how many steps came into
    /// sight with it (none, one or two); <see cref="NewlySeen"/> gives them, oldest first.
    /// </summary>
    public int Look(Match match, FighterSide side)
    {
        Fighter foe = match.Opponent(side);
        MoveKind? started = null;
        foreach (MatchEvent e in match.Events)
            if (e.Kind == MatchEventKind.MoveStarted && e.Side == foe.Side) started = e.Move;
        ring[pushed % Remembered] = new FoeView(foe, started);
        pushed++;
        int count = 0;
        while (count < 2 && seen < pushed - 1 - delay)
        {
            seen++;
            count++;
            FoeView view = ring[seen % Remembered];
            bool changed = seen > 0 && (view.Action != Seen.Action || view.Move != Seen.Move || view.Started is not null);
            Seen = view;
            if (changed) delay = Reaction.Draw(random);
        }
        newlySeen = count;
        return count;
    }

    /// <summary>The <paramref name="index"/>-th of the steps the last <see cref="Look"/> brought into sight, oldest first.</summary>
    public FoeView NewlySeen(int index)
    {
        if ((uint)index >= (uint)newlySeen) throw new ArgumentOutOfRangeException(nameof(index));
        return ring[(seen - newlySeen + 1 + index) % Remembered];
    }
}
