using KnockoutLeague.Engine;

namespace ZURodivi;

/// <summary>
/// The static dispatcher over the one bridge in use: every operation forwards to <see cref="nativeBridge"/>. The bridge
/// is made on first use and belongs to the engine runtime: the <see cref="AndroidBridge"/> when the plug-in's Java class
/// is registered with the engine's Java bridge, otherwise the <see cref="MockBridge"/>.
/// </summary>
public static class NativeBridge
{
    private static NativeBridgeState State => EngineRuntime.Current.Services.GetOrAdd(static () => new NativeBridgeState());

    /// <summary>The bridge in use; setting replaces it (a build or a test that wants a particular one).</summary>
    public static INativeBridge nativeBridge
    {
        get
        {
            NativeBridgeState state = State;
            return state.Bridge ??= CreateDefault();
        }

        set => State.Bridge = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The bridge's trace switch.</summary>
    public static bool DebugMode
    {
        get => nativeBridge.DebugMode;
        set => nativeBridge.DebugMode = value;
    }

    public static void NewSceneEvent() => nativeBridge.NewSceneEvent();

    public static void PauseSceneEvent() => nativeBridge.PauseSceneEvent();

    public static void ResumeSceneEvent() => nativeBridge.ResumeSceneEvent();

    public static void ApplicationInactiveEvent() => nativeBridge.ApplicationInactiveEvent();

    public static void OrientationChangeEvent() => nativeBridge.OrientationChangeEvent();

    public static void AddAdListener(string receiverName, string bannerType) => nativeBridge.AddAdListener(receiverName, bannerType);

    public static void RemoveAdListener(string receiverName, string bannerType) => nativeBridge.RemoveAdListener(receiverName, bannerType);

    public static void EnableCross(string receiverName) => nativeBridge.EnableCross(receiverName);

    public static bool IsAdDisabled() => nativeBridge.IsAdDisabled();

    public static void DisableAd(string receiverName) => nativeBridge.DisableAd(receiverName);

    public static void EnableAd(string receiverName) => nativeBridge.EnableAd(receiverName);

    public static void SetBannerVisible(bool value) => nativeBridge.SetBannerVisible(value);

    public static bool SetInterstitialListener(string receiverName) => nativeBridge.SetInterstitialListener(receiverName);

    public static void RemoveInterstitialListener() => nativeBridge.RemoveInterstitialListener();

    public static bool IsInterstitialReady() => nativeBridge.IsInterstitialReady();

    public static void ShowInterstitial() => nativeBridge.ShowInterstitial();

    public static bool setInterstitialDelay(int Delay) => nativeBridge.setInterstitialDelay(Delay);

    public static int getCurrentInterstitialDelay() => nativeBridge.getCurrentInterstitialDelay();

    public static int TimeAfterInterstitial() => nativeBridge.TimeAfterInterstitial();

    public static void ShowRewardedVideo() => nativeBridge.ShowRewardedVideo();

    public static bool IsRewardedVideoReady() => nativeBridge.IsRewardedVideoReady();

    public static bool IsCommercialReady() => nativeBridge.IsCommercialReady();

    public static int GetBannerWidth() => nativeBridge.GetBannerWidth();

    public static int GetBannerHeight() => nativeBridge.GetBannerHeight();

    public static void ShowPolicyContent() => nativeBridge.ShowPolicyContent();

    public static void ShowRegisterPolicyContent() => nativeBridge.ShowRegisterPolicyContent();

    public static string GetPrivacyUrl() => nativeBridge.GetPrivacyUrl();

    public static string GetEulaUrl() => nativeBridge.GetEulaUrl();

    public static string GetTosUrl() => nativeBridge.GetTosUrl();

    public static string GetRegisterText() => nativeBridge.GetRegisterText();

    public static bool IsPolicyReady() => nativeBridge.IsPolicyReady();

    public static void StartGDPR() => nativeBridge.StartGDPR();

    public static bool IsPolicyShown() => nativeBridge.IsPolicyShown();

    public static bool IsBasePolicyRequired() => nativeBridge.IsBasePolicyRequired();

    public static bool IsRegisterPolicyRequired() => nativeBridge.IsRegisterPolicyRequired();

    public static bool IsBasePolicyAccepted() => nativeBridge.IsBasePolicyAccepted();

    public static bool IsRegisterPolicyAccepted() => nativeBridge.IsRegisterPolicyAccepted();

    public static bool IsRegisterPolicyRevoked() => nativeBridge.IsRegisterPolicyRevoked();

    public static string GetPolicyError() => nativeBridge.GetPolicyError();

    public static void CheckInternetAccess(string url) => nativeBridge.CheckInternetAccess(url);

    public static void StartInternetChecking(string url, int timeInterval) => nativeBridge.StartInternetChecking(url, timeInterval);

    public static void StopInternetChecking() => nativeBridge.StopInternetChecking();

    /// <summary>
    /// The names of the networks the plug-in can share to, in its order: empty when it answers empty text. An answer that
    /// is not a JSON array of names is logged and counts as no networks.
    /// </summary>
    public static List<string> GetSocialNetworks() => SocialNetworkList.Parse(nativeBridge.GetSocialNetworks());

    public static void Share(string networkName, Dictionary<string, string> parameters) => nativeBridge.Share(networkName, parameters);

    private static INativeBridge CreateDefault()
    {
        INativeBridge bridge = JavaBridge.IsRegistered(AndroidBridge.JAVA_CLASS_NAME) ? new AndroidBridge() : new MockBridge();
        ZURodivi.deReriri.Log("native bridge: " + bridge.GetType().Name);
        return bridge;
    }
}
