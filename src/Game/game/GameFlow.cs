using KnockoutLeague.Engine;
using KnockoutLeague.Game;
using KnockoutLeague.Game.Screens;
using LocalizeSpace;
using KnockoutLeague.Fighting;

/// <summary>
/// The game's flow layer on the fighting engine: starts the three play modes, switches to the game's screens with
/// the camera fade, keeps the round timer, and carries the interrupt events through which overlays are opened and
/// closed. A static front over the current engine runtime's <see cref="GameSession"/>. Everything runs on the main
/// thread.
/// </summary>
public static class GameFlow
{
    private static GameSession State => GameSession.Current;

    /// <summary>Round time left, in seconds; counted down by the engine's fixed step while not halted.</summary>
    public static float timer { get => State.Timer; set => State.Timer = value; }

    /// <summary><see cref="timer"/> truncated toward zero.</summary>
    public static int intTimer { get => State.IntTimer; set => State.IntTimer = value; }

    /// <summary>True while the round countdown is halted.</summary>
    public static bool pauseTimer { get => State.PauseTimer; set => State.PauseTimer = value; }

    /// <summary>Raised with true to open the no-internet overlay, with false when it is dismissed.</summary>
    public static event Action<bool>? OnNoInternet { add => State.NoInternet += value; remove => State.NoInternet -= value; }

    /// <summary>Raised with true by the main menu when a notification waits, with false when it is dismissed.</summary>
    public static event Action<bool>? OnNotification { add => State.Notification += value; remove => State.Notification -= value; }

    /// <summary>Raised by the ladder when its tournament is won or lost (open), and by the result overlay when closed.</summary>
    public static event Action<bool, bool, int>? OnTournamentEnd { add => State.TournamentEnd += value; remove => State.TournamentEnd -= value; }

    /// <summary>Raised with false when the no-internet or the beggar overlay is dismissed.</summary>
    public static event Action<bool>? OnBeggar { add => State.Beggar += value; remove => State.Beggar -= value; }

    /// <summary>Raised whenever the round timer is set; the battle screen shows the time.</summary>
    public static event Action<float>? OnTimer { add => State.TimerSet += value; remove => State.TimerSet -= value; }

    /// <summary>Raises <see cref="OnNoInternet"/>.</summary>
    public static void NoInternet(bool open) => State.NoInternet?.Invoke(open);

    /// <summary>Raises <see cref="OnNotification"/>.</summary>
    public static void Notification(bool open) => State.Notification?.Invoke(open);

    /// <summary>Raises <see cref="OnBeggar"/>.</summary>
    public static void Beggar(bool open) => State.Beggar?.Invoke(open);

    /// <summary>Raises <see cref="OnTournamentEnd"/>.</summary>
    public static void TournamentEnd(bool open, bool lose, int place) => State.TournamentEnd?.Invoke(open, lose, place);

    /// <summary>The round time left.</summary>
    public static float GetTimer() => timer;

    /// <summary>Sets the clock to the round time of the engine's round settings; called by the engine at each new round.</summary>
    public static void ResetTimer() => SetTimer(FightController.config.roundOptions.timer);

    /// <summary>Sets the round time left and tells the battle screen; called by the engine.</summary>
    public static void SetTimer(float time)
    {
        var session = State;
        session.Timer = time;
        session.IntTimer = (int)time;
        session.TimerSet?.Invoke(time);
        // The engine's battle screen listens to the engine's own timer event, which only its clock raises.
        session.EngineTimerEcho.SetTimer(time);
    }

    /// <summary>Resumes the countdown; called by the engine when a round's fight begins.</summary>
    public static void PlayTimer() => pauseTimer = false;

    /// <summary>Halts the countdown; called by the engine at set-up and at knock-outs.</summary>
    public static void PauseTimer() => pauseTimer = true;

    /// <summary>True when the game clock stands still (time scale 0 or less).</summary>
    public static bool isPaused() => Time.TimeScale <= 0f;

    // ---- wiring --------------------------------------------------------------------------------------

