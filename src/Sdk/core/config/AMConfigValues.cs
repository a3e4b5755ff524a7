using System.Collections;
using System.Globalization;

namespace KnockoutLeague.Sdk.Core.Config;

/// <summary>Typed reads of decoded configuration values, shared by the parse steps of the configuration files.</summary>
internal static class AMConfigValues
{
    /// <summary>The value's text as the settings read it: invariant numbers, "True"/"False", null as empty text.</summary>
    public static string Text(object? value) => value switch
    {
        null => string.Empty,
        string s => s,
        bool b => b ? "True" : "False",
        double d => d.ToString(CultureInfo.InvariantCulture),
        IDictionary or IList => AMJSON.JsonEncode(value) ?? string.Empty,
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty,
    };

    /// <summary>The texts of an array's elements.</summary>
    public static string[] Texts(List<object?> list)
    {
        var texts = new string[list.Count];
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] = Text(list[i]);
        }

        return texts;
    }

    /// <summary>A required string: null when the key is missing, the text otherwise; any other JSON type cannot be read.</summary>
    public static string? RequiredString(Dictionary<string, object?> table, string key, string where)
    {
        if (!table.TryGetValue(key, out object? value) || value is null)
        {
            return null;
        }

        return value as string ?? throw new AMConfigReadingException(where + key + " is not a string");
    }

    /// <summary>A required boolean; a missing key or any other JSON type cannot be read.</summary>
    public static bool RequiredBool(Dictionary<string, object?> table, string key, string where)
    {
        return table.TryGetValue(key, out object? value) && value is bool b
            ? b
            : throw new AMConfigReadingException(where + key + " is not a boolean");
    }

    /// <summary>An integer parsed from the value's text, or the fallback when the key is missing or the text is no integer.</summary>
    public static int IntFromText(Dictionary<string, object?> table, string key, int fallback)
    {
        return table.TryGetValue(key, out object? value) && value is not null
            && int.TryParse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed)
            ? parsed
            : fallback;
    }

    /// <summary>A float parsed from the value's text, or the fallback.</summary>
    public static float FloatFromText(Dictionary<string, object?> table, string key, float fallback)
    {
        return table.TryGetValue(key, out object? value) && value is not null
            && float.TryParse(Text(value), NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed)
            ? parsed
            : fallback;
    }

    /// <summary>An optional boolean, or the fallback for a missing key or a value of another type.</summary>
    public static bool OptionalBool(Dictionary<string, object?> table, string key, bool fallback)
    {
        return table.TryGetValue(key, out object? value) && value is bool b ? b : fallback;
    }
}
