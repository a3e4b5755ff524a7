namespace KnockoutLeague.Engine;

/// <summary>
/// Normalises resource paths ("Languages/EN", "Languages\EN.txt") to '/'-separated relative paths and refuses any
/// that could leave the resource folder: rooted paths, drive letters, ".." segments and control characters.
/// </summary>
public static class ResourcePath
{
    /// <summary>The text resource extensions, in the order in which they are tried.</summary>
    public static readonly IReadOnlyList<string> TextExtensions = new[] { ".txt", ".json", ".xml", ".bytes" };

    /// <summary>
    /// Normalises <paramref name="path"/>; false with a reason when it is refused. Empty segments and "." are
    /// dropped; the empty path names the resource folder itself.
    /// </summary>
    public static bool TryNormalize(string? path, out string normalized, out string reason)
    {
        normalized = string.Empty;
        reason = string.Empty;
        if (path == null) { reason = "no path"; return false; }
        if (path.Any(c => char.IsControl(c))) { reason = "control characters"; return false; }
        var unified = path.Replace('\\', '/');
        if (unified.StartsWith('/') || Path.IsPathRooted(path) || (unified.Length >= 2 && unified[1] == ':'))
        {
            reason = "a rooted path";
            return false;
        }
        var segments = new List<string>();
        foreach (var segment in unified.Split('/'))
        {
            if (segment.Length == 0 || segment == ".") continue;
            if (segment == ".." || segment.Contains(':')) { reason = $"the segment '{segment}'"; return false; }
            segments.Add(segment);
        }
        normalized = string.Join('/', segments);
        return true;
    }

    /// <summary>The path without a known text extension ("Languages/EN.txt" → "Languages/EN").</summary>
    public static string WithoutTextExtension(string normalized)
    {
        foreach (var ext in TextExtensions)
            if (normalized.EndsWith(ext, StringComparison.OrdinalIgnoreCase) && normalized.Length > ext.Length)
                return normalized[..^ext.Length];
        return normalized;
    }

    /// <summary>
    /// Combines a normalised path with <paramref name="root"/> and checks that the full path stays inside it
    /// (the last guard, after <see cref="TryNormalize"/>). Null when it would not.
    /// </summary>
    public static string? Combine(string root, string normalized)
    {
        var fullRoot = Path.GetFullPath(root);
        var full = Path.GetFullPath(Path.Combine(fullRoot, normalized.Replace('/', Path.DirectorySeparatorChar)));
        var rootWithSeparator = Path.EndsInDirectorySeparator(fullRoot) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        if (full == fullRoot || full.StartsWith(rootWithSeparator, StringComparison.Ordinal)) return full;
        return null;
    }
}
