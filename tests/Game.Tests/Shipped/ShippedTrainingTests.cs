/*
 * Plays the training room by key presses in a headless game and checks the fight, the dummy, the
 * panels and the way out. Open goes through the menus and returns the running Match, which the
 * tests read for positions and life. State reads the room's settings and readouts, and Line reads
 * what the panels show of them. Keys switch settings relative to the present one, so the tests
 * depend on the order and number of taps. The last test needs no fight and compares MoveFrames
 * with the default move table.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Game.Training;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>The training room through the shipped game: endless rounds, the dummy's settings, the recording loop, the readouts.</summary>
public sealed class ShippedTrainingTests : IDisposable
{
    private readonly ShippedGame game = new(ShippedGame.ReturningPlayer);

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    private Match Open()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        game.ClickWhenShown("TrainingButton");
        game.WaitFor<TrainingSelectScreen>();
        game.ClickWhenShown("TrainingStartButton");
        // Waits for the fighting phase, so the match handed back already takes input when a test
        // starts pressing keys.
        Assert.True(Host.StepUntil(() => FightController.battle?.Match is { Phase: RoundPhase.Fighting }, 20f), "the training fight did not start");
        return FightController.battle!.Match!;
    }

    /// <summary>
    /// Holds the key for two frames and leaves it up for two, so that tapping the same key again
    /// counts as a new press.
    /// </summary>
    private void Tap(Key key)
    {
        Host.PressKey(key);
        Host.Step(2);
        Host.ReleaseKey(key);
        Host.Step(2);
    }

    /// <summary>
    /// Looked up anew at each use and valid only inside the room: TrainingRoom.Current is null
    /// after leaving.
    /// </summary>
    private static TrainingState State => TrainingRoom.Current!;

    /// <summary>
    /// Player 1 starts on the left, so D walks towards the dummy. The walk stops once the two are
    /// less than 85 apart, near enough for the punches that follow: at 85 it goes on, at 84 it
    /// ends.
    /// </summary>
    private void WalkIn(Match m)
    {
        Host.PressKey(Key.D);
        Host.StepUntil(() => Math.Abs(m.Player1.X - m.Player2.X) < 85, 10f);
        Host.ReleaseKey(Key.D);
    }

    [Fact]
    public void Rounds_never_end_life_refills_after_a_pause_and_nothing_is_stored_or_reported()
    {
        var m = Open();
        Assert.IsType<TrainingDirector>(FightController.battle!.Director);
        // Never decided, it keeps no replay: a recorded track would only grow.
        Assert.False(FightController.battle.Recording);
        WalkIn(m);
        for (var i = 0; i < 3; i++) { Tap(Key.J); Host.StepSeconds(0.4f); }
        Assert.True(m.Player2.Life < m.Player2.Stats.LifePoints, "the dummy took no hit");
        Assert.Equal(MoveFrames.Of(m.Moves[MoveKind.Punch]), State.LastMove);
        Assert.True(State.LastHitDamage > 0);
        Assert.True(State.ComboHits >= 1);
        // Two seconds without a hit are enough for the dummy's life to be full again.
        Host.StepSeconds(2f);
        Assert.Equal(m.Player2.Stats.LifePoints, m.Player2.Life);

        // Two minutes on, far past a round's clock: still the first round, undecided.
        Host.StepSeconds(120f);
        Assert.Null(FightController.battle!.Result);
        Assert.Equal(1, m.Round);
        Assert.Equal(0, GameStats.GetGameCount());
        Assert.DoesNotContain(game.Bed.Logged, l => l.Text.Contains("LogEvent, with name: battle"));
        Assert.IsType<TrainingDirector>(FightController.battle.Director);
    }

    [Fact]
    public void The_dummy_walks_guards_and_loops_what_the_player_recorded_for_it()
    {
        var m = Open();
        var start = m.Player2.X;
        Host.StepSeconds(1f);
        Assert.Equal(start, m.Player2.X);   // stands by default

        Tap(Key.Digit2);
        Host.StepSeconds(0.5f);
        // The dummy stands to the right of the player, so walking at the player makes its X
        // smaller.
        Assert.True(m.Player2.X < start, "the dummy did not walk at the player");
        // Back to standing, so the dummy no longer walks while the guard is tested.
        Tap(Key.Digit1);

        // Guard always: the player's punches are blocked.
        Tap(Key.Digit4);
        Assert.Equal(DummyGuard.Always, State.Guard);
        WalkIn(m);
        Tap(Key.J);
        Host.StepSeconds(0.5f);
        Assert.Equal(m.Player2.Stats.LifePoints, m.Player2.Life);
        // Key 4 steps through the guard settings in a circle: one tap gave Always, and three more
        // arrive at Never.
        Tap(Key.Digit4);
        Tap(Key.Digit4);
        Tap(Key.Digit4);
        Assert.Equal(DummyGuard.Never, State.Guard);

        // Recording: the player's walk-back key walks the dummy back, the player's fighter stands; then it loops.
        Tap(Key.F5);
        Host.Step(2);
        // Noted after F5 has put both fighters back, as the starting points for the recording.
        float p1 = m.Player1.X, p2 = m.Player2.X;
        // The first press of 5 starts recording, and the second, below, ends it and starts the
        // loop.
        Tap(Key.Digit5);
        Assert.True(State.Recording.Recording);
        Host.PressKey(Key.A);
        Host.StepSeconds(0.5f);
        Host.ReleaseKey(Key.A);
        // Half a second of standing is recorded after the half second of walking, so one pass
        // lasts a little over a second.
        Host.StepSeconds(0.5f);
        Tap(Key.Digit5);
        Assert.True(State.Recording.Looping);
        // Exact equality is meant: while recording, the keys move the dummy and not the player's
        // own fighter.
        Assert.Equal(p1, m.Player1.X);
        Assert.True(m.Player2.X > p2, "the recorded walk back did not move the dummy back");
        var looped = m.Player2.X;
        // Longer than one recorded pass, so the walking part comes round within the wait wherever
        // the loop stands.
        Host.StepSeconds(1.2f);
        Assert.True(m.Player2.X > looped, "the loop did not play the walk again");
        Tap(Key.Digit6);
        Assert.False(State.Recording.Looping);
    }

    /// <summary>
    /// Climbs from the object through its parents and returns the nearest canvas, the object's own
    /// included; it throws when there is none.
    /// </summary>
    private static UiCanvas CanvasOf(SceneObject o)
    {
        for (var at = o; at != null; at = at.Parent)
            if (at.GetComponent<UiCanvas>() is { } canvas) return canvas;
        throw new InvalidOperationException($"{o.Name} lies on no canvas");
    }

    /// <summary>
    /// Gives null for a line that is missing or hidden, so Assert.Null below means "not shown" and
    /// not "empty".
    /// </summary>
    private string? Line(string name) => Host.Find(name) is { ActiveInHierarchy: true } ? Host.FindText(name) : null;

    [Fact]
    public void The_panels_show_the_settings_while_open_the_switches_and_the_readouts_after_a_move_and_go_with_the_fight()
    {
        var m = Open();
        Assert.Equal("Dummy [1-3]: Stand", Line(TrainingPanel.DummyLine));
        Assert.Null(Line(TrainingPanel.FramesLine));

        Tap(Key.Digit3);
        Tap(Key.Digit3);
        Tap(Key.Digit4);
        Tap(Key.F3);
        Assert.Equal("Dummy [1-3]: Computer 0.8", Line(TrainingPanel.DummyLine));
        Assert.Equal("Guard [4]: Always", Line(TrainingPanel.GuardLine));
        Assert.Equal("F3 Boxes ✓ · F4 Gauge full · F5 Reset positions", Line(TrainingPanel.KeysLine));
        // Undoes the switches before the punch: the dummy stands again, and three taps take the
        // guard from Always to Never, so the punch lands as a hit.
        Tap(Key.Digit1);
        Tap(Key.Digit4);
        Tap(Key.Digit4);
        Tap(Key.Digit4);

        WalkIn(m);
        Tap(Key.J);
        Host.StepSeconds(0.4f);
        // These are the punch's numbers from the move table: 5, 3 and 9 frames, then +9 on hit and
        // -1 on block in the next line.
        Assert.Equal("Start-up 5 · Active 3 · Recovery 9", Line(TrainingPanel.FramesLine));
        Assert.Equal("On hit +9 · On block -1", Line(TrainingPanel.AdvantageLine));
        // Only the start of the line is compared; a single punch makes a combo of 1.
        Assert.StartsWith($"Last hit: {State.LastHitDamage}   Combo: 1 ×", Line(TrainingPanel.HitLine));

        // F1 closes the settings; the title and the readouts stay.
        Tap(Key.F1);
        Assert.Null(Line(TrainingPanel.DummyLine));
        Assert.Null(Line(TrainingPanel.KeysLine));
        Assert.NotNull(Line(TrainingPanel.TitleLine));
        Assert.NotNull(Line(TrainingPanel.FramesLine));

        // The pause and its dim draw over the panels.
        Tap(Key.Escape);
        game.WaitForElement("PauseLeaveButton");
        // A canvas with a higher SortingOrder is drawn later and so on top; the pause must have
        // the higher one.
        Assert.True(CanvasOf(Host.Find(TrainingPanel.CanvasName)!).SortingOrder < CanvasOf(Host.Find("PauseLeaveButton")!).SortingOrder,
            "the training panels draw over the pause overlay");
        game.ClickWhenShown("PauseLeaveButton");
        game.WaitFor<ZentaMainMenuScreen>();
        // Find returns null here, so the panel's canvas is gone with the fight and not just
        // hidden.
        Assert.Null(Host.Find(TrainingPanel.CanvasName));
    }

    [Fact]
    public void Boxes_and_gauge_switches_and_leaving_through_the_pause_menu()
    {
        var m = Open();
        Tap(Key.F3);
        Tap(Key.F4);
        // The gauge is filled by the running fight and not by the key press itself, so a few
        // frames pass before it is checked.
        Host.StepSeconds(0.2f);
        Assert.True(State.ShowBoxes);
        Assert.True(m.Player1.GaugeFull);
        Tap(Key.Escape);
        game.ClickWhenShown("PauseLeaveButton");
        game.WaitFor<ZentaMainMenuScreen>();
        Assert.Null(TrainingRoom.Current);
    }

    // Frame data the readouts show: start-up, active, recovery, advantage on hit and on block (a throw knocks down).
    [Theory]
    [InlineData(MoveKind.Punch, 5, 3, 9, 9, -1)]
    [InlineData(MoveKind.Kick, 9, 4, 14, 7, -4)]
    [InlineData(MoveKind.Super, 12, 6, 15, 10, -2)]
    [InlineData(MoveKind.Throw, 4, 2, 22, null, null)]
    public void The_readouts_frame_data_follows_the_move_table(MoveKind kind, int startup, int active, int recovery, int? onHit, int? onBlock) =>
        Assert.Equal(new MoveFrames(kind, startup, active, recovery, onHit, onBlock), MoveFrames.Of(MoveSet.Default[kind]));
}
