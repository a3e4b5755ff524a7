namespace KnockoutLeague.Engine;

/// <summary>
/// Where the user data folder (preferences, log, replays, caches) lives by default on each desktop: in
/// $XDG_DATA_HOME (or ~/.local/share) on Linux, the roaming application data folder on Windows and
/// ~/Library/Application Support on macOS, each with <see cref="AppFolderName"/> below it.
/// </summary>
public static class DataFolder
{
    /// <summary>The folder name used inside the platform's data location.</summary>
    public const string AppFolderName = "knockout-league";

    /// <summary>
    /// The folder name earlier versions used in the same place; <see cref="DataFolderMove"/> moves what it holds into
    /// <see cref="AppFolderName"/>.
    /// </summary>
    public const string FormerFolderName = "KnockoutLeague";

    /// <summary>The default data folder of this process's user.</summary>
    public static string Default() => Default(DataFolderEnvironment.Current());

    /// <summary>The default data folder for <paramref name="environment"/>.</summary>
    public static string Default(DataFolderEnvironment environment) => Path.Combine(Root(environment), AppFolderName);

    /// <summary>The folder earlier versions used for <paramref name="environment"/>.</summary>
    public static string Former(DataFolderEnvironment environment) => Path.Combine(Root(environment), FormerFolderName);

    /// <summary>The platform's folder for applications' data, which holds the game's folder.</summary>
    public static string Root(DataFolderEnvironment environment)
    {
        switch (environment.Platform)
        {
            case AppPlatform.DesktopWindows when !string.IsNullOrEmpty(environment.RoamingAppData):
                return environment.RoamingAppData;
            case AppPlatform.DesktopWindows:
                return Path.Combine(environment.Home, "AppData", "Roaming");
            case AppPlatform.DesktopMacOS:
                return Path.Combine(environment.Home, "Library", "Application Support");
            default:
                // The XDG rules ignore a relative XDG_DATA_HOME.
                var xdg = environment.XdgDataHome;
                return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(environment.Home, ".local", "share");
        }
    }
}
