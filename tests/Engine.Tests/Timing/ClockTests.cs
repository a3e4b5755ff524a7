/*
 * Checks how simulated frames advance game time, real time and fixed steps. A Counter component
 * counts its fixed updates and records when its game-time and real-time waits finish. The tests
 * set the frame length or time scale, step the host, then compare the counter with the static Time
 * values.
 */
using System.Collections;
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Timing;

public sealed class ClockTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => host.Dispose();

    private sealed class Counter : Component
    {
        public int Fixed;
        public bool GameWaitDone;
        public bool RealWaitDone;
        protected override void FixedUpdate() => Fixed++;

        public IEnumerator WaitGame(float s) { yield return Wait.Seconds(s); GameWaitDone = true; }
        public IEnumerator WaitReal(float s) { yield return Wait.RealSeconds(s); RealWaitDone = true; }
    }

    [Fact]
    public void Fixed_steps_run_every_0_02_seconds_of_game_time()
    {
        var c = new SceneObject("c").AddComponent<Counter>();
        host.FrameSeconds = 0.01f;
        host.Step(100); // one second of game time
        // One second holds 1 / 0.02 = 50 steps; adding up 0.01 as a float may fall just short of
        // the last one, so 49 is accepted.
        Assert.InRange(c.Fixed, 49, 50);
        Assert.Equal(1f, Time.GameTime, 3);
        Assert.Equal(100, Time.FrameCount);
    }

    [Fact]
    public void Time_scale_zero_stops_game_time_waits_and_fixed_steps_while_real_time_goes_on()
    {
        var c = new SceneObject("c").AddComponent<Counter>();
        host.Step();
        c.StartRoutine(c.WaitGame(0.5f));
        c.StartRoutine(c.WaitReal(0.5f));
        var tweened = 0f;
        Tweens.Float(c, 0, 1, 0.5f, v => tweened = v).SetEase(Ease.Linear).SetRealTime();
        Time.TimeScale = 0;
        // Baselines are taken after the first frame, which may already have advanced both values.
        var fixedBefore = c.Fixed;
        var gameBefore = Time.GameTime;

        host.StepSeconds(1f);

        Assert.Equal(fixedBefore, c.Fixed);
        Assert.Equal(gameBefore, Time.GameTime);
        Assert.False(c.GameWaitDone);
        Assert.True(c.RealWaitDone);
        Assert.Equal(1f, tweened);

        Time.TimeScale = 1;
        host.StepSeconds(0.6f);
        Assert.True(c.GameWaitDone);
        Assert.True(c.Fixed > fixedBefore);
    }

    [Fact]
    public void A_long_frame_is_clamped_so_fixed_steps_cannot_pile_up()
    {
        var c = new SceneObject("c").AddComponent<Counter>();
        host.FrameSeconds = 5f;
        host.Step();
        // Five seconds unclamped would give 250 steps. About 16 steps means the frame counted as
        // roughly 0.32 seconds of game time, while real time below still takes all 5.
        Assert.InRange(c.Fixed, 15, 17);
        Assert.Equal(5f, Time.RealTimeSinceStartup, 3);
    }
}
