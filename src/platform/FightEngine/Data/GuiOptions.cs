using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Screens and fades of the configuration. Each screen is a template object carrying a
/// <see cref="ScreenBase"/>; the engine's defaults are filled in when the controller starts, and the
/// game may replace any of them with its own. Templates the first screen does not need can be built
/// later (<see cref="Defer"/>): reading any screen slot first builds whatever is still waiting.
/// </summary>
public sealed class GuiOptions
{
    private readonly List<Action> deferred = new();
    private bool building;
    private ScreenBase? introTemplate;
    private ScreenBase? mainMenuTemplate;
    private ScreenBase? optionsTemplate;
    private ScreenBase? creditsTemplate;
    private ScreenBase? characterSelectionTemplate;
    private ScreenBase? trainingModeTemplate;
    private ScreenBase? loadingBattleTemplate;
    private ScreenBase? battleGuiTemplate;
    private ScreenBase? pauseTemplate;
    private ScreenBase? versusModeAfterBattleTemplate;
    private ScreenBase? replayLibraryTemplate;
    private ScreenBase? tournamentTemplate;
    private ScreenBase? selectTournamentTemplate;
    private ScreenBase? selectCharacterTemplate;
    private ScreenBase? winEndGameTemplate;
    private ScreenBase? loseEndGameTemplate;
    private ScreenBase? noInternetTemplate;
    private ScreenBase? notificationTemplate;
    private ScreenBase? tournamentResultTemplate;

    /// <summary>Seconds of a fade between screens.</summary>
    public float screenFadeDuration = 0.3f;
    /// <summary>Seconds of the fade into a fight.</summary>
    public float gameFadeDuration = 0.6f;
    /// <summary>Colour faded through.</summary>
    public Color screenFadeColor = Color.FromHex("#0E0F13");

    /// <summary>The intro shown when the controller wakes.</summary>
    public ScreenBase? introScreen { get { BuildDeferred(); return introTemplate; } set => introTemplate = value; }
    /// <summary>The main menu.</summary>
    public ScreenBase? mainMenuScreen { get { BuildDeferred(); return mainMenuTemplate; } set => mainMenuTemplate = value; }
    /// <summary>The options (audio settings).</summary>
    public ScreenBase? optionsScreen { get { BuildDeferred(); return optionsTemplate; } set => optionsTemplate = value; }
    /// <summary>The credits.</summary>
    public ScreenBase? creditsScreen { get { BuildDeferred(); return creditsTemplate; } set => creditsTemplate = value; }
    /// <summary>The engine's character selection.</summary>
    public ScreenBase? characterSelectionScreen { get { BuildDeferred(); return characterSelectionTemplate; } set => characterSelectionTemplate = value; }
    /// <summary>The training mode screen.</summary>
    public ScreenBase? trainingModeScreen { get { BuildDeferred(); return trainingModeTemplate; } set => trainingModeTemplate = value; }
    /// <summary>Shown before a fight; it starts the prepared game.</summary>
    public ScreenBase? loadingBattleScreen { get { BuildDeferred(); return loadingBattleTemplate; } set => loadingBattleTemplate = value; }
    /// <summary>The battle screen (life bars, timer, announcements) shown during a fight.</summary>
    public ScreenBase? battleGUI { get { BuildDeferred(); return battleGuiTemplate; } set => battleGuiTemplate = value; }
    /// <summary>The pause overlay.</summary>
    public ScreenBase? pauseScreen { get { BuildDeferred(); return pauseTemplate; } set => pauseTemplate = value; }
    /// <summary>The versus-mode after-battle screen.</summary>
    public ScreenBase? versusModeAfterBattleScreen { get { BuildDeferred(); return versusModeAfterBattleTemplate; } set => versusModeAfterBattleTemplate = value; }
    /// <summary>The library of kept replays.</summary>
    public ScreenBase? replayLibraryScreen { get { BuildDeferred(); return replayLibraryTemplate; } set => replayLibraryTemplate = value; }

    /// <summary>The game's ladder screen.</summary>
    public ScreenBase? tournamentScreen { get { BuildDeferred(); return tournamentTemplate; } set => tournamentTemplate = value; }
    /// <summary>The game's tournament selection screen.</summary>
    public ScreenBase? selectTournamentScreen { get { BuildDeferred(); return selectTournamentTemplate; } set => selectTournamentTemplate = value; }
    /// <summary>The game's character selection screen.</summary>
    public ScreenBase? selectCharacterScreen { get { BuildDeferred(); return selectCharacterTemplate; } set => selectCharacterTemplate = value; }
    /// <summary>The game's win end screen.</summary>
    public ScreenBase? winEndGameScreen { get { BuildDeferred(); return winEndGameTemplate; } set => winEndGameTemplate = value; }
    /// <summary>The game's lose end screen.</summary>
    public ScreenBase? loseEndGameScreen { get { BuildDeferred(); return loseEndGameTemplate; } set => loseEndGameTemplate = value; }
    /// <summary>The game's no-internet overlay.</summary>
    public ScreenBase? noInternetScreen { get { BuildDeferred(); return noInternetTemplate; } set => noInternetTemplate = value; }
    /// <summary>The game's notification overlay.</summary>
    public ScreenBase? notificationScreen { get { BuildDeferred(); return notificationTemplate; } set => notificationTemplate = value; }
    /// <summary>The game's tournament result overlay.</summary>
    public ScreenBase? tournamentResultScreen { get { BuildDeferred(); return tournamentResultTemplate; } set => tournamentResultTemplate = value; }

    /// <summary>True while builders queued with <see cref="Defer"/> wait.</summary>
    public bool HasDeferred => deferred.Count > 0;

    /// <summary>
    /// Queues a builder that fills screen slots later: when <see cref="BuildNextDeferred"/> runs it (the game does, a
    /// frame at a time, after the first frame), or before any screen slot is next read. Main thread.
    /// </summary>
    public void Defer(Action build) => deferred.Add(build);

    /// <summary>Runs the oldest queued builder; false when none waits. A failing builder is logged.</summary>
    public bool BuildNextDeferred()
    {
        if (deferred.Count == 0 || building) return false;
        var build = deferred[0];
        deferred.RemoveAt(0);
        building = true;
        try { build(); }
        catch (Exception e) { Log.Exception("GuiOptions: building a deferred screen template failed", e); }
        finally { building = false; }
        return true;
    }

    /// <summary>Runs every queued builder now.</summary>
    public void BuildDeferred()
    {
        while (BuildNextDeferred()) { }
    }
}
