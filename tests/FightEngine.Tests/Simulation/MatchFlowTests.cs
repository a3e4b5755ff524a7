/*
 * Plays matches through MatchDriver and checks how rounds, the clock and the result follow one
 * another: the order of events, who wins a round or the match, and what is carried into the next
 * round. KnockOut is the shared move: it waits for the fight to start, so calls made back to back
 * win one round each. The tests read d.All or d.Kinds for everything since set-up, and
 * d.Match.Events for the step just made, so where StepUntil stops decides what they see there.
 */
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Simulation;

public class MatchFlowTests
{
    /// <summary>
    /// Ends the current round by a knock-out. It returns in the step that leaves the Fighting
    /// phase, before the next round is set up, so a caller who needs the new round must step on to
    /// it.
    /// </summary>
    private static void KnockOut(MatchDriver d, FighterSide loser)
    {
        d.StepUntil(m => m.Phase == RoundPhase.Fighting);
        // With one life point left, the first punch to land is enough; life is set only once the
        // fight runs, since a new round fills it again.
        d.Match[loser].Life = 1;
        d.Place(80);
        var punch = new FighterInput { Punch = true };
        // Only the winner presses, and on every step; the loser gets empty controls and so never
        // guards.
        d.StepUntil(m => m.Phase != RoundPhase.Fighting,
            p1: m => loser == FighterSide.Player2 ? punch : default,
            p2: m => loser == FighterSide.Player1 ? punch : default);
    }

    [Fact]
    public void Timer_events_come_at_set_up_fight_start_knock_out_and_new_round()
    {
        var d = new MatchDriver();
        // No step has been made yet, so these events come from setting the match up.
        Assert.Equal([MatchEventKind.TimerSetUp, MatchEventKind.TimerHalted, MatchEventKind.RoundAnnounced], d.Kinds);
        Assert.False(d.Match.ClockRunning);

        KnockOut(d, FighterSide.Player2);
        // Stepping must go on into the second fight, because the last expected TimerResumed comes
        // only when that fight starts.
        d.StepUntil(m => m.Round == 2 && m.Phase == RoundPhase.Fighting);
        var timer = d.All.Where(e => e.Kind is MatchEventKind.TimerSetUp or MatchEventKind.TimerHalted
            or MatchEventKind.TimerResumed or MatchEventKind.TimerReset or MatchEventKind.KnockOut).Select(e => e.Kind);
        // The clock is set up and halted for the announcement and runs once the fight starts. The
        // knock-out comes before the halt it causes, then the clock is reset for round 2 and runs
        // again.
        Assert.Equal([
            MatchEventKind.TimerSetUp, MatchEventKind.TimerHalted, MatchEventKind.TimerResumed,
            MatchEventKind.KnockOut, MatchEventKind.TimerHalted, MatchEventKind.TimerReset, MatchEventKind.TimerResumed,
        ], timer);
    }

    [Fact]
    public void A_two_nil_win_ends_after_two_rounds_and_announces_the_final_round_only_at_one_all()
    {
        var d = new MatchDriver();
        KnockOut(d, FighterSide.Player2);
        KnockOut(d, FighterSide.Player2);
        d.StepUntil(m => m.IsOver);
        Assert.Equal(FighterSide.Player1, d.Match.Winner);
        Assert.Equal((2, 0), (d.Match.Player1.RoundsWon, d.Match.Player2.RoundsWon));
        // The flag on RoundAnnounced marks a final round. At 1-0 the second round can end the
        // match but need not, so it is not flagged.
        Assert.All(d.All.Where(e => e.Kind == MatchEventKind.RoundAnnounced), e => Assert.False(e.Flag));
        Assert.Equal(FighterSide.Player1, d.All.Single(e => e.Kind == MatchEventKind.MatchEnded).Side);
    }

