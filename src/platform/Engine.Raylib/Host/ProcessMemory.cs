namespace KnockoutLeague.Engine.Raylib;

/// <summary>The process's resident memory, for start-up reports.</summary>
public static class ProcessMemory
{
    /// <summary>Resident set size in KiB (from /proc on Linux, the working set elsewhere).</summary>
    public static long ResidentKiB()
    {
        try
        {
            if (OperatingSystem.IsLinux())
                foreach (var line in File.ReadLines("/proc/self/status"))
                    if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                        return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim());
        }
        catch (Exception ex) when (ex is IOException or FormatException or UnauthorizedAccessException)
        {
            // Fall through to the portable figure.
        }
        return Environment.WorkingSet / 1024;
    }
}
