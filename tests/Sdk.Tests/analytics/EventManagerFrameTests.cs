/*
 * Steps a live manager frame by frame and checks what it notices by itself: scene changes, the
 * time scale, and the timed generator of random events. Each test starts the manager through the
 * bed, changes engine state or calls the manager, advances the host, and then counts notifications
 * or recorded bridge calls.
 */
using KnockoutLeague.Engine;
using VizizivOza;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.analytics;

/// <summary>The live manager's frame watches and its random event generator.</summary>
public sealed class EventManagerFrameTests : IDisposable
{
    private readonly AnalyticsBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void The_first_frame_reports_the_scene_and_a_loaded_scene_is_reported_once()
    {
        // Registered first to take index 0, which gives Menu the index 1 seen in the expected
        // report.
        bed.Host.Runtime.Scenes.Register("SceneCustomCode", _ => { });
        bed.Host.Runtime.Scenes.Register("Menu", _ => { });
        var manager = bed.StartManager();
        var newScenes = 0;
        // Subscribed after the first frames, so the report of the initial scene is not counted and
        // one load gives 1.
        manager.NewSceneEvent += () => newScenes++;

        Scenes.Load("Menu");
        bed.Host.Step(5);

        Assert.Equal(new[] { "StartScene -1 Untitled", "StartScene 1 Menu" }, bed.Bridge.Calls.Where(c => c.StartsWith("StartScene")));
        Assert.Equal(1, newScenes);
        Assert.Equal("Menu", manager.currentLevel);
    }

    [Fact]
    public void Pause_is_raised_on_every_frame_at_time_scale_zero_and_resume_once_after()
    {
        var manager = bed.StartManager();
        int pauses = 0, resumes = 0;
        manager.PauseEvent += () => pauses++;
        manager.ResumeEvent += () => resumes++;

        Time.TimeScale = 0f;
        bed.Host.Step(3);
        Assert.Equal((3, 0), (pauses, resumes));

        Time.TimeScale = 0.5f;
        // Any scale other than zero ends the pause; only the first of these three frames raises
        // the resume.
        bed.Host.Step(3);
        Assert.Equal((3, 1), (pauses, resumes));
        Assert.Equal(0.5f, manager.currentTimescale);
    }

    [Fact]
    public void Starting_the_generator_twice_doubles_its_rate_until_one_stop_ends_both()
    {
        var manager = bed.StartManager(configure: m => m.listGenerateEvents = ["ButtonClick"]);
        int Clicks() => bed.Bridge.Calls.Count(c => c == "ButtonClick TestClick");

        manager.GenerateEventsStart();
        // The extra hundredth keeps a tick that is due at one second inside the window.
        bed.Host.StepSeconds(1.01f);
        var once = Clicks();
        manager.GenerateEventsStart();
        bed.Host.StepSeconds(1f);
        var twice = Clicks() - once;
        manager.GenerateEventsStop();
        bed.Host.StepSeconds(1f);

        Assert.Equal(8, once);
        // In this window the generator already running adds 10 clicks and the newly started one
        // adds 8, as the first did in its own opening second.
        Assert.Equal(10 + 8, twice);
        // The total stands still for another second, so one stop ended both.
        Assert.Equal(once + twice, Clicks());
        Assert.False(manager.isGenerateEvent);
    }

    [Fact]
    public void The_generator_draws_from_its_whole_list()
    {
        var manager = bed.StartManager();
        manager.GenerateEventsStart();
        // At roughly ten events a second this gives about 200 random draws, enough for each listed
        // kind to turn up.
        bed.Host.StepSeconds(20f);

        var drawn = bed.Bridge.Calls.Select(c => c.Split(' ')[0]).ToHashSet();
        Assert.Superset(new HashSet<string> { "StartScene", "ButtonClick", "LootAppend", "LootConsume", "StartLevel", "LevelWin", "LevelLose", "GameOver", "LogEvent", "SetProperty" }, drawn);
        Assert.DoesNotContain("SetPropertyOnce", drawn);
    }
}
