namespace KnockoutLeague.Game.Replays;

/// <summary>Where the game goes back to after a replay watched from one of its screens.</summary>
public enum ReplayReturn
{
    /// <summary>The ladder (which opens its result overlay again for a finished tournament).</summary>
    Ladder,
    /// <summary>The main menu.</summary>
    MainMenu,
}
