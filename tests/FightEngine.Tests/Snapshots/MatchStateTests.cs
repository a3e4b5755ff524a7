/*
 * Checks that a MatchState can take a match back to an earlier step and that play from there is
 * the same again. Save copies the match into the state, Restore writes it back, and checksums
 * compare two moments without naming each value. The states are reused and not made anew, which
 * the last test relies on when it counts allocated bytes.
 */
using Xunit;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Fighting.Snapshots;

namespace KnockoutLeague.FightEngine.Tests.Snapshots;

public class MatchStateTests
{
    /// <summary>
    /// The number of steps played, rewound and played again at a time.
    /// </summary>
    private const int Window = 40;

    /// <summary>
    /// The same seed draws the same clock and lives, so two calls give matches of equal set-up,
    /// which restoring into another match needs. The draws depend on their order: clock first, then
    /// each fighter's life.
    /// </summary>
    private static Match NewMatch(int seed)
    {
        var random = new Random(seed);
        var rules = new MatchRules { Rounds = 3, RoundTime = 20 + random.Next(30) };
        var match = new Match(rules, new FighterStats(250 + random.Next(300), 1.2f, 1.3f, 1.4f), new FighterStats(250 + random.Next(300), 1.1f, 1.2f, 1.5f));
        match.Begin();
        return match;
    }

    [Fact]
    public void A_restored_match_plays_the_same_steps_again_through_knock_downs_throws_supers_and_round_ends()
    {
        var seen = new HashSet<string>();
        for (int seed = 1; seed <= 6; seed++)
        {
            Match match = NewMatch(seed);
            var ai1 = new ComputerOpponent(0.9f, new SimRandom((ulong)seed * 2));
            var ai2 = new ComputerOpponent(0.8f, new SimRandom((ulong)seed * 2 + 1));
            var saved = new MatchState();
            // The checksums of running steps work in this second state, so that saved still holds
            // the start of the window when it is restored.
            var scratch = new MatchState();
            var inputs = new (FighterInput, FighterInput)[Window];
            var sums = new ulong[Window];
            while (!match.IsOver)
            {
                saved.Save(match);
                int played = 0;
                for (; played < Window && !match.IsOver; played++)
                {
                    FighterInput one = ai1.Think(match, FighterSide.Player1);
                    // The computer seldom throws; a throw pressed now and then brings grabs into every match.
                    if (match.StepCount % 23 == 0) one.Throw = true;
                    // The controls are recorded because the computers are not rewound with the
                    // match: asked again, they would draw on random streams that have moved on.
                    inputs[played] = (one, ai2.Think(match, FighterSide.Player2));
                    match.Step(inputs[played].Item1, inputs[played].Item2);
                    sums[played] = MatchState.ChecksumOf(match, scratch);
                    foreach (MatchEvent e in match.Events)
                        seen.Add(e.Kind == MatchEventKind.MoveStarted ? $"{e.Kind}:{e.Move}" : e.Kind.ToString());
                }
                // At least one step was played, since the outer loop has just found the match not
                // over, so the index is never -1.
                ulong end = sums[played - 1];
                saved.Restore(match);
                Assert.Equal(saved.Checksum(), MatchState.ChecksumOf(match, scratch));
                // The replay also brings the match back to the window's end, where the computers
                // left it, so the outer loop can go on from there. Checking after each step shows
                // the first one that differs.
                for (int i = 0; i < played; i++)
                {
                    match.Step(inputs[i].Item1, inputs[i].Item2);
                    Assert.Equal(sums[i], MatchState.ChecksumOf(match, scratch));
                }
                Assert.Equal(end, MatchState.ChecksumOf(match, scratch));
            }
        }
        // Except leaves the kinds that never came up. Without this the test could pass on matches
        // too tame to try the hard cases.
        Assert.Empty(new[] { "KnockedDown", "Grabbed", "MoveStarted:Super", "RoundEnded", "KnockOut", "MatchEnded" }.Except(seen));
    }

    [Fact]
    public void A_state_restored_into_another_match_of_the_same_set_up_carries_everything_over()
    {
        // Match b has only begun, so whatever agrees with a after the restore, beyond the common
        // set-up, was carried by the state.
        Match a = NewMatch(3), b = NewMatch(3);
        var ai1 = new ComputerOpponent(0.9f, new SimRandom(7));
        var ai2 = new ComputerOpponent(0.9f, new SimRandom(8));
        for (int i = 0; i < 2500 && !a.IsOver; i++) a.Step(ai1.Think(a, FighterSide.Player1), ai2.Think(a, FighterSide.Player2));
        var state = new MatchState();
        state.Save(a);
        state.Restore(b);
        var other = new MatchState();
        Assert.Equal(state.Checksum(), MatchState.ChecksumOf(b, other));
        Assert.Equal(a.RoundResults, b.RoundResults);
        Assert.Equal((a.Round, a.Phase, a.Player1.Action, a.Player2.Life), (b.Round, b.Phase, b.Player1.Action, b.Player2.Life));
        // One step on, a changed value shows in the checksum.
        b.Player1.Gauge += 1;
        Assert.NotEqual(state.Checksum(), MatchState.ChecksumOf(b, other));
    }

    [Fact]
    public void Random_streams_saved_with_the_match_go_on_from_where_they_were()
    {
        Match match = NewMatch(1);
        var r1 = new SimRandom(11);
        var r2 = new SimRandom(12);
        var state = new MatchState();
        // The streams go in and come out in the same order; each must repeat the number it gave
        // right after the save.
        state.Save(match, r1, r2);
        uint a = r1.NextUInt(), b = r2.NextUInt();
        state.Restore(match, r1, r2);
        Assert.Equal((a, b), (r1.NextUInt(), r2.NextUInt()));
    }

    [Fact]
    public void Saving_and_restoring_allocate_nothing()
    {
        Match match = NewMatch(2);
        var state = new MatchState();
        var ai = new ComputerOpponent(0.9f, new SimRandom(1));
        // Steps well into the match first, so that the state saved is not just that of a fresh
        // one.
        for (int i = 0; i < 600; i++) match.Step(ai.Think(match, FighterSide.Player1), default);
        // Every call once before counting, so a first use's one-time set-up is not counted as a step's garbage.
        state.Save(match);
        state.Restore(match);
        state.Checksum();
        // The count is for this thread alone, so tests running on other threads do not add to it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            state.Save(match);
            state.Restore(match);
            state.Checksum();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
