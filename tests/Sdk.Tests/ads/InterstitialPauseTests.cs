using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Ads;
using Xunit;
using ZURodivi;

namespace KnockoutLeague.Sdk.Tests.ads;

/// <summary>
/// The pause around interstitials: the SDK's pause controller and the game's advertisement pause share one owner, which
/// stores time, audio and UI input on the first pause only and puts them back on the close.
/// </summary>
public sealed class InterstitialPauseTests : IDisposable
{
    private readonly HostTestBed bed = new();

    public void Dispose() => bed.Dispose();

    private HeadlessHost Host => bed.Host;

    private static void Impression() => Ad.Interstitial.OnImpressionEvent();

    private static void Closed() => Ad.Interstitial.OnClosedEvent();

    private TimerAds PlaceTimerAds()
    {
        var ads = new SceneObject("TimerAds").AddComponent<TimerAds>();
        Host.Step();
        return ads;
    }

    private static (float Scale, bool Audio, bool Input) Now() => (Time.TimeScale, Audio.Paused, UiEventSystem.Current!.Enabled);

    [Theory]
    // time scale, audio paused, UI input on before the interstitial: all three come back as they were.
    [InlineData(0.5f, false, true)]
    [InlineData(1f, true, true)]
    [InlineData(1f, false, false)]
    public void An_impression_stops_time_audio_and_input_and_the_close_puts_back_what_was_there(float scale, bool audioPaused, bool inputOn)
    {
        PlaceTimerAds();
        Time.TimeScale = scale;
        Audio.Paused = audioPaused;
        UiEventSystem.Current!.Enabled = inputOn;

        Impression();
        Assert.Equal((0f, true, false), Now());
        Assert.True(PauseController.needToPause);
        Host.Step(3);
        Assert.Equal((0f, true, false), Now());

        Closed();
        Assert.Equal((scale, audioPaused, inputOn), Now());
        Assert.False(PauseController.needToPause);
    }

    [Fact]
    public void Both_pausers_listening_make_one_pause_and_neither_undoes_the_other()
    {
        var ads = PlaceTimerAds();
        PauseController.Init();
        PauseController.Init();
        Assert.Equal(2, InterstitialPause.Current.ListenerCount); // TimerAds and the controller, the controller once
        Time.TimeScale = 0.5f;

        Impression();
        Impression(); // a second impression without a close: the clock stands at 0 and is not stored again
        Assert.Equal(0.5f, ads._timeScale);
        Assert.Equal(0.5f, PauseController.previousTimeScale);
        Closed();
        Assert.Equal((0.5f, false, true), Now());

        // A second close, with no pause to end, changes nothing (a game running at 1 by now stays at 1).
        Time.TimeScale = 1f;
        Closed();
        Assert.Equal((1f, false, true), Now());
        Assert.Contains(bed.Logged, l => l.Text.Contains("an interstitial close arrived with no pause to end"));
    }

    [Fact]
    public void A_close_without_an_impression_leaves_a_running_game_running()
    {
        PlaceTimerAds();
        Time.TimeScale = 0.75f;
        Closed();
        Host.Step();
        Assert.Equal((0.75f, false, true), Now());
    }

    [Fact]
    public void A_scene_that_starts_its_clock_during_the_interstitial_is_stopped_again_and_keeps_its_scale_for_after()
    {
        PlaceTimerAds();
        Host.Runtime.Scenes.Register("Other", _ => Time.TimeScale = 0.8f);
        Impression();
        Host.Runtime.Scenes.Load("Other");
        Host.Step(2);
        Assert.Equal(0f, Time.TimeScale);
        Closed();
        Assert.Equal(0.8f, Time.TimeScale);
        Assert.NotNull(TimerAds.instance);
    }

    [Fact]
    public void A_pause_that_no_close_ends_is_lifted_after_its_real_time_time_out_with_a_log_line()
    {
        PlaceTimerAds();
        InterstitialPause.Current.TimeoutSeconds = 5f;
        Time.TimeScale = 0.5f;
        Impression();
        Host.StepSeconds(4f);
        Assert.Equal(0f, Time.TimeScale);
        Host.StepSeconds(1.5f);
        Assert.Equal((0.5f, false, true), Now());
        Assert.Contains(bed.Warnings, w => w.Contains("no close arrived within 5 s"));

        Closed(); // the late close finds nothing to end
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void Without_a_listener_nothing_pauses_and_a_pause_whose_last_listener_leaves_is_lifted()
    {
        Impression();
        Assert.Equal(1f, Time.TimeScale);

        var ads = PlaceTimerAds();
        Impression();
        Assert.Equal(0f, Time.TimeScale);
        SceneObject.Destroy(ads.Owner);
        Host.Step();
        Assert.Equal((1f, false, true), Now());
    }

    [Fact]
    public void A_second_advertisement_pause_removes_itself()
    {
        var first = PlaceTimerAds();
        var second = new SceneObject("TimerAds2").AddComponent<TimerAds>();
        Host.Step();
        Assert.False(Component.IsAlive(second));
        Assert.Same(first, TimerAds.instance);
        Assert.Equal(1, InterstitialPause.Current.ListenerCount);
    }

    [Fact]
    public void A_close_that_finds_the_game_paused_keeps_the_clock_stopped_and_hands_the_stored_scale_to_the_games_resume()
    {
        PlaceTimerAds();
        var game = new PausedGame();
        InterstitialPause.Current.GamePause = game;
        Time.TimeScale = 0.5f;
        Impression();
        game.IsPaused = true; // the game paused itself behind the ad
        Closed();
        Assert.Equal((0f, false, true), Now());
        Assert.Equal(0.5f, game.ResumeTimeScale);
        Assert.Contains(bed.Logged, l => l.Text.Contains("(the fight stays paused)"));
    }

    private sealed class PausedGame : IGamePause
    {
        public bool IsPaused { get; set; }
        public float ResumeTimeScale { get; set; } = -1f;
    }
}
