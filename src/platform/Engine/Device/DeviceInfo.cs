using System.Globalization;
using System.Runtime.InteropServices;

namespace KnockoutLeague.Engine;

/// <summary>
/// The runtime's device information: screen size and orientation (live from the runtime), memory size, language,
/// screen sleep setting, model, install id and platform. Memory and language can be overridden for tests.
/// </summary>
public sealed class DeviceInfo
{
    /// <summary><see cref="ScreenSleepTimeout"/> value: the screen never dims while the game runs.</summary>
    public const int NeverSleep = -1;

    /// <summary><see cref="ScreenSleepTimeout"/> value: the system's own setting applies (the default).</summary>
    public const int SystemSleepSetting = -2;

    private readonly EngineRuntime runtime;
    private readonly Lazy<string> installId;
    private int? memoryOverride;
    private DeviceLanguage language;

    /// <summary>Made when the runtime starts; reads the language override of the runtime's options.</summary>
    public DeviceInfo(EngineRuntime runtime)
    {
        this.runtime = runtime;
        installId = new Lazy<string>(() => InstallId.Get(runtime.Options.DataPath));
        language = ChooseLanguage(runtime.Options.Language);
    }

    public int ScreenWidth => runtime.ScreenWidth;
    public int ScreenHeight => runtime.ScreenHeight;

    /// <summary>Portrait when the window is higher than wide, otherwise landscape.</summary>
    public DisplayOrientation Orientation =>
        runtime.ScreenHeight > runtime.ScreenWidth ? DisplayOrientation.Portrait : DisplayOrientation.Landscape;

    /// <summary>Physical memory in megabytes as the OS reports it to the process (or the override).</summary>
    public int SystemMemoryMB => memoryOverride ?? (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>Replaces the reported memory size (null goes back to the OS value); for tests and the debug menu.</summary>
    public void OverrideSystemMemory(int? megabytes) => memoryOverride = megabytes;

    /// <summary>The system language: the options' override when it names a language, else the OS culture's.</summary>
    public DeviceLanguage Language => language;

    /// <summary>The English name of <see cref="Language"/> ("Russian").</summary>
    public string LanguageName => LanguageNames.NameOf(language);

    /// <summary>The two-letter code of <see cref="Language"/> ("ru").</summary>
    public string LanguageCode => LanguageNames.CodeOf(language);

    /// <summary>Sets the reported language from a code or English name; an unknown one is logged and ignored.</summary>
    public void OverrideLanguage(string codeOrName)
    {
        var parsed = LanguageNames.Parse(codeOrName);
        if (parsed == null) Log.Warning($"Device: '{codeOrName}' is not a known language; the language stays {LanguageName}.");
        else language = parsed.Value;
    }

    /// <summary>Seconds before the screen dims, or <see cref="NeverSleep"/> / <see cref="SystemSleepSetting"/>; the window backend applies it.</summary>
    public int ScreenSleepTimeout { get; set; } = SystemSleepSetting;

    /// <summary>A short description of the machine ("Desktop Linux X64"); names no user or host.</summary>
    public string Model => $"Desktop {PlatformName(Platform)} {RuntimeInformation.OSArchitecture}";

    /// <summary>A stable id of this installation (kept in the data folder).</summary>
    public string UniqueId => installId.Value;

    public AppPlatform Platform => CurrentPlatform();

    /// <summary>The desktop this process runs on.</summary>
    public static AppPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? AppPlatform.DesktopWindows
        : OperatingSystem.IsMacOS() ? AppPlatform.DesktopMacOS
        : AppPlatform.DesktopLinux;

    private static string PlatformName(AppPlatform p) => p switch
    {
        AppPlatform.DesktopWindows => "Windows",
        AppPlatform.DesktopMacOS => "macOS",
        _ => "Linux",
    };

    private static DeviceLanguage ChooseLanguage(string? overrideText)
    {
        if (!string.IsNullOrWhiteSpace(overrideText))
        {
            var parsed = LanguageNames.Parse(overrideText);
            if (parsed != null) return parsed.Value;
            Log.Warning($"Device: the language '{overrideText}' is not known; using the system language.");
        }
        return LanguageNames.FromCulture(CultureInfo.CurrentUICulture);
    }
}
