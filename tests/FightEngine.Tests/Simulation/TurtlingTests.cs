/*
 * Lets a fighter who does nothing but hold block meet the computer over twelve seeds for each
 * pairing of life and computer, and checks that blocking alone wins no round.
 */
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Simulation;

public class TurtlingTests
{
    [Theory]
    // A turtle with twice the life points, against a timid and a busy computer.
    [InlineData(1200, 600, 0.2f)]
    [InlineData(1200, 600, 0.8f)]
    [InlineData(600, 300, 0.5f)]
    public void A_fighter_who_only_holds_block_wins_no_round(int turtleLife, int foeLife, float foeFrequency)
    {
        var rules = new MatchRules { Rounds = 3, RoundTime = 30 };
        for (ulong seed = 1; seed <= 12; seed++)
        {
            MatchSummary s = HeadlessMatchRunner.Run(rules, FighterStats.Plain(turtleLife), _ => new FighterInput { Block = true },
                FighterStats.Plain(foeLife), foeFrequency, seed);
            // Draws pass, as their winner is null; only a round given to the blocking side fails.
            Assert.DoesNotContain(s.Rounds, r => r.Winner == FighterSide.Player1);
        }
    }
}
