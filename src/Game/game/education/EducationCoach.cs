using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;

/// <summary>
/// The education fight's director: while the lesson runs it holds the round clock, plays the sparring partner
/// (player 2) and keeps both fighters standing (neither drops below the hardest single hit the other could land, so
/// the lesson is never cut short by a knock-out), and after every step it lets the lesson read the match. Once the
/// lesson is over it lets go: the clock runs and the computer fights the rest of the round as in any fight.
/// </summary>
public sealed class EducationCoach : IBattleDirector
{
    private readonly SparringPartner partner = new();

    /// <summary>The lesson being taught.</summary>
    public EducationLesson Lesson { get; } = new(FighterSide.Player1);

    /// <inheritdoc />
    public void Steer(Match match, ref FighterInput player1, ref FighterInput player2)
    {
        if (Lesson.IsOver) return;
        if (match.Phase == RoundPhase.Fighting) match.ClockRunning = false;
        KeepStanding(match, match.Player1);
        KeepStanding(match, match.Player2);
        player2 = partner.Controls(match, FighterSide.Player2, Lesson.Current == EducationStep.Block && !Lesson.IsConfirming);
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