    [Fact]
    public void A_two_one_win_takes_three_rounds_with_a_final_round()
    {
        var d = new MatchDriver();
        KnockOut(d, FighterSide.Player1);
        KnockOut(d, FighterSide.Player2);
        KnockOut(d, FighterSide.Player1);
        d.StepUntil(m => m.IsOver);
        Assert.Equal(FighterSide.Player2, d.Match.Winner);
        Assert.Equal((1, 2), (d.Match.Player1.RoundsWon, d.Match.Player2.RoundsWon));
        // One flag for each announcement, at scores 0-0, 0-1 and 1-1: only the last round must
        // decide the match.
        Assert.Equal([false, false, true], d.All.Where(e => e.Kind == MatchEventKind.RoundAnnounced).Select(e => e.Flag));
        Assert.Equal(3, d.Match.RoundResults.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_result_is_known_in_the_step_that_decides_it_and_announced_only_later(bool byKnockOut)
    {
        // Two seconds of clock keep the time-over case short, yet leave room for the knock-out in
        // round 1.
        var d = new MatchDriver(new MatchRules { Rounds = 3, RoundTime = 2f });
        KnockOut(d, FighterSide.Player2);
        Assert.DoesNotContain(MatchEventKind.MatchDecided, d.Kinds); // one round won decides nothing yet
        if (byKnockOut) KnockOut(d, FighterSide.Player2);
        else
        {
            d.StepUntil(m => m.Round == 2 && m.Phase == RoundPhase.Fighting);
            // Nobody presses anything from here on, so the clock runs out with Player 1 at full
            // life against 10 points, which gives Player 1 the second win.
            d.Match.Player2.Life = 10;
            d.StepUntil(m => m.Phase == RoundPhase.RoundOver);
        }

        // Both branches stop in the very step that ended the round, so the step's own events must
        // hold the ending and the decision together.
        Assert.Contains(byKnockOut ? MatchEventKind.KnockOut : MatchEventKind.TimeOver, d.Match.Events.Select(e => e.Kind));
        Assert.Equal(FighterSide.Player1, d.Match.Events.Single(e => e.Kind == MatchEventKind.MatchDecided).Side);
        long decided = d.Match.StepCount;
        d.StepUntil(m => m.Events.Any(e => e.Kind == MatchEventKind.ResultAnnounced));
        // The wait is exact: ResultSeconds turned into steps, counted from the deciding step.
        Assert.Equal(decided + d.Match.Rules.Steps(d.Match.Rules.ResultSeconds), d.Match.StepCount);
        d.StepUntil(m => m.IsOver);
        Assert.Single(d.All, e => e.Kind == MatchEventKind.MatchDecided);
    }

    /// <summary>
    /// A share is life left over full life. 600 of 1000 is 0.6 and loses to 400 of 500, which is
    /// 0.8, though 600 points beat 400 under FirstRevision. 300 of 400 and 600 of 800 are both
    /// 0.75, a draw.
    /// </summary>
    [Theory]
    // Same life to start with: more life left wins.
    [InlineData(600, 600, 500, 400, MatchRules.CurrentRevision, FighterSide.Player1)]
    [InlineData(600, 600, 100, 101, MatchRules.CurrentRevision, FighterSide.Player2)]
    // More points left but a smaller share of them: the share wins; the first rules counted the points.
    [InlineData(1000, 500, 600, 400, MatchRules.CurrentRevision, FighterSide.Player2)]
    [InlineData(1000, 500, 600, 400, MatchRules.FirstRevision, FighterSide.Player1)]
    // Equal shares of unequal lives: a draw.
    [InlineData(400, 800, 300, 600, MatchRules.CurrentRevision, null)]
    // A fighter who kept all of a small life beats one who lost a little of a big one.
    [InlineData(300, 900, 300, 899, MatchRules.CurrentRevision, FighterSide.Player1)]
    public void Time_over_gives_the_round_to_the_larger_share_of_life_left(int max1, int max2, int life1, int life2, int revision, FighterSide? winner)
    {
        var d = new MatchDriver(new MatchRules { Rounds = 3, RoundTime = 2f, Revision = revision }, FighterStats.Plain(max1), FighterStats.Plain(max2));
        // The lives may be set only after the fight has started; no controls follow, so they stand
        // unchanged until time is over.
        d.ToFight();
        d.Match.Player1.Life = life1;
        d.Match.Player2.Life = life2;
        d.StepUntil(m => m.Phase == RoundPhase.RoundOver);
        Assert.Contains(MatchEventKind.TimeOver, d.Kinds);
        Assert.Equal(0, d.Match.TimeLeft);
        Assert.Equal(winner, d.Match.RoundResults[0].Winner);
        // A null winner equals neither side, so a draw expects (0, 0).
        Assert.Equal((winner == FighterSide.Player1 ? 1 : 0, winner == FighterSide.Player2 ? 1 : 0), (d.Match.Player1.RoundsWon, d.Match.Player2.RoundsWon));
    }

    [Fact]
    public void Equal_life_at_time_over_is_a_draw_round_that_neither_side_wins()
    {
        var d = new MatchDriver(new MatchRules { Rounds = 3, RoundTime = 1f });
        d.ToFight();
        d.StepUntil(m => m.Phase == RoundPhase.RoundOver);
        Assert.Null(d.Match.RoundResults[0].Winner);
        Assert.Equal((0, 0), (d.Match.Player1.RoundsWon, d.Match.Player2.RoundsWon));
        // On RoundEnded the flag marks a draw.
        Assert.True(d.All.Single(e => e.Kind == MatchEventKind.RoundEnded).Flag);
        d.StepUntil(m => m.Round == 2);
        Assert.False(d.Match.IsOver);
    }

    [Fact]
    public void A_one_round_fight_of_draws_still_ends_with_a_winner_after_the_extra_rounds()
    {
        var d = new MatchDriver(new MatchRules { Rounds = 1, RoundTime = 1f, MaxExtraRounds = 2 });
        d.StepUntil(m => m.IsOver);
        // Nobody presses, so every round is a draw: the one planned round and two extra ones make
        // three.
        Assert.Equal(3, d.Match.RoundResults.Count);
        Assert.Equal(FighterSide.Player2, d.Match.Winner); // exact tie goes to the defending side
    }

    [Fact]
    public void A_one_round_fight_ends_on_its_first_knock_out_and_calls_it_the_final_round()
    {
        var d = new MatchDriver(new MatchRules { Rounds = 1 });
        // When one win is enough the first round is already the final one, so the flag is set from
        // the start.
        Assert.True(d.All.Single(e => e.Kind == MatchEventKind.RoundAnnounced).Flag);
        KnockOut(d, FighterSide.Player2);
        d.StepUntil(m => m.IsOver);
        Assert.Equal(FighterSide.Player1, d.Match.Winner);
        Assert.Single(d.Match.RoundResults);
    }

    [Fact]
    public void Life_comes_back_to_the_record_value_each_round_and_the_gauge_carries_over()
    {
        // A life of 720 shows that the refill goes by the fighter's own stats and not by a common
        // value.
        var d = new MatchDriver(p1: FighterStats.Plain(720));
        d.ToFight();
        d.Match.Player1.Life = 300;
        d.Match.Player1.Gauge = 40;
        KnockOut(d, FighterSide.Player2);
        d.StepUntil(m => m.Round == 2);
        Assert.Equal(720, d.Match.Player1.Life);
        // A lower bound, since the gauge may also grow during the knock-out.
        Assert.True(d.Match.Player1.Gauge >= 40);
    }

    [Fact]
    public void Unusable_stats_and_rules_fall_back_to_safe_values()
    {
        // NaN compares false with every number, so a range check by comparison alone could let it
        // through. Here the NaN round time becomes 60 seconds, the life of -5 becomes 1 and zero
        // rounds still need one win.
        var m = new Match(new MatchRules { Rounds = 0, RoundTime = float.NaN }, new FighterStats(-5, float.NaN, 99f, 0f), FighterStats.Plain(500));
        m.Begin();
        Assert.Equal(1, m.Player1.Life);
        Assert.Equal(60f, m.TimeLeft);
        Assert.Equal(1, m.Rules.WinsNeeded);
        Assert.Equal(1f, m.Player1.Stats.Punch);
    }
}
