using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Screens and fades of the configuration. Each screen is a template object carrying a
/// <see cref="ScreenBase"/>; the engine's defaults are filled in when the controller starts, and the
/// game may replace any of them with its own.
/// </summary>
public sealed class GuiOptions
{
    /// <summary>Seconds of a fade between screens.</summary>
    public float screenFadeDuration = 0.3f;
    /// <summary>Seconds of the fade into a fight.</summary>
    public float gameFadeDuration = 0.6f;
    /// <summary>Colour faded through.</summary>
    public Color screenFadeColor = Color.FromHex("#0E0F13");

    /// <summary>The intro shown when the controller wakes.</summary>
    public ScreenBase? introScreen;
    /// <summary>The main menu.</summary>
    public ScreenBase? mainMenuScreen;
    /// <summary>The options (audio settings).</summary>
    public ScreenBase? optionsScreen;
    /// <summary>The credits.</summary>
    public ScreenBase? creditsScreen;
    /// <summary>The engine's character selection.</summary>
    public ScreenBase? characterSelectionScreen;
    /// <summary>The training mode screen.</summary>
    public ScreenBase? trainingModeScreen;
    /// <summary>Shown before a fight; it starts the prepared game.</summary>
    public ScreenBase? loadingBattleScreen;
    /// <summary>The battle screen (life bars, timer, announcements) shown during a fight.</summary>
    public ScreenBase? battleGUI;
    /// <summary>The pause overlay.</summary>
    public ScreenBase? pauseScreen;
    /// <summary>The versus-mode after-battle screen.</summary>
    public ScreenBase? versusModeAfterBattleScreen;

    /// <summary>The game's ladder screen.</summary>
    public ScreenBase? tournamentScreen;
    /// <summary>The game's tournament selection screen.</summary>
    public ScreenBase? selectTournamentScreen;
    /// <summary>The game's character selection screen.</summary>
    public ScreenBase? selectCharacterScreen;
    /// <summary>The game's win end screen.</summary>
    public ScreenBase? winEndGameScreen;
    /// <summary>The game's lose end screen.</summary>
    public ScreenBase? loseEndGameScreen;
    /// <summary>The game's no-internet overlay.</summary>
    public ScreenBase? noInternetScreen;
    /// <summary>The game's notification overlay.</summary>
    public ScreenBase? notificationScreen;
    /// <summary>The game's tournament result overlay.</summary>
    public ScreenBase? tournamentResultScreen;
}
