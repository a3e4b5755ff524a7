using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// The fighting engine's main controller: the configuration, the game mode, the screens, starting
/// and ending games, pause, audio settings, the camera fade, each side's input and computer
/// opponent, and the extension points through which the game plugs in (<see cref="roundTimer"/>,
/// <see cref="battleHandlers"/>, <see cref="battleTextTranslator"/>, <see cref="labelTranslator"/>, <see cref="audio"/>).
/// A static front over the current engine runtime's <see cref="FightSession"/>, so each runtime (the game's, or a test's
/// headless host) has a controller of its own; the work is done by the session's parts, to which the members forward:
/// <see cref="FightSetup"/>, <see cref="FightExtensionPoints"/>, <see cref="FightScreens"/>, <see cref="FightGames"/>,
/// <see cref="FightSides"/>, <see cref="FightMixer"/> and <see cref="FightEvents"/>. Everything runs on the main thread.
/// </summary>
public static class FightController
{
    // The controller's state is the current runtime's: a new runtime is a new world.
    private static FightSession State => FightSession.Current;

    /// <summary>The configuration record.</summary>
    public static FightConfig config { get => State.Setup.Config; set => State.Setup.Config = value; }
    /// <summary>The current game mode.</summary>
    public static GameMode gameMode { get => State.Setup.GameMode; set => State.Setup.GameMode = value; }
    /// <summary>The round clock the engine drives; the game plugs in its own.</summary>
    public static IRoundTimer roundTimer { get => State.Extensions.RoundTimer; set => State.Extensions.RoundTimer = value; }
    /// <summary>The game's battle-screen behaviour (start, result, pause, knock-out).</summary>
    public static IBattleHandlers battleHandlers { get => State.Extensions.BattleHandlers; set => State.Extensions.BattleHandlers = value; }
    /// <summary>The translation of announcements.</summary>
    public static IBattleTextTranslator battleTextTranslator { get => State.Extensions.BattleTextTranslator; set => State.Extensions.BattleTextTranslator = value; }
    /// <summary>
    /// The translation of the engine's own labels (<see cref="FightLabels"/>): button faces and the default pause
    /// screen. Returns the label unchanged by default; call <see cref="RefreshLabels"/> after the words change.
    /// </summary>
    public static Func<string, string> labelTranslator { get => State.Extensions.LabelTranslator; set => State.Extensions.LabelTranslator = value; }
    /// <summary>Where music and sounds go.</summary>
    public static IFightAudio audio { get => State.Extensions.Audio; set => State.Extensions.Audio = value; }
    /// <summary>
    /// Seed of the next game (its computer opponents' dice, kept in its replay). Every game takes its own: the first
    /// follows from the runtime's random seed (the run's <c>--seed</c>, or a random one), and each game begun moves it
    /// on to the next of that sequence. Setting it fixes the next game's seed, and the sequence goes on from there.
    /// </summary>
    public static ulong seed { get => State.Setup.Seed; set => State.Setup.Seed = value; }

    /// <summary>Raised when a game begins: player 1, player 2, the stage.</summary>
    public static event Action<CharacterInfo, CharacterInfo, StageOptions>? OnGameBegin { add => State.AddGameBegin(value); remove => State.RemoveGameBegin(value); }
    /// <summary>
    /// Each screen step, once the step's menu presses are in and before the shown screens step: something over the screens
    /// (a window) can answer Back first and use the press up (<see cref="SideInputController.ConsumeMenu"/>).
    /// </summary>
    public static event Action? OnScreenStep { add => State.ScreenStep += value; remove => State.ScreenStep -= value; }

    /// <summary>Raises <see cref="OnScreenStep"/>; called by the loop.</summary>
    internal static void RaiseScreenStep() => State.Events.ScreenStep();

    /// <summary>Raised when a game ends: the winner, the loser.</summary>
    public static event Action<CharacterInfo, CharacterInfo>? OnGameEnds { add => State.GameEnds += value; remove => State.GameEnds -= value; }
    /// <summary>Raised when the game is paused (true) or resumed (false).</summary>
    public static event Action<bool>? OnGamePaused { add => State.GamePaused += value; remove => State.GamePaused -= value; }
    /// <summary>Raised whenever the round clock is set: the seconds left.</summary>
    public static event Action<float>? OnTimer { add => State.Timer += value; remove => State.Timer -= value; }
    /// <summary>Raised when the round clock runs out.</summary>
    public static event Action? OnTimeOver { add => State.TimeOver += value; remove => State.TimeOver -= value; }
    /// <summary>Raised when a round is announced: its number.</summary>
    public static event Action<int>? OnRoundBegins { add => State.RoundBegins += value; remove => State.RoundBegins -= value; }
    /// <summary>Raised when a round ends: the winner (null for a draw) and the round number.</summary>
    public static event Action<CharacterInfo?, int>? OnRoundEnds { add => State.RoundEnds += value; remove => State.RoundEnds -= value; }
    /// <summary>Raised for every announcement: the shown (translated) text and the fighter it concerns.</summary>
    public static event Action<string, CharacterInfo?>? OnNewAlert { add => State.NewAlert += value; remove => State.NewAlert -= value; }
    /// <summary>Raised by <see cref="RefreshLabels"/>: shown labels read <see cref="labelTranslator"/> again.</summary>
    public static event Action? OnLabelsChanged { add => State.LabelsChanged += value; remove => State.LabelsChanged -= value; }
    /// <summary>Raised for every hit: attacker, victim, damage, counter hit.</summary>
    public static event Action<CharacterInfo, CharacterInfo, int, bool>? OnHit { add => State.Hit += value; remove => State.Hit -= value; }

