namespace KnockoutLeague.LadderSim;

/// <summary>
/// The difficulty curve of the ladders: the reference player's target win rate falls evenly from the first to the
/// last position of each tournament (tournament 1 from 0.95 to 0.75, 2 from 0.85 to 0.5, 3 from 0.75 to 0.3), and
/// each position has a planned life that the tuner starts from, rising a little along the ladder, so that the input
/// frequency carries most of the difficulty (later opponents act more, rather than only take more).
/// </summary>
public static class LadderCurve
{
    /// <summary>Positions per tournament (1..3).</summary>
    public static int Positions(int tournament) => tournament switch { 3 => 15, 2 => 10, _ => 5 };

    /// <summary>The reference player's target win rate at a position (from 0) of a tournament.</summary>
    public static double Target(int tournament, int position)
    {
        var (from, to) = tournament switch { 3 => (0.75, 0.3), 2 => (0.85, 0.5), _ => (0.95, 0.75) };
        return Lerp(from, to, tournament, position);
    }

    /// <summary>The life a position's search starts from.</summary>
    public static int PlannedLife(int tournament, int position)
    {
        var (from, to) = tournament switch { 3 => (680.0, 740.0), 2 => (640.0, 700.0), _ => (580.0, 640.0) };
        return (int)Math.Round(Lerp(from, to, tournament, position));
    }

    private static double Lerp(double from, double to, int tournament, int position)
    {
        int n = Positions(tournament);
        return n == 1 ? from : from + (to - from) * position / (n - 1);
    }
}
