using System.Diagnostics;
using System.Globalization;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.LadderSim;

/// <summary>
/// Tunes every position of the three ladders to <see cref="LadderCurve"/> and reports each as it is done: the careful
/// player's targets (tournament 1's first position: the clumsy newcomer's), each position's life searched at its
/// planned input frequency, and both players' rates on the check fights.
/// </summary>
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
            int tournament = t;
            var positions = new List<TunedPoint>();
            var careful = new List<double>();
            var clumsy = new List<double>();
            var carefulTargets = new List<double>();
            double[] targets = LadderCurve.Targets(t);
            for (int p = 0; p < LadderCurve.Positions(t); p++)
            {
                int position = p;
                bool forNewcomer = t == 1 && p == 0;
                ReferencePlayer tunedFor = forNewcomer ? ReferencePlayer.Clumsy : ReferencePlayer.Careful;
                var tuner = new DifficultyTuner((point, block, first, count) => matches.Wins(tunedFor, tournament, position, point, block, first, count), settings);
                TunedPoint tuned = tuner.Tune(forNewcomer ? LadderCurve.NewcomerFirstWin : targets[p], LadderCurve.Frequency(t, p));
                int check = 2 * tuned.Attempts + 1;
                double carefulRate = forNewcomer ? matches.WinRate(ReferencePlayer.Careful, t, p, tuned.Point, check, settings.Fights) : tuned.Achieved;
                double clumsyRate = forNewcomer ? tuned.Achieved : matches.WinRate(ReferencePlayer.Clumsy, t, p, tuned.Point, check, settings.Fights);
                // The first fight is set by the newcomer: the careful player's climb is solved around what it wins there.
                if (forNewcomer) targets = LadderCurve.Targets(t, carefulRate);
                positions.Add(tuned);
                careful.Add(carefulRate);
                clumsy.Add(clumsyRate);
                carefulTargets.Add(targets[p]);
                log.WriteLine(string.Format(inv, "tournament {0} position {1,2}: inputFrequency {2:0.00} life {3,4}  {4} target {5:0.000} achieved {6:0.000}{7}  careful {8:0.000} clumsy {9:0.000}  ({10} fights, {11:0.0} s)",
                    t, p + 1, tuned.Point.InputFrequency, tuned.Point.LifePoints, tunedFor.Name, tuned.Target, tuned.Achieved, tuned.Converged ? "" : "  NOT CONVERGED",
                    carefulRate, clumsyRate, tuned.Fights, clock.Elapsed.TotalSeconds));
            }
            ladders.Add(new TunedLadder(t, positions, careful, clumsy) { CarefulTargets = carefulTargets });
        }
        double seconds = clock.Elapsed.TotalSeconds;
        log.WriteLine(string.Format(inv, "tuned in {0:0.0} s on {1} threads: {2} fights, {3:0} fights per second", seconds, matches.Threads, matches.Fights,
            matches.Fights / Math.Max(1e-9, seconds)));
        return ladders;
    }
}
