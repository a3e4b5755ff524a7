using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Game.Education;
using Xunit;

namespace KnockoutLeague.Game.Tests.game.education;

/// <summary>The lesson's steps, counted from what player 1 does in the match; the coach's hold on the partner and the clock.</summary>
public sealed class EducationLessonTests
{
    // Actions a player can do at any step. Blocking needs the partner's attack, which only the block step brings, and
    // the super needs a full gauge, which already counts for the gauge step.
    private static readonly EducationStep[] FreeActions = [EducationStep.WalkIn, EducationStep.Punch, EducationStep.Kick, EducationStep.FillGauge];

    [Theory]
    [InlineData(EducationStep.WalkIn)]
    [InlineData(EducationStep.Punch)]
    [InlineData(EducationStep.Kick)]
    [InlineData(EducationStep.Block)]
    [InlineData(EducationStep.FillGauge)]
    [InlineData(EducationStep.Super)]
    public void A_step_completes_on_its_own_action_and_not_on_the_others(EducationStep step)
    {
        var fight = new LessonFight();
        fight.SkipTo(step);

        foreach (var other in FreeActions.Where(a => a != step))
        {
            fight.Do(other);
            Assert.Equal(step, fight.Lesson.Current);
            Assert.False(fight.Lesson.IsConfirming, $"{other} completed {step}");
        }

        fight.Do(step);
        Assert.True(fight.Lesson.IsDone(step));
        Assert.Equal(1, fight.Lesson.Completions);
    }

    [Fact]
    public void A_done_step_shows_its_tick_for_a_while_then_the_next_one_is_asked_for()
    {
        var fight = new LessonFight();
        fight.Step(new FighterInput { Punch = true });
        fight.Do(EducationStep.WalkIn);

        // The punch thrown before it was asked for counts: walking in leads straight to the kick.
        fight.Idle(EducationLesson.ConfirmSteps);
        Assert.Equal(EducationStep.Kick, fight.Lesson.Current);
        Assert.False(fight.Lesson.IsConfirming);
        Assert.Equal(3, fight.Lesson.Number);
        Assert.Equal(1, fight.Lesson.Completions);
    }

    [Fact]
    public void A_player_who_knows_the_game_goes_through_in_one_go()
    {
        var fight = new LessonFight();
        foreach (var step in new[] { EducationStep.Kick, EducationStep.Punch, EducationStep.Super })
            fight.Do(step); // the super fills in for the gauge
        Assert.Equal(EducationStep.WalkIn, fight.Lesson.Current);

        fight.Do(EducationStep.WalkIn);
        fight.Idle(EducationLesson.ConfirmSteps);
        Assert.Equal(EducationStep.Block, fight.Lesson.Current);
        fight.Do(EducationStep.Block);
        fight.Idle(EducationLesson.ConfirmSteps);

        Assert.True(fight.Lesson.IsOver);
        Assert.False(fight.Lesson.Stopped);
    }

    [Fact]
    public void Skipping_moves_on_without_counting_the_step_and_skipping_them_all_ends_the_lesson()
    {
        var fight = new LessonFight();
        fight.Lesson.Skip();
        fight.Step();
        Assert.Equal(EducationStep.Punch, fight.Lesson.Current);
        Assert.False(fight.Lesson.IsDone(EducationStep.WalkIn));

        // A skip during a tick ends the tick at once.
        fight.Do(EducationStep.Punch);
        Assert.True(fight.Lesson.IsConfirming);
        fight.Lesson.Skip();
        fight.Step();
        Assert.Equal(EducationStep.Kick, fight.Lesson.Current);

        for (var i = 0; i < 4; i++) { fight.Lesson.Skip(); fight.Step(); }
        Assert.True(fight.Lesson.IsOver);
        Assert.Null(fight.Lesson.Current);
        Assert.Equal(1, fight.Lesson.Completions);
    }

    [Fact]
    public void The_partner_attacks_only_in_the_block_step_and_the_clock_waits_for_the_lesson()
    {
        var fight = new LessonFight();
        var clock = fight.Match.TimeLeft;
        fight.Idle(500);
        Assert.DoesNotContain(fight.Events, e => e.Kind == MatchEventKind.MoveStarted && e.Side == FighterSide.Player2);

        fight.SkipTo(EducationStep.Block);
        fight.Idle(SparringPartner.FirstAttackDelay + 120);
        Assert.Contains(fight.Events, e => e.Kind == MatchEventKind.Hit && e.Side == FighterSide.Player2);
        Assert.False(fight.Lesson.IsDone(EducationStep.Block)); // taking a punch is not blocking it

        fight.Do(EducationStep.Block);
        Assert.True(fight.Lesson.IsDone(EducationStep.Block));
        Assert.Equal(clock, fight.Match.TimeLeft);

        // Over, the coach lets the engine's round clock take over again, and plays the partner its own gentle way
        // instead of the controls it is handed.
        fight.SkipTo(EducationStep.Super);
        fight.Lesson.Skip();
        fight.Step();
        Assert.True(fight.Lesson.IsOver);
        var handedIn = new FighterInput { Kick = true };
        Assert.Contains(Enumerable.Range(0, 10).Select(_ => fight.Step(p2: handedIn)).ToList(), c => !c.Kick);
    }

