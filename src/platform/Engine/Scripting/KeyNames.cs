namespace KnockoutLeague.Engine;

/// <summary>Key names as people write them in scripts: the <see cref="Key"/> names, digits and a few aliases.</summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["esc"] = Key.Escape,
        ["return"] = Key.Enter,
        ["del"] = Key.Delete,
        ["ins"] = Key.Insert,
        ["pgup"] = Key.PageUp,
        ["pgdn"] = Key.PageDown,
        ["shift"] = Key.LeftShift,
        ["ctrl"] = Key.LeftControl,
        ["control"] = Key.LeftControl,
        ["alt"] = Key.LeftAlt,
    };

    /// <summary>Parses a key name, case-insensitively; false for anything unknown.</summary>
    public static bool TryParse(string? name, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrWhiteSpace(name)) return false;
        var s = name.Trim();
        if (s.Length == 1 && char.IsAsciiDigit(s[0])) { key = Key.Digit0 + (s[0] - '0'); return true; }
        if (Aliases.TryGetValue(s, out key)) return true;
        // Enum parsing would also take numbers ("7" or "-1"); names only.
        if (!char.IsAsciiLetter(s[0])) return false;
        return Enum.TryParse(s, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key);
    }
}
