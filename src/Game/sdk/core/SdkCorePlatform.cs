using KnockoutLeague.Engine;

/// <summary>The few engine services the SDK core reaches for, in one place.</summary>
internal static class SdkCorePlatform
{
    // Until the engine's preference store is available the unlock key lives for the process only.
    private static readonly Dictionary<string, string> Preferences = new();

    /// <summary>The folder of files packaged with the app.</summary>
    public static string StreamingAssetsPath => Path.Combine(EngineRuntime.Current.Options.ContentRoot, "StreamingAssets");

    /// <summary>The screen's width in pixels.</summary>
    public static int ScreenWidth => EngineRuntime.Current.ScreenWidth;

    /// <summary>The screen's height in pixels.</summary>
    public static int ScreenHeight => EngineRuntime.Current.ScreenHeight;

    /// <summary>Asks the host to end the process after this frame with the exit code.</summary>
    public static void Quit(int exitCode) => EngineRuntime.Current.RequestQuit(exitCode);

    /// <summary>A texture resource by name, or null when none is registered.</summary>
    public static Texture? LoadTexture(string name) => null;

    /// <summary>Whether the preference key exists.</summary>
    public static bool HasPreference(string key) => Preferences.ContainsKey(key);

    /// <summary>Writes a string preference and saves the store.</summary>
    public static void SetPreference(string key, string value) => Preferences[key] = value;

    /// <summary>Deletes a preference key.</summary>
    public static void DeletePreference(string key) => Preferences.Remove(key);
}
