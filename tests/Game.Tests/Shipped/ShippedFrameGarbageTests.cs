using KnockoutLeague.App;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Game.Tests.Shipped.Layout;
using KnockoutLeague.Game.Training;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>
/// Steady frames of the shipped game make no garbage: once a screen has settled, a thousand frames of the main menu,
/// of the main menu under a debug menu or the log console of the immediate-mode GUI, of a fight of two idle sides and
/// of one the computer fights on both sides with its sounds and announcements, and of the training room
/// allocate not one
/// byte on the main thread. The frames are counted in bytes, never timed. The main thread's count of allocated bytes
/// moves when a collection runs (its allocation area is handed back), so these tests run apart from the others, which
/// allocate plenty, and a frame that saw a collection is not counted.
/// </summary>
[Collection(FrameGarbageCollection.Name)]
public sealed class ShippedFrameGarbageTests : IDisposable
{
    private const int Frames = 1000;
    private const int MaxMeasuredFrames = 2000;
    // Frames in a row without an allocation that count as settled: workers (portraits, music) hand their results
    // over on real time, and the fades and entrance tweens end.
    private const int QuietFrames = 120;
    private const int MaxWarmUpFrames = 3000;

    private readonly ShippedGame game = new(ShippedGame.ReturningPlayer);

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    [Fact]
    public void A_thousand_main_menu_frames_allocate_nothing()
    {
        game.WaitFor<ZentaMainMenuScreen>();

        AssertSteadyFramesAllocateNothing("the main menu");
    }

    [Theory]
    [InlineData("ZURodivi")]
    [InlineData("EventManager")]
    public void A_thousand_main_menu_frames_under_a_debug_menu_allocate_nothing(string owner)
    {
        game.WaitFor<ZentaMainMenuScreen>();
        var menu = DebugMenu.FindAll().Single(m => m.Name == owner);
        menu.Open();
        Host.Step(2);
        Assert.Contains(Gui.LastPass.Controls, c => c.Text.StartsWith("Custom Code Debug Menu", StringComparison.Ordinal));

        AssertSteadyFramesAllocateNothing($"the {owner} debug menu");
    }

    // The log console's window, drawn by the immediate-mode GUI's automatic layout, with the start-up's lines in it.
    [Fact]
    public void A_thousand_main_menu_frames_under_the_log_console_allocate_nothing()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        var console = Host.Find(ConsoleHostBuilder.HostName)!.GetComponent<DEReririConsole>()!;
        Preferences.SetString(DEReririConsole.UNLOCK_KEY, "true");
        Host.StepSeconds(1f);
        for (var i = 0; i < 6; i++) Host.Click(ConsoleHostBuilder.HotSpotName);
        Host.Step(2);
        Assert.True(console.Visible, "the console did not open");
        Assert.NotEmpty(console.ShownLogs);

