namespace KnockoutLeague.Engine;

/// <summary>Static front of the current runtime's <see cref="DeviceInfo"/>; any step may read it.</summary>
public static class Device
{
    /// <summary>The current runtime's device information.</summary>
    public static DeviceInfo Info => EngineRuntime.Current.Services.GetOrAdd(() => new DeviceInfo(EngineRuntime.Current));

    public static int ScreenWidth => Info.ScreenWidth;
    public static int ScreenHeight => Info.ScreenHeight;
    public static DisplayOrientation Orientation => Info.Orientation;
    public static int SystemMemoryMB => Info.SystemMemoryMB;
    public static DeviceLanguage Language => Info.Language;
    public static string LanguageName => Info.LanguageName;
    public static string LanguageCode => Info.LanguageCode;

    /// <summary>Seconds before the screen dims, or <see cref="DeviceInfo.NeverSleep"/> / <see cref="DeviceInfo.SystemSleepSetting"/>.</summary>
    public static int ScreenSleepTimeout
    {
        get => Info.ScreenSleepTimeout;
        set => Info.ScreenSleepTimeout = value;
    }

    public static string Model => Info.Model;
    public static string UniqueId => Info.UniqueId;
    public static AppPlatform Platform => Info.Platform;
}