    /// <summary>
    /// Plugs the game into the fighting engine: its round clock, its battle handlers, the dictionary for the battle
    /// texts and the engine's own labels (followed across language changes), the keeper that shows a screen as it was once its overlay
    /// closes, the tournament names of the language settings, the watcher that pauses a fight when the app goes
    /// to the background, and the SDK's hooks into the game (<see cref="GameSdkHooks"/>).
    /// </summary>
    /// <remarks>
    /// Call it once from the menu scene's builder, after the configuration is filled and before
    /// <see cref="FightController.Start"/>: the controller shows the intro as it starts, and from then on the engine
    /// calls the clock and the handlers set here. Pass the configuration that will be handed to
    /// <see cref="FightController.Start"/> (it gets the tournament names when it has no language settings of its own);
    /// without one the engine's current configuration is used. Calling it again replaces the hooks and adds no
    /// second watcher.
    /// <code>
    /// GameFlow.Install(config);
    /// InterruptOverlayTemplates.Register(config);
    /// FightController.Start(config);
    /// </code>
    /// </remarks>
    public static void Install(FightConfig? config = null)
    {
        var cfg = config ?? FightController.config;
        FightController.roundTimer = new GameRoundTimer();
        FightController.battleHandlers = new GameBattleHandlers();
        FightController.battleTextTranslator = new DictionaryBattleTextTranslator();
        FightController.labelTranslator = FightLabelWords.Translate;
        CoveredScreenKeeper.Install();
        GameSdkHooks.Install();
        LocalizeSpace.Localizator.OnLanguageChanged -= FightLabelWords.OnLanguageChanged;
        LocalizeSpace.Localizator.OnLanguageChanged += FightLabelWords.OnLanguageChanged;
        if (cfg.languages.Count == 0) cfg.languages = TournamentNames.LanguageSettings();
        if (SceneObject.FindComponent<AppPauseWatcher>(includeInactive: true) == null)
        {
            var host = new SceneObject("GameFlow");
            host.AddComponent<AppPauseWatcher>();
            SceneObject.KeepAcrossLoads(host);
        }
    }

    // ---- play modes ----------------------------------------------------------------------------------

    /// <summary>Prepares and starts the one-round education fight; called by the main menu.</summary>
    public static void StartEducationMode()
    {
        var cfg = FightController.config;
        Prepare(GameMode.TrainingRoom, cfg.p1CharaterEducationMode, cfg.p2CharaterEducationMode, rounds: 1, StageAt(0));
        FightController.SetCPU(1, cfg.p1CPUControl);
        FightController.SetCPU(2, cfg.p2CPUControl);
        StartPrepared();
    }

    /// <summary>Prepares and starts the current ladder fight of the stored tournament; called by the ladder's fight button.</summary>
    public static void StartTournamentMode()
    {
        var cfg = FightController.config;
        Prepare(GameMode.TournamentGame, cfg.p1CharaterTournamentMode, cfg.p2CharaterTournamentMode, rounds: 3,
            StageAt(GameStats.GetTournamentNumber() - 1));
        FightController.SetCPU(1, false);
        FightController.SetCPU(2, true);
        StartPrepared();
    }

    /// <summary>Prepares and starts a single fight; called by the character selection.</summary>
    public static void StartSingleMode()
    {
        var cfg = FightController.config;
        Prepare(GameMode.SingleGame, cfg.p1CharaterSingleMode, cfg.p2CharaterSingleMode, rounds: 3, StageAt(0));
        FightController.SetCPU(1, cfg.p1CPUControl);
        FightController.SetCPU(2, cfg.p2CPUControl);
        StartPrepared();
    }

    private static void Prepare(GameMode mode, CharacterInfo? p1, CharacterInfo? p2, int rounds, StageOptions? stage)
    {
        var cfg = FightController.config;
        FightController.gameMode = mode;
        if (p1 == null || p2 == null) Log.Error($"GameFlow: {mode} has an empty fighter slot; the engine will stand in");
        cfg.player1Character = p1;
        cfg.player2Character = p2;
        cfg.roundOptions.totalRounds = rounds;
        if (p1 != null) FightController.GetRandomAI(1).inputFrequency = p1.inputFrequency;
        if (p2 != null) FightController.GetRandomAI(2).inputFrequency = p2.inputFrequency;
        cfg.selectedStage = stage;
    }

