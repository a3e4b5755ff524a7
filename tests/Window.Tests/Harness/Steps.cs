namespace KnockoutLeague.Window.Tests;

/// <summary>Run-script steps that several scenarios share, so a change of the game's screens is a change here.</summary>
public static class Steps
{
    /// <summary>From the main menu: the tournament panel, then tournament 1 (its ladder or its result).</summary>
    public const string OpenTournament1 = "click TournamentsButton\nwait 0.8\nclick Tournament1Button";

    /// <summary>The six taps on the main menu's hidden hot-spot that open the console's access prompt.</summary>
    public static readonly string TapConsoleHotSpot = string.Join('\n', Enumerable.Repeat("click ConsoleHotSpot", 6));

    /// <summary>The name of the education fight's first prompt.</summary>
    public const string EducationFirstPrompt = "EducationAsksWalkIn";

    /// <summary>The keys that answer the first prompt: walking in, held long enough on a loaded machine.</summary>
    public const string EducationFirstAnswer = "hold D 2.5";
}
