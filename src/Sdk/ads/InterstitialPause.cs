using System.Collections;
using System.Globalization;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Sdk.Ads;

/// <summary>
/// The one owner of the game's stillness while an interstitial covers the screen, one per engine runtime. The SDK's
/// pause controller and the game's advertisement pause both go through it, so neither can undo the other. The first
/// pause stores the time scale, the global audio pause and the UI input switch and stops all three; while paused the
/// three are held still every frame (what someone else sets meanwhile, such as a scene that starts its clock on load,
/// becomes the value to restore); the close puts the stored values back, and only while paused. A pause that no close
/// ends is lifted after <see cref="TimeoutSeconds"/> of real time, with a log line. The game's own pause, which the SDK
/// cannot see, comes in through <see cref="GamePause"/>.
/// </summary>
public sealed class InterstitialPause
{
    /// <summary>Real-time seconds after which a pause that no close ended is lifted.</summary>
    public const float DefaultTimeoutSeconds = 120f;

    private readonly HashSet<object> listeners = new(ReferenceEqualityComparer.Instance);
    private Routine? hold;
    private float pausedAt;
    private bool inputHeld;

    /// <summary>The current runtime's owner (made on first use).</summary>
    public static InterstitialPause Current => EngineRuntime.Current.Services.GetOrAdd(static () => new InterstitialPause());

    /// <summary>True from the first pause to the close (or the time-out).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The time scale the close restores; 1 until a pause stored one.</summary>
    public float StoredTimeScale { get; private set; } = 1f;

    /// <summary>The global audio pause the close restores.</summary>
    public bool StoredAudioPaused { get; private set; }

    /// <summary>The UI input switch the close restores (true where the runtime has no UI event system).</summary>
    public bool StoredInputEnabled { get; private set; } = true;

    /// <summary>Real-time seconds a pause may last without a close; 0 or less never times out.</summary>
    public float TimeoutSeconds { get; set; } = DefaultTimeoutSeconds;

    /// <summary>
    /// The game's own pause, filled by the game when it starts: a game paused when the interstitial closes keeps its
    /// clock stopped and resumes later at the stored scale. Null (no game installed) restores the clock on every close.
    /// </summary>
    public IGamePause? GamePause { get; set; }

    /// <summary>Number of parties that want the interstitial's events turned into pause and resume.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>
    /// <paramref name="who"/> wants the pause around interstitials: the first listener subscribes the owner once to the
    /// advertising facade's interstitial <c>Impression</c> (pause) and <c>Closed</c> (resume); more listeners add nothing.
    /// </summary>
    public void Listen(object who)
    {
        if (!listeners.Add(who) || listeners.Count != 1) return;
        ZURodivi.Ad.Interstitial.Impression += OnImpression;
        ZURodivi.Ad.Interstitial.Closed += OnClosed;
    }

    /// <summary>
    /// <paramref name="who"/> no longer wants it; after the last one the owner unsubscribes, and a pause still on is
    /// lifted at once, since no close would reach it.
    /// </summary>
    public void StopListening(object who)
    {
        if (!listeners.Remove(who) || listeners.Count != 0) return;
        ZURodivi.Ad.Interstitial.Impression -= OnImpression;
        ZURodivi.Ad.Interstitial.Closed -= OnClosed;
        if (IsPaused) Resume("nothing listens for the interstitial's close any more");
    }

    /// <summary>
    /// Stops the game: on the first call stores the time scale, the audio pause and the UI input switch; on a later call
    /// while paused (a second impression, a scene that restarted its clock) keeps what it stored and holds still again.
    /// </summary>
    public void Pause()
    {
        if (IsPaused)
        {
            HoldStill();
            return;
        }

        IsPaused = true;
        pausedAt = Time.RealTimeSinceStartup;
        StoredTimeScale = Time.TimeScale;
        StoredAudioPaused = Audio.Paused;
        var events = UiEventSystem.Current;
        inputHeld = events is not null;
        StoredInputEnabled = events?.Enabled ?? true;
        Time.TimeScale = 0f;
        Audio.Paused = true;
        if (events is not null) events.Enabled = false;
        Log.Info("InterstitialPause: an interstitial covers the game; stopped time (scale " + Scale(StoredTimeScale) + "), audio and UI input until it closes");
        hold ??= EngineRuntime.Current.Routines.Start(null, Holding());
    }

    /// <summary>Puts back what the first pause stored; a close with no pause to end changes nothing and is logged.</summary>
    public void Resume() => Resume("the interstitial closed");

    private void Resume(string why)
    {
        if (!IsPaused)
        {
            Log.Info("InterstitialPause: an interstitial close arrived with no pause to end; nothing changes");
            return;
        }

        IsPaused = false;
        hold?.Stop();
        hold = null;
        if (inputHeld && UiEventSystem.Current is { } events) events.Enabled = StoredInputEnabled;
        Audio.Paused = StoredAudioPaused;
        RestoreTime();
        Log.Info("InterstitialPause: " + why + "; time scale " + Scale(Time.TimeScale) + (GameIsPaused ? " (the fight stays paused)" : string.Empty)
            + ", audio " + (StoredAudioPaused ? "paused" : "on") + ", UI input " + (StoredInputEnabled ? "on" : "off"));
    }

    // A fight paused meanwhile stays paused behind its overlay: the clock stays at 0 and the fight resumes later at the
    // scale from before the interstitial. A clock already stopped at the first pause was stopped by someone else (the
    // player's own pause), whose resume scale stays as it is.
    private void RestoreTime()
    {
        if (GameIsPaused)
        {
            if (StoredTimeScale > 0f) GamePause!.ResumeTimeScale = StoredTimeScale;
            return;
        }

        Time.TimeScale = StoredTimeScale;
    }

    // Whatever others switched on while paused is what they want once the interstitial is gone: it becomes the value to
    // restore, and is stopped again.
    private void HoldStill()
    {
        if (Time.TimeScale > 0f)
        {
            StoredTimeScale = Time.TimeScale;
            Time.TimeScale = 0f;
        }

        if (!Audio.Paused)
        {
            StoredAudioPaused = false;
            Audio.Paused = true;
        }

        if (inputHeld && UiEventSystem.Current is { Enabled: true } events)
        {
            StoredInputEnabled = true;
            events.Enabled = false;
        }
    }

    private IEnumerator Holding()
    {
        while (IsPaused)
        {
            HoldStill();
            if (TimeoutSeconds > 0f && Time.RealTimeSinceStartup - pausedAt >= TimeoutSeconds)
            {
                Log.Warning("InterstitialPause: no close arrived within " + Scale(TimeoutSeconds) + " s of the interstitial's impression; the game resumes");
                hold = null;
                Resume("the pause timed out");
                yield break;
            }

            yield return null;
        }
    }

    private bool GameIsPaused => GamePause?.IsPaused == true;

    private void OnImpression() => Pause();

    private void OnClosed() => Resume();

    private static string Scale(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
