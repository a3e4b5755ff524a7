/*
 * Runs the tuning of the ladders position by position, in order. Each position gets its own
 * DifficultyTuner, which calls back into one shared ReferenceMatches to measure a win rate for a
 * candidate point and is given the target and starting life from LadderCurve. Results gather into
 * one TunedLadder per tournament, while the log gets a line per position and a closing throughput
 * line.
 */
using System.Diagnostics;
using System.Globalization;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.LadderSim;

/// <summary>Tunes every position of the three ladders to <see cref="LadderCurve"/> and reports each as it is done.</summary>
public static class LadderTuning
{
    /// <summary>Tunes the ladders; progress lines go to <paramref name="log"/>.</summary>
    public static IReadOnlyList<TunedLadder> Run(TuningSettings settings, TextWriter log, int tournaments = 3)
    {
        var matches = new ReferenceMatches();
        var clock = Stopwatch.StartNew();
        var inv = CultureInfo.InvariantCulture;
        var ladders = new List<TunedLadder>();
        for (int t = 1; t <= tournaments; t++)
        {
            var positions = new List<TunedPoint>();
            for (int p = 0; p < LadderCurve.Positions(t); p++)
            {
                // The lambda captures variables, not values, and a for loop reuses its counters,
                // so these copies pin the callback to this position.
                int tournament = t, position = p;
                var tuner = new DifficultyTuner((point, block, fights) => matches.WinRate(tournament, position, point, block, fights), settings);
                TunedPoint tuned = tuner.Tune(LadderCurve.Target(t, p), LadderCurve.PlannedLife(t, p));
                // A position that did not converge is kept too; the log marks it and Converged
                // carries it to the caller.
                positions.Add(tuned);
                log.WriteLine(string.Format(inv, "tournament {0} position {1,2}: inputFrequency {2:0.00} life {3,4}  target {4:0.000} achieved {5:0.000}{6}  ({7} fights, {8:0.0} s)",
                    t, p + 1, tuned.Point.InputFrequency, tuned.Point.LifePoints, tuned.Target, tuned.Achieved, tuned.Converged ? "" : "  NOT CONVERGED",
                    tuned.Fights, clock.Elapsed.TotalSeconds));
            }
            ladders.Add(new TunedLadder(t, positions));
        }
        // The floor of 1e-9 keeps the division finite if no time has elapsed.
        log.WriteLine(string.Format(inv, "tuned in {0:0.0} s: {1} fights, {2:0} fight-seconds per second", clock.Elapsed.TotalSeconds, matches.Fights,
            matches.Seconds / Math.Max(1e-9, clock.Elapsed.TotalSeconds)));
        return ladders;
    }
}
