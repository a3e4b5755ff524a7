/*
 * Plays fights through GameFlow on a test host and checks what gets stored and shown: ladder
 * progress, game and win counters, the pause overlay, the round timer and the errors logged for
 * missing configuration. Each test has its own bed, and the constructor builds the fight world on
 * it. Most tests call StartLadderFight, step the host until a condition holds or PlayOut reports
 * the end, and then read the outcome from GameStats, GameState and FightController. Those are
 * static, so mode, characters and options have to be set before the fight starts.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.Game.Tests.game;

public sealed class GameFlowTests : IDisposable
{
    private readonly GameTestBed bed = new();
    private readonly FightWorld world;

    public GameFlowTests() => world = new FightWorld(bed);

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// StartTournamentMode takes no arguments, so the mode, the tournament number and both
    /// characters are put in place before it is called. The outcome is arranged through the
    /// characters: a win pairs the first player fighter with the ladder's next opponent, a loss
    /// pairs a Weak record with a Strong one. The computer then plays player one, so the tests need
    /// no scripted input.
    /// </summary>
    private void StartLadderFight(int tournament, bool playerWins)
    {
        var cfg = world.Config;
        GameStats.gameMode = Mode.Tournament;
        GameStats.SetTournamentNumber(tournament);
        cfg.p1CharaterTournamentMode = playerWins ? cfg.yourCharacters[0] : FightWorld.Weak("Hero");
        // The stored stage number is the opponent's index, so wins move along the list: stage 0
        // meets characters[0], and after one win stage 1 meets characters[1]. The list needs an
        // entry at that index, up to 14 for tournament three.
        cfg.p2CharaterTournamentMode = playerWins ? cfg.characters[GameStats.GetStageNumber(tournament)] : FightWorld.Strong("Boss");
        GameFlow.StartTournamentMode();
        world.ComputerPlaysPlayerOne();
    }

    [Fact]
    public void Beating_five_opponents_of_tournament_one_wins_it_and_announces_tournament_two()
    {
        // Nothing is reset between passes: each fight starts from the stage the previous win
        // stored.
        for (var fight = 0; fight < 5; fight++)
        {
            StartLadderFight(1, playerWins: true);
            // Tournament n fights on stages[n - 1], so tournament one takes index 0.
            Assert.Same(world.Config.stages[0], world.Config.selectedStage);
            Assert.Equal(3, world.Config.roundOptions.totalRounds);
            Assert.True(world.PlayOut(), $"fight {fight} did not end");
            world.Settle();
            // The stage counts beaten opponents while the enemy flag uses the fight's own index.
            // After the first pass the stage is 1, flag 0 is set and the state is Played; after
            // the fifth the stage is 5, flag 4 is set and the state turns to Win.
            Assert.Equal(fight + 1, GameStats.GetStageNumber(1));
            Assert.True(GameStats.GetTournamentEnemyPlayer(1, fight));
            Assert.Equal(fight < 4 ? TournamentState.Played : TournamentState.Win, GameStats.GetTournamentState(1));
            Assert.IsType<FightWorld.LadderScreen>(FightController.currentScreen);
        }
        Assert.True(GameStats.GetNewNotificationAvailable());
        Assert.Equal("Legends of the Future", GameStats.GetNewNotification());
        Assert.Equal(5, GameStats.GetGameCount());
        Assert.Equal(5, GameStats.GetWinCount());
        Assert.Equal(5, GameStats.GetNoDefeatsCount());
    }

    [Fact]
    public void The_last_win_of_tournament_three_leaves_no_notification()
    {
        // Tournament three has fifteen opponents at positions 0 to 14. Starting at 14 makes this
        // the last fight, so one win moves the stage to 15 and completes the ladder.
        GameStats.SetStageNumber(3, 14);
        StartLadderFight(3, playerWins: true);
        Assert.Same(world.Config.stages[2], world.Config.selectedStage);
        Assert.True(world.PlayOut());
        Assert.Equal(TournamentState.Win, GameStats.GetTournamentState(3));
        Assert.Equal(15, GameStats.GetStageNumber(3));
        Assert.False(GameStats.GetNewNotificationAvailable());
    }

    [Fact]
    public void Losing_the_first_fight_loses_the_tournament_and_crosses_the_player_out()
    {
        StartLadderFight(2, playerWins: false);
        Assert.True(world.PlayOut());
        Assert.Equal(TournamentState.Lose, GameStats.GetTournamentState(2));
        // This flag has no opponent index: it marks the player, not an enemy, as out. The stage
        // stays at 0 because only a win advances it, while the game still counts as played.
        Assert.True(GameStats.GetTournamentPlayer(2));
        Assert.Equal(0, GameStats.GetStageNumber(2));
        Assert.Equal(1, GameStats.GetGameCount());
        Assert.Equal(0, GameStats.GetWinCount());
    }

    [Fact]
    public void A_won_single_fight_counts_a_game_a_win_and_a_flawless_win_and_returns_to_the_menu()
    {
        GameStats.gameMode = Mode.Single;
        // The mode has to be set first, because SetCurrentCharacter chooses its storage key by
        // mode.
        GameStats.SetCurrentCharacter(1);
        world.Config.p1CharaterSingleMode = world.Config.yourCharacters[1];
        world.Config.p2CharaterSingleMode = world.Config.characters[0];
        // This test does not go through StartLadderFight, so it hands player one to the computer
        // itself; PlayOut needs a player one that fights unaided.
        world.Config.p1CPUControl = true;

        GameFlow.StartSingleMode();
        Assert.True(world.PlayOut());
        world.Settle();

        // No analytics manager runs here, so the fight's two reports wait for one.
        Assert.Equal(new[] { "battleStart", "battleEnd" }, VizizivOza.EventManager.cachedLogEvents!.Select(e => e.name));
        Assert.Equal((1, 1, 1), (GameStats.GetGameCount(), GameStats.GetWinCount(), GameStats.GetNoDefeatsCount()));
        Assert.IsType<DefaultMainMenuScreen>(FightController.currentScreen);
        // End as the previous state shows that the menu was reached by way of the results.
        Assert.Equal(State.End, GameState.previousState);
    }

    /// <summary>
    /// The rows cross two fade lengths with a clean win and a win after a lost round. The expected
    /// flawless count follows the lost round alone: 1 without it, 0 with it, at either fade.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1)]
    [InlineData(0f, true, 0)]
    [InlineData(0.3f, false, 1)]
    [InlineData(0.3f, true, 0)]
    public void A_win_counts_as_flawless_only_when_the_loser_took_no_round_whatever_the_screen_fade(float fade, bool loserTakesARound, int flawless)
    {
        world.Config.guiOptions.screenFadeDuration = fade;
        StartLadderFight(1, playerWins: true);
        // The round is given away after the fight has started, since it acts on the running match,
        // and before PlayOut, so that player one still has to win the remaining rounds.
        if (loserTakesARound) world.GiveRoundOneToPlayerTwo();
        Assert.True(world.PlayOut());
        world.Settle();

        Assert.Equal((1, 1, flawless), (GameStats.GetGameCount(), GameStats.GetWinCount(), GameStats.GetNoDefeatsCount()));
        Assert.Equal(1, GameStats.GetStageNumber(1));
    }

    [Fact]
    public void The_result_and_the_counters_are_stored_at_the_deciding_knock_out_before_the_win_is_announced()
    {
        StartLadderFight(1, playerWins: true);
        world.GiveRoundOneToPlayerTwo();
        var announced = new List<(string Text, int Stage, int Games)>();
        void OnAlert(string text, CharacterInfo? _) => announced.Add((text, GameStats.GetStageNumber(1), GameStats.GetGameCount()));
        // The counters are sampled inside the alert, because after PlayOut they are stored in
        // either order and the sequence could no longer be seen. The event is static, so the
        // handler is removed even when the assertion fails.
        FightController.OnNewAlert += OnAlert;
        try { Assert.True(world.PlayOut()); }
        finally { FightController.OnNewAlert -= OnAlert; }

        // Round 1's knock-out stores nothing; the deciding one stores everything before "K.O." and "You Win!" show.
        var knockOuts = announced.Where(a => a.Text == "K.O.").ToList();
        // The first and the last knock-out have to be different ones. With a single entry the next
        // two checks would ask the same sample to be both (0, 0) and (1, 1).
        Assert.True(knockOuts.Count >= 2);
        Assert.Equal((0, 0), (knockOuts[0].Stage, knockOuts[0].Games));
        Assert.Equal((1, 1), (knockOuts[^1].Stage, knockOuts[^1].Games));
        var win = announced.Single(a => a.Text == "You Win!");
        Assert.Equal((1, 1), (win.Stage, win.Games));
        Assert.Equal((1, 1, 0), (GameStats.GetGameCount(), GameStats.GetWinCount(), GameStats.GetNoDefeatsCount()));
    }

    [Theory]
    [InlineData("back")]
    [InlineData("focus")]
    [InlineData("background")]
    public void A_knock_out_in_round_one_leaves_rounds_two_and_three_pausable(string trigger)
    {
        StartLadderFight(1, playerWins: true);
        world.GiveRoundOneToPlayerTwo();
        // The phase is checked along with the round number, so the triggers below arrive while
        // round two is being fought and not during its lead-in.
        Assert.True(bed.Host.StepUntil(() => FightController.battle?.Match is { Round: 2, Phase: KnockoutLeague.Fighting.Simulation.RoundPhase.Fighting }, 20f));
        // Round one's knock-out must not leave the flow in its End state, or the triggers below
        // would find no fight to pause.
        Assert.Equal(State.Game, GameState.currentState);

        switch (trigger)
        {
            // A menu press is input and gets three frames to be handled. The focus and background
            // signals are checked without a step, so they have to pause the fight at once.
            case "back": FightController.GetController(1).PressMenu(); bed.Host.Step(3); break;
            case "focus": bed.Host.Runtime.SetFocus(false); break;
            default: bed.Host.Runtime.SetPaused(true); break;
        }
        Assert.True(FightController.IsPaused());
        Assert.NotNull(world.Handlers.PauseOverlay);
    }

    [Fact]
    public void Back_in_a_fight_opens_the_pause_overlay_and_back_again_closes_it()
    {
        StartLadderFight(1, playerWins: true);
        Assert.True(bed.Host.StepUntil(() => FightController.gameRunning && GameState.currentState == State.Game, 5f));

        FightController.GetController(1).PressMenu();
        bed.Host.Step(3);
        Assert.True(FightController.IsPaused());
        Assert.NotNull(world.Handlers.PauseOverlay);
        // Pausing is a state change of its own, which makes Game the previous state.
        Assert.Equal(State.Game, GameState.previousState);

        FightController.GetController(1).PressMenu();
        bed.Host.Step(3);
        Assert.False(FightController.IsPaused());
        Assert.Null(world.Handlers.PauseOverlay);
    }

    [Fact]
    public void The_app_going_to_the_background_pauses_a_fight_but_not_the_results()
    {
        StartLadderFight(1, playerWins: true);
        Assert.True(bed.Host.StepUntil(() => FightController.gameRunning && GameState.currentState == State.Game, 5f));
        bed.Host.Runtime.SetPaused(true);
        Assert.True(FightController.IsPaused());
        Assert.NotNull(world.Handlers.PauseOverlay);
        bed.Host.Runtime.SetPaused(false);
        // The fight is resumed explicitly, because the wait below needs it to play on to its end.
        FightController.PauseGame(false);

        Assert.True(bed.Host.StepUntil(() => GameState.currentState == State.End, 400f));
        // Both signals are sent in the End state, and neither may open the pause overlay there.
        bed.Host.Runtime.SetFocus(false);
        bed.Host.Runtime.SetPaused(true);
        Assert.False(FightController.IsPaused());
        Assert.Null(world.Handlers.PauseOverlay);
    }

    [Fact]
    public void The_round_clock_is_the_flow_layers_timer()
    {
        world.Config.roundOptions.timer = 45f;
        var shown = new List<float>();
        // Subscribed before the fight starts, so that the opening value of 45 is caught as well.
        GameFlow.OnTimer += shown.Add;
        StartLadderFight(1, playerWins: true);
        // Waits until the clock is released too; otherwise the two seconds below could pass while
        // it stands still.
        Assert.True(bed.Host.StepUntil(() => FightController.gameRunning && !GameFlow.pauseTimer, 10f));
        bed.Host.StepSeconds(2f);
        // Two seconds off 45 leaves about 43. The upper bound of 44.5 proves that the clock moved,
        // and the lower one allows for some extra frames.
        Assert.InRange(GameFlow.GetTimer(), 40f, 44.5f);
        // The cast cuts the fraction off, so 43.4 gives 43 and not a rounded value.
        Assert.Equal((int)GameFlow.timer, GameFlow.intTimer);
        Assert.Contains(45f, shown);
    }

    [Fact]
    public void A_missing_ladder_screen_is_logged_after_the_fade()
    {
        world.Config.guiOptions.tournamentScreen = null;
        GameFlow.StartTournamentScreen(0.2f);
        // Half a second outlasts the 0.2 second fade, after which the missing screen is noticed.
        bed.Host.StepSeconds(0.5f);
        Assert.Contains(bed.Errors, e => e.Contains("tournamentScreen"));
        Assert.Null(FightController.currentScreen);
    }

    [Fact]
    public void A_tournament_beyond_the_stage_list_fights_on_the_nearest_stage()
    {
        // Only the first stage is left. Tournament three asks for position 2, gets the nearest
        // one, index 0, and the miss is logged while the fight still starts.
        world.Config.stages.RemoveRange(1, 2);
        StartLadderFight(3, playerWins: true);
        Assert.Same(world.Config.stages[0], world.Config.selectedStage);
        Assert.Contains(bed.Errors, e => e.Contains("no stage at position 2"));
    }
}
