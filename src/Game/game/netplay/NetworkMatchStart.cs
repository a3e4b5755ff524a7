using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Netplay;
using KnockoutLeague.Fighting.Replays;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Game.Versus;

namespace KnockoutLeague.Game.Netplay;

/// <summary>The two ends of a network match's start: the host's set-up from both picks, and the battle both machines begin on it.</summary>
public static class NetworkMatchStart
{
    /// <summary>Input frequency of the computer when it plays this machine's side (as in the scripted network runs).</summary>
    public const float ComputerInputFrequency = 0.5f;

    /// <summary>
    /// The host's set-up: <paramref name="host"/> as player 1 against <paramref name="guest"/> (in other colours when
    /// both took the same fighter) in arena <paramref name="arena"/> (-1 draws one now), a new seed and session,
    /// three rounds, <paramref name="inputDelay"/> steps of delay.
    /// </summary>
    public static NetplaySetup Agreed(CharacterInfo host, CharacterInfo guest, int arena, int inputDelay)
    {
        var cfg = FightController.config;
        var random = EngineRuntime.Current.Random;
        if (host.characterName == guest.characterName)
            guest = guest.Recoloured(VersusFight.Furthest(guest.shortsColorR), VersusFight.Furthest(guest.glovesColorR));
        StageOptions stage = arena >= 0 && arena < cfg.stages.Count ? cfg.stages[arena]
            : cfg.stages.Count > 0 ? cfg.stages[random.Range(0, cfg.stages.Count)] : new StageOptions { stageName = "Arena" };
        return new NetplaySetup
        {
            SessionId = (uint)random.Next() | 1, Seed = (ulong)(uint)random.Next(), Rounds = 3,
            RoundTime = cfg.roundOptions.timer > 0 ? cfg.roundOptions.timer : 60f,
            MaxGauge = host.maxGaugePoints > 0 ? host.maxGaugePoints : 100f,
            Player1 = ReplayFighter.Of(host), Player2 = ReplayFighter.Of(guest), Stage = ReplayStage.Of(stage),
            InputDelay = InputDelay.Clamp(inputDelay),
        };
    }

    /// <summary>
    /// Begins the battle of <paramref name="setup"/> for <paramref name="local"/>'s machine, talking through
    /// <paramref name="link"/>: the computer plays the local side when <paramref name="computer"/>; a desync writes its
    /// replay into the data folder's replays. Returns the match's session.
    /// </summary>
    public static RollbackSession Play(NetplaySetup setup, FighterSide local, IPeerLink link, bool computer)
    {
        string? folder = EngineRuntime.Current.Options.DataPath is { } data ? Path.Combine(data, ReplayLibrary.FolderName) : null;
        var session = new RollbackSession(setup, local, link, folder);
        var cfg = FightController.config;
        cfg.roundOptions.totalRounds = setup.Rounds;
        FightController.seed = setup.Seed;
        FightController.gameMode = GameMode.NetworkGame;
        int localPlayer = (int)local + 1, remotePlayer = 3 - localPlayer;
        FightController.SetCPU(localPlayer, computer);
        if (computer) FightController.GetRandomAI(localPlayer).inputFrequency = ComputerInputFrequency;
        FightController.SetCPU(remotePlayer, false);
        NetworkBattle.Pending = session;
        FightController.StartGame(cfg.guiOptions.screenFadeDuration);
        return session;
    }
}
