using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// A computer-against-computer fight straight from the roster, for the app's demo option and smoke
/// runs: random fighters and stage from the seed, both sides computer-controlled, no loading screen.
/// </summary>
public static class DemoFight
{
    /// <summary>
    /// Starts the controller with the roster from the engine's resources and begins a demo fight at once;
    /// <paramref name="onMatchEnd"/> runs with the winner and the loser when the match ends (the app quits there).
    /// </summary>
    public static void Start(int seed, Action<CharacterInfo, CharacterInfo>? onMatchEnd = null, FightConfig? roster = null)
    {
        FightConfig cfg = roster ?? RosterLoader.Load();
        var pool = cfg.characters.Concat(cfg.yourCharacters).ToList();
        if (pool.Count < 2)
        {
            Log.Error("DemoFight: the roster has fewer than two fighters; adding stand-ins");
            while (pool.Count < 2) pool.Add(new CharacterInfo { characterName = "Fighter " + (pool.Count + 1) });
        }
        var random = new Random(seed);
        int a = random.Next(pool.Count), b = (a + 1 + random.Next(pool.Count - 1)) % pool.Count;
        cfg.player1Character = pool[a];
        cfg.player2Character = pool[b];
        cfg.selectedStage = cfg.stages.Count > 0 ? cfg.stages[random.Next(cfg.stages.Count)] : null;
        cfg.roundOptions.totalRounds = 3;
        FightController.Start(cfg, showIntro: false);
        FightController.seed = (ulong)(uint)seed;
        FightController.gameMode = GameMode.VersusMode;
        FightController.SetCPU(1, true);
        FightController.SetCPU(2, true);
        FightController.GetRandomAI(1).inputFrequency = 0.5f;
        FightController.GetRandomAI(2).inputFrequency = 0.5f;
        if (onMatchEnd is not null)
        {
            void Ended(CharacterInfo w, CharacterInfo l)
            {
                FightController.OnGameEnds -= Ended;
                onMatchEnd(w, l);
            }
            FightController.OnGameEnds += Ended;
        }
        FightController.StartGame(0);
    }
}
