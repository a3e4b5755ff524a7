using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>One drawing operation in window pixels. Which fields matter depends on <see cref="Kind"/>.</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Rect Rect;
    public Color Color;
    /// <summary>Bottom colour of a gradient rectangle; equal to <see cref="Color"/> for a flat one.</summary>
    public Color Color2;
    public Vector2 P1;
    public Vector2 P2;
    public float Radius;
    public float Thickness;
    /// <summary>Rotation in degrees about the rectangle's centre (rectangles and textures).</summary>
    public float Rotation;
    public Vector2[]? Points;
    public Texture? Texture;
    /// <summary>The cached layer a <see cref="DrawKind.Layer"/> command shows.</summary>
    public CachedLayer? Layer;
    public Rect Source;
    public string? Text;
    public float FontSize;
    public FontStyle Style;
    /// <summary>Extra spacing between letters of a text run, in pixels.</summary>
    public float Spacing;
}
