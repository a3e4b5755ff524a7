/*
 * Plays parsed scripts against a headless runtime and checks their effect on the scene, the exit
 * code and the failure text. Runner parses a script and builds a ScriptRunner with a screenshot
 * callback that records the path and reports a chosen result. Play then alternates BeforeFrame and
 * a host step, so input set by the script is seen by the components' Update in that same frame.
 * The counting components turn that input into numbers for the assertions.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Scripting;

public sealed class ScriptRunnerTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineOptions { LogToConsole = false });
    private readonly List<string> screenshots = new();

    public void Dispose() => host.Dispose();

    /// <summary>Counts clicks (pointer down and up inside) and key presses, as a button would.</summary>
    private sealed class ClickCounter : Component
    {
        private bool down;
        public int Clicks;
        public int Escapes;

        protected override void Update()
        {
            var inside = Owner.Rect.Contains(Input.PointerPosition);
            // Press is handled before release, so both in one frame still make a click. Any
            // release clears the flag, so a press outside followed by a release inside does not
            // count.
            if (Input.PointerDown && inside) down = true;
            if (Input.PointerUp) { if (down && inside) Clicks++; down = false; }
            if (Input.GetKeyDown(Key.Escape)) Escapes++;
        }
    }

    /// <summary>
    /// A null error tells the runner that the screenshot was written; any other text is the reason
    /// it failed. A script with parse errors fails the test here, before it is played.
    /// </summary>
    private ScriptRunner Runner(string script, string? error = null)
    {
        var commands = ScriptParser.Parse(script, out var errors);
        Assert.Empty(errors);
        return new ScriptRunner(commands, (path, done) => { screenshots.Add(path); done(error); }, "/work");
    }

    /// <summary>Plays the script frame by frame, as the window does, until it quits or the frames run out.</summary>
    private int Play(ScriptRunner runner, float seconds)
    {
        var frames = 0;
        // Seconds are turned into a limit of 60 frames each, which also ends scripts that never
        // quit.
        while (!host.Runtime.QuitRequested && frames < seconds * 60)
        {
            // Must come before the step, or the script's input would reach the components a frame
            // late.
            runner.BeforeFrame(host.Runtime);
            host.Step();
            frames++;
        }
        return frames;
    }

    private ClickCounter Button(string name, Vector2 at)
    {
        var obj = SceneObject.CreateUi(name);
        // The position is the corner with the smallest coordinates: at (300, 200) the element
        // spans 300 to 400 by 200 to 240.
        obj.Rect.Place(Vector2.Zero, at, new Vector2(100, 40));
        return obj.AddComponent<ClickCounter>();
    }

    [Fact]
    public void Click_waits_for_the_element_then_presses_and_releases_on_its_centre()
    {
        var runner = Runner("waitfor Late\nclick Late\nkey Escape\nquit");
        var late = Button("Late", new Vector2(300, 200));
        // While the element is inactive, waitfor holds the script, so the first Play runs out of
        // frames without quitting.
        late.Owner.SetActive(false);
        Play(runner, 0.5f);
        Assert.False(host.Runtime.QuitRequested);

        late.Owner.SetActive(true);
        // The same runner carries on where it stopped, with its wait now satisfied.
        Play(runner, 1f);

        Assert.Equal(1, late.Clicks);
        Assert.Equal(1, late.Escapes);
        Assert.True(host.Runtime.QuitRequested);
        Assert.Equal(0, host.Runtime.ExitCode);
        Assert.Null(runner.Failure);
    }

    [Fact]
    public void Tap_presses_and_releases_at_a_window_position_and_scene_loads_a_scene_by_name()
    {
        host.Runtime.Scenes.Register("Arena", _ => { });
        var button = Button("Target", new Vector2(300, 200));
        // Keeps the button when the script loads the other scene.
        SceneObject.KeepAcrossLoads(button.Owner);

        // The first tap hits the button's centre, 300 + 50 and 200 + 20, and the second lies
        // outside it, so one click is expected. The short wait leaves frames for the scene to load
        // before quitting.
        Play(Runner("tap 350 220\ntap 10 10\nscene Arena\nwait 0.1\nquit"), 1f);

        Assert.Equal(1, button.Clicks);
        Assert.Equal("Arena", host.Runtime.Scenes.Active.Name);
        Assert.Equal(0, host.Runtime.ExitCode);
    }

    [Fact]
    public void A_scene_that_is_not_registered_fails_the_run()
    {
        var runner = Runner("scene Nowhere\nquit");

        Play(runner, 0.5f);

        Assert.Contains("there is no scene named 'Nowhere'", runner.Failure);
    }

    [Fact]
    public void Wait_counts_seconds_of_the_runtime_clock()
    {
        var frames = Play(Runner("wait 0.5\nquit"), 5f);

        // Half a second is 30 frames at 60 per second, with up to two more for moving between
        // commands.
        Assert.InRange(frames, 30, 32);
    }

    /// <summary>Counts the frames in which a key is held.</summary>
    private sealed class HoldCounter : Component
    {
        public int Frames;
        public int Downs;

        protected override void Update()
        {
            if (Input.GetKey(Key.D)) Frames++;
            // Counts only the frame of the press, so a result of 1 shows an unbroken hold and not
            // repeated presses.
            if (Input.GetKeyDown(Key.D)) Downs++;
        }
    }

    [Fact]
    public void Hold_keeps_a_key_down_for_its_seconds_then_lets_it_go()
    {
        var counter = new SceneObject("Counter").AddComponent<HoldCounter>();

        // The wait after the hold leaves 30 more frames in which a key that was not let go would
        // push the count out of range.
        Play(Runner("hold d 0.5\nwait 0.5\nquit"), 5f);

        Assert.InRange(counter.Frames, 29, 31);
        Assert.Equal(1, counter.Downs);
        Assert.False(host.Runtime.Input.GetKey(Key.D));
    }

    /// <summary>
    /// An element can exist and be active yet not count as visible: one lies far outside the
    /// window, the other has no height. The second case puts a command first to show that the
    /// message carries the line of the failing one.
    /// </summary>
    [Theory]
    [InlineData("waitfor Missing 0.5", "line 1 (waitfor Missing): 'Missing' was not visible within 0.5 s")]
    [InlineData("wait 0\nclick Missing 0.25", "line 2 (click Missing): 'Missing' was not visible within 0.25 s")]
    [InlineData("waitfor OffScreen 0.25", "'OffScreen' was not visible")]
    [InlineData("waitfor Flat 0.25", "'Flat' was not visible")]
    public void An_element_that_does_not_show_fails_the_run_after_its_time_out(string script, string reason)
    {
        Button("OffScreen", new Vector2(5000, 100));
        // Replaces the 100x40 size that Button gave it, leaving a height of zero.
        Button("Flat", new Vector2(10, 10)).Owner.Rect.SizeDelta = new Vector2(100, 0);
        var runner = Runner(script + "\nquit");

        var frames = Play(runner, 5f);

        Assert.Contains(reason, runner.Failure);
        Assert.Equal(ScriptRunner.FailureExitCode, host.Runtime.ExitCode);
        // The longest time-out is 0.5 s, about 30 frames, while Play would go on to 300 if the run
        // did not stop.
        Assert.True(frames < 60, "the run stops soon after the time-out");
    }

    [Fact]
    public void Screenshots_resolve_relative_paths_and_a_failed_one_fails_the_run()
    {
        Play(Runner("screenshot a/b.png\nscreenshot /abs/c.png\nquit"), 1f);
        // The relative path is joined to the working folder given to the runner; the absolute one
        // stays as it is.
        Assert.Equal(new[] { Path.Combine("/work", "a/b.png"), "/abs/c.png" }, screenshots);
        Assert.Equal(0, host.Runtime.ExitCode);
    }

    [Fact]
    public void A_screenshot_the_host_cannot_write_fails_the_run_with_the_hosts_reason()
    {
        var runner = Runner("screenshot x.png\nquit", error: "disk full");

        Play(runner, 1f);

        // The failure text is the line number, the command as written and the reason from the
        // callback.
        Assert.Equal("line 1 (screenshot x.png): disk full", runner.Failure);
        Assert.Equal(ScriptRunner.FailureExitCode, host.Runtime.ExitCode);
    }

    [Fact]
    public void Marks_reach_the_host_in_order_as_their_steps_are_reached()
    {
        var commands = ScriptParser.Parse("mark start\nwait 0.5\nmark later\nquit", out _);
        var marks = new List<(string Name, double At)>();
        // Notes the runtime's clock when each mark is reached, so the gap between the marks can be
        // measured.
        var runner = new ScriptRunner(commands, (_, done) => done(null), "/work", name => marks.Add((name, host.Runtime.Clock.RealTimeExact)));

        Play(runner, 2f);

        Assert.Equal(["start", "later"], marks.Select(m => m.Name));
        // The upper bound leaves about three frames above the half second that was waited.
        Assert.InRange(marks[1].At - marks[0].At, 0.49, 0.55);
    }

    [Fact]
    public void A_script_without_quit_finishes_and_leaves_the_game_running()
    {
        var runner = Runner("wait 0.1");

        Play(runner, 1f);

        // Finishing the last command does not request quitting, so Play goes on to its limit of 60
        // frames.
        Assert.True(runner.IsFinished);
        Assert.False(host.Runtime.QuitRequested);
    }
}
