using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Versus;

/// <summary>
/// Starts best-of-three fights between two people at one machine, and hands player 2 back to the computer when the
/// players leave versus. The fighters and arena of the last start are kept for a rematch.
/// </summary>
public static class VersusFight
{
    // The second of a pair of the same fighter wears these, so the two can be told apart.
    private static readonly Color MirrorShorts = Color.FromHex("#2FA6E8");
    private static readonly Color MirrorGloves = Color.FromHex("#F2B51C");

    private static readonly RuntimeLocal<(CharacterInfo P1, CharacterInfo P2, StageOptions? Stage)?> Last = new(() => null);

    /// <summary>The fighters and arena of the last versus start (player 2's as picked, before any recolouring), or null.</summary>
    public static (CharacterInfo P1, CharacterInfo P2, StageOptions? Stage)? LastPicks => Last.Value;

    /// <summary>
    /// Starts a versus fight: <paramref name="p1"/> against <paramref name="p2"/> in <paramref name="stage"/> (null picks one
    /// at random), three rounds, both sides at the keys unless <see cref="VersusAutoplay"/> says otherwise.
    /// </summary>
    public static void Start(CharacterInfo p1, CharacterInfo p2, StageOptions? stage)
    {
        var cfg = FightController.config;
        Last.Value = (p1, p2, stage);
        FightController.gameMode = GameMode.VersusMode;
        cfg.player1Character = p1;
        cfg.player2Character = ReferenceEquals(p1, p2) || p1.characterName == p2.characterName ? p2.Recoloured(MirrorShorts, MirrorGloves) : p2;
        cfg.roundOptions.totalRounds = 3;
        cfg.selectedStage = stage ?? (cfg.stages.Count > 0 ? cfg.stages[EngineRuntime.Current.Random.Range(0, cfg.stages.Count)] : null);
        for (var side = 1; side <= 2; side++)
        {
            var computer = VersusAutoplay.Plays(side);
            FightController.SetCPU(side, computer);
            if (computer) FightController.GetRandomAI(side).inputFrequency = VersusAutoplay.InputFrequency;
        }
        VersusPause.Clear();
        if (cfg.debugOptions.skipLoadingScreen) FightController.StartGame(cfg.guiOptions.gameFadeDuration);
        else FightController.StartLoadingBattleScreen(cfg.guiOptions.screenFadeDuration);
    }

    /// <summary>The same fighters in the same arena again (a random arena is drawn again).</summary>
    public static void Rematch()
    {
        if (Last.Value is { } last) Start(last.P1, last.P2, last.Stage);
        // A versus game prepared elsewhere (the engine's own choice, a test) plays again as it was prepared.
        else FightController.StartLoadingBattleScreen();
    }

    /// <summary>Outside versus the computer plays player 2 again, and player 1 has all its keys back.</summary>
    public static void Leave()
    {
        FightController.SetCPU(2, true);
    }
}
