using KnockoutLeague.Engine;
using KnockoutLeague.Game.Interstitials;
using LocalizeSpace;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Versus;
using KnockoutLeague.Game.Netplay;

namespace KnockoutLeague.Game;

/// <summary>
/// The game's behaviour on the engine's battle screen: the fight start report, the result (ladder progress and
/// lifetime counters, stored the moment the match is decided), where to go when the game ends, and the pause
/// handling with the game's pause overlay.
/// </summary>
public class GameBattleHandlers : DefaultBattleHandlers
{
    private ScreenBase? pauseOverlay;
    // The result stored for the running game: the decision stores it, the end of the game only leaves the fight.
    private FightResult? recorded;

    /// <summary>The pause overlay while it is open.</summary>
    public ScreenBase? PauseOverlay => pauseOverlay != null && Component.IsAlive(pauseOverlay) ? pauseOverlay : null;

    /// <summary>A game began: reported to analytics; no state of the game changes.</summary>
    public override void OnFightStart(CharacterInfo player1, CharacterInfo player2, StageOptions stage)
    {
        recorded = null;
        // Versus fights between two people report nothing to analytics.
        if (FightController.gameMode is GameMode.VersusMode or GameMode.NetworkGame || KnockoutLeague.Game.Training.TrainingRoom.IsActive) return;
        FlowAnalyticsHooks.ReportFightStarted(FightController.gameMode, player1, player2, stage);
    }

    /// <summary>A round is announced: the fight goes on, so Back and app events pause it again.</summary>
    public override void OnRoundStart(int round) => GameState.currentState = State.Game;

    /// <summary>The battle screen was shown: Back now pauses the fight (and a versus fight keeps only the pause button).</summary>
    public override void OnBattleScreenShown()
    {
        GameState.currentState = State.Game;
        // Two people at one machine play on keys and gamepads: one pointer cannot serve both, and a second cluster would
        // cover both fighters; the pause button stays for either.
        if (FightController.gameMode == GameMode.VersusMode && FightController.currentScreen is DefaultBattleScreen { touchControls: { } controls })
            TouchControls.KeepPauseOnly(controls);
    }

    /// <summary>
    /// A screen step of the battle screen: Back toggles the pause while fighting or paused; in a network match, which
    /// never pauses, it opens or closes the overlay over the running fight.
    /// </summary>
    public override void OnBattleScreenFixedStep()
    {
        if (FightController.gameMode == GameMode.NetworkGame)
        {
            if (FightController.GetController(1).MenuButtonDown() && GameState.currentState == State.Game) NetplayLobby.InMatch?.ToggleMatchMenu();
            return;
        }
        bool one = FightController.GetController(1).MenuButtonDown(), two = FightController.GetController(2).MenuButtonDown();
        if (!(one || two) || GameState.currentState is not (State.Game or State.Pause)) return;
        // The pause belongs to whoever pressed; either player resumes.
        if (!FightController.IsPaused()) VersusPause.Note(one ? 1 : 2);
        else VersusPause.Clear();
        FightController.PauseGame(!FightController.IsPaused());
    }

    /// <summary>The engine paused (opens the pause overlay) or resumed (closes it and brings the stage music back).</summary>
    public override void OnPause(bool paused)
    {
        if (paused)
        {
            if (GameState.currentState == State.End || PauseOverlay != null) return;
            GameState.previousState = State.Game;
            if (FightController.config.guiOptions.pauseScreen is { } template)
                pauseOverlay = FightController.ShowOverlay(template);
            return;
        }

        if (PauseOverlay is not { } overlay) return;
        if (FightController.gameRunning) FightController.PlayStageMusic();
        FightController.CloseOverlay(overlay);
        pauseOverlay = null;
    }

    /// <summary>Pauses a running fight for an app event (focus lost, background); never once the match is decided, nor a network match.</summary>
    public static void PauseForAppEvent()
    {
        if (!FightController.gameRunning || GameState.currentState == State.End || FightController.IsPaused()) return;
        // A network match runs on whatever this window does: the other side cannot wait for it.
        if (FightController.gameMode == GameMode.NetworkGame) return;
        FightController.PauseGame(true);
    }

    /// <summary>
    /// The deciding knock-out or time over: the fight is over for pausing, and the result, the ladder step and the
    /// counters are stored now, before "You win!" shows, so a game that dies during the victory pause keeps them.
    /// </summary>
    public override void OnMatchDecided(FightResult result)
    {
        GameState.currentState = State.End;
        Record(result);
    }

