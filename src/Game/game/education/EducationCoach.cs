using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;

/// <summary>
/// The education fight's director: while the lesson runs it holds the round clock and plays the sparring partner
/// (player 2), and after every step it lets the lesson read the match. Once the lesson is over it lets go: the clock
/// runs and the computer fights the rest of the round as in any fight.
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
        player2 = partner.Controls(match, FighterSide.Player2, Lesson.Current == EducationStep.Block && !Lesson.IsConfirming);
    }

    /// <inheritdoc />
    public void Observe(Match match) => Lesson.Observe(match);
}