        AssertSteadyFramesAllocateNothing("the log console");
    }

    // Both sides are left to people who press nothing: what the computer opponent allocates when it thinks belongs to
    // the fight's simulation, which is not measured here. Everything else of a fight frame is: the controls sampled,
    // the match stepped, the round clock counting down on the battle screen, the arena and both fighters drawn.
    [Fact]
    public void A_thousand_frames_of_a_fight_between_two_idle_sides_allocate_nothing()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        game.ClickWhenShown("TournamentsButton");
        game.ClickWhenShown("Tournament1Button");
        game.ClickWhenShown("ConfirmFighterButton");
        game.ClickWhenShown("LadderFightButton");
        // Taken over on the loading screen, before the battle picks who the computer controls.
        FightController.SetCPU(2, false);
        Assert.True(Host.StepUntil(() => FightController.battle?.Match is { Phase: RoundPhase.Fighting }, 20f), "the fight did not start");
        var clockAtStart = FightController.battle!.Match!.TimeLeft;

        AssertSteadyFramesAllocateNothing("the fight");

        Assert.Equal(RoundPhase.Fighting, FightController.battle!.Match!.Phase);
        Assert.True(FightController.battle.Match.TimeLeft < clockAtStart - 10, "the round clock did not run during the measured frames");
    }

    // The computer plays both sides, so the measured frames are full of hits, blocks, whiffs and the announcer: every
    // sound goes through the mixer as it does in the window, the replay recorder takes a change of controls on many
    // steps, and the HUD's bars, combo counters and announcements move.
    [Fact]
    public void A_thousand_frames_of_a_fight_the_computer_plays_on_both_sides_allocate_nothing()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        game.ClickWhenShown("TournamentsButton");
        game.ClickWhenShown("Tournament1Button");
        game.ClickWhenShown("ConfirmFighterButton");
        game.ClickWhenShown("LadderFightButton");
        FightController.SetCPU(1, true);
        FightController.SetCPU(2, true);
        Assert.True(Host.StepUntil(() => FightController.battle?.Match is { Phase: RoundPhase.Fighting }, 20f), "the fight did not start");
        var match = FightController.battle!.Match!;
        // Lives no fight can take within the measured frames: a knock-out would end the steady state.
        match.Player1.Life = match.Player2.Life = 1_000_000;
        // An announcement's text (a combo of three, "Counter!" in capitals) is made the first time it is announced: a
        // long warm-up sees the ones this fight reaches.
        Host.Step(1500);
        Audio.Mixer.ClearPlayed();
        var hitsAtStart = match.Player1.HitsLanded + match.Player2.HitsLanded;

        AssertSteadyFramesAllocateNothing("the fight of two computers");

        Assert.Equal(RoundPhase.Fighting, match.Phase);
        Assert.True(match.Player1.HitsLanded + match.Player2.HitsLanded > hitsAtStart + 5, $"the computers hardly fought: {match.Player1.HitsLanded + match.Player2.HitsLanded - hitsAtStart} hits, round {match.Round}, {match.TimeLeft} s left");
        Assert.True(Audio.Played.Count > 20, $"only {Audio.Played.Count} sounds played");
    }

    // The training room with its panels open (the settings, the last hit and a move's frame data) and the boxes drawn
    // over the fighters; the dummy stands, so no computer thinks.
    [Fact]
    public void A_thousand_frames_of_the_training_room_with_its_panels_and_boxes_allocate_nothing()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        game.ClickWhenShown("TrainingButton");
        game.ClickWhenShown("TrainingStartButton");
        Assert.True(Host.StepUntil(() => ShippedGame.Screen is LoadingBattleScreen, 10f), "the loading screen did not show");
        FightController.SetCPU(2, false);
        Assert.True(Host.StepUntil(() => FightController.battle?.Match is { Phase: RoundPhase.Fighting }, 20f), "the training fight did not start");
        var state = TrainingRoom.Current!;
        state.LastMove = MoveFrames.Of(MoveSet.Default[MoveKind.Kick]);
        state.ShowBoxes = true;
        Host.Step(2);
        Assert.Contains(Host.DrawnTexts, t => t.StartsWith("F3 ", StringComparison.Ordinal));

        AssertSteadyFramesAllocateNothing("the training room");
    }

    private void AssertSteadyFramesAllocateNothing(string what)
    {
        int quiet = 0;
        long last = 0;
        for (var i = 0; i < MaxWarmUpFrames && quiet < QuietFrames; i++)
        {
            last = StepAllocating();
            quiet = last == 0 ? quiet + 1 : 0;
        }
        Assert.True(quiet >= QuietFrames,
            $"{what} never settled: no {QuietFrames} frames in a row without an allocation in {MaxWarmUpFrames} frames (the last one allocated {last} bytes)");

        long total = 0, worst = 0;
        int counted = 0, allocating = 0;
        for (var i = 0; i < MaxMeasuredFrames && counted < Frames; i++)
        {
            var collections = GC.CollectionCount(0);
            var bytes = StepAllocating();
            if (GC.CollectionCount(0) != collections) continue;
            counted++;
            total += bytes;
            worst = Math.Max(worst, bytes);
            if (bytes > 0) allocating++;
        }
        Assert.True(counted == Frames, $"{what}: collections ran in {MaxMeasuredFrames - counted} of {MaxMeasuredFrames} frames");
        Assert.True(total == 0, $"{what}: {total} bytes in {allocating} of {Frames} frames (at most {worst} in one)");
    }

    private long StepAllocating()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
