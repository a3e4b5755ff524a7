using KnockoutLeague.Engine;

namespace KnockoutLeague.Bench.FightFrame;

/// <summary>
/// Notices which cached layers were drawn again since the last frame (their version moved) and counts the pixels
/// their textures were filled with: the clear of the bounds and the content.
/// </summary>
public sealed class LayerPixels
{
    private readonly Dictionary<CachedLayer, int> versions = new();

    /// <summary>The pixels rendered into the textures of those of <paramref name="layers"/> drawn again since the last call.</summary>
    public double Rendered(float width, float height, params CachedLayer?[] layers)
    {
        double pixels = 0;
        foreach (var layer in layers)
        {
            if (layer == null || layer.Version == 0) continue;
            if (versions.TryGetValue(layer, out var seen) && seen == layer.Version) continue;
            versions[layer] = layer.Version;
            pixels += (double)layer.Bounds.Width * layer.Bounds.Height;
            foreach (var c in layer.Content.Commands) pixels += PixelArea.Of(c, width, height);
        }
        return pixels;
    }
}
