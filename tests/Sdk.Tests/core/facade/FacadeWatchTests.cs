/*
 * Checks how the facade reacts to changes of Time.TimeScale and of the window's size, and which of
 * its events go on to the plug-in. Each test builds its own FacadeTestBed, starts the facade,
 * changes some static or host state and then steps the host, because such changes are only noticed
 * when a frame runs. Results are read from two places: the list that Listen fills from the
 * facade's static events, and the calls the bed's bridge has written down.
 */
using KnockoutLeague.Engine;
using Xunit;
using ZURodivi;

namespace KnockoutLeague.Sdk.Tests.core.facade;

/// <summary>The facade's frame watch: time scale, orientation, and the five forwardings to the plug-in.</summary>
public class FacadeWatchTests
{
    /// <summary>
    /// Tests call this after StartFacade, so events raised by the start itself are not in the list.
    /// Entries stand in the order in which the events were raised.
    /// </summary>
    private static List<string> Listen()
    {
        var heard = new List<string>();
        ZURodivi.ZURodivi.PauseEvent += () => heard.Add("pause");
        ZURodivi.ZURodivi.ResumeEvent += () => heard.Add("resume");
        ZURodivi.ZURodivi.OrientationChangeEvent += () => heard.Add("orientation");
        ZURodivi.ZURodivi.NewSceneEvent += () => heard.Add("new scene");
        ZURodivi.ZURodivi.ApplicationInactiveEvent += () => heard.Add("inactive");
        return heard;
    }

    [Theory]
    [InlineData(0f, "pause")]
    [InlineData(0.5f, "")]
    [InlineData(1f, "")]
    public void A_time_scale_step_from_1_pauses_only_when_it_reaches_0(float scale, string expected)
    {
        using var bed = new FacadeTestBed();
        bed.StartFacade();
        List<string> heard = Listen();

        Time.TimeScale = scale;
        // Three frames run at one unchanged scale. A pause reported again on a later frame would
        // give "pause,pause" and fail the 0 case.
        bed.Host.Step(3);

        Assert.Equal(expected, string.Join(",", heard));
    }

    [Fact]
    public void Pause_then_half_speed_then_full_speed_raises_pause_once_and_resume_once()
    {
        using var bed = new FacadeTestBed();
        bed.StartFacade();
        List<string> heard = Listen();

        Time.TimeScale = 0f;
        bed.Host.Step(2);
        // The expected list allows one resume for the whole way from 0 over 0.5 to 1; it does not
        // tell which of the two steps raised it.
        Time.TimeScale = 0.5f;
        bed.Host.Step(2);
        Time.TimeScale = 1f;
        bed.Host.Step(2);

        Assert.Equal(["pause", "resume"], heard);
        // NewSceneEvent has the same ending and would pass the filter, so the comparison also
        // shows that no scene change was forwarded.
        Assert.Equal(["PauseSceneEvent", "ResumeSceneEvent"], bed.Bridge.Calls.Where(c => c.EndsWith("SceneEvent", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_window_turned_to_portrait_is_an_orientation_change()
    {
        using var bed = new FacadeTestBed();
        bed.StartFacade();
        List<string> heard = Listen();

        // Both sizes are set before a frame runs, so the watch sees one finished change. The
        // second frame must not report it again.
        bed.Host.Runtime.ScreenWidth = 720;
        bed.Host.Runtime.ScreenHeight = 1280;
        bed.Host.Step(2);

        Assert.Equal(["orientation"], heard);
        Assert.Single(bed.Bridge.Of("OrientationChangeEvent"));
    }

    [Fact]
    public void With_AutoInterstitial_off_nothing_reaches_the_plug_in_but_the_facade_still_raises_its_events()
    {
        using var bed = new FacadeTestBed();
        bed.AddScene("Arena");
        bed.AddScene("Menu");
        bed.StartFacade(f => f.AutoInterstitial = false);
        // Both loads come after this call, so the expected list also states that neither raises
        // NewSceneEvent under these settings.
        List<string> heard = Listen();
        bed.Load("Arena");

        bed.Load("Menu");
        Time.TimeScale = 0f;
        bed.Host.Step();
        Time.TimeScale = 1f;
        bed.Host.Step();
        ZURodivi.ZURodivi.OnApplicationInactive();

        Assert.Equal(["pause", "resume", "inactive"], heard);
        Assert.DoesNotContain(bed.Bridge.Calls, c => c.EndsWith("Event", StringComparison.Ordinal));
    }

    [Fact]
    public void AutoInterstitial_turned_off_and_on_by_the_resource_manager_restores_each_forwarding_once()
    {
        using var bed = new FacadeTestBed();
        ZURodivi.ZURodivi.customCodeEnable = true;
        // With customCodeEnable on, the facade takes its settings from the static cc fields, so
        // each switch below needs a step before it counts.
        ZURodivi.ZURodivi.ccAutoInterstitial = false;
        bed.StartFacade();

        ZURodivi.ZURodivi.ccAutoInterstitial = true;
        bed.Host.Step();
        ZURodivi.ZURodivi.ccAutoInterstitial = false;
        bed.Host.Step();
        // Forwarding is now switched on for the second time. A subscription left over from the
        // first time would show as a doubled entry below.
        ZURodivi.ZURodivi.ccAutoInterstitial = true;
        bed.Host.Step();
        ZURodivi.ZURodivi.OnApplicationInactive();
        Time.TimeScale = 0f;
        bed.Host.Step();
        Time.TimeScale = 1f;
        bed.Host.Step();
        bed.Host.Runtime.ScreenWidth = 600;
        bed.Host.Runtime.ScreenHeight = 900;
        bed.Host.Step();

        Assert.Equal(["ApplicationInactiveEvent", "PauseSceneEvent", "ResumeSceneEvent", "OrientationChangeEvent"],
            bed.Bridge.Calls.Where(c => c.EndsWith("Event", StringComparison.Ordinal)));
    }

    [Fact]
    public void Driven_by_the_resource_manager_the_facade_takes_its_settings_every_frame()
    {
        using var bed = new FacadeTestBed();
        ZURodivi.ZURodivi.customCodeEnable = true;
        ZURodivi.ZURodivi facade = bed.StartFacade();
        var scenes = new List<ZURodivi.ZURodivi.AutoInterstitialScene> { new() { name = "Menu" } };

        ZURodivi.ZURodivi.ccDebugMode = true;
        ZURodivi.ZURodivi.ccInterstitialDelay = 90;
        ZURodivi.ZURodivi.ccAutoInterstitialScenes = scenes;
        ZURodivi.ZURodivi.ccAutoPause = true;
        bed.Host.Step();

        Assert.True(facade.DebugMode);
        Assert.True(bed.Bridge.DebugMode);
        Assert.Equal(90, facade.InterstitialDelay);
        Assert.Same(scenes, facade.autoInterstitialScenes);
        Assert.True(facade.AutoPause);

        // The bridge's trace switch is only ever switched on here, never off.
        ZURodivi.ZURodivi.ccDebugMode = false;
        bed.Host.Step();
        Assert.False(facade.DebugMode);
        Assert.True(bed.Bridge.DebugMode);
    }
}
