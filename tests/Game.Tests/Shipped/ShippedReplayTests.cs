/*
 * Drives the game headlessly through its menus and checks that a finished fight can be watched
 * again with the same outcome and no effect on counters or reports. PlaySingleFight plays a live
 * fight by computer and hands back its result, and FightReplays.Last then holds the recording. The
 * tests start that replay from a menu button, wait for a battle marked IsReplay, and compare it
 * with the live result. Reported keeps a position in the log, so what it returns depends on when
 * it was last called. Order matters: baselines are taken after the live fight and before the
 * replay.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Replays;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Game.Education;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>Replays through the shipped screens: recorded as fights end, watched from where a fight leads, counted nowhere.</summary>
public sealed class ShippedReplayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts with its own
    /// game, and Dispose ends it.
    /// </summary>
    private readonly ShippedGame game = new(ShippedGame.ReturningPlayer);
    /// <summary>
    /// Number of log entries Reported has already gone through; it only moves forward, to the log's
    /// end at each call.
    /// </summary>
    private int heard;

    public void Dispose() => game.Dispose();

    // The fight reports the analytics manager sent since the last look ("battleStart", "battleEnd").
    private List<string> Reported()
    {
        // Cuts the event's name out of the log text: "name: " is 6 characters long, so "LogEvent,
        // with name: battleStart, ..." gives "battleStart", whatever follows the comma.
        var sent = game.Bed.Logged.Skip(heard).Select(l => l.Text).Where(t => t.Contains("LogEvent, with name: battle"))
            .Select(t => t[(t.IndexOf("name: ", StringComparison.Ordinal) + 6)..].Split(',')[0]).ToList();
        // Moves the mark past all that is logged so far, so a second call with no fight in between
        // returns an empty list.
        heard = game.Bed.Logged.Count;
        return sent;
    }

    private HeadlessHost Host => game.Host;

    private void Click(string name) => game.ClickWhenShown(name);

    /// <summary>
    /// A missing object and an inactive one both give false. It looks at the present frame only and
    /// does not wait, unlike Click.
    /// </summary>
    private bool Offered(string name) => Host.Find(name) is { ActiveInHierarchy: true };

    // A single fight that the computer plays for player 1, to its end and back on the main menu.
    private FightResult PlaySingleFight()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        Click("SingleFightButton");
        Click("ConfirmFighterButton");
        FightController.SetCPU(1, true);
        // Set on the running fight, after the computer has taken over player 1; the seed test
        // expects this same 0.9 in the recording.
        FightController.GetRandomAI(1).inputFrequency = 0.9f;
        Assert.True(Host.StepUntil(() => FightController.battle?.Result is not null, 300f), "the fight was not decided");
        // Taken before the walk back to the menu, because FightController.battle can be null once
        // a fight has been left, as the ladder test checks.
        var result = FightController.battle!.Result!;
        game.WaitFor<ZentaMainMenuScreen>();
        return result;
    }

    private static (Color, Color) LooksOf(Battle battle, string name)
    {
        // Finds the side by name, as a replay's fighters are other objects than the live ones; a
        // name that is not player 1's is taken to be player 2's.
        var c = battle.Player1.characterName == name ? battle.Player1 : battle.Player2;
        return (c.skinTone, c.hairColor);
    }

    [Fact]
    public void A_single_fights_replay_is_watched_from_the_main_menu_at_double_speed_and_paused_and_counts_nothing()
    {
        Assert.False(Offered("MenuWatchReplayButton"));
        var fought = PlaySingleFight();
        var replay = FightReplays.Last!;
        Assert.Equal(GameMode.SingleGame, replay.Mode);
        // The recording names only the winning side, so that side is turned into a fighter's name
        // before it is compared with the live winner.
        Assert.Equal(fought.Winner.characterName, (replay.Result.Winner == FighterSide.Player1 ? replay.Player1 : replay.Player2).Name);
        Assert.Single(FightReplays.Library.Names());
        // Baseline taken after the live fight has been counted; the same three numbers must come
        // back once the replay is over.
        var counters = (GameStats.GetGameCount(), GameStats.GetWinCount(), GameStats.GetNoDefeatsCount());
        // This also moves the log mark, so the later check for no reports covers the replay alone.
        Assert.Equal(["battleStart", "battleEnd"], Reported());

        // Offered does not wait, so the menu gets half a second to show its button first.
        Host.StepSeconds(0.5f);
        Assert.True(Offered("MenuWatchReplayButton"));
        Click("MenuWatchReplayButton");
        // IsReplay keeps the live fight from matching, and a null battle or match simply fails the
        // pattern, so the wait goes on until the replayed round is running.
        Assert.True(Host.StepUntil(() => FightController.battle is { IsReplay: true, Match.Phase: RoundPhase.Fighting }, 10f), "the replay did not start");
        game.WaitForElement("ReplaySpeedButton");
        // The same fighters in the same arena, looks and all, as copies that leave the roster's records alone.
        var replayed = FightController.battle!;
        Assert.Equal((fought.Winner.skinTone, fought.Winner.hairColor), LooksOf(replayed, fought.Winner.characterName));
        Assert.NotSame(fought.Winner, replayed.Player1);
        Assert.NotSame(fought.Winner, replayed.Player2);
        Assert.Equal(replay.Stage.Name, replayed.Stage.stageName);
        Assert.False(Host.Find(TouchControls.GroupName)?.ActiveInHierarchy ?? false);
        // The bar leaves the battle screen's own drawing clear: life bars, clock and round pips above it, both super gauges below.
        var bar = ((UiRect)Host.Find("ReplayPauseButton")!.Parent!.Transform).WorldRect;
        // Y grows downwards: the bar must start more than 95 below the top and end more than 40
        // above the bottom, so on a height of 600 it would have to end before 560.
        Assert.True(bar.Y > 95 && bar.Bottom < EngineRuntime.Current.ScreenHeight - 40, $"the replay bar at {bar}");
        // The button names the speed playing now and what its key switches to.
        Assert.Equal("1× · F → 2×", Host.FindText("ReplaySpeedButton"));
        Host.Click("ReplaySpeedButton");
        Host.Step(2);
        Assert.Equal(2f, Time.TimeScale);
        Assert.Equal("2× · F → 1×", Host.FindText("ReplaySpeedButton"));
        Host.TapKey(Key.P);
        Host.Step(2);
        Assert.True(FightController.IsPaused());
        // The match's own step counter shows whether the simulation moves: a second of host time
        // under pause must leave it unchanged.
        var steps = FightController.battle!.Match!.StepCount;
        Host.StepSeconds(1f);
        Assert.Equal(steps, FightController.battle!.Match!.StepCount);
        Host.Click("ReplayPauseButton");
        Host.Step(2);
        // Resuming must bring back the chosen double speed and not fall back to 1.
        Assert.Equal(2f, Time.TimeScale);

        // Held in a local because the result is read after the wait, from this very battle,
        // whatever FightController.battle points to by then.
        var battle = FightController.battle!;
        Assert.True(Host.StepUntil(() => battle.Result is not null, 200f), "the replay was not decided");
        Assert.Equal(fought.Winner.characterName, battle.Result!.Winner.characterName);
        Assert.Equal((fought.WinnerRoundsWon, fought.LoserRoundsWon), (battle.Result.WinnerRoundsWon, battle.Result.LoserRoundsWon));
        game.WaitFor<ZentaMainMenuScreen>();
        // The time scale is global, so a 2 left behind would also speed up the menu and the next
        // fight.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(counters, (GameStats.GetGameCount(), GameStats.GetWinCount(), GameStats.GetNoDefeatsCount()));
        Assert.Empty(Reported());
        // Still one name in the library: watching a replay does not record it again.
        Assert.Single(FightReplays.Library.Names());

        // The game's own handling is back for the next fight: it is counted, reported and recorded.
        PlaySingleFight();
        Assert.Equal(counters.Item1 + 1, GameStats.GetGameCount());
        Assert.Equal(["battleStart", "battleEnd"], Reported());
        Assert.Equal(2, FightReplays.Library.Names().Count);
    }

    [Fact]
    public void Every_fight_takes_its_own_seed_from_the_runs_and_its_replay_keeps_it_with_the_sides_true_settings()
    {
        PlaySingleFight();
        // Must be held before the second fight, which puts its own recording into
        // FightReplays.Last.
        var first = FightReplays.Last!;
        PlaySingleFight();
        var second = FightReplays.Last!;

        // The run's random seed (7 on the test bed) starts the sequence: the same run again gives the same fights.
        Assert.Equal(FightSeeds.First(7), first.Seed);
        Assert.Equal(FightSeeds.Next(first.Seed), second.Seed);
        Assert.NotEqual(first.Seed, second.Seed);
        foreach (var replay in new[] { first, second })
        {
            // Player 1 was the computer at 0.9 for the whole fight, not the record's own frequency.
            Assert.Equal((true, 0.9f), (replay.Player1.Computer, replay.Player1.InputFrequency));
            Assert.True(replay.Player2.Computer);
            // The replay goes through bytes and back before it is played, so a setting lost in
            // encoding would show up in the comparison or in a different result.
            var read = ReplayCodec.Decode(ReplayCodec.Encode(replay)).Replay!;
            Assert.Equal((replay.Seed, replay.Player1.InputFrequency, true), (read.Seed, read.Player1.InputFrequency, read.Player1.Computer));
            Assert.Equal(replay.Result, ReplayRunner.Play(read));
        }
    }

    [Fact]
    public void A_replay_left_with_escape_returns_to_the_ladder_with_nothing_changed_and_the_next_fight_counts()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        Click("TournamentsButton");
        Click("Tournament1Button");
        Click("ConfirmFighterButton");
        Click("LadderFightButton");
        FightController.SetCPU(1, true);
        FightController.GetRandomAI(1).inputFrequency = 1f;
        Assert.True(Host.StepUntil(() => FightController.battle?.Result is not null, 300f), "the fight was not decided");
        game.WaitFor<KorvoTournamentScreen>();
        // Stage 1 and one counted game are the state the replay must leave as it is; both are
        // compared again after Escape.
        Assert.Equal(1, GameStats.GetStageNumber(1));
        // Called only to move the log mark past the live fight's reports; the list itself is not
        // needed.
        Reported();

        Click("LadderWatchReplayButton");
        Assert.True(Host.StepUntil(() => FightController.battle is { IsReplay: true, Match.Phase: RoundPhase.Fighting }, 10f), "the replay did not start");
        // Two seconds let the fade into the replay pass, since input is held back during it.
        Host.StepSeconds(2f);
        Host.TapKey(Key.Escape);
        game.WaitFor<KorvoTournamentScreen>();
        // With no battle left, the wait for the second fight's result below cannot be met by an
        // old one.
        Assert.Null(FightController.battle);
        Assert.Equal((1, 1), (GameStats.GetStageNumber(1), GameStats.GetGameCount()));
        Assert.Empty(Reported());

        Click("LadderFightButton");
        FightController.SetCPU(1, true);
        FightController.GetRandomAI(1).inputFrequency = 1f;
        Assert.True(Host.StepUntil(() => FightController.battle?.Result is not null, 300f), "the second fight was not decided");
        Assert.Equal(2, GameStats.GetGameCount());
        Assert.Contains("battleEnd", Reported());
    }

    [Fact]
    public void An_education_fight_held_and_kept_standing_by_its_lesson_replays_to_its_result_without_the_lesson()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        // The prompts are expected in the order the enum declares its steps; Tab is pressed only
        // once the element named after the step is there.
        Click("EducationFightButton");
        // Every step skipped: the lesson held the clock and kept both standing until then, and the round goes on.
        foreach (var step in Enum.GetValues<EducationStep>())
        {
            game.WaitForElement(EducationPrompt.AskingPrefix + step, 20);
            Host.TapKey(Key.Tab);
        }
        var lesson = FightController.battle!;
        Assert.True(Host.StepUntil(() => lesson.Result is not null, 200f), "the education fight was not decided");
        var fought = lesson.Result!;
        var replay = FightReplays.Last!;
        Assert.Equal(GameMode.TrainingRoom, replay.Mode);
        // The lesson's hold on the clock is part of the recorded track, which lets the replay
        // reach the same result with no EducationPrompt in the scene.
        Assert.Contains(replay.Track.Adjustments, a => a.Kind == AdjustmentKind.ClockRunning);
        game.WaitFor<ZentaMainMenuScreen>();

        Click("MenuWatchReplayButton");
        Assert.True(Host.StepUntil(() => FightController.battle is { IsReplay: true, Match.Phase: RoundPhase.Fighting }, 10f), "the replay did not start");
        var replayed = FightController.battle!;
        Host.StepSeconds(1f);
        Assert.Null(SceneObject.FindComponent<EducationPrompt>());
        // Double speed only shortens the wait; the outcome must be the same as at normal speed.
        Host.Click("ReplaySpeedButton");
        Assert.True(Host.StepUntil(() => replayed.Result is not null, 200f), "the replay was not decided");
        Assert.Equal((fought.Winner.characterName, fought.WinnerRoundsWon, fought.LoserRoundsWon),
            (replayed.Result!.Winner.characterName, replayed.Result.WinnerRoundsWon, replayed.Result.LoserRoundsWon));
        Assert.Equal(replay.Result, FightReplays.Session.Playback!.Played);
        game.WaitFor<ZentaMainMenuScreen>();
        // The one game is the education fight itself; its replay adds none.
        Assert.Equal(1, GameStats.GetGameCount());
    }
}
