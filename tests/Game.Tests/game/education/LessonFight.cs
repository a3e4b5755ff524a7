using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Game.Education;

namespace KnockoutLeague.Game.Tests.game.education;

/// <summary>
/// A match stepped the way the engine's battle steps it, with an <see cref="EducationCoach"/> as its director: the
/// coach steers, the match steps, the coach observes. Player 1's controls are scripted by the test.
/// </summary>
internal sealed class LessonFight
{
    public LessonFight(int lifePoints = 900, ulong seed = 1)
    {
        Coach = new EducationCoach(seed);
        Match = new Match(new MatchRules { Rounds = 1 }, FighterStats.Plain(lifePoints), FighterStats.Plain(lifePoints));
        Match.Begin();
        while (Match.Phase != RoundPhase.Fighting) Step();
    }

    public Match Match { get; }
    public EducationCoach Coach { get; }
    public EducationLesson Lesson => Coach.Lesson;
    public List<MatchEvent> Events { get; } = new();

    /// <summary>One fixed step; returns player 2's controls as the coach left them.</summary>
    public FighterInput Step(FighterInput p1 = default, FighterInput p2 = default)
    {
        Coach.Steer(Match, ref p1, ref p2);
        Match.Step(p1, p2);
        Events.AddRange(Match.Events);
        Coach.Observe(Match);
        return p2;
    }

    public void Idle(int steps)
    {
        for (var i = 0; i < steps; i++) Step();
    }

    /// <summary>Does what a step of the lesson asks for, the way a player would.</summary>
    public void Do(EducationStep step)
    {
        switch (step)
        {
            case EducationStep.WalkIn:
                Match.Player1.X = Match.Player2.X - 220;
                for (var i = 0; i < 200 && MathF.Abs(Match.Player2.X - Match.Player1.X) > 100; i++) Step(new FighterInput { Forward = true });
                Step(new FighterInput { Forward = true });
                break;
            case EducationStep.Punch: Press(new FighterInput { Punch = true }); break;
            case EducationStep.Kick: Press(new FighterInput { Kick = true }); break;
            case EducationStep.Block:
                for (var i = 0; i < 400 && !Lesson.IsDone(EducationStep.Block); i++) Step(new FighterInput { Block = true });
                break;
            case EducationStep.FillGauge:
                Match.Player1.Gauge = Match.Player1.MaxGauge;
                Step();
                break;
            case EducationStep.Super:
                Match.Player1.Gauge = Match.Player1.MaxGauge;
                Press(new FighterInput { Super = true });
                break;
        }
        // Back to guard, so the next action starts clean.
        for (var i = 0; i < 100 && !(Match.Player1.IsFree && Match.Player2.IsFree); i++) Step();
    }

    /// <summary>Skips until <paramref name="step"/> is asked for.</summary>
    public void SkipTo(EducationStep step)
    {
        while (Lesson.Current != step)
        {
            Lesson.Skip();
            Step();
        }
    }

    private void Press(FighterInput press)
    {
        Step(press);
        Step();
    }
}
