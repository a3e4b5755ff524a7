namespace KnockoutLeague.Engine;

/// <summary>Static facts about the running app, and quitting and opening addresses; any step may call it.</summary>
public static class AppInfo
{
    private static EngineRuntime Runtime => EngineRuntime.Current;

    /// <summary>"&lt;content root&gt;/StreamingAssets": a plain local folder of files packaged with the app.</summary>
    public static string StreamingAssetsPath => Path.Combine(Runtime.Options.ContentRoot, "StreamingAssets");

    /// <summary>The user data folder (preferences, log, saves), or null when the runtime keeps everything in memory.</summary>
    public static string? DataPath => Runtime.Options.DataPath;

    /// <summary>The app's version text.</summary>
    public static string Version => Runtime.Options.AppVersion;

    public static AppPlatform Platform => DeviceInfo.CurrentPlatform();

    /// <summary>True in runs without a window (tests, simulations).</summary>
    public static bool IsHeadless => Runtime.Options.Headless;

    /// <summary>Ends the app with <paramref name="exitCode"/> once the current frame is over.</summary>
    public static void Quit(int exitCode = 0) => Runtime.RequestQuit(exitCode);

    /// <summary>Opens an http or https address in the browser; anything else is refused and logged (false).</summary>
    public static bool OpenUrl(string url) => Opener.Open(url);

    /// <summary>The current runtime's opener (tests read <see cref="UrlOpener.Opened"/>).</summary>
    public static UrlOpener Opener => Runtime.Services.GetOrAdd(() => new UrlOpener(Runtime.Options.Headless));
}
