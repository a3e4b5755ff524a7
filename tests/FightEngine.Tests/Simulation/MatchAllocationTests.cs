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
        // The first match warms every path it takes; the same match again, seed for seed, takes the same paths. The
        // runtime may still allocate once while it recompiles a hot method, so the least of a few replays counts:
        // garbage made by the steps themselves would show in every one of them.
        StepsAllocate(out _);
        var replays = new List<long>();
        Match match;
        do replays.Add(StepsAllocate(out match));
        while (replays[^1] != 0 && replays.Count < 5);

        Assert.Equal(RoundPhase.Fighting, match.Phase);
        Assert.True(match.Player1.HitsLanded + match.Player2.HitsLanded > 50, "the computers hardly fought");
        Assert.True(replays.Min() == 0, $"bytes allocated per replay: {string.Join(", ", replays)}");
    }
}
