/*
 * Routes the JSON text of an ad callback in two steps: Dispatch picks the ad kind from
 * "bannerType", then a helper for that kind picks the event method from "event". A rewarded
 * "success" goes back to the text, where ReadReward decodes it again for the amount. The class
 * keeps no state, so one call does not depend on another. The trace flag governs only the lines
 * about handled events; errors in the text are logged either way.
 */
using System.Globalization;

namespace ZURodivi;

/// <summary>Turns the plug-in's onAdEvent text into the events of <see cref="Ad"/>, its interstitials and rewarded videos.</summary>
internal static class AdEventDispatch
{
    /// <summary>
    /// Matches no case label in Dispatch, so text that cannot be read falls to the default branch
    /// and raises Ad.OnUnknownEvent.
    /// </summary>
    private const string None = "none";

    /// <summary>Reads "bannerType" and "event" ("none" for both when the text cannot be read) and raises the matching event.</summary>
    public static void Dispatch(string? text, bool trace)
    {
        (string bannerType, string eventName) = ReadKind(text);
        switch (bannerType)
        {
            case "interstitial":
                DispatchInterstitial(eventName, trace);
                break;
            case "rewardedVideo":
                DispatchRewardedVideo(eventName, text, trace);
                break;
            // The event name is dropped here: "bannerType" "banner" with "event" "ready" raises
            // only the general unknown event.
            default:
                Ad.OnUnknownEvent();
                break;
        }
    }

    /// <summary>The reward of a "success": "data" → "reward" as a 32-bit integer; 0 (and an error line) when it is not there.</summary>
    public static int ReadReward(string? text)
    {
        // The three throws below are caught by this method's own catch, so a wrong shape and a
        // failed conversion share one log line and the 0 result.
        try
        {
            if (AMJSON.JsonDecode(text) is not Dictionary<string, object?> message)
            {
                throw new FormatException("the text is not a JSON object");
            }

            if (!message.TryGetValue("data", out object? data) || data is not Dictionary<string, object?> members)
            {
                throw new FormatException("it has no \"data\" object");
            }

            if (!members.TryGetValue("reward", out object? reward))
            {
                throw new FormatException("its \"data\" has no \"reward\"");
            }

            // A double is rounded to the nearest integer, halves to the even one: 2.5 gives 2 and
            // 3.5 gives 4. A value such as 3000000000 overflows and ends in the catch, while a
            // null value converts to 0 without an error line.
            return Convert.ToInt32(reward, CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is FormatException or InvalidCastException or OverflowException)
        {
            ZURodivi.deReriri.LogError("Error Parse Event. json : " + text + "\n" + failure.Message);
            return 0;
        }
    }

    private static (string BannerType, string EventName) ReadKind(string? text)
    {
        // Both values must be strings. If either is missing or of another type, the pair is
        // rejected as a whole, so a valid "bannerType" is not kept without its "event".
        if (AMJSON.JsonDecode(text) is Dictionary<string, object?> message
            && message.TryGetValue("bannerType", out object? bannerType) && bannerType is string kind
            && message.TryGetValue("event", out object? eventName) && eventName is string name)
        {
            return (kind, name);
        }

        ZURodivi.deReriri.Log("Error Parse Event. json : " + text);
        return (None, None);
    }

    private static void DispatchInterstitial(string eventName, bool trace)
    {
        switch (eventName)
        {
            case "ready":
                Trace(trace, "Interstitial ready event handled");
                Ad.Interstitial.OnReadyEvent();
                break;
            case "commercialReady":
                Trace(trace, "Interstitial commercial ready event handled");
                Ad.Interstitial.OnCommercialReadyEvent();
                break;
            case "imp":
                Trace(trace, "Interstitial impression event handled");
                Ad.Interstitial.OnImpressionEvent();
                break;
            case "closed":
                Trace(trace, "Interstitial closed event handled");
                Ad.Interstitial.OnClosedEvent();
                break;
            default:
                // An unknown name under a known kind raises that kind's own unknown event, not the
                // one on Ad.
                Ad.Interstitial.OnUnknownEvent();
                break;
        }
    }

    private static void DispatchRewardedVideo(string eventName, string? text, bool trace)
    {
        switch (eventName)
        {
            case "ready":
                Trace(trace, "Rewarded video ready event handled");
                Ad.RewardedVideo.OnReadyEvent();
                break;
            case "imp":
                Trace(trace, "Rewarded video impression event handled");
                Ad.RewardedVideo.OnImpressionEvent();
                break;
            case "success":
                // A reward that cannot be read does not stop the event: handlers still get the
                // success, with 0.
                int reward = ReadReward(text);
                Trace(trace, "Rewarded video success event handled with value: " + reward.ToString(CultureInfo.InvariantCulture));
                Ad.RewardedVideo.OnSuccessEvent(reward);
                break;
            case "closed":
                Trace(trace, "Rewarded video closed event handled");
                Ad.RewardedVideo.OnClosedEvent();
                break;
            default:
                Ad.RewardedVideo.OnUnknownEvent();
                break;
        }
    }

    private static void Trace(bool trace, string line)
    {
        if (trace)
        {
            ZURodivi.deReriri.Log(line);
        }
    }
}
