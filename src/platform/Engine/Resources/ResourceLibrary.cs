namespace KnockoutLeague.Engine;

/// <summary>
/// The runtime's resources: text files under "&lt;content root&gt;/Resources", text registered from code (which
/// wins over a file of the same path) and textures registered by name. Paths are resolved inside the folder only;
/// file names match case-insensitively when no exact match exists, so content behaves alike on every desktop.
/// Thread-safe.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly object gate = new();
    private readonly Dictionary<string, string> registeredText = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);

    /// <summary>Resources of <paramref name="contentRoot"/>/Resources; created when the runtime starts.</summary>
    public ResourceLibrary(string contentRoot)
    {
        Folder = Path.Combine(contentRoot, "Resources");
    }

    /// <summary>The folder that holds the resource files.</summary>
    public string Folder { get; }

    /// <summary>Adds (or replaces) a text resource in memory, by path with or without extension.</summary>
    public void RegisterText(string path, string text)
    {
        if (!Normalize(path, out var normalized)) return;
        lock (gate) registeredText[ResourcePath.WithoutTextExtension(normalized)] = text;
    }

    /// <summary>Adds (or replaces) a texture under <paramref name="name"/>.</summary>
    public void RegisterTexture(string name, Texture texture)
    {
        lock (gate) textures[name] = texture;
    }

    /// <summary>The texture registered under <paramref name="name"/>, or null.</summary>
    public Texture? LoadTexture(string name)
    {
        lock (gate) return textures.TryGetValue(name, out var t) ? t : null;
    }

    /// <summary>The text of a resource, or null when there is none (or the path is refused, which is logged).</summary>
    public string? LoadText(string path)
    {
        if (!Normalize(path, out var normalized)) return null;
        lock (gate)
            if (registeredText.TryGetValue(ResourcePath.WithoutTextExtension(normalized), out var text)) return text;
        var file = FindFile(normalized);
        if (file == null) return null;
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resources: could not read '{normalized}': {ex.Message}");
            return null;
        }
    }

    /// <summary>The bytes of a resource (images stored as ".bytes"), or null; registered text gives its UTF-8 bytes.</summary>
    public byte[]? LoadBytes(string path)
    {
        if (!Normalize(path, out var normalized)) return null;
        lock (gate)
            if (registeredText.TryGetValue(ResourcePath.WithoutTextExtension(normalized), out var text))
                return System.Text.Encoding.UTF8.GetBytes(text);
        var file = FindFile(normalized);
        if (file == null) return null;
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resources: could not read '{normalized}': {ex.Message}");
            return null;
        }
    }

    /// <summary>Every text resource directly inside <paramref name="folder"/> (files and registered ones), sorted by name.</summary>
    public IReadOnlyList<TextResource> LoadAllText(string folder)
    {
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (!Normalize(folder, out var normalized)) return Array.Empty<TextResource>();

        var directory = FindPath(normalized, directory: true);
        if (directory != null)
        {
            string[] files;
            try { files = Directory.GetFiles(directory); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Resources: could not list '{normalized}': {ex.Message}");
                files = Array.Empty<string>();
            }
            // Extension order first, so "a.txt" wins over "a.json" as it does for LoadText.
            foreach (var ext in ResourcePath.TextExtensions)
                foreach (var file in files)
                {
                    if (!file.EndsWith(ext, StringComparison.OrdinalIgnoreCase)) continue;
                    var name = Path.GetFileName(file)[..^ext.Length];
                    if (name.Length == 0 || found.ContainsKey(name)) continue;
                    try { found[name] = File.ReadAllText(file); }
                    catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                    {
                        Log.Error($"Resources: could not read '{normalized}/{Path.GetFileName(file)}': {ex.Message}");
                    }
                }
        }

        var prefix = normalized.Length == 0 ? string.Empty : normalized + "/";
        lock (gate)
            foreach (var pair in registeredText)
            {
                if (!pair.Key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)) continue;
                var rest = pair.Key[prefix.Length..];
                if (rest.Length == 0 || rest.Contains('/')) continue;
                found[rest] = pair.Value;
            }

        // A loop and a sort by hand: a query over the dictionary's pairs would be compiled at run time.
        var resources = new TextResource[found.Count];
        var at = 0;
        foreach (var pair in found) resources[at++] = new TextResource(pair.Key, pair.Value);
        Array.Sort(resources, static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        return resources;
    }

    private static bool Normalize(string? path, out string normalized)
    {
        if (ResourcePath.TryNormalize(path, out normalized, out var reason)) return true;
        Log.Error($"Resources: refused the path '{path}' ({reason}); resources are read only from inside the Resources folder.");
        return false;
    }

    private string? FindFile(string normalized)
    {
        var hasExtension = ResourcePath.WithoutTextExtension(normalized) != normalized;
        if (hasExtension)
        {
            var exact = FindPath(normalized, directory: false);
            if (exact != null) return exact;
        }
        foreach (var ext in ResourcePath.TextExtensions)
        {
            var candidate = FindPath(normalized + ext, directory: false);
            if (candidate != null) return candidate;
        }
        return null;
    }

    /// <summary>The existing file or folder for a normalised path, matching each segment case-insensitively if need be.</summary>
    private string? FindPath(string normalized, bool directory)
    {
        var full = ResourcePath.Combine(Folder, normalized);
        if (full == null) return null;
        if (directory ? Directory.Exists(full) : File.Exists(full)) return full;
        if (!Directory.Exists(Folder)) return null;

        var current = Path.GetFullPath(Folder);
        var segments = normalized.Length == 0 ? Array.Empty<string>() : normalized.Split('/');
        for (var i = 0; i < segments.Length; i++)
        {
            var last = i == segments.Length - 1;
            string[] entries;
            try
            {
                entries = last && !directory ? Directory.GetFiles(current) : Directory.GetDirectories(current);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return null;
            }
            var match = entries.FirstOrDefault(e => string.Equals(Path.GetFileName(e), segments[i], StringComparison.OrdinalIgnoreCase));
            if (match == null) return null;
            current = match;
        }
        return current;
    }
}
