using DedoRor.InterstitialManager;
using KnockoutLeague.Engine;

namespace DedoRor.RewardManager;

/// <summary>
/// A reward for a rewarded video: <see cref="Show"/> starts the video through the advertising facade and blocks the
/// screen against input; when the video closes, the block is lifted, <see cref="Success"/> runs if the facade reported a complete view since the
/// video started, <see cref="Fail"/> otherwise. Each show has its own close handler, so exactly the reward that started
/// the video receives its result, even when its object is no longer active.
/// </summary>
public abstract class AbstractReward : Component
{
    /// <summary>The error of a show without a ready video.</summary>
    public const string NOT_READY_MESSAGE = "Ревард не готов к показу";

    private static RewardState State => EngineRuntime.Current.Services.GetOrAdd(static () => new RewardState());

    /// <summary>The success callback of the show under way, or null.</summary>
    public static Action? OnSuccess { get => State.OnSuccess; set => State.OnSuccess = value; }

    /// <summary>The fail callback of the show under way, or null.</summary>
    public static Action? OnFail { get => State.OnFail; set => State.OnFail = value; }

    /// <summary>The facade reported a complete view since the video started.</summary>
    public static bool isSuccess { get => State.isSuccess; set => State.isSuccess = value; }

    /// <summary>The reward the facade reported with the complete view of the video last shown (0 before one).</summary>
    public static int ReportedReward => State.reportedReward;

    /// <summary>The reward whose video is on, or null.</summary>
    public static AbstractReward? Showing => State.showing;

    /// <summary>Whether a rewarded video is ready.</summary>
    public bool IsReady => ZURodivi.Ad.RewardedVideo.IsReady();

    /// <summary>A complete view: the reward is given.</summary>
    public abstract void Success();

    /// <summary>A video closed before its end.</summary>
    public abstract void Fail();

    /// <summary>While active, the game's audio pauses during a rewarded video.</summary>
    protected override void OnEnable()
    {
        ZURodivi.Ad.RewardedVideo.Impression += PauseAudio;
        ZURodivi.Ad.RewardedVideo.Closed += ResumeAudio;
    }

    /// <summary>Stops following the videos' audio.</summary>
    protected override void OnDisable()
    {
        ZURodivi.Ad.RewardedVideo.Impression -= PauseAudio;
        ZURodivi.Ad.RewardedVideo.Closed -= ResumeAudio;
    }

    /// <summary>Starts a rewarded video for this reward; nothing (and an error line) when none is ready.</summary>
    public void Show()
    {
        if (!IsReady)
        {
            ZURodivi.ZURodivi.deReriri.LogError(NOT_READY_MESSAGE);
            return;
        }

        BlockManager.CallBlock();
        RewardState state = State;
        // A success left over from an earlier video does not pay for this one.
        state.isSuccess = false;
        state.reportedReward = 0;
        if (state.showing is { } previous) previous.StopFollowingShow();
        state.showing = this;
        state.OnSuccess = Success;
        state.OnFail = Fail;
        ZURodivi.Ad.RewardedVideo.Success += OnVideoSuccess;
        ZURodivi.Ad.RewardedVideo.Closed += CloseHandling;
        ZURodivi.Ad.RewardedVideo.Show();
    }

    /// <summary>Counts the video under way as completely viewed and closed: the success path runs now.</summary>
    public void CloseReward()
    {
        isSuccess = true;
        CloseHandling();
    }

    private void CloseHandling()
    {
        RewardState state = State;
        StopFollowingShow();
        // The block covered the video's opening; with the video gone the screen takes input again at once, not after
        // the rest of the block's wait.
        BlockManager.Lift();
        if (state.showing == this) state.showing = null;
        if (state.isSuccess)
        {
            state.isSuccess = false;
            Action? success = state.OnSuccess;
            state.OnSuccess = null;
            state.OnFail = null;
            success?.Invoke();
            return;
        }

        Action? fail = state.OnFail;
        state.OnFail = null;
        state.OnSuccess = null;
        fail?.Invoke();
    }

    private void StopFollowingShow()
    {
        ZURodivi.Ad.RewardedVideo.Success -= OnVideoSuccess;
        ZURodivi.Ad.RewardedVideo.Closed -= CloseHandling;
    }

    private static void OnVideoSuccess(int reward)
    {
        RewardState state = State;
        state.isSuccess = true;
        state.reportedReward = reward;
    }

    private static void PauseAudio() => Audio.Paused = true;

    private static void ResumeAudio() => Audio.Paused = false;
}
