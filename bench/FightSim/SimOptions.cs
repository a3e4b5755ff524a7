using System.Globalization;

namespace KnockoutLeague.FightSim;

/// <summary>The simulator's command line.</summary>
/// <param name="Seed">Seed of the first fight; every fight's seed follows from it.</param>
/// <param name="Fights">Fights per difficulty setting.</param>
/// <param name="PlotPath">Where to write the PNG plot, or null for none.</param>
/// <param name="Replays">Measure replays (size per minute, playback equality) instead of the difficulty table.</param>
public readonly record struct SimOptions(ulong Seed, int Fights, string? PlotPath, bool Replays = false)
{
    /// <summary>Reads <c>--seed N</c>, <c>--fights K</c>, <c>--plot FILE</c> and <c>--replays</c>; defaults seed 1, 200 fights, no plot.</summary>
    public static bool TryParse(string[] args, out SimOptions options, out string? error)
    {
        ulong seed = 1;
        int fights = 200;
        string? plot = null;
        bool replays = false;
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (name)
            {
                case "--seed" when value is not null && ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out ulong s):
                    seed = s; i++; break;
                case "--fights" when value is not null && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int k) && k > 0:
                    fights = k; i++; break;
                case "--plot" when value is not null:
                    plot = value; i++; break;
                case "--replays":
                    replays = true; break;
                default:
                    error = $"unknown or invalid option: {name}{(value is null ? "" : " " + value)}";
                    options = default;
                    return false;
            }
        }
        options = new SimOptions(seed, fights, plot, replays);
        return true;
    }
}
