/// <summary>Screen states of <see cref="GameState"/>: which screen answers the Back button.</summary>
public enum State
{
    Menu = 0,
    Game = 1,
    Beggar = 2,
    Internet = 3,
    SelectCharacter = 4,
    Tournament = 5,
    Pause = 6,
    Option = 7,
    End = 8,
    TournamentEnd = 9,
    Notification = 10,
    /// <summary>An interstitial window is open over the screen: it answers Back.</summary>
    Interstitial = 11,
}
