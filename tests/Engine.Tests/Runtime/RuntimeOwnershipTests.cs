/*
 * Checks how static members such as Time.TimeScale, and values held in a RuntimeLocal, find the
 * runtime they belong to. Creating a host makes its runtime current for the code that created it.
 * Tasks started from there inherit it, Worker.Run does not pass it on, and disposing the runtime
 * clears it.
 */
using Xunit;

namespace KnockoutLeague.Engine.Tests.Runtime;

/// <summary>Which runtime the static fronts reach: the one of their own thread, never another test's or a worker's.</summary>
public sealed class RuntimeOwnershipTests
{
    /// <summary>
    /// The field is shared by the tests, but each runtime holds its own value, starting at 10.
    /// </summary>
    private static readonly RuntimeLocal<int> Counter = new(() => 10);

    private static HeadlessHost NewHost() => new(new EngineOptions { LogToConsole = false });

    [Fact]
    public async Task Two_runtimes_stepped_at_once_on_two_threads_each_see_only_their_own_state()
    {
        using var start = new Barrier(2);
        int[] Run(float scale)
        {
            using var host = NewHost();
            // Neither loop starts before both hosts exist, so the two runtimes are alive together.
            start.SignalAndWait();
            Time.TimeScale = scale;
            var seen = new int[50];
            for (var i = 0; i < seen.Length; i++)
            {
                Counter.Value++;
                host.Step();
                Assert.Same(host.Runtime, EngineRuntime.Current);
                Assert.Equal(scale, Time.TimeScale);
                seen[i] = Counter.Value;
            }
            return seen;
        }

        // Asks for a thread of its own, so waiting at the barrier does not depend on free pool
        // threads.
        var a = Task.Factory.StartNew(() => Run(0.5f), TaskCreationOptions.LongRunning);
        var b = Task.Factory.StartNew(() => Run(2f), TaskCreationOptions.LongRunning);

        // The counter is raised before it is read, so 50 rounds from 10 give 11 to 60; a shared
        // counter would leave gaps.
        var expected = Enumerable.Range(11, 50).ToArray();
        Assert.Equal(expected, await a);
        Assert.Equal(expected, await b);
    }

    [Fact]
    public void A_new_runtime_starts_from_the_initial_values_without_any_reset()
    {
        using (NewHost()) Counter.Value = 99;
        using var next = NewHost();
        Assert.Equal(10, Counter.Value);
    }

    [Fact]
    public async Task A_worker_sees_no_runtime_and_the_static_fronts_refuse_it_while_tasks_carry_their_creators_runtime()
    {
        using var host = NewHost();

        Assert.Null(await Worker.Run(() => EngineRuntime.CurrentOrNull));
        // The assertion runs on the worker itself and hands the exception back for its message to
        // be checked here.
        var refused = await Worker.Run(() => Assert.Throws<InvalidOperationException>(() => Time.TimeScale));
        Assert.Contains("no engine runtime", refused.Message);
        Assert.Same(host.Runtime, await Task.Run(() => EngineRuntime.CurrentOrNull));
    }

    [Fact]
    public async Task A_runtime_built_on_a_worker_belongs_to_the_thread_that_makes_it_current()
    {
        var runtime = await Task.Run(() => new EngineRuntime(new EngineOptions { LogToConsole = false, Headless = true }));
        using var _ = runtime;
        // Being current inside the task does not flow back to the caller, so this side has none
        // until MakeCurrent.
        Assert.Null(EngineRuntime.CurrentOrNull);

        runtime.MakeCurrent();

        Assert.Same(runtime, EngineRuntime.Current);
        // The using declaration disposes it once more at the end of the test, so a second Dispose
        // must do no harm.
        runtime.Dispose();
        Assert.Null(EngineRuntime.CurrentOrNull);
    }
}
