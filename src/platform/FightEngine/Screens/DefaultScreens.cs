using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>Makes the engine's default screen templates and puts them where the configuration has none.</summary>
public static class DefaultScreens
{
    /// <summary>Fills every empty engine screen slot with its default template; the game's slots are left alone.</summary>
    public static void FillIn(GuiOptions gui)
    {
        gui.introScreen ??= Template<DefaultIntroScreen>("IntroScreen");
        gui.mainMenuScreen ??= Template<DefaultMainMenuScreen>("MainMenuScreen");
        gui.optionsScreen ??= Template<DefaultOptionsScreen>("OptionsScreen");
        gui.creditsScreen ??= Template<DefaultCreditsScreen>("CreditsScreen");
        gui.characterSelectionScreen ??= Template<DefaultCharacterSelectionScreen>("CharacterSelectionScreen");
        gui.trainingModeScreen ??= Template<DefaultTrainingScreen>("TrainingModeScreen");
        gui.loadingBattleScreen ??= Template<DefaultLoadingBattleScreen>("LoadingBattleScreen");
        gui.battleGUI ??= Template<DefaultBattleScreen>("BattleScreen");
        gui.pauseScreen ??= Template<DefaultPauseScreen>("PauseScreen");
        gui.versusModeAfterBattleScreen ??= Template<DefaultVersusAfterBattleScreen>("VersusAfterBattleScreen");
    }

    /// <summary>A template object named <paramref name="name"/> carrying a screen of type <typeparamref name="T"/>.</summary>
    public static T Template<T>(string name) where T : ScreenBase, new() =>
        SceneObject.CreateTemplate(name, ui: true).AddComponent<T>();
}
