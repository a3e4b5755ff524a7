using System.Text.Json.Nodes;

namespace KnockoutLeague.Window.Tests;

/// <summary>The values of a preference file ({"format":1,"values":{KEY:{"int":N}|{"string":S}}}), read after a run.</summary>
public sealed class StoredPreferences
{
    private readonly JsonObject values;

    private StoredPreferences(JsonObject values, string text)
    {
        this.values = values;
        Text = text;
    }

    /// <summary>The file's text ("" when missing).</summary>
    public string Text { get; }

    /// <summary>Reads the file; a missing or unreadable one has no values.</summary>
    public static StoredPreferences Read(string path)
    {
        try
        {
            var text = File.ReadAllText(path);
            return new StoredPreferences(JsonNode.Parse(text)?["values"]?.AsObject() ?? new JsonObject(), text);
        }
        catch (Exception ex) when (ex is IOException or System.Text.Json.JsonException or InvalidOperationException)
        {
            return new StoredPreferences(new JsonObject(), "");
        }
    }

    /// <summary>The stored number, or <paramref name="missing"/>.</summary>
    public int Int(string key, int missing = 0) => values[key]?["int"]?.GetValue<int>() ?? missing;

    /// <summary>The stored text, or null.</summary>
    public string? String(string key) => values[key]?["string"]?.GetValue<string>();

    /// <summary>Several numbers at once, "a b c", for messages and comparisons.</summary>
    public string Ints(params string[] keys) => string.Join(' ', keys.Select(key => Int(key)));
}
