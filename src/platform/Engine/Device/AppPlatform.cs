namespace KnockoutLeague.Engine;

/// <summary>The desktop the game runs on.</summary>
public enum AppPlatform
{
    DesktopLinux,
    DesktopWindows,
    DesktopMacOS,
}
