/*
 * Checks coroutines and timed calls of a component by stepping a headless host. Starting a routine
 * runs it to its first yield at once; after that, host steps resume it when its wait is over. The
 * Runner component records its progress in a list and a counter, which the tests compare after a
 * known number of frames or seconds.
 */
using System.Collections;
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => host.Dispose();

    private sealed class Runner : Component
    {
        public List<string> Steps = new();
        public int Calls;
        public void Tick() => Calls++;

        public IEnumerator Sequence()
        {
            Steps.Add("start");
            yield return null;
            Steps.Add("next frame");
            // Holds the routine until the test sets Calls, so the three steps before that add
            // nothing.
            yield return Wait.Until(() => Calls > 0);
            Steps.Add("condition");
            // A yielded enumerator runs as a nested routine, and this one goes on only when it has
            // ended.
            yield return Inner();
            Steps.Add("after inner");
        }

        private IEnumerator Inner()
        {
            Steps.Add("inner");
            yield return Wait.Seconds(0.1f);
        }

        public IEnumerator Forever()
        {
            while (true) { Steps.Add("tick"); yield return null; }
        }
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_resumes_after_each_wait()
    {
        var r = new SceneObject("r").AddComponent<Runner>();
        r.StartRoutine(r.Sequence());
        Assert.Equal(new[] { "start" }, r.Steps);
        host.Step();
        Assert.Equal(new[] { "start", "next frame" }, r.Steps);
        host.Step(3);
        Assert.Equal(2, r.Steps.Count);
        r.Calls = 1;
        // One step passes the condition and also enters the inner routine up to its own wait.
        host.Step();
        Assert.Equal(new[] { "start", "next frame", "condition", "inner" }, r.Steps);
        host.StepSeconds(0.15f);
        Assert.Equal("after inner", r.Steps[^1]);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    public void A_routine_stops_with_its_component(string how)
    {
        var obj = new SceneObject("r");
        var r = obj.AddComponent<Runner>();
        var routine = r.StartRoutine(r.Forever());
        host.Step(2);
        if (how == "destroy") SceneObject.Destroy(obj); else obj.SetActive(false);
        host.Step();
        // Counted one step after the stop, so a tick during that step would not matter.
        var count = r.Steps.Count;
        // Activating the object again must not revive the routine.
        if (how == "deactivate") obj.SetActive(true);
        host.Step(3);
        Assert.Equal(count, r.Steps.Count);
        Assert.True(routine.IsFinished);
    }

    [Fact]
    public void Delayed_and_repeating_calls_are_cancelled_by_name()
    {
        var r = new SceneObject("r").AddComponent<Runner>();
        r.Invoke(nameof(Runner.Tick), 0.1f);
        // After 0.35 s the single Tick has added 1 and the repeats at 0.1, 0.2 and 0.3 s have
        // added 10 each, which makes 31.
        r.InvokeRepeating("repeat", () => r.Calls += 10, 0.1f, 0.1f);
        Assert.True(r.IsInvoking("repeat"));
        host.StepSeconds(0.35f);
        Assert.Equal(31, r.Calls);
        r.CancelInvoke("repeat");
        Assert.False(r.IsInvoking("repeat"));
        host.StepSeconds(0.5f);
        Assert.Equal(31, r.Calls);
    }
}
