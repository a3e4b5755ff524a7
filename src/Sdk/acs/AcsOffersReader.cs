using DedoRor.InterstitialManager;
using KnockoutLeague.Sdk.Core.Json;

namespace KnockoutLeague.Sdk.Acs;

/// <summary>
/// Reads the members of the "offers" configuration object. Every member is checked for its kind: a missing one is
/// skipped, and one of the wrong kind (a text where a number belongs, a negative interval or session number, a list that
/// is not a list) is logged and skipped, so the content's own values stay.
/// </summary>
internal static class AcsOffersReader
{
    private static DEReriri Logger => GCCconfigsHandler.deReriri;

    /// <summary>"Interstitial": each known interstitial's "interval", a whole number of seconds from 0 on.</summary>
    public static void ReadIntervals(JSONObject config, List<InterstitialData> known)
    {
        if (Member(config, "Interstitial") is not { } section) return;
        if (section is not JSONObject intervals)
        {
            Wrong("Interstitial", "an object", section);
            return;
        }

        foreach (InterstitialData data in known)
        {
            if (data is null || intervals[data.id] is not JSONObject entry || Member(entry, "interval") is not { } interval) continue;
            if (interval is JSONNumber number && number.AsDouble >= 0 && number.AsDouble <= int.MaxValue && number.AsDouble == Math.Floor(number.AsDouble))
            {
                data.Interval = number.AsInt;
            }
            else
            {
                Wrong("Interstitial/" + data.id + "/interval", "a whole number of seconds from 0 on", interval);
            }
        }
    }

    /// <summary>"InterstitialKeys": the switch of each key that the mark data lists, a boolean.</summary>
    public static void ReadMarkSwitches(JSONObject config, MarkData? marks)
    {
        if (marks is null || Member(config, "InterstitialKeys") is not { } section) return;
        if (section is not JSONObject switches)
        {
            Wrong("InterstitialKeys", "an object", section);
            return;
        }

        foreach (InterstitialKey record in marks.InterstitialKeys)
        {
            if (!switches.HasKey(record.key)) continue;
            if (switches[record.key] is JSONBool value) record.isShowing = value.AsBool;
            else Wrong("InterstitialKeys/" + record.key, "true or false", switches[record.key]);
        }
    }

    /// <summary>"Cycles": one cycle per position, each a list of interstitial ids.</summary>
    public static List<InterstitialCyclesData> ReadCycles(JSONObject config, List<InterstitialData> known, InterstitialData? fallback)
    {
        var cycles = new List<InterstitialCyclesData>();
        if (List(config, "Cycles") is not { } list) return cycles;
        for (int a = 0; a < list.Count; a++)
        {
            if (list[a] is not JSONArray elements)
            {
                Wrong("Cycles/" + a, "a list of interstitial ids", list[a]);
                continue;
            }

            var cycle = new InterstitialCyclesData { NumberOfVersion = a };
            foreach (JSONNode element in elements.Children)
            {
                if (Lookup(element, known, fallback) is { } data) cycle.interstitialData.Add(data);
            }

            cycles.Add(cycle);
        }

        return cycles;
    }

    /// <summary>"StartInterstitial": one interstitial id per position.</summary>
    public static List<StartInterstitialData> ReadStartInterstitials(JSONObject config, List<InterstitialData> known, InterstitialData? fallback)
    {
        var starts = new List<StartInterstitialData>();
        if (List(config, "StartInterstitial") is not { } list) return starts;
        for (int a = 0; a < list.Count; a++)
        {
            starts.Add(new StartInterstitialData { NumberOfVersion = a, interstitialData = Lookup(list[a], known, fallback) });
        }

        return starts;
    }

    /// <summary>"InterstitialOnSessions": for each session entry in turn, its <paramref name="member"/>, a position from 0 on.</summary>
    public static List<int> ReadSessionNumbers(JSONObject config, string member)
    {
        var numbers = new List<int>();
        if (List(config, "InterstitialOnSessions") is not { } sessions) return numbers;
        for (int i = 0; i < sessions.Count; i++)
        {
            if (sessions[i] is not JSONObject session)
            {
                Wrong("InterstitialOnSessions/" + i, "an object", sessions[i]);
                continue;
            }

            if (Member(session, member) is not { } value) continue;
            if (value is JSONNumber number && number.AsDouble >= 0 && number.AsDouble <= int.MaxValue && number.AsDouble == Math.Floor(number.AsDouble))
            {
                numbers.Add(number.AsInt);
            }
            else
            {
                Wrong("InterstitialOnSessions/" + i + "/" + member, "a position from 0 on", value);
            }
        }

        return numbers;
    }

    // The element's JSON text without its double quotes is the id; unknown ids stand for the fallback (none without one).
    private static InterstitialData? Lookup(JSONNode? element, List<InterstitialData> known, InterstitialData? fallback)
    {
        if (element is null || element.IsNull) return fallback;
        string id = element.ToString().Replace("\"", string.Empty, StringComparison.Ordinal);
        return known.Find(data => data is not null && data.id == id) ?? fallback;
    }

    private static JSONArray? List(JSONObject config, string name)
    {
        if (Member(config, name) is not { } value) return null;
        if (value is JSONArray list) return list;
        Wrong(name, "a list", value);
        return null;
    }

    private static JSONNode? Member(JSONObject obj, string name) => obj.HasKey(name) && obj[name] is { IsNull: false } value ? value : null;

    private static void Wrong(string path, string expected, JSONNode? found) =>
        Logger.LogWarning("offers/config/" + path + " should be " + expected + ", not " + (found?.ToString() ?? "null") + "; it is skipped");
}
