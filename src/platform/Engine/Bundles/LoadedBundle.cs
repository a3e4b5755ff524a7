namespace KnockoutLeague.Engine;

/// <summary>A bundle whose checksum, manifest and entries were checked: the manifest and each entry's bytes by name.</summary>
public sealed class LoadedBundle
{
    public LoadedBundle(BundleManifest manifest, IReadOnlyDictionary<string, byte[]> entries)
    {
        Manifest = manifest;
        Entries = entries;
    }

    public BundleManifest Manifest { get; }

    /// <summary>The scene paths the bundle carries.</summary>
    public IReadOnlyList<string> ScenePaths => Manifest.Scenes;

    /// <summary>The bytes of every entry the manifest lists.</summary>
    public IReadOnlyDictionary<string, byte[]> Entries { get; }
}
