namespace ZURodivi;

public static partial class Ad
{
    /// <summary>The banner: its size, its visibility and the ads switch.</summary>
    public static class Banner
    {
        /// <summary>The banner's width in pixels; when the plug-in answers 0, its banner height.</summary>
        public static int GetBannerWidth()
        {
            int width = NativeBridge.GetBannerWidth();
            return width != 0 ? width : NativeBridge.GetBannerHeight();
        }

        /// <summary>The banner's height in pixels.</summary>
        public static int GetBannerHeight() => NativeBridge.GetBannerHeight();

        /// <summary>Whether the plug-in has its ads switched off.</summary>
        public static bool IsAdDisabled() => NativeBridge.IsAdDisabled();

        /// <summary>Asks the plug-in to switch its ads off; <see cref="FinishDisableAd"/> follows with the answer.</summary>
        public static void DisableAd()
        {
            State.disablingAdsIsInProgress = true;
            NativeBridge.DisableAd(ZURodivi.currentReceiverName);
        }

        /// <summary>Asks the plug-in to switch its ads on; <see cref="FinishEnableAd"/> follows with the answer.</summary>
        public static void EnableAd() => NativeBridge.EnableAd(ZURodivi.currentReceiverName);

        /// <summary>Shows or hides the banner.</summary>
        public static void SetBannerVisible(bool value) => NativeBridge.SetBannerVisible(value);
    }
}
