namespace KnockoutLeague.Fighting;

/// <summary>
/// The proportions of one fighter's face, drawn from a seed of the name so that every fighter keeps the
/// same face between runs and two fighters rarely share one.
/// </summary>
/// <param name="HalfWidth">Half the width of the skull, in portrait units.</param>
/// <param name="HalfHeight">Half the height of the head.</param>
/// <param name="Jaw">How much the face narrows to the chin (1 is an oval, smaller is a pointed chin).</param>
/// <param name="EyeSpacing">Distance of each eye from the centre line.</param>
/// <param name="BrowTilt">Slope of the brows (positive frowns).</param>
/// <param name="NoseLength">Length of the nose as a share of the head height.</param>
/// <param name="MouthWidth">Half the width of the mouth.</param>
/// <param name="Neck">Half the width of the neck.</param>
/// <param name="Beard">Whether a short beard shadow covers the jaw.</param>
public readonly record struct PortraitFace(
    float HalfWidth, float HalfHeight, float Jaw, float EyeSpacing, float BrowTilt,
    float NoseLength, float MouthWidth, float Neck, bool Beard)
{
    /// <summary>The face of the fighter called <paramref name="name"/>.</summary>
    public static PortraitFace For(string? name)
    {
        uint h = 2166136261;
        foreach (char ch in name ?? "") h = (h ^ ch) * 16777619;
        float Next()
        {
            h ^= h >> 15; h *= 0x2C1B3C6D; h ^= h >> 12; h *= 0x297A2D39; h ^= h >> 15;
            return (h & 0xFFFF) / 65535f;
        }
        return new PortraitFace(
            HalfWidth: 0.19f + 0.035f * Next(),
            HalfHeight: 0.25f + 0.03f * Next(),
            Jaw: 0.62f + 0.3f * Next(),
            EyeSpacing: 0.075f + 0.015f * Next(),
            BrowTilt: -0.1f + 0.35f * Next(),
            NoseLength: 0.28f + 0.1f * Next(),
            MouthWidth: 0.045f + 0.025f * Next(),
            Neck: 0.085f + 0.03f * Next(),
            Beard: Next() < 0.3f);
    }
}
