namespace KnockoutLeague.Engine;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum ImageFillMethod
{
    /// <summary>Always drawn whole.</summary>
    None,
    /// <summary>A horizontal bar growing from <see cref="ImageFillOrigin.Left"/> or <see cref="ImageFillOrigin.Right"/>.</summary>
    Horizontal,
    /// <summary>A vertical bar growing from <see cref="ImageFillOrigin.Bottom"/> or <see cref="ImageFillOrigin.Top"/>.</summary>
    Vertical,
    /// <summary>A pie growing around the centre from the origin edge's middle.</summary>
    Radial360,
}
