using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Simulation;

public class MatchAllocationTests
{
    // Two reading computers fight one long match (life no fight can take in time, a long clock); returns the bytes
    // allocated over its steps after the first 500.
    private static long StepsAllocate(out Match match)
    {
        var rules = new MatchRules { Rounds = 3, RoundTime = 99f };
        match = new Match(rules, FighterStats.Plain(1_000_000), FighterStats.Plain(1_000_000));
        var random = new SimRandom(5);
        var ai1 = new ComputerOpponent(0.9f, random.Fork());
        var ai2 = new ComputerOpponent(0.7f, random.Fork());
        match.Begin();
        long before = 0;
        for (int i = 0; i < 4_000 && !match.IsOver; i++)
        {
            if (i == 500) before = GC.GetAllocatedBytesForCurrentThread();
            FighterInput i1 = ai1.Think(match, FighterSide.Player1), i2 = ai2.Think(match, FighterSide.Player2);
            match.Step(i1, i2);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_step_of_a_match_between_two_reading_computers_allocates_nothing()
    {
        // The first match warms every path it takes (the runtime's first calls and tier-ups of a method may allocate
        // once); the same match again, seed for seed, takes the same paths.
        StepsAllocate(out _);
        long allocated = StepsAllocate(out Match match);

        Assert.Equal(RoundPhase.Fighting, match.Phase);
        Assert.True(match.Player1.HitsLanded + match.Player2.HitsLanded > 50, "the computers hardly fought");
        Assert.Equal(0, allocated);
    }
}
