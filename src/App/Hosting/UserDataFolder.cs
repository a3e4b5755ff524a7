namespace KnockoutLeague.App;

/// <summary>Where preferences, the log and screenshots live.</summary>
public static class UserDataFolder
{
    public const string FolderName = "KnockoutLeague";

    /// <summary>
    /// The folder given on the command line, else the XDG data folder on Linux
    /// (<c>$XDG_DATA_HOME/KnockoutLeague</c>, or <c>~/.local/share/KnockoutLeague</c>), else the platform's
    /// application-data folder.
    /// </summary>
    public static string Resolve(string? overrideFolder, Func<string, string?>? environment = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder)) return Path.GetFullPath(overrideFolder);
        environment ??= Environment.GetEnvironmentVariable;
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = environment("XDG_DATA_HOME");
            // The XDG rules ignore relative values.
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
            var home = environment("HOME");
            if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", FolderName);
        }
        if (OperatingSystem.IsMacOS())
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, "Library", "Application Support", FolderName);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), FolderName);
    }
}
