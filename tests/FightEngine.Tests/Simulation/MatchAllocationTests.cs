using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Simulation;

public class MatchAllocationTests
{
    [Fact]
    public void A_step_of_a_match_between_two_reading_computers_allocates_nothing()
    {
        // Life no fight can take in time and a long clock keep one match running over every measured step.
        var rules = new MatchRules { Rounds = 3, RoundTime = 99f };
        var match = new Match(rules, FighterStats.Plain(1_000_000), FighterStats.Plain(1_000_000));
        var random = new SimRandom(5);
        var ai1 = new ComputerOpponent(0.9f, random.Fork());
        var ai2 = new ComputerOpponent(0.7f, random.Fork());
        match.Begin();
        void Run(int steps)
        {
            for (int i = 0; i < steps && !match.IsOver; i++)
            {
                FighterInput i1 = ai1.Think(match, FighterSide.Player1), i2 = ai2.Think(match, FighterSide.Player2);
                match.Step(i1, i2);
            }
        }
        Run(1_000);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(3_000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(RoundPhase.Fighting, match.Phase);
        Assert.True(match.Player1.HitsLanded + match.Player2.HitsLanded > 50, "the computers hardly fought");
        Assert.Equal(0, allocated);
    }
}
