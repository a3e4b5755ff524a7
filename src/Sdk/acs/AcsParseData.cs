using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Acs;
using KnockoutLeague.Sdk.Core.Json;

/// <summary>
/// Reads one value of the "offers" provider's configuration by a slash-separated path ("Banner/Text"). A static front
/// over the current engine runtime's state.
/// </summary>
public static class AcsParseData
{
    internal static AcsState State => EngineRuntime.Current.Services.GetOrAdd(static () => new AcsState());

    /// <summary>The path of the last read, from "offers" and "config" on.</summary>
    public static List<string> dataLinkArray => State.dataLinkArray;

    /// <summary>The node the last read found, or null.</summary>
    public static JSONNode? currentJson => State.currentJson;

    /// <summary>The node at "offers" → "config" → the parts of <paramref name="path"/>, or null when a member is missing.</summary>
    public static JSONNode? GetElementData(string? path)
    {
        string load = GCCconfigsHandler.default_storage_configs_load;
        if (load.Length == 0 || load == GCCconfigsHandler.ERROR) GCCconfigsHandler.GCCConfigs();

        AcsState state = State;
        state.dataLinkArray.Clear();
        state.dataLinkArray.Add("offers");
        state.dataLinkArray.Add("config");
        state.dataLinkArray.AddRange((path ?? string.Empty).Split('/'));
        state.currentJson = Walk(GCCconfigsHandler.jsonNode, state.dataLinkArray);
        return state.currentJson;
    }

    /// <summary>The JSON text of the value at <paramref name="path"/>, without blanks and quotes at its ends; "" (logged) when there is none.</summary>
    public static string GetElement(string? path)
    {
        JSONNode? node = GetElementData(path);
        if (node is null)
        {
            GCCconfigsHandler.deReriri.LogError("no value at offers/config/" + path);
            return string.Empty;
        }

        return Trimmed(node);
    }

    /// <summary>The node's JSON text without blanks, single and double quotes at its ends.</summary>
    public static string Trimmed(JSONNode node) => node.ToString().Trim(' ', '\t', '\r', '\n', '\'', '"');

    /// <summary>Steps from <paramref name="root"/> into the member of each part in turn; null at the first missing one.</summary>
    public static JSONNode? Walk(JSONNode? root, IEnumerable<string> parts)
    {
        JSONNode? node = root;
        foreach (string part in parts)
        {
            if (node is JSONObject obj && obj.HasKey(part)) node = obj[part];
            else if (node is JSONArray array && int.TryParse(part, out int position) && position >= 0 && position < array.Count) node = array[position];
            else return null;
        }

        return node is null || node.IsNull ? null : node;
    }
}
