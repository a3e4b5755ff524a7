using KnockoutLeague.Engine;

namespace KnockoutLeague.Sdk.Core;

/// <summary>The few engine services the SDK core reaches for, in one place.</summary>
internal static class SdkCorePlatform
{
    /// <summary>Seconds a configuration file fetched over the network may take.</summary>
    public const float FetchTimeoutSeconds = 10f;

    /// <summary>The folder of files packaged with the app.</summary>
    public static string StreamingAssetsPath => AppInfo.StreamingAssetsPath;

    /// <summary>The screen's width in pixels.</summary>
    public static int ScreenWidth => EngineRuntime.Current.ScreenWidth;

    /// <summary>The screen's height in pixels.</summary>
    public static int ScreenHeight => EngineRuntime.Current.ScreenHeight;

    /// <summary>The pointer in window pixels.</summary>
    public static System.Numerics.Vector2 PointerPosition => Input.PointerPosition;

    /// <summary>Asks the host to end the process after this frame with the exit code.</summary>
    public static void Quit(int exitCode) => AppInfo.Quit(exitCode);

    /// <summary>A texture resource by name, or null when none is registered.</summary>
    public static Texture? LoadTexture(string name) => Resources.LoadTexture(name);

    /// <summary>Registers (or replaces) a texture resource under the name.</summary>
    public static void RegisterTexture(string name, Texture texture) => Resources.RegisterTexture(name, texture);

    /// <summary>Whether the preference key exists.</summary>
    public static bool HasPreference(string key) => Preferences.HasKey(key);

    /// <summary>Writes a string preference and saves the store at once.</summary>
    public static void SetPreference(string key, string value)
    {
        Preferences.SetString(key, value);
        Preferences.Save();
    }

    /// <summary>Deletes a preference key and saves the store at once.</summary>
    public static void DeletePreference(string key)
    {
        Preferences.DeleteKey(key);
        Preferences.Save();
    }

    /// <summary>Starts a GET of a packaged file given as an http(s) address; a routine can yield the request to wait for it.</summary>
    public static WebRequest FetchText(string url) => WebRequest.Get(url, FetchTimeoutSeconds).Send();
}
