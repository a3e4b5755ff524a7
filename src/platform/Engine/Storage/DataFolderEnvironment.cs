namespace KnockoutLeague.Engine;

/// <summary>What <see cref="DataFolder"/> reads of the machine: the desktop and the folders its rule starts from.</summary>
/// <param name="Platform">The desktop.</param>
/// <param name="Home">The user's home folder.</param>
/// <param name="XdgDataHome">The value of XDG_DATA_HOME, or null when it is not set.</param>
/// <param name="RoamingAppData">Windows' roaming application data folder (%APPDATA%), or null elsewhere.</param>
public sealed record DataFolderEnvironment(AppPlatform Platform, string Home, string? XdgDataHome, string? RoamingAppData)
{
    /// <summary>This process's desktop and folders.</summary>
    public static DataFolderEnvironment Current()
    {
        var platform = DeviceInfo.CurrentPlatform();
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home) || platform == AppPlatform.DesktopWindows)
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return new DataFolderEnvironment(
            platform,
            home,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            platform == AppPlatform.DesktopWindows ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData) : null);
    }
}
