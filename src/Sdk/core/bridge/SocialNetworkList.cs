using KnockoutLeague.Sdk.Core.Json;

namespace ZURodivi;

/// <summary>Reads the plug-in's answer to "getSocialNetworks": a JSON array of network names, or empty text.</summary>
internal static class SocialNetworkList
{
    /// <summary>The names in order; empty for empty text, and (logged) for anything that is not a JSON array.</summary>
    public static List<string> Parse(string? answer)
    {
        var names = new List<string>();
        if (string.IsNullOrEmpty(answer))
        {
            return names;
        }

        JSONNode? root;
        try
        {
            root = JSON.Parse(answer);
        }
        catch (FormatException failure)
        {
            ZURodivi.deReriri.LogError("social networks: the plug-in's answer is not JSON (" + failure.Message + "); no networks");
            return names;
        }

        if (root is not JSONArray array)
        {
            ZURodivi.deReriri.LogError("social networks: the plug-in's answer is not a JSON array; no networks");
            return names;
        }

        foreach (JSONNode element in array.Children)
        {
            names.Add(element.Value);
        }

        return names;
    }
}
