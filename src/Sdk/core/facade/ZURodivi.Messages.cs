namespace ZURodivi;

// The plug-in's messages, delivered by the engine to these methods by name on the main thread. Their text is outside
// input: whatever it holds, a handler logs what it cannot read and never lets a failure escape.
public sealed partial class ZURodivi
{
    /// <summary>An ad event: JSON with "bannerType", "event" and, for a reward, "data" → "reward".</summary>
    public void onAdEvent(string text) => Guard(nameof(onAdEvent), () => AdEventDispatch.Dispatch(text, DebugMode));

    /// <summary>The banner's close mark was clicked.</summary>
    public void onCrossClicked() => Guard(nameof(onCrossClicked), Ad.OnCrossClicked);

    /// <summary>The answer to a disable-ads request: "success" (in any case) or a failure text.</summary>
    public void AdDisabledMessageHandler(string text) => Guard(nameof(AdDisabledMessageHandler), () =>
    {
        Trace("Disable Ads event handled with message: " + text);
        Ad.OnFinishDisableAd(IsSuccess(text));
    });

    /// <summary>The answer to an enable-ads request: "success" (in any case) or a failure text.</summary>
    public void AdEnabledMessageHandler(string text) => Guard(nameof(AdEnabledMessageHandler), () =>
    {
        Trace("Enable Ads event handled with message: " + text);
        Ad.OnFinishEnableAd(IsSuccess(text));
    });

    /// <summary>The plug-in loaded an interstitial.</summary>
    public void onInterstitialLoaded() => Guard(nameof(onInterstitialLoaded), shared.InterstitialLoadedEvent.Raise);

    /// <summary>The plug-in could not load an interstitial.</summary>
    public void onInterstitialFailed() => Guard(nameof(onInterstitialFailed), shared.InterstitialFailedEvent.Raise);

    /// <summary>A policy event: JSON with "event" and "type".</summary>
    public void onPolicyHandler(string text) => Guard(nameof(onPolicyHandler), () => PolicyEventDispatch.Dispatch(text, DebugMode));

    /// <summary>A connectivity answer: exactly "true" when the address answered.</summary>
    public void onInternetConnection(string text) => Guard(nameof(onInternetConnection), () =>
    {
        if (text == "true")
        {
            Internet.OnSucceededEvent();
        }
        else
        {
            Internet.OnNotEstablishedEvent();
        }
    });

    /// <summary>A share result: JSON with "network", "result" and "errorText".</summary>
    public void onShareHandler(string text) => Guard(nameof(onShareHandler), () => ShareResultDispatch.Dispatch(text));

    private static bool IsSuccess(string? text) => string.Equals(text?.ToLowerInvariant(), "success", StringComparison.Ordinal);

    private static void Guard(string handler, Action handle)
    {
        try
        {
            handle();
        }
        catch (Exception failure)
        {
            deReriri.LogError(handler + ": the message could not be handled: " + failure.Message);
            deReriri.LogException(failure);
        }
    }

    private void Trace(string text)
    {
        if (DebugMode)
        {
            deReriri.Log(text);
        }
    }
}