    /// <summary>The host object of the controller, or null before <see cref="Start"/>.</summary>
    public static FightLoop? loop => State.Loop;
    /// <summary>The screen shown now (the last one shown through <see cref="ShowScreen"/>).</summary>
    public static ScreenBase? currentScreen => State.CurrentScreen;
    /// <summary>The UI canvas under which screens and overlays are placed (its object is the controller's host), or null before <see cref="Start"/>.</summary>
    public static UiCanvas? canvas => State.Screens.Canvas;
    /// <summary>Canvas layer of the controller's canvas.</summary>
    public const int CanvasLayer = 10;
    /// <summary>The running game, or null.</summary>
    public static Battle? battle { get => State.Battle; internal set => State.Battle = value; }
    /// <summary>The overlays open now, oldest first.</summary>
    public static IReadOnlyList<ScreenBase> overlays => State.Overlays;
    /// <summary>Opening and closing of overlays, for listeners that keep what an overlay covers.</summary>
    public static OverlayEvents overlayEvents => State.OverlayEvents;
    /// <summary>
    /// The engine's UI event system switch: when false no UI element gets the pointer, navigation or submits,
    /// and the default screens ignore their keys (switched off during fades).
    /// </summary>
    public static bool eventSystemEnabled
    {
        get => State.Screens.EventsEnabled;
        set => State.Screens.EventsEnabled = value;
    }

    /// <summary>True while a game is running.</summary>
    public static bool gameRunning => State.Games.Running;

    /// <summary>
    /// Starts the controller in the current scene with a configuration (or the current one): fills in the
    /// engine's default screens where none is set, and shows the intro. Called once when the menu scene wakes;
    /// started again in the same world, it first tears down the running game, its overlays and the current screen.
    /// </summary>
    public static FightLoop Start(FightConfig? configuration = null, bool showIntro = true)
    {
        var session = State;
        // Starting again tears down what the earlier start left running: the game, its overlays and its screen.
        if (session.Loop is not null && Component.IsAlive(session.Loop))
        {
            EndGame();
            HideScreen(session.CurrentScreen);
        }
        if (configuration is not null) session.Config = configuration;
        DefaultScreens.FillIn(session.Config.guiOptions);
        LoadAudioSettings();
        // The loop lives in the scene: a scene loaded again (in the same runtime) needs a new one.
        if (session.Loop is null || !Component.IsAlive(session.Loop))
        {
            var host = SceneObject.CreateUi("FightController");
            host.AddComponent<UiCanvas>().SortingOrder = CanvasLayer;
            session.Loop = host.AddComponent<FightLoop>();
            FadeCurtain.Build(host);
        }
        // A started controller begins without a fade, a screen, overlays or a game from before.
        session.Fade = new FadeState();
        session.CurrentScreen = null;
        session.Overlays.Clear();
        session.Battle = null;
        eventSystemEnabled = true;
        session.Sides.ClearAll();
        if (showIntro && config.guiOptions.introScreen is { } intro) ShowScreen(intro);
        return session.Loop;
    }

    // ---- screens ---------------------------------------------------------------------------------------

    /// <summary>
    /// Shows a screen made from a template; it becomes the current screen. A current screen still shown is hidden
    /// and destroyed first: one screen at a time, whichever path got here. Returns the shown instance.
    /// </summary>
    public static ScreenBase? ShowScreen(ScreenBase? template, Action? afterShow = null) => State.Screens.Show(template, afterShow);

    /// <summary>Hides a screen (its hide hook runs) and destroys it.</summary>
    public static void HideScreen(ScreenBase? screen) => State.Screens.Hide(screen);

    /// <summary>Shows an overlay above the current screen without replacing it.</summary>
    public static ScreenBase ShowOverlay(ScreenBase template) => State.Screens.ShowOverlay(template);

    /// <summary>Hides and destroys an overlay.</summary>
    public static void CloseOverlay(ScreenBase overlay) => HideScreen(overlay);

