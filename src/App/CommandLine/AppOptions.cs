namespace KnockoutLeague.App;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>The size came from --size (a size the window cannot have is then an error, not shrunk to fit).</summary>
    public bool SizeGiven { get; init; }
    public bool Fullscreen { get; init; }
    /// <summary>A language code overriding the system language, or null.</summary>
    public string? Language { get; init; }
    /// <summary>Use the SDK's mock bridges instead of the desktop plug-ins.</summary>
    public bool MockPlugins { get; init; }

    /// <summary>The game asks for no interstitial windows (demonstrations, scripted runs).</summary>
    public bool NoInterstitials { get; init; }
    /// <summary>The user data folder, or null for the platform's default.</summary>
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    /// <summary>A run script to play, or null.</summary>
    public string? ScriptPath { get; init; }
    /// <summary>Start a computer-against-computer demonstration fight.</summary>
    public bool DemoFight { get; init; }
    /// <summary>Host a network match on this UDP port (--host PORT).</summary>
    public int? HostPort { get; init; }
    /// <summary>The UDP port the network menu's Host listens on (--netplay-port PORT), or null for the default.</summary>
    public int? NetplayPort { get; init; }
    /// <summary>Join the network match at ADDRESS:PORT (--join).</summary>
    public string? JoinAddress { get; init; }
    /// <summary>A replay file to play (the app quits after it), or null.</summary>
    public string? ReplayPath { get; init; }
    /// <summary>The remote configuration server to ask instead of app_config.json's, or null.</summary>
    public string? ConfigServer { get; init; }
    /// <summary>The terminal gets every log line, not only warnings and errors.</summary>
    public bool Verbose { get; init; }
    /// <summary>Write the game's icon into this folder's icon theme layout and exit (packaging), or null.</summary>
    public string? ExportIconsDir { get; init; }
    /// <summary>Print what the analytics plug-in stored and exit.</summary>
    public bool AnalyticsReport { get; init; }
    /// <summary>Read a log-console access code from the standard input, print its app_config.json entry and exit.</summary>
    public bool ConsoleCodeHash { get; init; }
}
