/*
 * Measures how the computer fighter behaves as its input frequency, which sets its difficulty,
 * goes up. Some tests run whole fights over a fixed range of seeds and count wins, hits, throws or
 * knock-outs; others call Think step by step on a match, or ask a probe for delays and rates. The
 * same seed gives the same fight, so a missed limit points to changed behaviour and not to chance.
 * A change to the fight's balance or to the order of random draws can move these counts.
 */
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Simulation;

public class ComputerOpponentTests
{
    [Fact]
    public void The_same_seed_replays_the_same_match_step_for_step()
    {
        var trace1 = new List<(float, float, int, int)>();
        var trace2 = new List<(float, float, int, int)>();
        var rules = new MatchRules();
        MatchSummary a = HeadlessMatchRunner.Run(rules, FighterStats.Plain(600), 0.5f, FighterStats.Plain(650), 0.4f, 42,
            m => trace1.Add((m.Player1.X, m.Player2.X, m.Player1.Life, m.Player2.Life)));
        MatchSummary b = HeadlessMatchRunner.Run(rules, FighterStats.Plain(600), 0.5f, FighterStats.Plain(650), 0.4f, 42,
            m => trace2.Add((m.Player1.X, m.Player2.X, m.Player1.Life, m.Player2.Life)));
        // Positions are compared as exact floats, so the smallest drift at any step fails even if
        // the winner stays the same.
        Assert.Equal(trace1, trace2);
        Assert.Equal(a.Winner, b.Winner);
        Assert.Equal(a.Steps, b.Steps);

        MatchSummary c = HeadlessMatchRunner.Run(rules, FighterStats.Plain(600), 0.5f, FighterStats.Plain(650), 0.4f, 43);
        Assert.NotEqual(a.Steps, c.Steps);
    }

    [Fact]
    public void A_higher_input_frequency_wins_more_often_against_the_same_opponent()
    {
        double Rate(float frequency)
        {
            int wins = 0;
            // The same 40 seeds serve each frequency, so player 2's frequency is all that differs
            // between the rates.
            for (ulong s = 0; s < 40; s++)
                if (HeadlessMatchRunner.Run(new MatchRules(), FighterStats.Plain(650), 0.5f, FighterStats.Plain(650), frequency, s).Winner == FighterSide.Player2)
                    wins++;
            return wins / 40.0;
        }
        double low = Rate(0.3f), even = Rate(0.5f), high = Rate(0.8f);
        // Strict on both sides: equal rates fail, while one more win in 40, a difference of 0.025,
        // is enough.
        Assert.True(low < even && even < high, $"{low} {even} {high}");
    }

    [Fact]
    public void An_opponent_with_frequency_zero_never_acts()
    {
        var ai = new ComputerOpponent(0f, new SimRandom(1));
        var m = new Match(new MatchRules(), FighterStats.Plain(600), FighterStats.Plain(600));
        m.Begin();
        while (m.Phase != RoundPhase.Fighting) m.Step(default, default);
        for (int i = 0; i < 500; i++)
        {
            FighterInput input = ai.Think(m, FighterSide.Player2);
            Assert.Equal(FighterInput.None, input);
            m.Step(default, input);
        }
    }

    [Fact]
    public void Computer_fights_end_mostly_by_knock_out_within_the_round_time()
    {
        int knockOuts = 0, rounds = 0;
        for (ulong s = 0; s < 20; s++)
        {
            MatchSummary r = HeadlessMatchRunner.Run(new MatchRules(), FighterStats.Plain(700), 0.4f, FighterStats.Plain(700), 0.4f, s);
            rounds += r.Rounds.Count;
            knockOuts += r.Rounds.Count(o => o.KnockOut);
        }
        // Integer division still asks for more than half: with 41 rounds, 41 / 2 is 20, so 21
        // knock-outs are needed.
        Assert.True(knockOuts > rounds / 2, $"{knockOuts} of {rounds}");
    }

