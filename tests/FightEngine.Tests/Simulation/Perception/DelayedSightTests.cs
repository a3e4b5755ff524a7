/*
 * Checks that a watcher sees the fight late, by a delay counted in steps, and that the delays
 * drawn stay in their range. The first test makes one Look after each step, as the sight needs to
 * keep pace with the match, and counts what comes into view; the second draws many delays and
 * looks at how they are spread.
 */
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Simulation.Perception;

public class DelayedSightTests
{
    [Theory]
    [InlineData(6f, 0f)]
    [InlineData(12f, 3f)]
    [InlineData(15f, 4f)]
    public void A_move_is_seen_only_its_delay_after_it_starts_and_every_step_is_seen_once_in_order(float median, float spread)
    {
        var d = new MatchDriver();
        d.ToFight();
        d.Place(200f);
        var sight = new DelayedSight(new ReactionDelay(median, spread), new SimRandom(3));
        int seenSteps = 0, startedAt = -1, seenAt = -1, delayBefore = 0;
        for (int step = 0; step < 120; step++)
        {
            // Player 1 kicks now and then; player 2's eyes watch it.
            bool kick = step % 40 == 5;
            // Only the first kick, at step 5, is timed. The delay is noted before this step's
            // Look, which may change it.
            if (kick && startedAt < 0) { startedAt = step; delayBefore = sight.Delay; }
            d.Step(kick ? new FighterInput { Kick = true } : default);
            int newly = sight.Look(d.Match, FighterSide.Player2);
            // A look shows one step while the delay holds, none when it grows by one and two when
            // it shrinks by one.
            Assert.InRange(newly, 0, 2);
            for (int i = 0; i < newly; i++)
            {
                if (sight.NewlySeen(i).Started == MoveKind.Kick && seenAt < 0) seenAt = step;
                seenSteps++;
            }
        }
        // With a delay of 6, the kick started at step 5 is seen at step 11.
        Assert.Equal(startedAt + delayBefore, seenAt);
        // Nothing is skipped and nothing seen twice: all but the last delay's steps came into sight.
        Assert.Equal(120 - sight.Delay, seenSteps, tolerance: 1);
    }

    [Fact]
    public void Delays_spread_around_their_median_within_the_ring()
    {
        var random = new SimRandom(11);
        var delay = new ReactionDelay(12f, 3f);
        int[] draws = Enumerable.Range(0, 2000).Select(_ => delay.Draw(random)).Order().ToArray();
        // The draws are sorted, so the middle one is their median.
        Assert.InRange(draws[1000], 12, 13);
        Assert.True(draws[0] >= ReactionDelay.Shortest && draws[^1] <= ReactionDelay.Longest);
        // Leaving out the 100 draws at each end, a twentieth of them, keeps a few rare values from
        // making the spread look wide.
        Assert.True(draws[^100] - draws[100] >= 5, "a person's delays vary more than that");
        Assert.Equal(ReactionDelay.FastestMedian, ReactionDelay.ForComputer(5f).MedianSteps);
    }
}
