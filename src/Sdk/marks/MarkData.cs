using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Core.Json;

/// <summary>
/// The shared list of interstitial keys that the marks stand for, loaded from the text resource
/// "ScriptableObject/Mark/MarkData" (a JSON array of {"key", "isShowing"}). Loaded once per engine runtime: the remote
/// document's switches, set on the loaded list, hold for the rest of the run.
/// </summary>
public sealed class MarkData
{
    /// <summary>Resource path of the list.</summary>
    public const string RESOURCE_PATH = "ScriptableObject/Mark/MarkData";

    private static readonly RuntimeLocal<MarkData?> Loaded = new();
    private static readonly RuntimeLocal<bool> Tried = new();

    /// <summary>The keys in order.</summary>
    public List<InterstitialKey> InterstitialKeys = [];

    /// <summary>The list of this run, read from the resources on first use; null (logged once) when it is missing or unreadable.</summary>
    public static MarkData? Load()
    {
        if (Tried.Value) return Loaded.Value;
        Tried.Value = true;
        string? text = Resources.LoadText(RESOURCE_PATH);
        if (text is null)
        {
            Log.Warning("MarkData: no resource " + RESOURCE_PATH + "; marks send nothing");
            return null;
        }

        Loaded.Value = Parse(text);
        return Loaded.Value;
    }

    /// <summary>Makes <paramref name="data"/> the list of this run (content built in code, tests).</summary>
    public static void Use(MarkData? data)
    {
        Tried.Value = true;
        Loaded.Value = data;
    }

    /// <summary>The list in <paramref name="text"/>; records without a text key are skipped, and text that is no list gives null (logged).</summary>
    public static MarkData? Parse(string text)
    {
        JSONNode? root;
        try
        {
            root = JSON.Parse(text);
        }
        catch (FormatException failure)
        {
            Log.Error("MarkData: " + RESOURCE_PATH + " is not JSON (" + failure.Message + "); marks send nothing");
            return null;
        }

        if (root is not JSONArray array)
        {
            Log.Error("MarkData: " + RESOURCE_PATH + " is not a list of keys; marks send nothing");
            return null;
        }

        var data = new MarkData();
        foreach (JSONNode record in array.Children)
        {
            if (record["key"] is not JSONString key)
            {
                Log.Warning("MarkData: a record without a text \"key\" is skipped: " + record);
                continue;
            }

            data.InterstitialKeys.Add(new InterstitialKey { key = key.Value, isShowing = record["isShowing"] is JSONBool { AsBool: true } });
        }

        return data;
    }
}
