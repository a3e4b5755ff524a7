using System.Collections;
using KnockoutLeague.Engine;

namespace DedoRor.InterstitialManager;

/// <summary>
/// The ads window: when it opens it asks the advertising facade for an interstitial advertisement and closes when the
/// advertisement closes, starting the cool-down. It asks only when the facade has one ready, and closes without a
/// cool-down when none is ready, when the plug-in reports a failed interstitial, or when no impression arrives within
/// <see cref="impressionTimeout"/> seconds, so that an unreachable plug-in never leaves it open (blocking every later window).
/// </summary>
public sealed class ExampleAdsWindow : Component
{
    /// <summary>A scene object hidden when the advertisement is asked for, or null.</summary>
    public SceneObject? simulationWindow;

    /// <summary>The interstitial whose window this is.</summary>
    public InterstitialData? interstitialData;

    /// <summary>Seconds of real time the window waits for the advertisement's impression.</summary>
    public float impressionTimeout = 5f;

    private bool shown;
    private bool listening;
    private Routine? waiting;

    /// <summary>Whether the advertisement of this opening appeared.</summary>
    public bool Shown => shown;

    /// <summary>When it opens: asks for the advertisement.</summary>
    protected override void OnEnable()
    {
        shown = false;
        ZURodivi.Ad.Interstitial.Closed += CloseWindow;
        ZURodivi.Ad.Interstitial.Impression += OnImpression;
        ZURodivi.Ad.Interstitial.Closed += ResumeAudio;
        ZURodivi.ZURodivi.InterstitialFailedEvent += OnFailed;
        listening = true;
        simulationWindow?.SetActive(false);
        waiting = StartRoutine(AskForAdvertisement());
    }

    /// <summary>When it closes: stops listening.</summary>
    protected override void OnDisable()
    {
        StopListening();
        StopRoutine(waiting);
        waiting = null;
    }

    /// <summary>Closes the window before its advertisement appeared (Back while it waits); once the advertisement is on, its own close ends it.</summary>
    public void CloseWithoutAdvertisement()
    {
        if (!shown) Close(startCoolDown: false);
    }

    private IEnumerator AskForAdvertisement()
    {
        if (!ZURodivi.Ad.Interstitial.IsReady())
        {
            InterstitialManager.deReriri.Log("no interstitial advertisement is ready; the ads window closes");
            Close(startCoolDown: false);
            yield break;
        }

        ZURodivi.Ad.Interstitial.Show();
        yield return Wait.RealSeconds(impressionTimeout);
        waiting = null;
        if (shown) yield break;
        InterstitialManager.deReriri.LogWarning("no impression within " + impressionTimeout + " s; the ads window closes");
        Close(startCoolDown: false);
    }

    private void OnImpression()
    {
        shown = true;
        Audio.Paused = true;
    }

    private void ResumeAudio() => Audio.Paused = false;

    private void OnFailed()
    {
        if (shown) return;
        InterstitialManager.deReriri.LogWarning("the plug-in reports a failed interstitial; the ads window closes");
        Close(startCoolDown: false);
    }

    private void CloseWindow() => Close(startCoolDown: true);

    private void Close(bool startCoolDown)
    {
        StopListening();
        if (interstitialData?.interstitialWindow is not { } window) return;
        window.ActivateInterstitialWindow(false);
        if (startCoolDown) interstitialData.AddTime();
    }

    private void StopListening()
    {
        if (!listening) return;
        listening = false;
        ZURodivi.Ad.Interstitial.Closed -= CloseWindow;
        ZURodivi.Ad.Interstitial.Impression -= OnImpression;
        ZURodivi.Ad.Interstitial.Closed -= ResumeAudio;
        ZURodivi.ZURodivi.InterstitialFailedEvent -= OnFailed;
    }
}