    // A stage list shorter than asked for would end the start of the fight; the nearest stage stands in instead.
    private static StageOptions? StageAt(int index)
    {
        var stages = FightController.config.stages;
        if (index >= 0 && index < stages.Count) return stages[index];
        Log.Error($"GameFlow: no stage at position {index} (the stage list holds {stages.Count})");
        return stages.Count > 0 ? stages[Math.Clamp(index, 0, stages.Count - 1)] : null;
    }

    private static void StartPrepared()
    {
        var gui = FightController.config.guiOptions;
        if (FightController.config.debugOptions.skipLoadingScreen) FightController.StartGame(gui.gameFadeDuration);
        else FightController.StartLoadingBattleScreen(gui.screenFadeDuration);
    }

    // ---- screens -------------------------------------------------------------------------------------

    /// <summary>Switches to the ladder screen with the screen fade.</summary>
    public static void StartTournamentScreen() => StartTournamentScreen(FightController.config.guiOptions.screenFadeDuration);

    /// <summary>Switches to the ladder screen with a fade of <paramref name="fadeTime"/> seconds.</summary>
    public static void StartTournamentScreen(float fadeTime) =>
        FightController.Switch(ScreenSwitch.To(FightController.config.guiOptions.tournamentScreen, "tournamentScreen"), fadeTime);

    /// <summary>Switches to the tournament selection screen with the screen fade.</summary>
    public static void StartSelectTournamentScreen() => StartSelectTournamentScreen(FightController.config.guiOptions.screenFadeDuration);

    /// <summary>Switches to the tournament selection screen with a fade of <paramref name="fadeTime"/> seconds.</summary>
    public static void StartSelectTournamentScreen(float fadeTime) =>
        FightController.Switch(ScreenSwitch.To(FightController.config.guiOptions.selectTournamentScreen, "selectTournamentScreen"), fadeTime);

    /// <summary>Switches to the character selection screen with the screen fade.</summary>
    public static void StartSelectCharacterScreen() => StartSelectCharacterScreen(FightController.config.guiOptions.screenFadeDuration);

    /// <summary>Switches to the character selection screen with a fade of <paramref name="fadeTime"/> seconds.</summary>
    public static void StartSelectCharacterScreen(float fadeTime) =>
        FightController.Switch(ScreenSwitch.To(FightController.config.guiOptions.selectCharacterScreen, "selectCharacterScreen"), fadeTime);

    /// <summary>Shows the win end screen over the current screen, without a fade.</summary>
    public static void WinEndGame() => WinEndGame(0f);

    /// <summary>Shows the win end screen over the current screen after a fade of <paramref name="fadeTime"/> seconds.</summary>
    public static void WinEndGame(float fadeTime) =>
        FightController.Switch(EndScreen(FightController.config.guiOptions.winEndGameScreen, "winEndGameScreen"), fadeTime);

    /// <summary>Shows the lose end screen over the current screen, without a fade.</summary>
    public static void LoseEndGame() => LoseEndGame(0f);

    /// <summary>Shows the lose end screen over the current screen after a fade of <paramref name="fadeTime"/> seconds.</summary>
    public static void LoseEndGame(float fadeTime) =>
        FightController.Switch(EndScreen(FightController.config.guiOptions.loseEndGameScreen, "loseEndGameScreen"), fadeTime);

    // Over the current screen: an overlay, so the screen below stays current and is hidden with it later; without a
    // template, the main menu.
    private static ScreenSwitch EndScreen(ScreenBase? template, string name) =>
        ScreenSwitch.Over(template, name, orElse: ScreenSwitch.To(FightController.config.guiOptions.mainMenuScreen, "mainMenuScreen"));
}
