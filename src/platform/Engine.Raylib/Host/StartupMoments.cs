using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// Named moments of the process's start, in milliseconds from the entry point, for the first frame's report (the
/// start-up measurements split the time to the first frame by them). Main thread only; a moment costs a time stamp.
/// </summary>
public static class StartupMoments
{
    private const int Capacity = 16;
    private static readonly string[] Names = new string[Capacity];
    private static readonly long[] Stamps = new long[Capacity];
    private static long origin;
    private static int count;

    /// <summary>The entry point: the moments that follow are counted from here.</summary>
    public static void Begin()
    {
        origin = Stopwatch.GetTimestamp();
        count = 0;
    }

    /// <summary>Records that <paramref name="name"/> happened now (dropped past the first few).</summary>
    public static void Mark(string name)
    {
        if (origin == 0 || count == Capacity) return;
        Names[count] = name;
        Stamps[count++] = Stopwatch.GetTimestamp();
    }

    /// <summary>The moments as "name=ms" pairs separated by spaces, for the report line; empty before <see cref="Begin"/>.</summary>
    public static string Describe()
    {
        if (origin == 0) return string.Empty;
        var text = new StringBuilder();
        for (var i = 0; i < count; i++)
        {
            if (i > 0) text.Append(' ');
            text.Append("t_").Append(Names[i]).Append('=')
                .Append(Stopwatch.GetElapsedTime(origin, Stamps[i]).TotalMilliseconds.ToString("0.0", CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }
}
