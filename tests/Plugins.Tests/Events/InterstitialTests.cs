/*
 * Drives interstitials through the plug-in's Java method names and checks the results in three
 * places: the answers to the calls, the texts that "Game" received, and the state of the network
 * object and the scene. Time is virtual and moves only when a test steps or waits. With the quick
 * settings a load takes 1 s, a retry follows 2 s after a failure and closing is allowed 2 s after
 * showing, so waits of 1.2 s and 2.1 s land just past a load and a close delay.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Plugins.Events;
using Xunit;

namespace KnockoutLeague.Plugins.Tests.Events;

/// <summary>The plug-in's interstitials: loading, fill rate, showing full-screen, closing, and new scenes.</summary>
public class InterstitialTests
{
    /// <summary>
    /// The messages are compared as whole strings, so field order and spacing count too.
    /// </summary>
    private const string Ready = """{"bannerType":"interstitial","event":"ready"}""";
    private const string Imp = """{"bannerType":"interstitial","event":"imp"}""";
    private const string Closed = """{"bannerType":"interstitial","event":"closed"}""";

    [Fact]
    public void An_interstitial_loads_shows_full_screen_and_closes_only_after_its_close_delay()
    {
        using var bed = new EventsBed();
        bed.Listen("interstitial");
        // This registers a second channel: it brings the "onInterstitial..." messages, while
        // Listen brings the JSON events.
        Assert.True(bed.Call<bool>("setInterstitialListener", EventsBed.Receiver));
        Assert.False(bed.Call<bool>("isInterstitialReady"));

        bed.Wait(1.2f);
        Assert.True(bed.Call<bool>("isInterstitialReady"));
        Assert.True(bed.Call<bool>("isCommercialInterstitialReady"));
        Assert.Contains(Ready, bed.Game.AdEvents);
        Assert.Contains("onInterstitialLoaded: ", bed.Game.Messages);

        bed.Call("showInterstitial");
        bed.Host.Step();
        Assert.Equal(FullScreenKind.Interstitial, bed.Network.FullScreen);
        Assert.Equal(Imp, bed.Game.AdEvents.Last());
        // For the first 2 s a countdown stands in place of the close button, so a test has to wait
        // before it can click.
        Assert.Null(bed.Host.Find("AdCloseButton"));
        Assert.Equal("Close in 2", bed.Host.FindText("AdCloseCountdown"));
        Assert.Equal(0, bed.Call<int>("timeAfterInterstitial"));
        // Back waits for the close delay as the button does.
        bed.Host.TapKey(Key.Escape);
        Assert.Equal(FullScreenKind.Interstitial, bed.Network.FullScreen);

        bed.Wait(2.1f);
        bed.Host.Click("AdCloseButton");
        bed.Host.Step();

        Assert.Equal(FullScreenKind.None, bed.Network.FullScreen);
        Assert.Null(bed.Host.Find("AdInterstitial"));
        Assert.Equal(Closed, bed.Game.AdEvents.Last());
        Assert.False(bed.Call<bool>("isInterstitialReady"));
        // Closing uses up the loaded interstitial, and the next load runs without another request,
        // so 1.2 s is enough for it to be ready again.
        bed.Wait(1.2f);
        Assert.True(bed.Call<bool>("isInterstitialReady"));
    }

    [Fact]
    public void The_full_screen_interstitial_takes_the_pointer_from_the_game_beneath()
    {
        using var bed = new EventsBed();
        int clicks = 0;
        UiCanvas canvas = UiFactory.Canvas("GameCanvas", 10);
        // The handler counts into a captured local, so a tap that reached the button would make it
        // 1.
        UiFactory.Button(canvas.Owner, "PlayButton", "Play").OnClick.AddListener(() => clicks++);
        bed.Call("isInterstitialReady");
        bed.Wait(1.2f);
        bed.Call("showInterstitial");
        bed.Host.Step();

        bed.Host.Tap(new System.Numerics.Vector2(640, 360));

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Show_without_a_loaded_interstitial_does_nothing()
    {
        using var bed = new EventsBed();
        bed.Listen("interstitial");

        // The show comes before any time has passed, so the 1 s load can't have finished.
        bed.Call("showInterstitial");
        bed.Host.Step(2);

        Assert.Equal(FullScreenKind.None, bed.Network.FullScreen);
        Assert.DoesNotContain(Imp, bed.Game.AdEvents);
    }

    [Fact]
    public void A_fill_rate_of_0_fails_every_load_and_keeps_retrying()
    {
        using var bed = new EventsBed(EventsBed.Quick with { InterstitialFillRate = 0 });
        bed.Call("setInterstitialListener", EventsBed.Receiver);

        // Loads of 1 s with 2 s between: failures at 1, 4 and 7 s.
        bed.Wait(7.2f);

        Assert.Equal(3, bed.Game.Messages.Count(m => m == "onInterstitialFailed: "));
        Assert.False(bed.Call<bool>("isInterstitialReady"));
        // At 7.2 s the third failure is 0.2 s old and the next load is due at 9 s, so the slot is
        // between loads.
        Assert.Equal(AdSlotState.Waiting, bed.Network.InterstitialState);
    }

    [Fact]
    public void A_fill_rate_between_fills_some_loads_and_not_others()
    {
        // A failed round lasts 0.1 + 0.5 = 0.6 s, so a wait of 0.7 s takes in at least one load
        // result. The copied settings keep the seed of 11.
        using var bed = new EventsBed(EventsBed.Quick with { InterstitialFillRate = 0.5, RetrySeconds = 0.5f, InterstitialLoadSeconds = 0.1f });
        bed.Call("setInterstitialListener", EventsBed.Receiver);
        for (int i = 0; i < 40; i++)
        {
            bed.Wait(0.7f);
            if (bed.Call<bool>("isInterstitialReady"))
            {
                bed.Call("showInterstitial");
                // The close button has to exist before the click, hence a wait longer than the 2 s
                // close delay.
                bed.Wait(2.1f);
                bed.Host.Click("AdCloseButton");
            }
        }

        int loaded = bed.Game.Messages.Count(m => m == "onInterstitialLoaded: ");
        int failed = bed.Game.Messages.Count(m => m == "onInterstitialFailed: ");
        Assert.True(loaded > 5 && failed > 5, $"loaded {loaded}, failed {failed}");
    }

    [Fact]
    public void A_new_scene_shows_a_loaded_interstitial_and_the_next_waits_for_the_delay()
    {
        using var bed = new EventsBed();
        bed.Listen("interstitial");
        Assert.True(bed.Call<bool>("setInterstitialDelay", 10));
        Assert.Equal(10, bed.Call<int>("getCurrentInterstitialDelay"));
        Assert.False(bed.Call<bool>("setInterstitialDelay", -1));
        bed.Wait(1.2f);

        // The delay of 10 s doesn't hold back the first interstitial, although just 1.2 s have
        // passed.
        bed.Call("newScene");
        Assert.Equal(FullScreenKind.Interstitial, bed.Network.FullScreen);
        bed.Wait(2.1f);
        bed.Host.Click("AdCloseButton");
        bed.Wait(3f);
        // The count starts at the close and not at the show, which would give 2.1 + 3 = 5 whole
        // seconds. By now the next interstitial has had time to load, so the delay alone stops the
        // coming scene.
        Assert.Equal(3, bed.Call<int>("timeAfterInterstitial"));

        bed.Call("newScene");
        Assert.Equal(FullScreenKind.None, bed.Network.FullScreen);
        // 3 s + 7 s reaches the delay of 10 s, so the third scene shows one. The scene that showed
        // nothing is counted in NewScenes as well.
        bed.Wait(7f);
        bed.Call("newScene");
        Assert.Equal(FullScreenKind.Interstitial, bed.Network.FullScreen);
        Assert.Equal(3, bed.Network.NewScenes);
    }

    [Fact]
    public void Pause_resume_and_inactive_are_heard()
    {
        using var bed = new EventsBed();
        bed.Call("pauseScene");
        bed.Call("resumeScene");
        bed.Call("applicationInactive");

        Assert.Equal((1, 1, 1), (bed.Network.Pauses, bed.Network.Resumes, bed.Network.Inactivations));
    }
}
