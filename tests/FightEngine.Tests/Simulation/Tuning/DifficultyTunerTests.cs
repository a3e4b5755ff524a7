using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Simulation.Tuning;

public class DifficultyTunerTests
{
    // One-round fights on a short clock keep the run test-sized; the reference is the computer at 0.5 with 300 life.
    private static readonly MatchRules Rules = new() { Rounds = 1, RoundTime = 30f };

    private static double ReferenceWinRate(LadderPoint p, int block, int fights)
    {
        int won = 0;
        for (int k = 0; k < fights; k++)
        {
            ulong seed = ((ulong)block << 32) | (uint)k;
            if (HeadlessMatchRunner.Run(Rules, FighterStats.Plain(300), 0.5f, FighterStats.Plain(p.LifePoints), p.InputFrequency, seed).Winner == FighterSide.Player1)
                won++;
        }
        return won / (double)fights;
    }

    [Fact]
    public void A_small_ladder_converges_on_its_curve_and_gets_harder_along_it()
    {
        // 400 fights a point: a standard error of at most 0.025, so a tolerance of 0.07 is met by a found point.
        var tuner = new DifficultyTuner(ReferenceWinRate, new TuningSettings { Fights = 400, Tolerance = 0.07, SearchTolerance = 0.02, MinLife = 150, MaxLife = 900 });
        TunedPoint easy = tuner.Tune(0.85, 280), hard = tuner.Tune(0.35, 320);

        Assert.True(easy.Converged && hard.Converged, $"{easy} / {hard}");
        Assert.InRange(easy.Achieved, 0.78, 0.92);
        Assert.InRange(hard.Achieved, 0.28, 0.42);
        Assert.True(hard.Point.InputFrequency > easy.Point.InputFrequency || hard.Point.LifePoints > easy.Point.LifePoints, $"{easy.Point} / {hard.Point}");
        Assert.Equal(hard.Point.InputFrequency, MathF.Round(hard.Point.InputFrequency, 2));
    }

    [Fact]
    public void A_target_beyond_the_frequency_range_is_reached_by_life_alone()
    {
        // Even the sharpest opponent loses nine in ten at low life: only more life brings the rate down to 0.2.
        var tuner = new DifficultyTuner(ReferenceWinRate, new TuningSettings { Fights = 300, Tolerance = 0.08, SearchTolerance = 0.03, MinLife = 100, MaxLife = 1500 });
        TunedPoint point = tuner.Tune(0.2, 120);
        Assert.True(point.Converged, point.ToString());
        Assert.Equal(1f, point.Point.InputFrequency);
        Assert.True(point.Point.LifePoints > 300, point.ToString());
    }
}
