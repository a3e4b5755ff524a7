using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game;

namespace KnockoutLeague.App;

/// <summary>
/// Puts the ladder, the tournament result overlay, the pause overlay, the end screens and the after-battle screen
/// into the engine's screen settings, and adds to the menu scene what goes with them: the opponent statistics at
/// scene start and the fighter looks and the crowd of every fight. Called
/// once by the menu scene's builder, before the engine's controller starts.
/// </summary>
public static class LadderTemplates
{
    /// <summary>Name of the scene object that carries the ladder's scene components.</summary>
    public const string SupportName = "LadderSupport";

    /// <summary>Fills the game's screen slots of <paramref name="config"/> and adds the scene components.</summary>
    public static void Install(FightConfig config)
    {
        InstallScreens(config.guiOptions);
        InstallSceneComponents(config);
    }

    /// <summary>Fills the ladder's, the overlays' and the end screens' slots.</summary>
    public static void InstallScreens(GuiOptions gui)
    {
        gui.tournamentScreen = TournamentLayout.Build();
        gui.tournamentResultScreen = TournamentResultLayout.Build();
        gui.pauseScreen = PauseLayout.Build();
        gui.winEndGameScreen = WinEndGameLayout.Build();
        gui.loseEndGameScreen = LoseEndGameLayout.Build();
        gui.versusModeAfterBattleScreen = AfterBattleLayout.Build();
    }

    /// <summary>Adds the scene components: the opponent statistics at scene start, the fighter looks and the crowd.</summary>
    public static void InstallSceneComponents(FightConfig config)
    {
        var support = new SceneObject(SupportName);
        var stats = support.AddComponent<StartEnemy>();
        // Each player fighter keeps the statistics the roster gives it; the start of the scene only resets them to
        // these (and zeroes the counters), so every fighter stays different.
        stats.yourSettings = config.yourCharacters.Select(c => new YourSettings
        {
            baseLifePoint = c.lifePoints,
            baseInputFrequency = c.inputFrequency,
            basePunch = c.punch,
            baseKick = c.kick,
            baseSuperPower = c.superPower,
        }).ToArray();
        var dresser = support.AddComponent<ArenaDresser>();
        dresser.fighterModel = FighterModelLayout.Build();
        dresser.crowd = CrowdLayout.Build();
        if (LadderAutoplay.Requested) support.AddComponent<LadderAutoplay>();
    }
}
