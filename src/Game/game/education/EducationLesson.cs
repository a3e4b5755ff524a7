using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Game.Education;

/// <summary>
/// The education fight's lesson: the steps in order, which of them player 1 has done, and the one being asked for.
/// It watches the match after every fixed step; a step counts whenever its action happens, also before it is asked
/// for, so a player who already knows the controls is never held up. A finished step is confirmed for
/// <see cref="ConfirmSteps"/> steps, then the next step not yet done is asked for. The lesson ends after the last
/// step, or when the round ends first.
/// </summary>
public sealed class EducationLesson
{
    /// <summary>Fixed steps a finished step stays on screen with its tick before the next one is asked for.</summary>
    public const int ConfirmSteps = 40;

    private static readonly EducationStep[] Order = Enum.GetValues<EducationStep>();
    private readonly bool[] done = new bool[Order.Length];
    private readonly FighterSide side;
    private int index;
    private int confirmLeft;
    private bool skipRequested;
    private bool fought;

    /// <summary>A lesson for the fighter of <paramref name="side"/> (player 1 in the game).</summary>
    public EducationLesson(FighterSide side = FighterSide.Player1) => this.side = side;

    /// <summary>The number of steps.</summary>
    public static int StepCount => Order.Length;

    /// <summary>The step asked for (or being confirmed), or null once the lesson is over.</summary>
    public EducationStep? Current => IsOver ? null : Order[index];

    /// <summary>The position of <see cref="Current"/>, from 1.</summary>
    public int Number => Math.Min(index + 1, Order.Length);

    /// <summary>True while the current step is done and shows its tick.</summary>
    public bool IsConfirming => confirmLeft > 0;

    /// <summary>True after the last step, or once the round ended before it.</summary>
    public bool IsOver => index >= Order.Length || Stopped;

    /// <summary>True when the round ended before the lesson did.</summary>
    public bool Stopped { get; private set; }

    /// <summary>Steps the player did (not skipped), counted as they are confirmed.</summary>
    public int Completions { get; private set; }

    /// <summary>True once the player did <paramref name="step"/>.</summary>
    public bool IsDone(EducationStep step) => done[(int)step];

    /// <summary>Skips the current step at the next fixed step (the prompt's skip button or key).</summary>
    public void Skip()
    {
        if (!IsOver) skipRequested = true;
    }

    /// <summary>Reads what happened in the match's last fixed step; called after every step.</summary>
    public void Observe(Match match)
    {
        if (IsOver) return;
        if (match.Phase == RoundPhase.Fighting) fought = true;
        else if (fought)
        {
            Stopped = true;
            return;
        }
        MarkDone(match);

        if (skipRequested)
        {
            skipRequested = false;
            confirmLeft = 0;
            Advance();
        }
        else if (confirmLeft > 0)
        {
            if (--confirmLeft == 0) Advance();
        }
        else if (done[(int)Order[index]])
        {
            Completions++;
            confirmLeft = ConfirmSteps;
        }
    }

    private void MarkDone(Match match)
    {
        Fighter self = match[side], partner = match.Opponent(side);
        foreach (MatchEvent e in match.Events)
        {
            if (e.Kind == MatchEventKind.MoveStarted && e.Side == side)
            {
                // A throw is no step of the lesson; the super spends the gauge as it starts: it was full.
                if (e.Move == MoveKind.Punch) Mark(EducationStep.Punch);
                else if (e.Move == MoveKind.Kick) Mark(EducationStep.Kick);
                else if (e.Move == MoveKind.Super) { Mark(EducationStep.Super); Mark(EducationStep.FillGauge); }
            }
            else if (e.Kind == MatchEventKind.Blocked && e.Side == partner.Side)
                Mark(EducationStep.Block);
        }
        // Walking in is done once within a punch's reach of the partner, walking (either way: the partner may have come
        // closer) or already hitting.
        float reach = match.Moves[MoveKind.Punch].ReachFar + Fighter.HalfWidth;
        bool moving = self.Action is FighterAction.WalkForward or FighterAction.WalkBack or FighterAction.Attack or FighterAction.Throwing;
        if (moving && MathF.Abs(partner.X - self.X) <= reach) Mark(EducationStep.WalkIn);
        if (self.GaugeFull) Mark(EducationStep.FillGauge);
    }

    private void Mark(EducationStep step) => done[(int)step] = true;

    private void Advance()
    {
        index++;
        while (index < Order.Length && done[(int)Order[index]]) index++;
    }
}
