using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Tests.game.screens;

/// <summary>
/// The fighting engine started on a test bed with three player fighters, a few opponents and the game plugged in;
/// the main menu and the ladder are stand-ins so a test can see where a screen led.
/// </summary>
public sealed class MenuWorld
{
    public sealed class MenuStandIn : ScreenBase { }
    public sealed class LadderStandIn : ScreenBase { }
    public sealed class SelectionStandIn : ScreenBase { }
    public sealed class LoadingStandIn : ScreenBase { }

    public MenuWorld(GameTestBed bed)
    {
        Bed = bed;
        Config = new FightConfig
        {
            stages = { new StageOptions { stageName = "Cage" }, new StageOptions { stageName = "Ring" }, new StageOptions { stageName = "Floor" } },
            yourCharacters = { Fighter("Ana"), Fighter("Boris"), Fighter("Chen") },
            tutorialCharacters = { Fighter("Dummy") },
        };
        for (var i = 0; i < 4; i++) Config.characters.Add(Fighter("Rival" + i));
        var gui = Config.guiOptions;
        gui.mainMenuScreen = Template<MenuStandIn>("MainMenuScreen");
        gui.tournamentScreen = Template<LadderStandIn>("TournamentScreen");
        gui.selectCharacterScreen = Template<SelectionStandIn>("SelectCharacterScreen");
        gui.loadingBattleScreen = Template<LoadingStandIn>("LoadingBattleScreen");
        gui.screenFadeDuration = 0;
        FightController.config = Config;
        GameFlow.Install();
        var loop = FightController.Start(Config, showIntro: false);
        loop.Owner.AddComponent<UiCanvas>();
    }

    public GameTestBed Bed { get; }
    public HeadlessHost Host => Bed.Host;
    public FightConfig Config { get; }

    public static CharacterInfo Fighter(string name) => new() { characterName = name };

    public static T Template<T>(string name) where T : ScreenBase, new()
    {
        var root = SceneObject.CreateTemplate(name, ui: true);
        root.Rect.Stretch();
        return root.AddComponent<T>();
    }

    /// <summary>Steps a few frames so that a switch (zero fade) and the new screen's start have run.</summary>
    public void Settle() => Host.Step(3);
}
