using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Game.Education;

/// <summary>
/// The education fight's director: while the lesson runs it holds the round clock, plays the sparring partner
/// (player 2) and keeps both fighters standing (neither drops below the hardest single hit the other could land, so
/// the lesson is never cut short by a knock-out), and after every step it lets the lesson read the match. Once the
/// lesson is over it lets go of the clock and the life, and the partner fights back for the rest of the round, gently
/// (the computer at <see cref="GentleFrequency"/>), so a newcomer who followed the prompts can win it.
/// </summary>
public sealed class EducationCoach : IBattleDirector
{
    /// <summary>The partner's input frequency once the lesson is over: it attacks now and then and reads nothing.</summary>
    public const float GentleFrequency = 0.15f;

    /// <summary>Fixed steps between two of the partner's attacks once the lesson is over.</summary>
    public const int GentleAttackGap = 125;

    private readonly SparringPartner partner = new();
    private readonly ComputerOpponent gentle;
    // The partner's first turn comes as soon as the lesson is over.
    private int stepsSinceAttack = GentleAttackGap;

    /// <summary>A coach whose partner draws its dice from <paramref name="seed"/> (the fight's).</summary>
    public EducationCoach(ulong seed = 1) => gentle = new ComputerOpponent(GentleFrequency, new SimRandom(seed));

    /// <summary>The lesson being taught.</summary>
    public EducationLesson Lesson { get; } = new(FighterSide.Player1);

    /// <inheritdoc />
    public void Steer(Match match, ref FighterInput player1, ref FighterInput player2)
    {
        // The computer watches the whole fight, so that it knows the player's habits when its turn comes.
        FighterInput fightBack = gentle.Think(match, FighterSide.Player2);
        if (Lesson.IsOver)
        {
            player2 = Gently(match, fightBack);
            return;
        }
        if (match.Phase == RoundPhase.Fighting) match.ClockRunning = false;
        KeepStanding(match, match.Player1);
        KeepStanding(match, match.Player2);
        player2 = partner.Controls(match, FighterSide.Player2, Lesson.Current == EducationStep.Block && !Lesson.IsConfirming);
    }

    // The computer's controls, held back: at most one attack in every GentleAttackGap steps, and never the super or a
    // throw, so a newcomer has time to see each one coming and answer it.
    private FighterInput Gently(Match match, FighterInput controls)
    {
        stepsSinceAttack++;
        controls.Super = false;
        controls.Throw = false;
        // The computer sees the newcomer's swings late and would guard through their gaps; once its turn has come it
        // punches when in reach, so the lesson's partner does fight back.
        if (!controls.Punch && !controls.Kick && stepsSinceAttack >= GentleAttackGap && match.Player2.IsFree
            && MathF.Abs(match.Player1.X - match.Player2.X) <= match.Moves[MoveKind.Punch].ReachFar + Fighter.HalfWidth - 4f)
            controls.Punch = true;
        if (!controls.Punch && !controls.Kick) return controls;
        if (stepsSinceAttack < GentleAttackGap || !match.Player2.IsFree)
        {
            controls.Punch = controls.Kick = false;
            return controls;
        }
        stepsSinceAttack = 0;
        return controls;
    }

    /// <summary>The least life a fighter keeps during the lesson: one more than the hardest hit its opponent can land.</summary>
    public static int LifeFloor(Match match, Fighter fighter)
    {
        var attacker = match.Opponent(fighter.Side).Stats;
        var hardest = Enum.GetValues<MoveKind>().Max(k => HitResolver.Damage(match.Moves[k], attacker, counter: true, earlierComboHits: 0));
        return Math.Min(fighter.Stats.LifePoints, hardest + 1);
    }

    private static void KeepStanding(Match match, Fighter fighter)
    {
        if (fighter.IsAlive && fighter.Life < LifeFloor(match, fighter)) fighter.Life = LifeFloor(match, fighter);
    }

    /// <inheritdoc />
    public void Observe(Match match) => Lesson.Observe(match);
}
