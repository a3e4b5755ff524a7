namespace ZURodivi;

/// <summary>
/// The native plug-in's services, one operation each. Calls never fail towards the caller: an unreachable plug-in
/// answers false, 0 or empty text. Answers that come later arrive as messages to the facade's object (see
/// <see cref="ZURodivi"/>).
/// </summary>
public interface INativeBridge
{
    /// <summary>Trace lines for every call.</summary>
    bool DebugMode { get; set; }

    /// <summary>A new scene began; the plug-in may show an interstitial.</summary>
    void NewSceneEvent();

    /// <summary>The game paused (time scale 0).</summary>
    void PauseSceneEvent();

    /// <summary>The game resumed.</summary>
    void ResumeSceneEvent();

    /// <summary>The app became inactive.</summary>
    void ApplicationInactiveEvent();

    /// <summary>The screen orientation changed.</summary>
    void OrientationChangeEvent();

    /// <summary>The plug-in sends the messages of <paramref name="bannerType"/> to the object <paramref name="receiverName"/>.</summary>
    void AddAdListener(string receiverName, string bannerType);

    /// <summary>Stops the messages of <paramref name="bannerType"/> to <paramref name="receiverName"/>.</summary>
    void RemoveAdListener(string receiverName, string bannerType);

    /// <summary>Enables the banner's close mark; a click on it comes back as onCrossClicked.</summary>
    void EnableCross(string receiverName);

    /// <summary>True when the plug-in has its ads switched off.</summary>
    bool IsAdDisabled();

    /// <summary>Switches the ads off; the outcome comes back as AdDisabledMessageHandler.</summary>
    void DisableAd(string receiverName);

    /// <summary>Switches the ads on; the outcome comes back as AdEnabledMessageHandler.</summary>
    void EnableAd(string receiverName);

    /// <summary>Shows or hides the banner.</summary>
    void SetBannerVisible(bool value);

    /// <summary>Interstitial load results come back to <paramref name="receiverName"/> as onInterstitialLoaded / onInterstitialFailed.</summary>
    bool SetInterstitialListener(string receiverName);

    /// <summary>Stops the interstitial load results.</summary>
    void RemoveInterstitialListener();

    /// <summary>Whether an interstitial is loaded.</summary>
    bool IsInterstitialReady();

    /// <summary>Shows the loaded interstitial.</summary>
    void ShowInterstitial();

    /// <summary>Sets the plug-in's least number of seconds between interstitials.</summary>
    bool setInterstitialDelay(int Delay);

    /// <summary>The plug-in's least number of seconds between interstitials.</summary>
    int getCurrentInterstitialDelay();

    /// <summary>Seconds since the last interstitial.</summary>
    int TimeAfterInterstitial();

    /// <summary>Shows the loaded rewarded video.</summary>
    void ShowRewardedVideo();

    /// <summary>Whether a rewarded video is loaded.</summary>
    bool IsRewardedVideoReady();

    /// <summary>Whether a commercial interstitial is loaded.</summary>
    bool IsCommercialReady();

    /// <summary>The banner's width in pixels.</summary>
    int GetBannerWidth();

    /// <summary>The banner's height in pixels.</summary>
    int GetBannerHeight();

    /// <summary>The plug-in shows the privacy-policy content.</summary>
    void ShowPolicyContent();

    /// <summary>The plug-in shows the register-policy content.</summary>
    void ShowRegisterPolicyContent();

    /// <summary>Address of the privacy policy.</summary>
    string GetPrivacyUrl();

    /// <summary>Address of the licence agreement text.</summary>
    string GetEulaUrl();

    /// <summary>Address of the terms of service.</summary>
    string GetTosUrl();

    /// <summary>The register-policy text.</summary>
    string GetRegisterText();

    /// <summary>Whether the plug-in's policy content is ready.</summary>
    bool IsPolicyReady();

    /// <summary>Starts the consent flow.</summary>
    void StartGDPR();

    /// <summary>Whether a consent dialog is on screen.</summary>
    bool IsPolicyShown();

    /// <summary>Whether the base policy needs consent.</summary>
    bool IsBasePolicyRequired();

    /// <summary>Whether the register policy needs consent.</summary>
    bool IsRegisterPolicyRequired();

    /// <summary>Whether the base policy was accepted.</summary>
    bool IsBasePolicyAccepted();

    /// <summary>Whether the register policy was accepted.</summary>
    bool IsRegisterPolicyAccepted();

    /// <summary>Whether the register policy was revoked.</summary>
    bool IsRegisterPolicyRevoked();

    /// <summary>The consent flow's last error.</summary>
    string GetPolicyError();

    /// <summary>Checks once whether <paramref name="url"/> answers; the answer comes back as onInternetConnection.</summary>
    void CheckInternetAccess(string url);

    /// <summary>Checks <paramref name="url"/> every <paramref name="timeInterval"/> seconds; answers come back as onInternetConnection.</summary>
    void StartInternetChecking(string url, int timeInterval);

    /// <summary>Stops the repeated checks.</summary>
    void StopInternetChecking();

    /// <summary>JSON array text of the social networks the plug-in can share to, or empty text.</summary>
    string GetSocialNetworks();

    /// <summary>Shares to <paramref name="networkName"/>; the outcome comes back as onShareHandler.</summary>
    void Share(string networkName, Dictionary<string, string> parameters);
}
