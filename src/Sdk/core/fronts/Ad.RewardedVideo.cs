namespace ZURodivi;

public static partial class Ad
{
    /// <summary>Rewarded videos: <see cref="Success"/> comes only for a video watched to its end.</summary>
    public static class RewardedVideo
    {
        /// <summary>A rewarded video is loaded.</summary>
        public static event Action? Ready { add => State.RewardedVideoReady.Add(value); remove => State.RewardedVideoReady.Remove(value); }

        /// <summary>A rewarded video started.</summary>
        public static event Action? Impression { add => State.RewardedVideoImpression.Add(value); remove => State.RewardedVideoImpression.Remove(value); }

        /// <summary>The video was watched to its end; the argument is the reward the plug-in reports.</summary>
        public static event Action<int>? Success { add => State.RewardedVideoSuccess.Add(value); remove => State.RewardedVideoSuccess.Remove(value); }

        /// <summary>The video was closed, watched or not.</summary>
        public static event Action? Closed { add => State.RewardedVideoClosed.Add(value); remove => State.RewardedVideoClosed.Remove(value); }

        /// <summary>A rewarded-video message of an unknown kind.</summary>
        public static event Action? Unknown { add => State.RewardedVideoUnknown.Add(value); remove => State.RewardedVideoUnknown.Remove(value); }

        public static bool IsReady() => NativeBridge.IsRewardedVideoReady();

        /// <summary>Shows the loaded rewarded video.</summary>
        public static void Show() => NativeBridge.ShowRewardedVideo();

        public static void OnReadyEvent() => State.RewardedVideoReady.Raise();

        public static void OnImpressionEvent() => State.RewardedVideoImpression.Raise();

        public static void OnSuccessEvent(int reward) => State.RewardedVideoSuccess.Raise(reward);

        public static void OnClosedEvent() => State.RewardedVideoClosed.Raise();

        public static void OnUnknownEvent() => State.RewardedVideoUnknown.Raise();
    }
}
