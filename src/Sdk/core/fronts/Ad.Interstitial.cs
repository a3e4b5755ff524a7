namespace ZURodivi;

public static partial class Ad
{
    /// <summary>Full-screen interstitial advertisements.</summary>
    public static class Interstitial
    {
        /// <summary>An interstitial is loaded.</summary>
        public static event Action? Ready { add => State.InterstitialReady.Add(value); remove => State.InterstitialReady.Remove(value); }

        /// <summary>A commercial interstitial is loaded.</summary>
        public static event Action? CommercialReady
        {
            add => State.InterstitialCommercialReady.Add(value);
            remove => State.InterstitialCommercialReady.Remove(value);
        }

        /// <summary>An interstitial appeared.</summary>
        public static event Action? Impression { add => State.InterstitialImpression.Add(value); remove => State.InterstitialImpression.Remove(value); }

        /// <summary>The interstitial on screen was closed.</summary>
        public static event Action? Closed { add => State.InterstitialClosed.Add(value); remove => State.InterstitialClosed.Remove(value); }

        /// <summary>An interstitial message of an unknown kind.</summary>
        public static event Action? Unknown { add => State.InterstitialUnknown.Add(value); remove => State.InterstitialUnknown.Remove(value); }

        public static bool IsReady() => NativeBridge.IsInterstitialReady();

        public static bool IsCommercialReady() => NativeBridge.IsCommercialReady();

        /// <summary>Sets the plug-in's least number of seconds between interstitials.</summary>
        public static bool setInterstitialDelay(int seconds) => NativeBridge.setInterstitialDelay(seconds);

        /// <summary>The plug-in's least number of seconds between interstitials.</summary>
        public static int getCurrentInterstitialDelay() => NativeBridge.getCurrentInterstitialDelay();

        /// <summary>Shows the loaded interstitial; <see cref="Impression"/> and <see cref="Closed"/> follow.</summary>
        public static void Show() => NativeBridge.ShowInterstitial();

        /// <summary>Seconds since the last interstitial.</summary>
        public static int TimeAfterInterstitial() => NativeBridge.TimeAfterInterstitial();

        public static void OnReadyEvent() => State.InterstitialReady.Raise();

        public static void OnCommercialReadyEvent() => State.InterstitialCommercialReady.Raise();

        public static void OnImpressionEvent() => State.InterstitialImpression.Raise();

        public static void OnClosedEvent() => State.InterstitialClosed.Raise();

        public static void OnUnknownEvent() => State.InterstitialUnknown.Raise();
    }
}