    [Fact]
    public void A_weak_opponent_still_lands_hits_and_sometimes_wins()
    {
        // Against a computer that only begins to read: a full reader counters the weak one's steady pressing.
        int wins = 0, fightsWithHits = 0;
        for (ulong s = 0; s < 60; s++)
        {
            // Overwritten on each step, so after the fight it holds the count from the last step
            // reported.
            var landed = 0;
            MatchSummary r = HeadlessMatchRunner.Run(new MatchRules(), FighterStats.Plain(700), 0.4f, FighterStats.Plain(700), 0.15f, s,
                m => landed = m.Player2.HitsLanded);
            if (r.Winner == FighterSide.Player2) wins++;
            if (landed >= 5) fightsWithHits++;
        }
        Assert.True(fightsWithHits >= 55, $"the weak side landed five hits in only {fightsWithHits} of 60 fights");
        Assert.InRange(wins, 1, 20);
    }

    // Player 1 walks in until its punch reaches, then presses punch on every step.
    private static FighterInput MashPunch(Match m) =>
        MathF.Abs(m.Player2.X - m.Player1.X) > m.Moves[MoveKind.Punch].ReachFar + Fighter.HalfWidth - 4f
            ? new FighterInput { Forward = true }
            : new FighterInput { Punch = true };

    [Fact]
    public void A_masher_against_a_reading_computer_replays_step_for_step_for_a_seed()
    {
        List<(float, float, int, int, FighterAction)> Trace(ulong seed)
        {
            var trace = new List<(float, float, int, int, FighterAction)>();
            // The computer's action is traced as well, so a different choice shows even where
            // positions and life agree.
            HeadlessMatchRunner.Run(new MatchRules(), FighterStats.Plain(700), MashPunch, FighterStats.Plain(700), 0.7f, seed,
                m => trace.Add((m.Player1.X, m.Player2.X, m.Player1.Life, m.Player2.Life, m.Player2.Action)));
            return trace;
        }
        Assert.Equal(Trace(7), Trace(7));
        Assert.NotEqual(Trace(7), Trace(8));
    }

    // A computer at a frequency, with a punch habit read or not, facing a foe who stands within punch reach.
    private static (ComputerOpponent Ai, MatchDriver Driver) Facing(float frequency, bool habitRead, ulong seed)
    {
        // The computer is not tied to the driver: a test has to call Think itself, and pass the
        // answer to Step if it should take effect.
        var ai = new ComputerOpponent(frequency, new SimRandom(seed));
        if (habitRead)
            for (int i = 0; i < 6; i++)
            {
                // One punch and then 20 entries without a move, six times over: 126 entries, 6 of
                // them punches, so the punch is the single move there is to expect.
                ai.Reading.Record(MoveKind.Punch, 100f, false);
                for (int s = 0; s < 20; s++) ai.Reading.Record(null, 110f, false);
            }
        var d = new MatchDriver(p1: FighterStats.Plain(700), p2: FighterStats.Plain(700));
        d.ToFight();
        d.Place(100f);
        return (ai, d);
    }

    [Fact]
    public void Nothing_the_foe_starts_is_answered_before_the_shortest_reaction_delay()
    {
        for (ulong seed = 0; seed < 40; seed++)
        {
            var (ai, d) = Facing(1f, habitRead: false, seed);
            d.Step(new FighterInput { Punch = true });
            // The punch began in the step above, so the checks cover 1 to Shortest - 1 steps after
            // it; a guard at Shortest itself is allowed.
            for (int step = 1; step < ReactionDelay.Shortest; step++)
            {
                Assert.False(ai.Think(d.Match, FighterSide.Player2).Block, $"seed {seed} guarded {step} steps after the punch started");
                d.Step();
            }
        }
    }

    [Fact]
    public void A_read_habit_raises_the_guard_before_anything_is_seen_and_a_fresh_computer_waits_to_see()
    {
        // The foe stands in reach and starts nothing: only a computer that expects the punch guards against it.
        int Guarding(bool habitRead)
        {
            int guarded = 0;
            for (ulong seed = 0; seed < 40; seed++)
            {
                var (ai, d) = Facing(1f, habitRead, seed);
                bool any = false;
                for (int step = 0; step < 10; step++)
                {
                    FighterInput input = ai.Think(d.Match, FighterSide.Player2);
                    any |= input.Block;
                    // Nothing but the guard is passed on: if the computer also walked or struck,
                    // the foe would no longer merely be standing in reach.
                    d.Step(default, new FighterInput { Block = input.Block });
                }
                if (any) guarded++;
            }
            return guarded;
        }
        // Counts seeds, not steps: one guard within the ten steps is enough for a seed, and 30 of
        // the 40 seeds must show it.
        Assert.True(Guarding(habitRead: true) >= 30, "a read punch habit does not raise the guard early");
        Assert.Equal(0, Guarding(habitRead: false));
    }

