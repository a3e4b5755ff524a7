/*
 * Sends interstitial messages to a started facade and watches the global clock, the audio and the
 * pause controller's flag. The impression must stop the game and the close must restore it, but
 * only when AutoPause is on. xUnit creates the class anew for each test, so each gets its own bed
 * and disposes it.
 */
using KnockoutLeague.Engine;
using Xunit;
using ZURodivi;

namespace KnockoutLeague.Sdk.Tests.core.facade;

/// <summary>The facade's AutoPause: the plug-in's interstitial messages pause and resume the game.</summary>
public sealed class FacadeAutoPauseTests : IDisposable
{
    private const string Impression = """{"bannerType":"interstitial","event":"imp"}""";
    private const string Closed = """{"bannerType":"interstitial","event":"closed"}""";

    private readonly FacadeTestBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The scale goes 0.5, then 0 at the impression. The new scene's 1 is pushed back to 0 within a
    /// frame but remembered, so the close restores 1 and not the 0.5 from before the ad.
    /// </summary>
    [Fact]
    public void With_auto_pause_an_interstitial_stops_the_game_a_scene_loaded_meanwhile_stays_stopped_and_the_close_restores_it()
    {
        bed.StartFacade(f => f.AutoPause = true);
        bed.AddScene("Next");
        Time.TimeScale = 0.5f;

        bed.Send("onAdEvent", Impression);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Audio.Paused);

        bed.Host.Runtime.Scenes.Load("Next");
        bed.Host.Step();
        Time.TimeScale = 1f; // the new scene starts its clock
        bed.Host.Step();
        Assert.Equal(0f, Time.TimeScale);

        bed.Send("onAdEvent", Closed);
        Assert.Equal(1f, Time.TimeScale); // the scale the new scene asked for
        Assert.False(Audio.Paused);
        Assert.False(PauseController.needToPause);
    }

    [Fact]
    public void Without_auto_pause_an_interstitial_leaves_the_game_running()
    {
        bed.StartFacade();
        bed.Send("onAdEvent", Impression);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(PauseController.needToPause);
    }
}
