using System.Text.Json;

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
    public const string Success = "success";

    /// <summary>{"bannerType":…,"event":…}.</summary>
    public static string AdEvent(string bannerType, string eventName) =>
        JsonSerializer.Serialize(new Dictionary<string, string> { ["bannerType"] = bannerType, ["event"] = eventName });

    /// <summary>{"bannerType":"rewardedVideo","event":"success","data":{"reward":N}}.</summary>
    public static string RewardSuccess(int reward) =>
        JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["bannerType"] = "rewardedVideo",
            ["event"] = "success",
            ["data"] = new Dictionary<string, int> { ["reward"] = reward },
        });

    /// <summary>{"event":…,"type":…}.</summary>
    public static string PolicyEvent(string eventName, string type) =>
        JsonSerializer.Serialize(new Dictionary<string, string> { ["event"] = eventName, ["type"] = type });

    /// <summary>{"network":…,"result":…,"errorText":…}.</summary>
    public static string ShareResult(string network, string result, string errorText) =>
        JsonSerializer.Serialize(new Dictionary<string, string> { ["network"] = network, ["result"] = result, ["errorText"] = errorText });
}
