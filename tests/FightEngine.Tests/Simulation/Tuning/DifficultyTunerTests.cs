using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Simulation.Tuning;

public class DifficultyTunerTests
{
    // One-round fights on a short clock keep the run test-sized; the reference is the computer at 0.5 with 300 life.
    private static readonly MatchRules Rules = new() { Rounds = 1, RoundTime = 30f };

    private static int ReferenceWins(LadderPoint p, int block, int first, int count)
    {
        int won = 0;
        for (int k = first; k < first + count; k++)
        {
            ulong seed = ((ulong)block << 32) | (uint)k;
            if (HeadlessMatchRunner.Run(Rules, FighterStats.Plain(300), 0.5f, FighterStats.Plain(p.LifePoints), p.InputFrequency, seed).Winner == FighterSide.Player1)
                won++;
        }
        return won;
    }

    private static readonly TuningSettings Small = new() { Fights = 400, FirstLook = 50, Tolerance = 0.07, SearchTolerance = 0.02, MinLife = 80, MaxLife = 900 };

    [Fact]
    public void A_small_ladder_converges_on_its_curve_and_gets_harder_along_it()
    {
        // 400 fights a point: a standard error of at most 0.025, so a tolerance of 0.07 is met by a found point.
        var tuner = new DifficultyTuner(ReferenceWins, Small);
        TunedPoint[] ladder = [tuner.Tune(0.85, 0.4f), tuner.Tune(0.6, 0.5f), tuner.Tune(0.35, 0.6f)];

        foreach (TunedPoint p in ladder)
        {
            Assert.True(p.Converged, p.ToString());
            Assert.InRange(p.Achieved, p.Target - 0.07, p.Target + 0.07);
        }
        Assert.True(ladder[0].Point.LifePoints < ladder[2].Point.LifePoints, string.Join(" / ", ladder.Select(p => p.Point)));
        // Far-off guesses are decided on their first look: a search costs far fewer fights than full looks at every guess.
        Assert.True(ladder.All(p => p.Fights < 9 * Small.Fights), string.Join(" / ", ladder.Select(p => p.Fights)));
    }

    [Fact]
    public void A_target_beyond_the_life_range_stops_at_its_end_and_says_it_did_not_converge()
    {
        // With at most a little more life than the reference, the weakest computer never wins nine fights in ten.
        var tuner = new DifficultyTuner(ReferenceWins, Small with { MaxAttempts = 1, MaxLife = 350 });
        TunedPoint point = tuner.Tune(0.1, 0.05f);
        Assert.False(point.Converged, point.ToString());
        Assert.Equal(350, point.Point.LifePoints);
    }
}