    [Fact]
    public void Nobody_is_knocked_out_while_the_lesson_runs_but_a_round_that_ends_anyway_stops_it()
    {
        var fight = new LessonFight();
        fight.Do(EducationStep.WalkIn);
        fight.Match.Player2.Life = 1;
        fight.Do(EducationStep.Kick);
        Assert.Equal(RoundPhase.Fighting, fight.Match.Phase);
        Assert.InRange(fight.Match.Player2.Life, 1, EducationCoach.LifeFloor(fight.Match, fight.Match.Player2));

        // A round ended by anything else than the lesson's fight (here: the match stepped without the coach).
        fight.Match.Player2.Life = 0;
        for (var i = 0; i < 10 && fight.Match.Phase == RoundPhase.Fighting; i++)
        {
            fight.Match.Step(default, default);
            fight.Coach.Observe(fight.Match);
        }
        Assert.True(fight.Lesson.Stopped);
        Assert.True(fight.Lesson.IsOver);
    }

    [Fact]
    public void A_throw_counts_for_no_step()
    {
        var fight = new LessonFight();
        fight.SkipTo(EducationStep.Super);
        float centre = fight.Match.Rules.ArenaWidth / 2;
        fight.Match.Player1.X = centre - 40;
        fight.Match.Player2.X = centre + 40;
        fight.Step(new FighterInput { Throw = true });
        fight.Idle(60);
        Assert.Contains(fight.Events, e => e.Kind == MatchEventKind.Grabbed);
        Assert.False(fight.Lesson.IsDone(EducationStep.Super));
    }

    [Theory]
    [InlineData("walking in", 90, true)]
    [InlineData("walking back with the partner close", 90, true)]
    [InlineData("punching", 90, true)]
    [InlineData("walking in", 200, false)]   // out of a punch's reach
    [InlineData("standing", 90, false)]      // close, but doing nothing
    public void Walking_in_counts_within_reach_while_walking_or_already_hitting(string doing, float distance, bool counts)
    {
        var fight = new LessonFight();
        float centre = fight.Match.Rules.ArenaWidth / 2;
        fight.Match.Player1.X = centre - distance / 2;
        fight.Match.Player2.X = centre + distance / 2;
        var press = doing switch
        {
            "walking in" => new FighterInput { Forward = true },
            "walking back with the partner close" => new FighterInput { Back = true },
            "punching" => new FighterInput { Punch = true },
            _ => default,
        };
        fight.Step(press);
        fight.Step(doing == "punching" ? default : press);
        Assert.Equal(counts, fight.Lesson.IsDone(EducationStep.WalkIn));
    }

    [Theory]
    [InlineData(1ul)]
    [InlineData(2ul)]
    [InlineData(3ul)]
    [InlineData(4ul)]
    [InlineData(5ul)]
    public void A_newcomer_who_follows_the_prompts_then_keeps_attacking_wins_against_the_partner_who_fights_back(ulong seed)
    {
        var fight = new LessonFight(700, seed);
        // A newcomer: presses what is asked at a person's pace (a press every 12 steps), then walks in and swings,
        // punch and kick by turns, and fires the super whenever the gauge fills.
        int tick = 0, swings = 0;
        bool fought = false;
        for (int i = 0; i < 20_000 && !fight.Match.IsOver; i++)
        {
            Fighter me = fight.Match.Player1, partner = fight.Match.Player2;
            bool press = ++tick % 12 == 0;
            bool near = MathF.Abs(partner.X - me.X) <= 100;
            FighterInput input = fight.Lesson.Current switch
            {
                EducationStep.WalkIn => new FighterInput { Forward = true },
                EducationStep.Punch => new FighterInput { Punch = press },
                EducationStep.Kick => new FighterInput { Kick = press },
                EducationStep.Block => new FighterInput { Block = true },
                EducationStep.Super => new FighterInput { Super = press },
                _ when !near => new FighterInput { Forward = true },
                _ => new FighterInput { Super = press && me.GaugeFull, Punch = press && swings % 2 == 0, Kick = press && swings++ % 2 == 1 },
            };
            if (fight.Lesson.IsOver && fight.Match.Phase == RoundPhase.Fighting) fought = true;
            fight.Step(input);
        }
        Assert.True(fought, "the lesson never ended while the round went on");
        Assert.True(fight.Match.IsOver);
        Assert.True(fight.Match.Winner == FighterSide.Player1, string.Join(" | ", fight.Match.RoundResults));
        // The partner did fight back.
        Assert.Contains(fight.Events, e => e.Kind == MatchEventKind.Hit && e.Side == FighterSide.Player2);
    }
}
