using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.FightEngine.Tests;

/// <summary>
/// A headless host with the fighting engine's static state reset before and after a test: the extension points
/// back to their defaults, the clock running, no fade, and the log's errors collected.
/// </summary>
public sealed class FightTestBed : IDisposable
{
    public FightTestBed(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        options.LogToConsole = false;
        Host = new HeadlessHost(options);
        Reset();
        Log.MessageReceived += Collect;
    }

    public HeadlessHost Host { get; }
    public List<string> Errors { get; } = new();

    /// <summary>Two small fighters on one stage; short rounds so that whole fights stay quick.</summary>
    public static FightConfig Config(int rounds = 3) => new()
    {
        player1Character = new CharacterInfo { characterName = "Ann", lifePoints = 300 },
        player2Character = new CharacterInfo { characterName = "Bob", lifePoints = 300 },
        stages = [new StageOptions { stageName = "Cage" }],
        selectedStage = null,
        roundOptions = new RoundOptions { totalRounds = rounds, timer = 30 },
    };

    /// <summary>Starts the controller without the intro; the computer plays the sides named.</summary>
    public FightConfig StartController(bool cpu1 = true, bool cpu2 = true, FightConfig? cfg = null)
    {
        cfg ??= Config();
        cfg.selectedStage = cfg.stages[0];
        FightController.Start(cfg, showIntro: false);
        FightController.SetCPU(1, cpu1);
        FightController.SetCPU(2, cpu2);
        FightController.seed = 5;
        return cfg;
    }

    private void Collect(string text, string stackTrace, LogType type)
    {
        if (type is LogType.Error or LogType.Exception) Errors.Add(text);
    }

    private static void Reset()
    {
        FightController.roundTimer = new EngineRoundTimer();
        FightController.battleHandlers = new DefaultBattleHandlers();
        FightController.battleTextTranslator = new PlaceholderTranslator();
        FightController.labelTranslator = label => label;
        FightController.audio = new SourceFightAudio();
        FightController.config = new FightConfig();
        CameraFade.Reset();
        Time.TimeScale = 1;
    }

    public void Dispose()
    {
        Log.MessageReceived -= Collect;
        Reset();
        Host.Dispose();
    }
}