    /// <summary>A game ended: records the result if the decision did not already, then leaves to the ladder or the main menu.</summary>
    public override void OnFightResult(CharacterInfo winner, CharacterInfo loser)
    {
        GameState.currentState = State.End;
        GameState.previousState = State.End;
        var mode = FightController.gameMode;
        if (mode == GameMode.NetworkGame && NetplayLobby.InMatch is { } lobby)
        {
            lobby.ShowResult();
            return;
        }
        if (mode is GameMode.VersusMode or GameMode.NetworkGame or GameMode.StoryMode)
        {
            base.OnFightResult(winner, loser);
            return;
        }

        if (KnockoutLeague.Game.Training.TrainingRoom.IsActive)
        {
            FightController.StartMainMenuScreen();
            return;
        }
        // The fight's own result, taken before the screen switch below tears the battle down.
        Record(FightController.battle?.Result ?? recorded ?? ResultFromBattleScreen(winner, loser));
        recorded = null;
        InterstitialPlaces.FightEnded();
        if (mode == GameMode.TournamentGame) GameFlow.StartTournamentScreen();
        else FightController.StartMainMenuScreen();
        ClearBattleTexts();
    }

    private void Record(FightResult result)
    {
        if (ReferenceEquals(result, recorded)) return;
        recorded = result;
        var mode = FightController.gameMode;
        if (mode is GameMode.VersusMode or GameMode.NetworkGame or GameMode.StoryMode) return;
        // The training room stores nothing and reports nothing.
        if (KnockoutLeague.Game.Training.TrainingRoom.IsActive) return;
        var won = ReferenceEquals(result.Winner, FightController.config.player1Character);
        FlowAnalyticsHooks.ReportFightEnded(mode, result, won);
        if (mode == GameMode.TournamentGame) RecordTournamentFight(won);
        CountGame(result);
    }

    private static FightResult ResultFromBattleScreen(CharacterInfo winner, CharacterInfo loser)
    {
        int Side(CharacterInfo c) => ReferenceEquals(c, FightController.config.player1Character) ? 1 : 2;
        return new FightResult(winner, loser, FightController.GetPlayerRoundsWon(Side(winner)), FightController.GetPlayerRoundsWon(Side(loser)));
    }

    private static void RecordTournamentFight(bool won)
    {
        var t = GameStats.GetTournamentNumber();
        var s = GameStats.GetStageNumber(t);
        if (!won)
        {
            GameStats.SetTournamentState(t, TournamentState.Lose);
            GameStats.SetTournamentPlayer(t, 1);
            return;
        }

        GameStats.SetTournamentEnemyPlayer(t, s, 1);
        GameStats.SetStageNumber(t, s + 1);
        if (s + 1 != GameStats.GetNumberOfEnemy(t))
        {
            GameStats.SetTournamentState(t, TournamentState.Played);
            return;
        }
        if (t != 3)
        {
            GameStats.SetNewNotificationAvailable(true);
            GameStats.SetNewNotification(TournamentNames.NameInFirstLanguage(t + 1));
        }
        GameStats.SetTournamentState(t, TournamentState.Win);
    }

    private static void CountGame(FightResult result)
    {
        GameStats.SetGameCount(GameStats.GetGameCount() + 1);
        var chosen = ChosenFighter();
        if (chosen == null || result.Winner.characterName != chosen.characterName) return;
        GameStats.SetWinCount(GameStats.GetWinCount() + 1);
        if (result.LoserRoundsWon == 0)
            GameStats.SetNoDefeatsCount(GameStats.GetNoDefeatsCount() + 1);
    }

    // A stored choice outside the fighter list (an older install, a shortened roster) stands for player 1's fighter.
    private static CharacterInfo? ChosenFighter()
    {
        var cfg = FightController.config;
        var index = GameStats.GetCurrentCharacter();
        if (index >= 0 && index < cfg.yourCharacters.Count) return cfg.yourCharacters[index];
        Log.Warning($"GameBattleHandlers: chosen fighter {index} is not in the list of {cfg.yourCharacters.Count}; counting player 1's fighter");
        return cfg.player1Character;
    }

    private static void ClearBattleTexts()
    {
        foreach (var screen in SceneObject.FindComponents<DefaultBattleScreen>())
        {
            screen.player1Name = "";
            screen.player2Name = "";
            screen.infoText = "";
            screen.timerText = "";
        }
    }
}
