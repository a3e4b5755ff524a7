namespace KnockoutLeague.Engine;

/// <summary>How a runtime is set up by its host.</summary>
public sealed class EngineOptions
{
    /// <summary>The user data folder (preferences, log, screenshots); null keeps preferences in memory.</summary>
    public string? DataPath { get; set; }
    /// <summary>The folder that holds "Resources" and "StreamingAssets" (the executable's folder by default).</summary>
    public string ContentRoot { get; set; } = AppContext.BaseDirectory;
    /// <summary>Overrides the system language (a language code such as "ru" or an English name such as "Russian").</summary>
    public string? Language { get; set; }
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    /// <summary>Seed of the engine's random numbers; null picks one from the clock.</summary>
    public int? Seed { get; set; }
    /// <summary>Write log lines to the console.</summary>
    public bool LogToConsole { get; set; } = true;
    /// <summary>The console gets information lines too, not only warnings and errors (the log file always gets all).</summary>
    public bool ConsoleShowsInfo { get; set; } = true;
    /// <summary>True for the headless host (no window, no audio device).</summary>
    public bool Headless { get; set; }
    public string AppVersion { get; set; } = "1.0.0";
}
