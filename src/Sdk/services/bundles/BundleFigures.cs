using System.Globalization;

namespace KnockoutLeague.Sdk.Services.Bundles;

/// <summary>The loader's figures: the size in its unit, the speed and the remaining time of a download.</summary>
public static class BundleFigures
{
    /// <summary>The text shown for the remaining time before any progress is known.</summary>
    public const string UNKNOWN_TIME = "--:--";

    /// <summary>
    /// Scales a size in bytes: while it is at least 1024 of its unit the unit goes up one step (up to GB) and the size is
    /// divided by 1024, rounded to 2 decimals.
    /// </summary>
    public static (double Size, SizeUnit Unit) Scale(double bytes, SizeUnit unit = SizeUnit.B)
    {
        double size = bytes;
        while (size / 1024 >= 1)
        {
            double quotient = size / 1024;
            if (unit < SizeUnit.GB) unit++;
            size = Math.Round(quotient, 2);
            if (quotient / 1024 < 1 || unit == SizeUnit.GB) break;
        }

        return (size, unit);
    }

    /// <summary>
    /// The speed at progress <paramref name="p"/> after <paramref name="seconds"/>, in the unit of the size per second, or
    /// in the unit below when it is 1 or less (bytes stay bytes); rounded to 1 decimal.
    /// </summary>
    public static string Speed(double size, SizeUnit unit, float p, float seconds, int packages)
    {
        double divisor = Math.Max(seconds, 0.001) * Math.Max(packages, 1);
        double speed = Math.Round(size * p / divisor, 1);
        if (speed > 1 || unit == SizeUnit.B) return speed.ToString(CultureInfo.CurrentCulture) + " " + unit + "/s";
        double below = Math.Round(size * 1024 * p / divisor, 1);
        return below.ToString(CultureInfo.CurrentCulture) + " " + (unit - 1) + "/s";
    }

    /// <summary>The remaining time as "mm:ss" at progress <paramref name="p"/>; <see cref="UNKNOWN_TIME"/> before any progress.</summary>
    public static string RemainingTime(double size, float p, float seconds, int packages)
    {
        int n = Math.Max(packages, 1);
        double rate = size * p / (Math.Max(seconds, 0.001) * n);
        if (p <= 0 || rate <= 0 || double.IsNaN(rate)) return UNKNOWN_TIME;
        double remaining = size * (1 - p / n);
        long total = (long)Math.Round(Math.Min(remaining / rate, 359999));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", Math.Max(0, total / 60), Math.Max(0, total % 60));
    }
}
