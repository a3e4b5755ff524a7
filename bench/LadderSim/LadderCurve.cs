namespace KnockoutLeague.LadderSim;

/// <summary>
/// The climb of the ladders, planned for people. One lost fight ends a tournament, so each tournament has a target
/// chance of being cleared by the careful player (<see cref="ClearTarget"/>: 7 in 10, 4 in 10, 1.5 in 10), and the
/// per-fight targets are solved so that their product meets it: the chance of losing a fight rises from
/// <see cref="FirstLoss"/> at the first opponent with the square of the position, so a tournament opens gently, the
/// fights grow harder ever faster and its last fight is the hardest. Tournament 1's first opponent is tuned for the
/// clumsy newcomer instead (who must beat it <see cref="NewcomerFirstWin"/> of the time); the rest of tournament 1 is
/// solved around what the careful player then wins there. The input frequency climbs evenly along each tournament
/// (<see cref="Frequency"/>), so the last opponents read a masher in full; the tuner sets each opponent's life.
/// </summary>
public static class LadderCurve
{
    /// <summary>The clumsy newcomer's target win rate against tournament 1's first opponent.</summary>
    public const double NewcomerFirstWin = 0.94;

    /// <summary>Positions per tournament (1..3).</summary>
    public static int Positions(int tournament) => tournament switch { 3 => 15, 2 => 10, _ => 5 };

    /// <summary>The careful player's target chance of clearing a tournament.</summary>
    public static double ClearTarget(int tournament) => tournament switch { 3 => 0.15, 2 => 0.4, _ => 0.7 };

    /// <summary>The careful player's chance of losing to a tournament's first opponent.</summary>
    public static double FirstLoss(int tournament) => tournament switch { 3 => 0.03, 2 => 0.02, _ => 0.005 };

    /// <summary>The opponent's input frequency at a position (from 0): tournament 1 from 0.05 to 0.5, 2 from 0.25 to 0.9, 3 from 0.4 to 1.</summary>
    public static float Frequency(int tournament, int position)
    {
        var (from, to) = tournament switch { 3 => (0.4f, 1f), 2 => (0.25f, 0.9f), _ => (0.05f, 0.5f) };
        int n = Positions(tournament);
        return MathF.Round(from + (to - from) * position / (n - 1), 2);
    }

    /// <summary>
    /// The careful player's target win rate at every position of a tournament. <paramref name="firstWin"/>, when given,
    /// is the rate already reached at the first position (tournament 1's, tuned for the newcomer); the others are
    /// solved around it.
    /// </summary>
    public static double[] Targets(int tournament, double? firstWin = null)
    {
        int n = Positions(tournament);
        double first = firstWin is { } w ? Math.Clamp(1 - w, 0, 0.5) : FirstLoss(tournament);
        double goal = -Math.Log(ClearTarget(tournament));
        // The loss chance at the last fight, halved until the product of all wins meets the clearing target.
        double low = first, high = 0.95;
        for (int i = 0; i < 60; i++)
        {
            double mid = (low + high) / 2;
            if (Hardship(n, first, mid) < goal) low = mid; else high = mid;
        }
        double last = (low + high) / 2;
        return Enumerable.Range(0, n).Select(p => 1 - Loss(n, p, first, last)).ToArray();
    }

    /// <summary>The product of the win rates of a tournament's targets: its chance of being cleared when every target is met.</summary>
    public static double ClearChance(IEnumerable<double> winRates) => winRates.Aggregate(1.0, (c, r) => c * r);

    private static double Loss(int n, int position, double first, double last)
    {
        double t = n == 1 ? 1 : position / (double)(n - 1);
        return first + (last - first) * t * t;
    }

    private static double Hardship(int n, double first, double last)
    {
        double sum = 0;
        for (int p = 0; p < n; p++) sum -= Math.Log(1 - Loss(n, p, first, last));
        return sum;
    }
}
