namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// Finds a ladder position's difficulty for a target win rate of the reference player, by simulation. The win rate
/// falls as the opponent's input frequency and life rise. A search first halves the input frequency range at the
/// position's planned life, rounds the frequency to two decimals and then halves a life range around the planned
/// life for the last part (life is the finer knob); where even the whole frequency range cannot reach the target,
/// life alone is searched at the nearest end. Every point of one search is measured on the same fights (one block
/// of seeds), so two points differ by their values only; the point found is then measured on a block the search
/// never saw, and searched again on new blocks until that check comes within the tolerance.
/// </summary>
public sealed class DifficultyTuner
{
    private readonly Func<LadderPoint, int, int, double> winRate;
    private readonly TuningSettings settings;
    private long fights;

    /// <summary>
    /// A tuner over <paramref name="winRate"/>: the reference player's win rate against an opponent at a point, over
    /// a number of fights drawn from a seed block (the same block gives the same fights).
    /// </summary>
    public DifficultyTuner(Func<LadderPoint, int, int, double> winRate, TuningSettings? settings = null)
    {
        this.winRate = winRate;
        this.settings = settings ?? new TuningSettings();
    }

    /// <summary>Tunes one position to <paramref name="target"/>, starting from its planned life.</summary>
    public TunedPoint Tune(double target, int plannedLife)
    {
        fights = 0;
        TunedPoint? best = null;
        int life = Math.Clamp(plannedLife, settings.MinLife, settings.MaxLife);
        for (int attempt = 1; attempt <= settings.MaxAttempts; attempt++)
        {
            LadderPoint found = Search(target, life, block: 2 * attempt);
            double achieved = Rate(found, block: 2 * attempt + 1);
            var tuned = new TunedPoint(found, target, achieved, fights, attempt, Math.Abs(achieved - target) <= settings.Tolerance);
            if (tuned.Converged) return tuned;
            if (best is null || Math.Abs(achieved - target) < Math.Abs(best.Achieved - target)) best = tuned;
        }
        return best! with { Fights = fights, Attempts = settings.MaxAttempts };
    }

    private double Rate(LadderPoint p, int block)
    {
        fights += settings.Fights;
        return winRate(p, block, settings.Fights);
    }

    private LadderPoint Search(double target, int life, int block)
    {
        float lo = settings.MinFrequency, hi = settings.MaxFrequency;
        if (Rate(new LadderPoint(hi, life), block) > target) return SearchLife(target, hi, life, settings.MaxLife, block);
        if (Rate(new LadderPoint(lo, life), block) < target) return SearchLife(target, lo, settings.MinLife, life, block);
        // The reference wins at least the target at lo and at most at hi: halve until two decimals tell them apart.
        while (hi - lo > 0.015f)
        {
            float mid = (lo + hi) / 2;
            double rate = Rate(new LadderPoint(mid, life), block);
            if (Math.Abs(rate - target) <= settings.SearchTolerance) { lo = hi = mid; break; }
            if (rate > target) lo = mid; else hi = mid;
        }
        float frequency = MathF.Round((lo + hi) / 2, 2);
        // Life fine-tunes around the planned value at the rounded frequency.
        int span = 120;
        return SearchLife(target, frequency, Math.Max(settings.MinLife, life - span), Math.Min(settings.MaxLife, life + span), block);
    }

    // Halves a life range at a fixed frequency; the win rate falls as life rises. Returns the closest point measured.
    private LadderPoint SearchLife(double target, float frequency, int low, int high, int block)
    {
        LadderPoint best = new(frequency, (low + high) / 2);
        double bestMiss = double.MaxValue;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            var point = new LadderPoint(frequency, mid);
            double rate = Rate(point, block);
            double miss = Math.Abs(rate - target);
            if (miss < bestMiss) { best = point; bestMiss = miss; }
            if (miss <= settings.SearchTolerance || high - low < 2) break;
            if (rate > target) low = mid + 1; else high = mid - 1;
        }
        return best;
    }
}
