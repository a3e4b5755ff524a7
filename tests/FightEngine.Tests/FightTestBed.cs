using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.FightEngine.Tests;

/// <summary>
/// A headless host, and with it a fighting engine of its own (the controller's state is the runtime's): the
/// extension points at their defaults, the clock running, no fade; the log's errors are collected.
/// </summary>
public sealed class FightTestBed : IDisposable
{
    public FightTestBed(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        options.LogToConsole = false;
        Host = new HeadlessHost(options);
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

    public void Dispose()
    {
        Log.MessageReceived -= Collect;
        Host.Dispose();
    }
}
