using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Acs;

/// <summary>Reads one value of the "offers" configuration by its path, from the stored document parsed afresh.</summary>
public sealed class CustomDataParser : Component
{
    /// <summary>The value's path.</summary>
    public string dataLink = string.Empty;

    /// <summary>The path of the last read, from "offers" and "config" on.</summary>
    public List<string> dataLinkArray = [];

    /// <summary>The node the last read found, or null.</summary>
    public JSONNode? currentJson;

    /// <summary>Finds the node at "offers" → "config" → the parts of <paramref name="path"/> in the stored document.</summary>
    public JSONNode? Parse(string? path)
    {
        dataLinkArray = ["offers", "config", .. (path ?? string.Empty).Split('/')];
        string stored = Preferences.GetString(GCCconfigsHandler.STORAGE_KEY, string.Empty);
        currentJson = stored.Length == 0 ? null : AcsParseData.Walk(AcsDocument.Parse(stored), dataLinkArray);
        return currentJson;
    }

    /// <summary>The JSON text of the value at <see cref="dataLink"/> (read on first use), or "" when there is none.</summary>
    public string GetElement()
    {
        if (currentJson is null) Parse(dataLink);
        return currentJson?.ToString() ?? string.Empty;
    }
}
