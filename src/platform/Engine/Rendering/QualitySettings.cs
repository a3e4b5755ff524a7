namespace KnockoutLeague.Engine;

/// <summary>Graphics quality levels and the texture-size limit (0 = full size, 1 = half, 2 = quarter …).</summary>
public sealed class QualitySettings
{
    public static readonly string[] DefaultNames = { "Very Low", "Low", "Medium", "High", "Very High", "Ultra" };

    public IReadOnlyList<string> Names { get; set; } = DefaultNames;

    /// <summary>The current level, clamped to the list of names.</summary>
    public int Level
    {
        get => level;
        set => level = Math.Clamp(value, 0, Names.Count - 1);
    }
    private int level = 3;

    /// <summary>How many times textures are halved before upload.</summary>
    public int TextureLimit
    {
        get => textureLimit;
        set => textureLimit = Math.Clamp(value, 0, 3);
    }
    private int textureLimit;

    /// <summary>
    /// Whether painters keep what changes little in cached layers (<see cref="CachedLayer"/>), drawn again only when
    /// it changes; false draws everything into every frame, as the reference picture and cost for measurements.
    /// </summary>
    public bool CacheLayers { get; set; } = true;

    /// <summary>Anti-aliasing samples (0, 2, 4, 8).</summary>
    public int AntiAliasing { get; set; }

    /// <summary>Raised when the level changes through <see cref="SetLevel"/>.</summary>
    public event Action<int>? LevelChanged;

    public void SetLevel(int value)
    {
        Level = value;
        LevelChanged?.Invoke(level);
    }
}
