/*
 * Decodes the JSON text of a policy callback and raises the Policy event that its "event" value
 * names. The "type" value goes along unchanged for errors, acceptances and revocations. No state
 * is kept between calls.
 */
namespace ZURodivi;

/// <summary>Turns the plug-in's onPolicyHandler text into the events of <see cref="Policy"/>.</summary>
internal static class PolicyEventDispatch
{
    /// <summary>Reads "event" and "type" ("none" when the text cannot be read) and raises the matching event; others do nothing.</summary>
    public static void Dispatch(string? text, bool trace)
    {
        // Both defaults are replaced together or not at all; "none" matches no case below, so
        // unreadable text is logged and raises nothing.
        string eventName = "none";
        string type = "none";
        // "type" is required even for "ready" and "shown", which do not pass it on:
        // {"event":"ready"} alone is logged as a parse error and raises nothing.
        if (AMJSON.JsonDecode(text) is Dictionary<string, object?> message
            && message.TryGetValue("event", out object? e) && e is string readEvent
            && message.TryGetValue("type", out object? t) && t is string readType)
        {
            eventName = readEvent;
            type = readType;
        }
        else
        {
            ZURodivi.deReriri.Log("Error Parse Event. json: " + text);
        }

        switch (eventName)
        {
            case "ready":
                Trace(trace, "Policy ready event handled");
                Policy.OnReadyEvent();
                break;
            case "shown":
                Trace(trace, "Policy shown event handled");
                Policy.OnShownEvent();
                break;
            case "error":
                Trace(trace, "Policy error event handled: " + type);
                Policy.OnErrorEvent(type);
                break;
            case "accepted":
                Trace(trace, "Policy accepted event handled: " + type);
                Policy.OnAcceptedEvent(type);
                break;
            case "revoked":
                Trace(trace, "Policy revoked event handled: " + type);
                Policy.OnRevokedEvent(type);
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
