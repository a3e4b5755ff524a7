using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>Fights through the shipped screens: a whole tournament, pausing after a knock-out in every arena, and mashing the first opponent.</summary>
public sealed class ShippedFightTests : IDisposable
{
    private readonly ShippedGame game = new(ShippedGame.ReturningPlayer);

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    private void Click(string name) => game.ClickWhenShown(name);

    // Main menu → tournament card → fighter choice (a tournament not yet played) → the ladder.
    private void OpenLadder(int tournament)
    {
        game.WaitFor<ZentaMainMenuScreen>();
        Click("TournamentsButton");
        Click($"Tournament{tournament}Button");
        Click("ConfirmFighterButton");
        game.WaitForElement("LadderFightButton");
    }

    /// <summary>
    /// Needs the ladder on screen. It returns only once the round phase is Fighting, past loading
    /// and anything before the first round, so a caller can change a fighter's life or press keys
    /// straight away.
    /// </summary>
    private Match StartFight(bool computerPlaysThePlayer = false)
    {
        Click("LadderFightButton");
        if (computerPlaysThePlayer)
        {
            // Taken over on the loading screen, before the battle picks who the computer controls.
            FightController.SetCPU(1, true);
            FightController.GetRandomAI(1).inputFrequency = 1f;
        }
        Assert.True(Host.StepUntil(() => FightController.battle?.Match is { Phase: RoundPhase.Fighting }, 20f), "the fight did not start");
        return FightController.battle!.Match!;
    }

    [Fact]
    public void A_tournament_is_won_end_to_end_and_its_result_counts_every_fight()
    {
        OpenLadder(1);
        var flawless = 0;
        for (var fight = 0; fight < 5; fight++)
        {
            if (fight > 0) game.WaitFor<KorvoTournamentScreen>();
            StartFight(computerPlaysThePlayer: true);
            // The ladder is tuned for people: no computer standing in for the player wins five fights for sure, so
            // the opponent is held back and the test is about the counting.
            FightController.battle!.Director = new OpponentHeldBack();
            Assert.True(Host.StepUntil(() => FightController.battle?.Result is not null, 300f), $"fight {fight + 1} was not decided");
            var result = FightController.battle!.Result!;
            Assert.Same(FightController.config.player1Character, result.Winner);
            if (result.LoserRoundsWon == 0) flawless++;
            Assert.Equal(fight + 1, GameStats.GetStageNumber(1));
        }

        game.WaitForElement("ResultCloseButton");
        Assert.Equal(TournamentState.Win, GameStats.GetTournamentState(1));
        Assert.Equal((5, 5, flawless), (GameStats.GetGameCount(), GameStats.GetWinCount(), GameStats.GetNoDefeatsCount()));
        Assert.Equal("Legends of the Future", GameStats.GetNewNotification());
        Click("ResultCloseButton");
        game.WaitFor<ZentaMainMenuScreen>();
        Assert.Equal(TournamentState.NotPlayed, GameStats.GetTournamentState(1));
        Assert.Equal(5, GameStats.GetWinCount());

        // The main menu announces the next tournament; once that is closed the menu is whole and usable.
        Assert.Equal("Legends of the Future", Host.FindText("NotificationTournament"));
        Click("NotificationContinue");
        Host.StepSeconds(1f);
        foreach (var panel in new[] { "MainPanel", "MenuFighterFrame" })
            Assert.True(Host.Find(panel)!.GetComponent<UiGroup>() is { Alpha: > 0.99f, Interactable: true }, $"{panel} is not shown after the notification");
        Click("TournamentsButton");
        Host.StepSeconds(0.6f);
        Assert.True(Host.Find("Menu2")!.GetComponent<UiGroup>() is { Alpha: > 0.99f, Interactable: true }, "the tournament panel did not open");
    }

    [Fact]
    public void In_every_arena_a_knock_out_in_round_one_leaves_round_two_pausable_and_resuming_plays_the_arenas_own_music()
    {
        var played = new List<AudioClip?>();
        // Each pass must end on the main menu, because OpenLadder starts there.
        for (var tournament = 1; tournament <= 3; tournament++)
        {
            OpenLadder(tournament);
            var match = StartFight();
            var arenaMusic = FightController.currentMusic;
            // Tournaments count from 1 and stage styles from 0, so tournament 3 is fought on style
            // 2.
            Assert.Equal(tournament - 1, FightController.battle!.Stage.style);
            Assert.Same(FightSounds.StageMusic(FightController.battle.Stage), arenaMusic);
            played.Add(arenaMusic);

            // One lost round does not decide the match, so a second round follows.
            match.Player1.Life = 0; // the opponent takes round 1 by knock-out
            Assert.True(Host.StepUntil(() => match is { Round: 2, Phase: RoundPhase.Fighting }, 20f), $"round 2 of tournament {tournament} did not start");
            Host.TapKey(Key.Escape);
            Host.Step(2);
            Assert.True(FightController.IsPaused(), $"Back did not pause round 2 in tournament {tournament}");
            Click("PauseResumeButton");
            Host.Step(2);
            Assert.False(FightController.IsPaused());
            Assert.Equal(State.Game, GameState.currentState);
            Assert.Same(arenaMusic, FightController.currentMusic);

            // Out through the pause overlay to the main menu, for the next arena.
            Host.TapKey(Key.Escape);
            Click("PauseMainMenuButton");
        }
        // Equal clips would collapse in Distinct, so 3 means that no two arenas share their music.
        Assert.Equal(3, played.Distinct().Count());
    }

    [Fact]
    public void Walking_in_and_mashing_the_punch_key_beats_the_first_opponent_of_the_first_tournament()
    {
        OpenLadder(1);
        var match = StartFight();
        // The distance between the two fighters' X at which walking stops: the punch's far reach
        // plus half a fighter's width, less 4 so that the player ends up slightly inside the
        // range.
        float reach = match.Moves[MoveKind.Punch].ReachFar + Fighter.HalfWidth - 4f;
        // The condition also plays the game: each time it is evaluated it sets the keys for the
        // next step, then reports whether there is a result.
        Assert.True(Host.StepUntil(() =>
        {
            // The walking key towards the opponent is held until the punch reaches; then the punch key is tapped every frame.
            Key forward = match.Player1.Facing > 0 ? Key.D : Key.A;
            // Both walking keys are let go on every pass, so none stays down while punching, and
            // when the fighters change sides D gives way to A without both being held.
            Host.ReleaseKey(Key.A);
            Host.ReleaseKey(Key.D);
            if (MathF.Abs(match.Player2.X - match.Player1.X) > reach) Host.PressKey(forward);
            else Host.TapKey(Key.J);
            return FightController.battle?.Result is not null;
        }, 300f), "the fight was not decided");
        // The last pass may have left a walking key down.
        Host.ReleaseKey(Key.A);
        Host.ReleaseKey(Key.D);
        Assert.Same(FightController.config.player1Character, FightController.battle!.Result!.Winner);
        Assert.Equal(1, GameStats.GetStageNumber(1));
    }
}
