/*
 * Implements INativeBridge in memory: an operation appends one text to Calls and, if it returns
 * something, gives an answer that is either fixed here or set beforehand through a property.
 * Operations without arguments are written as their bare name, those with arguments as the name
 * with the values in brackets. Void operations add to the list directly, while answering ones go
 * through Answer, so that questions are recorded too. Nothing here clears the list, so its order
 * is the order of the calls since the bridge was made.
 */
using ZURodivi;

namespace KnockoutLeague.Sdk.Tests.core.facade;

/// <summary>A bridge that writes down every call (name and arguments) and gives set answers; stands in for the plug-in.</summary>
public sealed class RecordingBridge : INativeBridge
{
    /// <summary>
    /// A plain list without a lock, so the calls must not come from several threads at once.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Read anew on each IsAdDisabled call, so a test can change the answer halfway through.
    /// </summary>
    public bool AdDisabled { get; set; }

    public bool InterstitialReady { get; set; }

    public bool RewardedVideoReady { get; set; }

    public int BannerWidth { get; set; }

    public int BannerHeight { get; set; }

    /// <summary>
    /// Empty text rather than null until a test sets it, as with the two URLs below.
    /// </summary>
    public string SocialNetworks { get; set; } = string.Empty;

    /// <summary>
    /// Plain state and not an operation: setting it leaves no entry in Calls. It keeps the last
    /// value given, so a test can tell whether it was switched off again.
    /// </summary>
    public bool DebugMode { get; set; }

    public string PrivacyUrl { get; set; } = string.Empty;

    public string TosUrl { get; set; } = string.Empty;

    /// <summary>The calls of one operation, as written down.</summary>
    public IEnumerable<string> Of(string operation) => Calls.Where(c => c == operation || c.StartsWith(operation + "(", StringComparison.Ordinal));

    /// <summary>
    /// Written without brackets, so Of finds it by equality. Because of nameof, renaming the method
    /// renames the entry, while tests that spell the text out must follow by hand.
    /// </summary>
    public void NewSceneEvent() => Calls.Add(nameof(NewSceneEvent));
    public void PauseSceneEvent() => Calls.Add(nameof(PauseSceneEvent));
    public void ResumeSceneEvent() => Calls.Add(nameof(ResumeSceneEvent));
    public void ApplicationInactiveEvent() => Calls.Add(nameof(ApplicationInactiveEvent));
    public void OrientationChangeEvent() => Calls.Add(nameof(OrientationChangeEvent));
    /// <summary>
    /// Of finds such an entry by the name plus the opening bracket, so an operation whose name
    /// merely begins the same is not picked up.
    /// </summary>
    public void AddAdListener(string receiverName, string bannerType) => Calls.Add($"AddAdListener({receiverName},{bannerType})");
    public void RemoveAdListener(string receiverName, string bannerType) => Calls.Add($"RemoveAdListener({receiverName},{bannerType})");
    public void EnableCross(string receiverName) => Calls.Add($"EnableCross({receiverName})");
    public bool IsAdDisabled() => Answer(nameof(IsAdDisabled), AdDisabled);
    public void DisableAd(string receiverName) => Calls.Add($"DisableAd({receiverName})");
    public void EnableAd(string receiverName) => Calls.Add($"EnableAd({receiverName})");
    /// <summary>
    /// A bool is formatted with a capital letter, so the entry reads SetBannerVisible(True).
    /// </summary>
    public void SetBannerVisible(bool value) => Calls.Add($"SetBannerVisible({value})");
    public bool SetInterstitialListener(string receiverName) => Answer($"SetInterstitialListener({receiverName})", true);
    public void RemoveInterstitialListener() => Calls.Add(nameof(RemoveInterstitialListener));
    public bool IsInterstitialReady() => Answer(nameof(IsInterstitialReady), InterstitialReady);
    public void ShowInterstitial() => Calls.Add(nameof(ShowInterstitial));
    /// <summary>
    /// The delay is only written down; getCurrentInterstitialDelay still answers 0 afterwards.
    /// </summary>
    public bool setInterstitialDelay(int Delay) => Answer($"setInterstitialDelay({Delay})", true);
    public int getCurrentInterstitialDelay() => Answer(nameof(getCurrentInterstitialDelay), 0);
    public int TimeAfterInterstitial() => Answer(nameof(TimeAfterInterstitial), 0);
    public void ShowRewardedVideo() => Calls.Add(nameof(ShowRewardedVideo));
    public bool IsRewardedVideoReady() => Answer(nameof(IsRewardedVideoReady), RewardedVideoReady);
    public bool IsCommercialReady() => Answer(nameof(IsCommercialReady), false);
    public int GetBannerWidth() => Answer(nameof(GetBannerWidth), BannerWidth);
    public int GetBannerHeight() => Answer(nameof(GetBannerHeight), BannerHeight);
    public void ShowPolicyContent() => Calls.Add(nameof(ShowPolicyContent));
    public void ShowRegisterPolicyContent() => Calls.Add(nameof(ShowRegisterPolicyContent));
    public string GetPrivacyUrl() => Answer(nameof(GetPrivacyUrl), PrivacyUrl);
    public string GetEulaUrl() => Answer(nameof(GetEulaUrl), string.Empty);
    public string GetTosUrl() => Answer(nameof(GetTosUrl), TosUrl);
    public string GetRegisterText() => Answer(nameof(GetRegisterText), string.Empty);
    /// <summary>
    /// The policy questions have fixed answers, so a caller sees nothing ready, shown, required,
    /// accepted or revoked, even after StartGDPR.
    /// </summary>
    public bool IsPolicyReady() => Answer(nameof(IsPolicyReady), false);
    public void StartGDPR() => Calls.Add(nameof(StartGDPR));
    public bool IsPolicyShown() => Answer(nameof(IsPolicyShown), false);
    public bool IsBasePolicyRequired() => Answer(nameof(IsBasePolicyRequired), false);
    public bool IsRegisterPolicyRequired() => Answer(nameof(IsRegisterPolicyRequired), false);
    public bool IsBasePolicyAccepted() => Answer(nameof(IsBasePolicyAccepted), false);
    public bool IsRegisterPolicyAccepted() => Answer(nameof(IsRegisterPolicyAccepted), false);
    public bool IsRegisterPolicyRevoked() => Answer(nameof(IsRegisterPolicyRevoked), false);
    public string GetPolicyError() => Answer(nameof(GetPolicyError), string.Empty);
    public void CheckInternetAccess(string url) => Calls.Add($"CheckInternetAccess({url})");
    public void StartInternetChecking(string url, int timeInterval) => Calls.Add($"StartInternetChecking({url},{timeInterval})");
    public void StopInternetChecking() => Calls.Add(nameof(StopInternetChecking));
    public string GetSocialNetworks() => Answer(nameof(GetSocialNetworks), SocialNetworks);
    /// <summary>
    /// Pairs follow the dictionary's enumeration order: text=hi and url=u give
    /// Share(net,text=hi;url=u). An empty dictionary gives Share(net,), and null throws in Select
    /// before anything is recorded.
    /// </summary>
    public void Share(string networkName, Dictionary<string, string> parameters) =>
        Calls.Add($"Share({networkName},{string.Join(";", parameters.Select(p => p.Key + "=" + p.Value))})");

    /// <summary>
    /// The answer is evaluated by the caller before the call is recorded, and T follows from it,
    /// which keeps the members above to one expression.
    /// </summary>
    private T Answer<T>(string call, T answer)
    {
        Calls.Add(call);
        return answer;
    }
}
