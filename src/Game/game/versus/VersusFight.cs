using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Versus;

/// <summary>
/// Starts best-of-three fights between two people at one machine, and hands player 2 back to the computer when the
/// players leave versus. The fighters and arena of the last start are kept for a rematch.
/// </summary>
public static class VersusFight
{
    // The second of a pair of the same fighter wears whichever of these stands further from the first's colours.
    private static readonly Color[] MirrorColours = [Color.FromHex("#2FA6E8"), Color.FromHex("#E0262F"), Color.FromHex("#F2B51C"), Color.FromHex("#3CC76A")];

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
        cfg.player2Character = ReferenceEquals(p1, p2) || p1.characterName == p2.characterName ? p2.Recoloured(Furthest(p2.shortsColorR), Furthest(p2.glovesColorR)) : p2;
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

    /// <summary>Of <see cref="MirrorColours"/>, the one furthest from <paramref name="worn"/>.</summary>
    public static Color Furthest(Color worn)
    {
        static float Distance(Color a, Color b) => (a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B);
        var best = MirrorColours[0];
        foreach (var c in MirrorColours)
            if (Distance(c, worn) > Distance(best, worn)) best = c;
        return best;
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
