using System.Globalization;
using System.Text.Json;

namespace KnockoutLeague.Engine;

/// <summary>
/// Reads and writes the preference file. The file is JSON: <c>{"format":1,"values":{"key":{"int":5}, …}}</c>, each
/// entry an object with exactly one member that names its kind ("int", "float" or "string"). Non-finite floats are
/// written as the strings "NaN", "Infinity" and "-Infinity" because JSON has no literal for them. A UTF-8 byte-order
/// mark before the text is skipped; an entry that breaks the format is dropped on its own and the others are read.
/// </summary>
public static class PreferenceFile
{
    /// <summary>File name of the store inside the data folder.</summary>
    public const string FileName = "preferences.json";

    private const int FormatVersion = 1;

    /// <summary>
    /// What loading found: the sound values; why the file could not be used at all (<paramref name="Problem"/>, no
    /// values then); and the entries that were dropped, each as "entry 'key': why".
    /// </summary>
    public readonly record struct LoadResult(Dictionary<string, PreferenceValue> Values, string? Problem, IReadOnlyList<string> Dropped);

    private static readonly byte[] ByteOrderMark = { 0xEF, 0xBB, 0xBF };
    private const int ShownKeyLength = 80;

    /// <summary>Serialises <paramref name="values"/> to UTF-8 JSON (keys in ordinal order, so equal stores give equal files).</summary>
    public static byte[] Serialize(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("format", FormatVersion);
            w.WriteStartObject("values");
            foreach (var key in PreferenceStore.SortedKeys(values))
            {
                var v = values[key];
                w.WriteStartObject(key);
                switch (v.Kind)
                {
                    case PreferenceKind.Int: w.WriteNumber("int", v.IntValue); break;
                    case PreferenceKind.Float:
                        if (float.IsFinite(v.FloatValue)) w.WriteNumber("float", v.FloatValue);
                        else w.WriteString("float", v.FloatValue.ToString(CultureInfo.InvariantCulture));
                        break;
                    default: w.WriteString("string", v.StringValue); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Parses file content. A file that is not the format's object gives a problem text and no values; inside it,
    /// an entry that is not a sound preference is left out and named in <see cref="LoadResult.Dropped"/>.
    /// </summary>
    public static LoadResult Parse(ReadOnlySpan<byte> content)
    {
        if (content.StartsWith(ByteOrderMark)) content = content[ByteOrderMark.Length..];
        try
        {
            using var doc = JsonDocument.Parse(content.ToArray(), new JsonDocumentOptions { AllowTrailingCommas = false });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Bad("the top level is not an object");
            if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
                || !format.TryGetInt32(out var version) || version != FormatVersion)
                return Bad("missing or unknown format number");
            if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
                return Bad("missing \"values\" object");

            var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            var dropped = new List<string>();
            foreach (var entry in entries.EnumerateObject())
            {
                if (TryReadEntry(entry.Value, out var value, out var problem)) values[entry.Name] = value;
                else dropped.Add($"entry '{Shown(entry.Name)}': {problem}");
            }
            return new LoadResult(values, null, dropped);
        }
        catch (JsonException ex)
        {
            return Bad("not valid JSON (" + ex.Message + ")");
        }
        catch (InvalidOperationException ex)
        {
            // Broken surrogate escapes and similar string faults surface here.
            return Bad("unreadable text (" + ex.Message + ")");
        }
    }

    private static bool TryReadEntry(JsonElement element, out PreferenceValue value, out string problem)
    {
        value = default;
        problem = string.Empty;
        if (element.ValueKind != JsonValueKind.Object) { problem = "not an object"; return false; }
        var members = element.EnumerateObject().ToArray();
        if (members.Length != 1) { problem = "needs exactly one of \"int\", \"float\", \"string\""; return false; }
        var member = members[0];
        switch (member.Name)
        {
            case "int" when member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out var i):
                value = PreferenceValue.OfInt(i);
                return true;
            case "float" when member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetSingle(out var f) && float.IsFinite(f):
                value = PreferenceValue.OfFloat(f);
                return true;
            case "float" when member.Value.ValueKind == JsonValueKind.String && TryNonFinite(member.Value.GetString()!, out var nf):
                value = PreferenceValue.OfFloat(nf);
                return true;
            case "string" when member.Value.ValueKind == JsonValueKind.String:
                value = PreferenceValue.OfString(member.Value.GetString()!);
                return true;
            case "int" when member.Value.ValueKind == JsonValueKind.Number:
                problem = $"{member.Value.GetRawText()} is not a whole number within the int range";
                return false;
            case "float" when member.Value.ValueKind == JsonValueKind.Number:
                problem = $"{member.Value.GetRawText()} is beyond the float range";
                return false;
            default:
                problem = $"\"{Shown(member.Name)}\" with a {member.Value.ValueKind} value is not a preference";
                return false;
        }
    }

    private static bool TryNonFinite(string text, out float value)
    {
        value = text switch { "NaN" => float.NaN, "Infinity" => float.PositiveInfinity, "-Infinity" => float.NegativeInfinity, _ => 0f };
        return text is "NaN" or "Infinity" or "-Infinity";
    }

    private static LoadResult Bad(string problem) =>
        new(new Dictionary<string, PreferenceValue>(StringComparer.Ordinal), problem, Array.Empty<string>());

    // A key as it can go into a log line: escaped as in JSON (no control characters), cut when long.
    private static string Shown(string key)
    {
        var escaped = JsonEncodedText.Encode(key, System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping).ToString();
        return escaped.Length <= ShownKeyLength ? escaped : escaped[..ShownKeyLength] + "…";
    }
}
