/*
 * Pairs a texture with the part of it to draw; the size follows that region, not the whole
 * texture.
 */
namespace KnockoutLeague.Engine;

/// <summary>A region of a texture, drawn as one image.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect? region = null, string? name = null)
    {
        Texture = texture;
        // Without a region the sprite covers the whole texture.
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Name = name ?? texture.Name;
    }

    public Texture Texture { get; }
    public Rect Region { get; }
    public string Name { get; set; }
    public float Width => Region.Width;
    public float Height => Region.Height;

    public override string ToString() => $"Sprite '{Name}'";
}
