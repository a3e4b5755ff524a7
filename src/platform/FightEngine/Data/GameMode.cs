namespace KnockoutLeague.Fighting;

/// <summary>The engine's game modes; the game enters training room, tournament game and single game.</summary>
public enum GameMode
{
    /// <summary>Story mode (not entered by this game).</summary>
    StoryMode,
    /// <summary>Two players side by side (not entered by this game).</summary>
    VersusMode,
    /// <summary>The one-round education fight.</summary>
    TrainingRoom,
    /// <summary>Network play (not entered by this game).</summary>
    NetworkGame,
    /// <summary>A ladder fight of a tournament.</summary>
    TournamentGame,
    /// <summary>A single fight against a random opponent.</summary>
    SingleGame,
}
