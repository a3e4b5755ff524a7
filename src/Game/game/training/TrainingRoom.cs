using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Training;

/// <summary>
/// The training room: endless rounds of the player's fighter against a dummy in a chosen arena, with the dummy settings,
/// readouts and switches of <see cref="TrainingOverlay"/> and <see cref="TrainingPanel"/>, until the player leaves through the pause menu. Nothing of
/// it reaches progress or analytics.
/// </summary>
public static class TrainingRoom
{
    private static readonly RuntimeLocal<TrainingState?> State = new(() => null);
    private static readonly RuntimeLocal<bool> Hooked = new(() => false);

    /// <summary>The open training room's state, or null outside it.</summary>
    public static TrainingState? Current => State.Value;

    /// <summary>True while a training room fight is prepared or running.</summary>
    public static bool IsActive => State.Value != null && FightController.gameMode == GameMode.TrainingRoom;

    /// <summary>Starts the training room with <paramref name="fighter"/> against <paramref name="dummy"/> in <paramref name="stage"/>.</summary>
    public static void Begin(CharacterInfo fighter, CharacterInfo dummy, StageOptions? stage)
    {
        if (!Hooked.Value)
        {
            FightController.OnGameBegin += OnGameBegin;
            Hooked.Value = true;
        }
        var cfg = FightController.config;
        State.Value = new TrainingState { Fighter = fighter, Dummy = dummy, Stage = stage };
        FightController.gameMode = GameMode.TrainingRoom;
        cfg.player1Character = fighter;
        cfg.player2Character = ReferenceEquals(fighter, dummy) ? dummy.Recoloured(Color.FromHex("#2FA6E8"), Color.FromHex("#F2B51C")) : dummy;
        cfg.roundOptions.totalRounds = 1;
        cfg.selectedStage = stage ?? cfg.stages.FirstOrDefault();
        FightController.SetCPU(1, false);
        // The computer's opponent is there for the dummy's "computer" setting; the room's director steers it otherwise.
        FightController.SetCPU(2, true);
        FightController.GetRandomAI(2).inputFrequency = State.Value.LevelFrequency;
        if (cfg.debugOptions.skipLoadingScreen) FightController.StartGame(cfg.guiOptions.gameFadeDuration);
        else FightController.StartLoadingBattleScreen(cfg.guiOptions.screenFadeDuration);
    }

    /// <summary>Closes the training room (the main menu shows).</summary>
    public static void Leave() => State.Value = null;

    private static void OnGameBegin(CharacterInfo player1, CharacterInfo player2, StageOptions stage)
    {
        if (!IsActive || FightController.battle is not { IsReplay: false } battle || State.Value is not { } state) return;
        battle.Director = new TrainingDirector(state);
        // Never decided, a training fight would only grow its track; it keeps no replay.
        battle.StopRecording();
        var overlay = new SceneObject("TrainingOverlay", battle.Owner);
        var keys = overlay.AddComponent<TrainingOverlay>();
        keys.state = state;
        keys.panel = TrainingPanel.Build(state);
    }
}
