namespace KnockoutLeague.Window.Tests;

/// <summary>One start of the game: what it is given and where it runs. The defaults are a scripted run on a
/// 1280x720 display without the game's interstitial windows, which would cover the menus a script clicks through.</summary>
public sealed record GameLaunch
{
    /// <summary>Names the run's files in the scenario's folder ("NAME.txt" for the script, "NAME.out" for the output).</summary>
    public required string Name { get; init; }

    /// <summary>The run script's text, or null for none.</summary>
    public string? Script { get; init; }

    /// <summary>The data folder (--data-dir), or null for none.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Further command-line options.</summary>
    public IReadOnlyList<string> Arguments { get; init; } = [];

    /// <summary>Passes --no-interstitials.</summary>
    public bool NoInterstitials { get; init; } = true;

    /// <summary>The virtual display's size, or null to run without a display.</summary>
    public (int Width, int Height)? Display { get; init; } = (1280, 720);

    /// <summary>The computer plays player 1 (KNOCKOUT_AUTOPLAY=1).</summary>
    public bool Autoplay { get; init; }

    /// <summary>The app's assembly, when not the Release build's (a copy with other configuration files).</summary>
    public string? App { get; init; }

    /// <summary>What the run reads from its standard input, or null for nothing.</summary>
    public string? Input { get; init; }

    /// <summary>The working folder, when not the scenario's folder.</summary>
    public string? WorkingFolder { get; init; }

    /// <summary>The run is killed after this long.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(120);
}
