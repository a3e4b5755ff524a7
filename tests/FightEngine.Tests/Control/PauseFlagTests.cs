/*
 * Checks FightController's pause flag against Time.TimeScale, which other code may also set to 0.
 * Pausing stores the scale to return to in resumeTimeScale, and resuming writes that value back.
 * Each test starts the controller on its own test bed before touching the clock.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Control;

/// <summary>The engine's pause is its own flag: a clock held at 0 by someone else is not a paused game.</summary>
public sealed class PauseFlagTests : IDisposable
{
    private readonly FightTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void Pausing_remembers_the_time_scale_and_resuming_returns_to_it()
    {
        bed.StartController();
        // A scale other than 1 tells returning to the old value from resetting to normal speed.
        Time.TimeScale = 0.5f;
        FightController.PauseGame(true);
        Assert.True(FightController.IsPaused());
        Assert.Equal(0f, Time.TimeScale);
        FightController.PauseGame(false);
        Assert.False(FightController.IsPaused());
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void A_clock_stopped_by_someone_else_is_not_a_pause_and_a_pause_taken_then_resumes_at_the_scale_handed_over()
    {
        bed.StartController();
        var events = new List<bool>();
        FightController.OnGamePaused += events.Add;
        Time.TimeScale = 0f;
        Assert.False(FightController.IsPaused());

        FightController.PauseGame(true);
        // The scale was already 0 when the pause was taken. Remembering that 0 would leave the
        // game stopped after resuming, so 1 is stored instead.
        Assert.Equal(1f, FightController.resumeTimeScale);
        // Whoever had stopped the clock can set the scale to resume at while the pause lasts.
        FightController.resumeTimeScale = 0.25f;
        FightController.PauseGame(false);
        Assert.Equal(0.25f, Time.TimeScale);
        // Stopping the clock by hand raised no event; only the two PauseGame calls did.
        Assert.Equal([true, false], events);
        // Matches the handler added above, since delegates with the same target and method are
        // equal.
        FightController.OnGamePaused -= events.Add;
    }

    [Fact]
    public void The_menu_button_is_not_taken_while_the_ui_input_is_off()
    {
        bed.StartController();
        FightController.StartGame(0);
        bed.Host.StepSeconds(2);
        FightController.eventSystemEnabled = false;
        bed.Host.TapKey(Key.Escape);
        bed.Host.Step(3);
        Assert.False(FightController.IsPaused());

        // Turning the input on again must not bring the earlier press to life; only a new one
        // pauses.
        FightController.eventSystemEnabled = true;
        bed.Host.Step(3);
        Assert.False(FightController.IsPaused()); // nor kept for later
        bed.Host.TapKey(Key.Escape);
        bed.Host.Step(3);
        Assert.True(FightController.IsPaused());
    }
}
