using System.Text;

namespace VizizivOza;

/// <summary>The text that stands for a text map in the bridges' debug lines: "{key=value, key=value}" in the map's order.</summary>
internal static class TextMapText
{
    public static string Of(IReadOnlyDictionary<string, string>? data)
    {
        if (data == null) return "null";
        var text = new StringBuilder("{");
        foreach (var (key, value) in data)
        {
            if (text.Length > 1) text.Append(", ");
            text.Append(key).Append('=').Append(value ?? "null");
        }
        return text.Append('}').ToString();
    }
}
