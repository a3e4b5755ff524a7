namespace KnockoutLeague.Fighting;

/// <summary>
/// The English labels the engine puts on its own controls and screens. Each goes through
/// <see cref="FightController.labelTranslator"/> before it is shown, so a game can show its own words.
/// </summary>
public static class FightLabels
{
    /// <summary>The punch button.</summary>
    public const string Punch = "PUNCH";
    /// <summary>The kick button.</summary>
    public const string Kick = "KICK";
    /// <summary>The super button.</summary>
    public const string Super = "SUPER";
    /// <summary>The block button.</summary>
    public const string Block = "BLOCK";
    /// <summary>The throw button.</summary>
    public const string Throw = "THROW";
    /// <summary>Title of the default pause screen.</summary>
    public const string Paused = "Paused";
    /// <summary>The default pause screen's resume option.</summary>
    public const string Resume = "Resume";
    /// <summary>The default pause screen's option that leaves to the main menu.</summary>
    public const string MainMenu = "Main menu";
    /// <summary>The tag over a replay.</summary>
    public const string Replay = "Replay";
    /// <summary>The replay controls' pause button.</summary>
    public const string Pause = "Pause";
    /// <summary>The replay controls' button that leaves the replay.</summary>
    public const string Leave = "Leave";
}