    /// <summary>Shows the main menu after a fade of <paramref name="fadeTime"/> (the screen fade by default).</summary>
    public static void StartMainMenuScreen(float? fadeTime = null) => Switch(ScreenSwitch.To(config.guiOptions.mainMenuScreen, "mainMenuScreen"), fadeTime);
    /// <summary>Shows the options screen.</summary>
    public static void StartOptionsScreen(float? fadeTime = null) => Switch(ScreenSwitch.To(config.guiOptions.optionsScreen, "optionsScreen"), fadeTime);
    /// <summary>Shows the credits.</summary>
    public static void StartCreditsScreen(float? fadeTime = null) => Switch(ScreenSwitch.To(config.guiOptions.creditsScreen, "creditsScreen"), fadeTime);
    /// <summary>Shows the engine's character selection.</summary>
    public static void StartCharacterSelectionScreen(float? fadeTime = null) =>
        Switch(ScreenSwitch.To(config.guiOptions.characterSelectionScreen, "characterSelectionScreen"), fadeTime);
    /// <summary>Shows the training mode screen.</summary>
    public static void StartTrainingModeScreen(float? fadeTime = null) => Switch(ScreenSwitch.To(config.guiOptions.trainingModeScreen, "trainingModeScreen"), fadeTime);
    /// <summary>Shows the intro.</summary>
    public static void StartIntroScreen(float? fadeTime = null) => Switch(ScreenSwitch.To(config.guiOptions.introScreen, "introScreen"), fadeTime);
    /// <summary>Shows the loading battle screen, which later starts the prepared game; the fight's sounds are built meanwhile.</summary>
    public static void StartLoadingBattleScreen(float? fadeTime = null)
    {
        FightSounds.PrepareEffects();
        Switch(ScreenSwitch.To(config.guiOptions.loadingBattleScreen, "loadingBattleScreen"), fadeTime);
    }

    /// <summary>Switches to a screen made from <paramref name="template"/> (see <see cref="Switch"/>).</summary>
    public static void SwitchTo(ScreenBase? template, float? fadeTime = null) => Switch(ScreenSwitch.To(template, "the target screen"), fadeTime);

    /// <summary>
    /// Switches screens through the fade colour, in this order: input off and fade out over half of
    /// <paramref name="fadeTime"/> (the screen fade by default); at the darkest point input on and fade back in over
    /// the other half; end the running game (unless <see cref="ScreenSwitch.EndsGame"/> is false); hide the current
    /// screen (unless the target opens over it); show the target as the current screen or as an overlay. A target
    /// whose template is not set is logged; then its <see cref="ScreenSwitch.OrElse"/> runs with half the fade time,
    /// or nothing is shown. Last, while the fade colour still covers the window, the host is asked to compact the
    /// heap (<see cref="EngineRuntime.RequestCompaction"/>).
    /// </summary>
    public static void Switch(ScreenSwitch target, float? fadeTime = null) => State.Screens.Switch(target, fadeTime);

    // ---- games -----------------------------------------------------------------------------------------

    /// <summary>Starts the prepared game (<see cref="FightConfig.player1Character"/>, <see cref="FightConfig.player2Character"/>, the selected stage) after a fade.</summary>
    public static void StartGame(float? fadeTime = null) =>
        Switch(new ScreenSwitch { Name = "battle", Show = State.Games.Begin }, fadeTime ?? config.guiOptions.gameFadeDuration);

    /// <summary>Ends a running game at once (tears the fight down) and closes its overlays; nothing is reported.</summary>
    public static void EndGame() => State.Games.End();

    /// <summary>Asks the app to quit.</summary>
    public static void Quit() => EngineRuntime.Current.RequestQuit();

    /// <summary>
    /// Pauses (game time stops) or resumes the game at the time scale it ran at before; raises <see cref="OnGamePaused"/>
    /// when the state changes.
    /// </summary>
    public static void PauseGame(bool pause) => State.Games.Pause(pause);

    /// <summary>True while the game is paused through <see cref="PauseGame"/> (the engine's own flag, not the clock).</summary>
    public static bool IsPaused() => State.Games.Paused;

    /// <summary>
    /// The time scale that resuming the paused game returns to: the scale before the pause, or 1 when the clock already
    /// stood still; whoever held the clock at 0 meanwhile may hand its own scale over here.
    /// </summary>
    public static float resumeTimeScale { get => FightPause.Current.ResumeTimeScale; set => FightPause.Current.ResumeTimeScale = value; }

    /// <summary>
    /// The shown text of the engine label <paramref name="label"/>: <see cref="labelTranslator"/>'s answer, or the
    /// label itself when the translator fails or answers nothing.
    /// </summary>
    public static string Label(string label) => State.Extensions.Label(label);

    /// <summary>Has every shown engine label read <see cref="labelTranslator"/> again; call it when the language changes.</summary>
    public static void RefreshLabels() => State.Events.LabelsChanged();

