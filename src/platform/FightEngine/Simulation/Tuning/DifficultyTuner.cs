namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// Finds the life of a ladder position's opponent, at the position's input frequency, for a target win rate of the
/// reference player, by simulation. The win rate falls as life rises, so the search halves a life range. Every guess
/// of one search is played on the same fights (one seed block: common random numbers), so two guesses differ by
/// their life only; a guess is first played on a few fights and decided on them when it misses the target by
/// several standard errors, and only a guess that comes close gets all its fights. The life found is then played on
/// a block the search never saw, and searched again on new blocks until that check comes within the tolerance.
/// </summary>
public sealed class DifficultyTuner
{
    private readonly FightsWon won;
    private readonly TuningSettings settings;
    private readonly Dictionary<int, (int Won, int Fought)> measured = new();
    private long fights;

    /// <summary>A tuner over <paramref name="won"/>, the reference player's wins against a point.</summary>
    public DifficultyTuner(FightsWon won, TuningSettings? settings = null)
    {
        this.won = won;
        this.settings = settings ?? new TuningSettings();
    }

    /// <summary>Tunes one position at <paramref name="inputFrequency"/> to <paramref name="target"/>.</summary>
    public TunedPoint Tune(double target, float inputFrequency)
    {
        fights = 0;
        TunedPoint? best = null;
        for (int attempt = 1; attempt <= settings.MaxAttempts; attempt++)
        {
            LadderPoint found = Search(target, inputFrequency, block: 2 * attempt);
            int check = won(found, 2 * attempt + 1, 0, settings.Fights);
            fights += settings.Fights;
            double achieved = check / (double)settings.Fights;
            var tuned = new TunedPoint(found, target, achieved, fights, attempt, Math.Abs(achieved - target) <= settings.Tolerance);
            if (tuned.Converged) return tuned;
            if (best is null || Math.Abs(achieved - target) < Math.Abs(best.Achieved - target)) best = tuned;
        }
        return best! with { Fights = fights, Attempts = settings.MaxAttempts };
    }

    private LadderPoint Search(double target, float frequency, int block)
    {
        measured.Clear();
        int low = settings.MinLife, high = settings.MaxLife;
        // The ends first: a target beyond them is met as near as the range allows.
        if (Compare(target, frequency, low, block) < 0) return new LadderPoint(frequency, low);
        if (Compare(target, frequency, high, block) > 0) return new LadderPoint(frequency, high);
        while (high - low > settings.LifeResolution)
        {
            int mid = (low + high) / 2;
            int c = Compare(target, frequency, mid, block);
            if (c == 0) return new LadderPoint(frequency, mid);
            if (c > 0) low = mid; else high = mid;
        }
        double rateLow = Rate(frequency, low, settings.Fights, block), rateHigh = Rate(frequency, high, settings.Fights, block);
        return new LadderPoint(frequency, Math.Abs(rateLow - target) <= Math.Abs(rateHigh - target) ? low : high);
    }

    // +1 when the reference wins more than the target at this life (the opponent needs more), −1 when less, 0 when
    // the full fights put it within the search tolerance. More fights are played only while the answer is unclear.
    private int Compare(double target, float frequency, int life, int block)
    {
        double spread = Math.Sqrt(Math.Max(target * (1 - target), 0.01));
        for (int n = settings.FirstLook; ; n = Math.Min(settings.Fights, n * 4))
        {
            double rate = Rate(frequency, life, n, block);
            double miss = rate - target;
            if (n >= settings.Fights)
                return Math.Abs(miss) <= settings.SearchTolerance ? 0 : Math.Sign(miss);
            if (Math.Abs(miss) > settings.Confidence * spread / Math.Sqrt(n)) return Math.Sign(miss);
        }
    }

    // The win rate at a life over the block's first n fights, playing only the fights not played before.
    private double Rate(float frequency, int life, int n, int block)
    {
        var (w, f) = measured.GetValueOrDefault(life);
        if (f < n)
        {
            w += won(new LadderPoint(frequency, life), block, f, n - f);
            fights += n - f;
            f = n;
            measured[life] = (w, f);
        }
        return w / (double)f;
    }
}
