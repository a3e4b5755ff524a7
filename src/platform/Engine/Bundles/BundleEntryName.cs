namespace KnockoutLeague.Engine;

/// <summary>The rule for names inside a bundle: relative paths with forward slashes that stay inside the bundle.</summary>
public static class BundleEntryName
{
    /// <summary>Longest name accepted.</summary>
    public const int MaxLength = 260;

    /// <summary>
    /// Whether <paramref name="name"/> may name an entry: not empty, not rooted (no leading slash, backslash or drive),
    /// no backslashes, no "." or ".." segment, no empty segment and no control characters.
    /// </summary>
    public static bool IsSafe(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength) return false;
        if (name.Contains('\\') || name.Contains(':') || name.StartsWith('/')) return false;
        if (Path.IsPathRooted(name)) return false;
        foreach (char c in name)
        {
            if (char.IsControl(c)) return false;
        }

        foreach (string segment in name.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..") return false;
        }

        return true;
    }
}
