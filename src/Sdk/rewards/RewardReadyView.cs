using KnockoutLeague.Engine;

namespace DedoRor.RewardManager;

/// <summary>
/// Shows <see cref="readyObject"/> while a rewarded video is ready and <see cref="notReadyObject"/> while none is; it
/// looks again whenever a video becomes ready or closes (a watched video is used up).
/// </summary>
public sealed class RewardReadyView : Component
{
    /// <summary>Active while a video is ready.</summary>
    public SceneObject[] readyObject = [];

    /// <summary>Active while none is.</summary>
    public SceneObject[] notReadyObject = [];

    /// <summary>Whether a rewarded video is ready.</summary>
    public bool IsReady => ZURodivi.Ad.RewardedVideo.IsReady();

    /// <summary>When its object becomes active: reviews and follows the videos.</summary>
    protected override void OnEnable()
    {
        Review();
        ZURodivi.Ad.RewardedVideo.Ready += Review;
        ZURodivi.Ad.RewardedVideo.Closed += Review;
    }

    /// <summary>Stops following the videos.</summary>
    protected override void OnDisable()
    {
        ZURodivi.Ad.RewardedVideo.Ready -= Review;
        ZURodivi.Ad.RewardedVideo.Closed -= Review;
    }

    /// <summary>Sets each object active by whether a video is ready.</summary>
    public void Review()
    {
        bool ready = IsReady;
        foreach (SceneObject? obj in readyObject) obj?.SetActive(ready);
        foreach (SceneObject? obj in notReadyObject) obj?.SetActive(!ready);
    }
}
