namespace KnockoutLeague.Engine;

/// <summary>
/// Static front of the current runtime's <see cref="ResourceLibrary"/>: text resources by path relative to
/// "&lt;content root&gt;/Resources" (extension optional: ".txt", ".json", ".xml", ".bytes" are tried in that order),
/// all text resources of a folder, and textures registered by name. Any step may call it.
/// </summary>
public static class Resources
{
    /// <summary>The current runtime's library.</summary>
    public static ResourceLibrary Library =>
        EngineRuntime.Current.Services.GetOrAdd(() => new ResourceLibrary(EngineRuntime.Current.Options.ContentRoot));

    /// <summary>The text of the resource at <paramref name="path"/>, or null when there is none.</summary>
    public static string? LoadText(string path) => Library.LoadText(path);

    /// <summary>The bytes of the resource at <paramref name="path"/>, or null when there is none.</summary>
    public static byte[]? LoadBytes(string path) => Library.LoadBytes(path);

    /// <summary>Name and text of every text resource directly in <paramref name="folder"/>, sorted by name.</summary>
    public static IReadOnlyList<TextResource> LoadAllText(string folder) => Library.LoadAllText(folder);

    /// <summary>Adds a text resource in memory (tests, generated content); it hides a file of the same path.</summary>
    public static void RegisterText(string path, string text) => Library.RegisterText(path, text);

    /// <summary>Registers a texture made in code under <paramref name="name"/>.</summary>
    public static void RegisterTexture(string name, Texture texture) => Library.RegisterTexture(name, texture);

    /// <summary>The texture registered under <paramref name="name"/>, or null.</summary>
    public static Texture? LoadTexture(string name) => Library.LoadTexture(name);
}
