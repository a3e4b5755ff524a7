using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Game.Tests.game;

/// <summary>
/// The fighting engine started on the test bed's headless host with a small roster, three stages and the game
/// plugged in; fights start at once (no loading screen) and the computer may play player 1 so that a test can
/// choose who wins by the fighters' statistics.
/// </summary>
public sealed class FightWorld
{
    public sealed class LadderScreen : ScreenBase { }

    public FightWorld(GameTestBed bed)
    {
        Bed = bed;
        Config = new FightConfig
        {
            stages = { new StageOptions { stageName = "Cage" }, new StageOptions { stageName = "Ring" }, new StageOptions { stageName = "Floor" } },
            yourCharacters = { Strong("Hero"), Strong("Second") },
            tutorialCharacters = { Weak("Dummy") },
            debugOptions = { skipLoadingScreen = true },
        };
        for (var i = 0; i < 15; i++) Config.characters.Add(Weak("Rival" + i));
        Config.guiOptions.tournamentScreen = SceneObject.CreateTemplate("TournamentScreen", ui: true).AddComponent<LadderScreen>();
        FightController.config = Config;
        GameFlow.Install();
        FightController.Start(Config, showIntro: false);
        Handlers = (GameBattleHandlers)FightController.battleHandlers;
    }

    public GameTestBed Bed { get; }
    public FightConfig Config { get; }
    public GameBattleHandlers Handlers { get; }
    public int GamesEnded { get; private set; }

    public static CharacterInfo Strong(string name) =>
        new() { characterName = name, lifePoints = 900, punch = 3, kick = 3, superPower = 3, inputFrequency = 1f };

    public static CharacterInfo Weak(string name) =>
        new() { characterName = name, lifePoints = 60, punch = 0.2f, kick = 0.2f, superPower = 0.2f, inputFrequency = 0f };

    /// <summary>Lets the computer play player 1 too, with its own statistics deciding the fight.</summary>
    public void ComputerPlaysPlayerOne() => FightController.SetCPU(1, true);

    /// <summary>Lets player 2 win round 1 whatever the statistics: player 1 drops the moment the round's fight begins.</summary>
    public void GiveRoundOneToPlayerTwo()
    {
        if (!Bed.Host.StepUntil(() => FightController.battle?.Match is { Round: 1, Phase: RoundPhase.Fighting }, 10f))
            throw new TimeoutException("round 1 did not start");
        FightController.battle!.Match!.Player1.Life = 0;
    }

    /// <summary>Steps until the running game has ended and its result was handled; false when it did not end.</summary>
    public bool PlayOut(float maxSeconds = 400f)
    {
        var ended = false;
        void OnEnd(CharacterInfo w, CharacterInfo l) => ended = true;
        FightController.OnGameEnds += OnEnd;
        try
        {
            if (!Bed.Host.StepUntil(() => FightController.gameRunning, 5f)) return false;
            return Bed.Host.StepUntil(() => ended, maxSeconds);
        }
        finally
        {
            FightController.OnGameEnds -= OnEnd;
        }
    }

    /// <summary>Steps through the screen fade that follows a result.</summary>
    public void Settle() => Bed.Host.StepSeconds(1f);
}