    /// <summary>Rounds won so far in the running (or last) game by player 1 or 2.</summary>
    public static int GetPlayerRoundsWon(int player) => battle?.RoundsWon(player) ?? 0;

    // ---- sides -----------------------------------------------------------------------------------------

    /// <summary>Player 1's or player 2's input controller.</summary>
    public static SideInputController GetController(int player) => State.Sides.Controller(player);
    /// <summary>Player 1's or player 2's computer opponent settings.</summary>
    public static RandomAi GetRandomAI(int player) => State.Sides.Ai(player);
    /// <summary>Sets whether the computer controls a side.</summary>
    public static void SetCPU(int player, bool cpu) => State.Sides.SetCpu(player, cpu);
    /// <summary>True when the computer controls a side.</summary>
    public static bool GetCPU(int player) => State.Sides.IsCpu(player);

    // ---- audio and delays ------------------------------------------------------------------------------

    /// <summary>Preference keys of the audio settings.</summary>
    public const string MusicKey = "fight.music", MusicVolumeKey = "fight.musicVolume", SoundKey = "fight.soundfx", SoundVolumeKey = "fight.soundfxVolume";
    /// <summary>Music plays at this share of its volume setting, so that effects stay on top of it.</summary>
    public const float MusicLevel = 0.45f;
    /// <summary>Music on.</summary>
    public static bool music => State.Mixer.Music;
    /// <summary>Music volume 0 to 1.</summary>
    public static float musicVolume => State.Mixer.MusicVolume;
    /// <summary>Sound effects on.</summary>
    public static bool soundfx => State.Mixer.SoundFx;
    /// <summary>Sound-effects volume 0 to 1.</summary>
    public static float soundfxVolume => State.Mixer.SoundFxVolume;
    /// <summary>The music asked for last (kept while music is off, so switching it on plays it again).</summary>
    public static AudioClip? currentMusic => State.Mixer.CurrentMusic;

    /// <summary>Switches the music on or off; stored in the preferences.</summary>
    public static void SetMusic(bool on) => State.Mixer.SetMusic(on);
    /// <summary>Sets the music volume (clamped to 0..1), applied to the music playing now; stored in the preferences.</summary>
    public static void SetMusicVolume(float volume) => State.Mixer.SetMusicVolume(volume);
    /// <summary>Switches the sound effects on or off; stored in the preferences.</summary>
    public static void SetSoundFX(bool on) => State.Mixer.SetSoundFx(on);
    /// <summary>Sets the sound-effects volume (clamped to 0..1); stored in the preferences.</summary>
    public static void SetSoundFXVolume(float volume) => State.Mixer.SetSoundFxVolume(volume);
    /// <summary>Music on.</summary>
    public static bool GetMusic() => music;
    /// <summary>Music volume.</summary>
    public static float GetMusicVolume() => musicVolume;
    /// <summary>Sound effects on.</summary>
    public static bool GetSoundFX() => soundfx;
    /// <summary>Sound-effects volume.</summary>
    public static float GetSoundFXVolume() => soundfxVolume;

    /// <summary>Reads the audio settings from the preferences (absent keys keep the defaults); <see cref="Start"/> calls it.</summary>
    public static void LoadAudioSettings() => State.Mixer.LoadSettings();

    /// <summary>Loops a music clip (kept as the current music even while music is off); the same clip carries on.</summary>
    public static void PlayMusic(AudioClip? clip) => State.Mixer.PlayMusic(clip);
    /// <summary>
    /// Plays the running game's stage music again (after a pause): the same choice the battle made when it began,
    /// <see cref="FightSounds.StageMusic(StageOptions)"/> of the battle's own stage.
    /// </summary>
    public static void PlayStageMusic() => State.Mixer.PlayStageMusic();
    /// <summary>Stops the music and forgets it.</summary>
    public static void StopMusic() => State.Mixer.StopMusic();
    /// <summary>Plays a sound once, when sound effects are on.</summary>
    public static void PlaySound(AudioClip? clip) => State.Mixer.PlaySound(clip);
    /// <summary>Stops every sound.</summary>
    public static void StopSounds() => State.Mixer.StopSounds();

    /// <summary>Runs an action after a delay in seconds of game time.</summary>
    public static void DelayLocalAction(Action action, float seconds)
    {
        if (loop is null || !Component.IsAlive(loop)) { Log.Warning("FightController: delayed action before Start; running it now"); action(); return; }
        loop.Invoke("delayed" + (++State.DelayedCount), () => Guard(action, "delayed action"), Math.Max(0, seconds));
    }

    // ---- internals used by the engine's other parts -----------------------------------------------------

    internal static void RaiseTimer(float time) => State.Events.Timer(time);

    internal static void Guard(Action action, string what) => FightGuard.Run(action, what);
}
