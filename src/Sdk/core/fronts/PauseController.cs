using System.Collections;
using KnockoutLeague.Sdk.Ads;

namespace ZURodivi;

/// <summary>
/// The SDK's pause around interstitials, switched on by the facade's <c>AutoPause</c>: the game stands still (time,
/// audio, UI input) from an interstitial's impression to its close. A thin front over <see cref="InterstitialPause"/>,
/// the pause's one owner in the engine runtime, which the game's own advertisement pause shares.
/// </summary>
public static class PauseController
{
    /// <summary>An interstitial is showing and the game must stay paused.</summary>
    public static bool needToPause => InterstitialPause.Current.IsPaused;

    /// <summary>The time scale the close restores.</summary>
    public static float previousTimeScale => InterstitialPause.Current.StoredTimeScale;

    /// <summary>The audio pause state the close restores.</summary>
    public static bool previousAudioListenerPauseState => InterstitialPause.Current.StoredAudioPaused;

    /// <summary>Pauses on every interstitial impression and resumes on its close; calling it again adds nothing.</summary>
    public static void Init() => InterstitialPause.Current.Listen(typeof(PauseController));

    /// <summary>Stops the game's time, audio and UI input (storing them on the first pause only).</summary>
    public static void PauseApp() => InterstitialPause.Current.Pause();

    /// <summary>Restores what the first pause stored; without a pause it changes nothing.</summary>
    public static void ResumeApp() => InterstitialPause.Current.Resume();

    /// <summary>
    /// A frame step for a newly loaded scene: while the pause is on, stops the game again whenever its clock runs, once a
    /// frame; ends in the first frame in which the pause is off.
    /// </summary>
    public static IEnumerator SetPauseIfNecessery()
    {
        while (needToPause)
        {
            if (KnockoutLeague.Engine.Time.TimeScale > 0f)
            {
                PauseApp();
            }

            yield return null;
        }
    }
}
