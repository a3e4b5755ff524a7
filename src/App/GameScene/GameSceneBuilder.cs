using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Education;
using LocalizeSpace;

namespace KnockoutLeague.App;

/// <summary>
/// Builds scene 1, "Menu", with the game: the dictionary and options, the roster, the game's screen templates in
/// the engine's GUI settings, the education fight's lesson, the game's handlers, the audio, then the engine's
/// controller, which shows the intro.
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>Scene build callback registered under "Menu".</summary>
    public static void Build(Scene scene)
    {
        if (SceneObject.FindComponent<LocalizeSpace.Localizator>(includeInactive: true) == null)
        {
            // The SDK string table answers in the player's stored language, as the dictionary below does.
            LanguageChoice.Restore();
            var dictionary = new SceneObject("Localizator");
            dictionary.AddComponent<LocalizeSpace.Localizator>();
            SceneObject.KeepAcrossLoads(dictionary);
        }
        GlobalOptions.Instance?.ApplyToEngine();

        var config = RosterLoader.Load();
        FightController.config = config;
        GameFlow.Install(config);
        // Player 1's keys: the defaults (with the gamepad's B for Back), then what the player rebound on the controls page.
        ControlSettings.Install(DefaultControls);
        // Player 2's keys (versus): the right-hand defaults, then what was rebound for player 2.
        ControlSettings.Install(SideBindings.Player2, player: 2);
        AdPauseHostBuilder.Build(config);
        var interstitials = InterstitialHostBuilder.Build();
        NoConnectionAlertLayout.Build();

        var gui = config.guiOptions;
        gui.introScreen = IntroLayout.Build();
        LadderTemplates.InstallSceneComponents(config);
        // The lesson of the education fight: prompts over the fight, and the coach that plays the sparring partner.
        new SceneObject("Education").AddComponent<EducationTrainer>().prompt = EducationPromptLayout.Build();

        var loop = FightController.Start(config, showIntro: false);
        // The controller's object is the parent of every screen: one canvas scaling the 1280 × 720 layouts with the window.
        if (loop.Owner.GetComponent<UiCanvas>() == null) loop.Owner.AddComponent<UiCanvas>().MatchWidthOrHeight = 1f;
        // A replay asked for on the command line plays in place of the intro, once the templates are deferred (its
        // battle screen builds them); the intro shows before, while no slot is deferred yet.
        var commandLineReplay = CommandLineReplay.Pending();
        if (commandLineReplay == null) FightController.ShowScreen(gui.introScreen);

        // Only the intro is needed for the first frame: the other templates are built in the frames after it, the
        // main menu first, or all at once as soon as anything reads a screen slot.
        gui.Defer(() => gui.mainMenuScreen = MainMenuLayout.Build());
        gui.Defer(() => InterruptOverlayTemplates.Register(config));
        gui.Defer(() => gui.selectCharacterScreen = SelectCharacterLayout.Build(config));
        gui.Defer(() => gui.selectTournamentScreen = SelectTournamentLayout.Build());
        gui.Defer(() => gui.characterSelectionScreen = VersusSelectLayout.Build());
        gui.Defer(() => gui.replayLibraryScreen = ReplayLibraryLayout.Build());
        gui.Defer(() => gui.trainingModeScreen = TrainingSelectLayout.Build());
        gui.Defer(NetworkPlayTemplates.Build);
        gui.Defer(() => gui.optionsScreen = OptionsLayout.Build());
        gui.Defer(() => gui.creditsScreen = CreditsLayout.Build());
        gui.Defer(() => gui.loadingBattleScreen = LoadingBattleLayout.Build());
        gui.Defer(() => LadderTemplates.InstallScreens(gui));
        if (interstitials != null) gui.Defer(interstitials.BuildTemplates);
        new SceneObject(DeferredScreenBuilder.ObjectName).AddComponent<DeferredScreenBuilder>().gui = gui;
        commandLineReplay?.Play();
    }

    // Gamepad B answers Back on every screen (and pauses a fight), beside Escape and Start.
    private static SideBindings DefaultControls() =>
        SideBindings.Player1().Bind(FightButton.Menu, [Key.Escape], [GamepadButton.Start, GamepadButton.East], ["P1Menu"]);
}
