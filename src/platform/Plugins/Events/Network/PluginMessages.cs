/*
 * Supplies the method names and JSON texts that EventsNetwork pairs up and hands to
 * NativeMessages.Send for the listening objects. Interstitial load results go out with an empty
 * text and connectivity with a bare "true" or "false", so neither has a builder here. The builders
 * keep no state and can be called in any order.
 */
namespace KnockoutLeague.Plugins.Events;

/// <summary>The texts of the plug-in's messages to the game (JSON written with proper escaping).</summary>
internal static class PluginMessages
{
    public const string OnAdEvent = "onAdEvent";
    public const string OnInterstitialLoaded = "onInterstitialLoaded";
    public const string OnInterstitialFailed = "onInterstitialFailed";
    public const string OnPolicyHandler = "onPolicyHandler";
    public const string OnInternetConnection = "onInternetConnection";
    public const string OnShareHandler = "onShareHandler";
    /// <summary>
    /// A message text, not a method name: it goes to whichever method the caller of disableAd or
    /// enableAd named.
    /// </summary>
    public const string Success = "success";

    /// <summary>{"bannerType":…,"event":…}.</summary>
    public static string AdEvent(string bannerType, string eventName) =>
        CompactJson.Object(("bannerType", bannerType), ("event", eventName));

    /// <summary>{"bannerType":"rewardedVideo","event":"success","data":{"reward":N}}.</summary>
    public static string RewardSuccess(int reward) =>
        CompactJson.Write(w =>
        {
            w.WriteStartObject();
            w.WriteString("bannerType", "rewardedVideo");
            w.WriteString("event", "success");
            // Nests the reward one level down, so two closing calls must follow: the first ends
            // "data", the second the whole message.
            w.WriteStartObject("data");
            w.WriteNumber("reward", reward);
            w.WriteEndObject();
            w.WriteEndObject();
        });

    /// <summary>{"event":…,"type":…}.</summary>
    public static string PolicyEvent(string eventName, string type) =>
        CompactJson.Object(("event", eventName), ("type", type));

    /// <summary>{"network":…,"result":…,"errorText":…}.</summary>
    public static string ShareResult(string network, string result, string errorText) =>
        CompactJson.Object(("network", network), ("result", result), ("errorText", errorText));
}
