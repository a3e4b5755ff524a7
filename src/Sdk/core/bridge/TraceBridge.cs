using KnockoutLeague.Engine;

namespace ZURodivi;

/// <summary>
/// A bridge for a platform that has no plug-in in this build: every operation writes its trace line "Call
/// &lt;platform&gt;. …" (with <see cref="DebugMode"/> on) and answers false, 0 or empty text. Derived bridges override
/// the answers they give differently.
/// </summary>
public abstract class TraceBridge : INativeBridge
{
    /// <inheritdoc />
    public bool DebugMode { get; set; }

    /// <summary>The platform's name in the trace lines ("Mock", "iOS", …).</summary>
    protected abstract string PlatformName { get; }

    /// <inheritdoc />
    public void NewSceneEvent() => Trace("NewSceneEvent");

    /// <inheritdoc />
    public void PauseSceneEvent() => Trace("PauseSceneEvent");

    /// <inheritdoc />
    public void ResumeSceneEvent() => Trace("ResumeSceneEvent");

    /// <inheritdoc />
    public void ApplicationInactiveEvent() => Trace("ApplicationInactiveEvent");

    /// <inheritdoc />
    public void OrientationChangeEvent() => Trace("OrientationChangeEvent. orientation: " + Device.Orientation);

    /// <inheritdoc />
    public void AddAdListener(string receiverName, string bannerType) =>
        Trace("AddAdListener. gameObjectName: " + receiverName + "; bannerType: " + bannerType);

    /// <inheritdoc />
    public void RemoveAdListener(string receiverName, string bannerType) =>
        Trace("RemoveAdListener. gameObjectName: " + receiverName + "; bannerType: " + bannerType);

    /// <inheritdoc />
    public void EnableCross(string receiverName) => Trace("EnableCross. gameObjectName: " + receiverName);

    /// <inheritdoc />
    public bool IsAdDisabled() => Traced("IsAdDisabled: ", false);

    /// <inheritdoc />
    public void DisableAd(string receiverName)
    {
        Trace("DisableAd. gameObjectName: " + receiverName);
        AfterDisableAd();
    }

    /// <inheritdoc />
    public void EnableAd(string receiverName)
    {
        Trace("EnableAd. gameObjectName: " + receiverName);
        AfterEnableAd();
    }

    /// <inheritdoc />
    public void SetBannerVisible(bool value) => Trace("SetBannerVisible to " + value);

    /// <inheritdoc />
    public bool SetInterstitialListener(string receiverName)
    {
        Trace("SetInterstitialListener. gameObjectName: " + receiverName);
        return false;
    }

    /// <inheritdoc />
    public void RemoveInterstitialListener() => Trace("RemoveInterstitialListener");

    /// <inheritdoc />
    public bool IsInterstitialReady() => Traced("IsInterstitialReady: ", false);

    /// <inheritdoc />
    public void ShowInterstitial() => Trace("ShowInterstitial");

    /// <inheritdoc />
    public bool setInterstitialDelay(int Delay) => Traced("setInterstitialDelay: ", false);

    /// <inheritdoc />
    public int getCurrentInterstitialDelay() => Traced("getCurrentInterstitialDelay: ", 0);

    /// <inheritdoc />
    public int TimeAfterInterstitial() => Traced("TimeAfterInterstitial: ", 0);

    /// <inheritdoc />
    public void ShowRewardedVideo() => Trace("ShowRewardedVideo");

    /// <inheritdoc />
    public bool IsRewardedVideoReady() => Traced("IsRewardedVideoReady: ", false);

    /// <inheritdoc />
    public bool IsCommercialReady() => Traced("IS_COMMERCIAL_READY: ", false);

    /// <inheritdoc />
    public int GetBannerWidth()
    {
        Trace("GetBannerWidth");
        return BannerWidth();
    }

    /// <inheritdoc />
    public int GetBannerHeight()
    {
        Trace("GetBannerHeight");
        return BannerHeight();
    }

    /// <inheritdoc />
    public void ShowPolicyContent() => Trace("ShowPolicyContent");

    /// <inheritdoc />
    public void ShowRegisterPolicyContent() => Trace("ShowRegisterPolicyContent");

    /// <inheritdoc />
    public string GetPrivacyUrl() => TracedText("GetPrivacyUrl");

    /// <inheritdoc />
    public string GetEulaUrl() => TracedText("GetEulaUrl");

    /// <inheritdoc />
    public string GetTosUrl() => TracedText("GetTosUrl");

    /// <inheritdoc />
    public string GetRegisterText() => TracedText("GetRegisterText");

    /// <inheritdoc />
    public bool IsPolicyReady() => Traced("IsPolicyReady: ", false);

    /// <inheritdoc />
    public void StartGDPR() => Trace("StartGDPR");

    /// <inheritdoc />
    public bool IsPolicyShown() => TracedFalse("IsPolicyShown");

    /// <inheritdoc />
    public bool IsBasePolicyRequired() => TracedFalse("IsBasePolicyRequired");

    /// <inheritdoc />
    public bool IsRegisterPolicyRequired() => TracedFalse("IsRegisterPolicyRequired");

    /// <inheritdoc />
    public bool IsBasePolicyAccepted() => TracedFalse("IsBasePolicyAccepted");

    /// <inheritdoc />
    public bool IsRegisterPolicyAccepted() => TracedFalse("IsRegisterPolicyAccepted");

    /// <inheritdoc />
    public bool IsRegisterPolicyRevoked() => TracedFalse("IsRegisterPolicyRevoked");

    /// <inheritdoc />
    public string GetPolicyError() => TracedText("GetPolicyError");

    /// <inheritdoc />
    public void CheckInternetAccess(string url) => Trace("CheckInternetAccess");

    /// <inheritdoc />
    public void StartInternetChecking(string url, int timeInterval) => Trace("StartInternetChecking");

    /// <inheritdoc />
    public void StopInternetChecking() => Trace("StopInternetChecking");

    /// <inheritdoc />
    public string GetSocialNetworks()
    {
        Trace("GetSocialNetworks");
        return SocialNetworks();
    }

    /// <inheritdoc />
    public void Share(string networkName, Dictionary<string, string> parameters) => Trace("Share");

    /// <summary>What <see cref="DisableAd"/> does after its trace line; nothing here.</summary>
    protected virtual void AfterDisableAd()
    {
    }

    /// <summary>What <see cref="EnableAd"/> does after its trace line; nothing here.</summary>
    protected virtual void AfterEnableAd()
    {
    }

    /// <summary>The answer of <see cref="GetBannerWidth"/>; 0 here.</summary>
    protected virtual int BannerWidth() => 0;

    /// <summary>The answer of <see cref="GetBannerHeight"/>; 0 here.</summary>
    protected virtual int BannerHeight() => 0;

    /// <summary>The answer of <see cref="GetSocialNetworks"/>; empty text here.</summary>
    protected virtual string SocialNetworks() => string.Empty;

    /// <summary>Writes "Call &lt;platform&gt;. " + <paramref name="text"/> through the facade's logger when tracing is on.</summary>
    protected void Trace(string text)
    {
        if (DebugMode)
        {
            ZURodivi.deReriri.Log("Call " + PlatformName + ". " + text);
        }
    }

    private T Traced<T>(string label, T answer)
    {
        if (DebugMode)
        {
            Trace(label + answer);
        }

        return answer;
    }

    private bool TracedFalse(string name)
    {
        Trace(name);
        return false;
    }

    private string TracedText(string name)
    {
        Trace(name);
        return string.Empty;
    }
}