    [Fact]
    public void The_guard_against_an_unexpected_move_comes_at_a_human_delay_that_shortens_with_difficulty()
    {
        // Starts above any median so that the first frequency passes. The frequencies must stay in
        // rising order for the comparison to mean anything.
        double previous = double.MaxValue;
        foreach (float frequency in new[] { 0.1f, 0.5f, 1f })
        {
            // Must come sorted from low to high, because the spread check below reads the delays
            // by rank: with 200 of them it compares indexes 20 and 180 and wants at least 4 steps
            // between.
            int[] delays = GuardReactionProbe.Delays(frequency, 200);
            double median = GuardReactionProbe.Median(delays);
            // Kicks that were not guarded give no delay, so the array can be shorter than 200; too
            // few would make the median say little.
            Assert.True(delays.Length >= 150, $"{frequency}: guarded only {delays.Length} of 200 kicks");
            Assert.InRange(median, ReactionDelay.FastestMedian, 18);
            Assert.True(median <= previous, $"{frequency}: median {median} is slower than an easier computer's {previous}");
            // A person's spread: some answers come much sooner or later than the median.
            Assert.True(delays[^(delays.Length / 10)] - delays[delays.Length / 10] >= 4, $"{frequency}: delays hardly vary");
            previous = median;
        }
        Assert.True(previous >= 8, "the hardest computer guards faster than 8 steps");
    }

    /// <summary>
    /// Covers both ends, the two limits between which reading grows, and NaN, which must count as
    /// no reading.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(ComputerOpponent.ReadingFrom, 0f)]
    [InlineData(ComputerOpponent.ReadingFull, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void How_much_the_computer_reads_rises_with_its_input_frequency(float frequency, float expected)
    {
        Assert.Equal(expected, ComputerOpponent.ReadingStrength(frequency), 4);
        float previous = 0;
        // Adding 0.05f again and again gathers rounding error, so 1 itself may be missed; the row
        // for 1f covers it.
        for (float f = 0; f <= 1f; f += 0.05f)
        {
            float r = ComputerOpponent.ReadingStrength(f);
            Assert.True(r >= previous, $"reading falls at {f}");
            previous = r;
        }
    }

    [Fact]
    public void The_mashing_foe_beats_a_weak_computer_and_loses_to_a_strong_one()
    {
        int Wins(float frequency)
        {
            int wins = 0;
            for (ulong s = 0; s < 30; s++)
                if (HeadlessMatchRunner.Run(new MatchRules(), FighterStats.Plain(700), MashPunch, FighterStats.Plain(650), frequency, s).Winner == FighterSide.Player1)
                    wins++;
            return wins;
        }
        Assert.True(Wins(0.25f) >= 25, "mashing no longer beats an easy computer");
        Assert.True(Wins(0.8f) <= 3, "a strong computer still loses to mashing");
    }

    [Fact]
    public void A_foe_who_only_guards_is_thrown_and_loses()
    {
        int throws = 0, wins = 0;
        for (ulong s = 0; s < 20; s++)
        {
            // The callback adds each step's grabs by the computer, so all 20 fights end up in one
            // sum; the 40 asked for below is two a fight on average.
            MatchSummary r = HeadlessMatchRunner.Run(new MatchRules(), FighterStats.Plain(700), _ => new FighterInput { Block = true },
                FighterStats.Plain(600), 0.6f, s, m => throws += m.Events.Count(e => e.Kind == MatchEventKind.Grabbed && e.Side == FighterSide.Player2));
            if (r.Winner == FighterSide.Player2) wins++;
        }
        Assert.True(throws >= 40, $"only {throws} throws in 20 fights");
        Assert.Equal(20, wins);
    }

    [Fact]
    public void A_throw_is_broken_only_after_the_eyes_see_it_so_sometimes_and_more_often_by_a_sharper_computer()
    {
        double easy = ThrowEscapeProbe.EscapeRate(0.05f, 300), hard = ThrowEscapeProbe.EscapeRate(1f, 300);
        Assert.InRange(easy, 0.05, 0.45);
        // The upper limit matters as much as the lower: even the sharpest computer must fail to
        // break some throws.
        Assert.InRange(hard, 0.5, 0.9);
        Assert.True(hard > easy + 0.2, $"easy {easy}, hard {hard}");
    }
}
