/*
 * Looks up colour names for RichTextParser, which asks here when a colour tag's value does not
 * start with '#'; a name that is not found makes the parser leave the tag in the text.
 */
namespace KnockoutLeague.Engine;

/// <summary>The colour names a colour tag accepts (case-insensitive).</summary>
public static class RichTextColors
{
    /// <summary>
    /// Keys that differ only in case are the same key, and a repeated key in this initialiser would
    /// silently replace the earlier colour instead of throwing.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.FromHex("#FF0000"),
        ["green"] = Color.FromHex("#008000"),
        ["lime"] = Color.FromHex("#00FF00"),
        ["blue"] = Color.FromHex("#0000FF"),
        ["white"] = Color.FromHex("#FFFFFF"),
        ["black"] = Color.FromHex("#000000"),
        ["yellow"] = Color.FromHex("#FFFF00"),
        ["orange"] = Color.FromHex("#FFA500"),
        ["purple"] = Color.FromHex("#800080"),
        ["magenta"] = Color.FromHex("#FF00FF"),
        ["fuchsia"] = Color.FromHex("#FF00FF"),
        ["cyan"] = Color.FromHex("#00FFFF"),
        ["aqua"] = Color.FromHex("#00FFFF"),
        ["grey"] = Color.FromHex("#808080"),
        ["gray"] = Color.FromHex("#808080"),
        ["silver"] = Color.FromHex("#C0C0C0"),
        ["brown"] = Color.FromHex("#A52A2A"),
        ["maroon"] = Color.FromHex("#800000"),
        ["navy"] = Color.FromHex("#000080"),
        ["olive"] = Color.FromHex("#808000"),
        ["teal"] = Color.FromHex("#008080"),
        ["lightblue"] = Color.FromHex("#ADD8E6"),
        ["darkblue"] = Color.FromHex("#0000A0"),
        ["pink"] = Color.FromHex("#FFC0CB"),
        ["gold"] = Color.FromHex("#FFD700"),
    };

    /// <summary>
    /// An unknown or empty name gives false and the default colour; a null name throws.
    /// </summary>
    public static bool TryGet(string name, out Color color) => Named.TryGetValue(name, out color);
}
