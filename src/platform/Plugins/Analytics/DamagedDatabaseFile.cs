using System.Globalization;

namespace KnockoutLeague.Plugins.Analytics;

/// <summary>
/// Moves a damaged database aside as "analytics.db.damaged-&lt;time&gt;" (with its journal files beside it under the
/// same name), so a fresh file can take its place and the damaged one stays for inspection.
/// </summary>
internal static class DamagedDatabaseFile
{
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>The new path of the damaged file; null when it could not be moved (the reason in <paramref name="problem"/>).</summary>
    public static string? SetAside(string path, DateTime nowUtc, out string? problem)
    {
        problem = null;
        var stamp = nowUtc.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        try
        {
            if (File.Exists(path)) File.Move(path, target);
            foreach (var suffix in CompanionSuffixes)
                if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
            return target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return null;
        }
    }
}
