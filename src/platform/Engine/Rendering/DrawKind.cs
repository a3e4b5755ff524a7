namespace KnockoutLeague.Engine;

/// <summary>The kinds of draw commands a renderer must support.</summary>
public enum DrawKind
{
    /// <summary>A filled rectangle (with <see cref="DrawCommand.Color2"/> a vertical gradient), rotated about its centre.</summary>
    Rect,
    /// <summary>A filled rectangle with rounded corners (<see cref="DrawCommand.Radius"/> in pixels).</summary>
    RoundedRect,
    /// <summary>The outline of a (rounded) rectangle, <see cref="DrawCommand.Thickness"/> wide.</summary>
    RectOutline,
    /// <summary>A line from P1 to P2, <see cref="DrawCommand.Thickness"/> wide.</summary>
    Line,
    /// <summary>A thick line with round ends (a limb): P1 to P2 with radius <see cref="DrawCommand.Radius"/>.</summary>
    Capsule,
    /// <summary>A filled circle at P1 with <see cref="DrawCommand.Radius"/>.</summary>
    Circle,
    /// <summary>A filled ellipse inside <see cref="DrawCommand.Rect"/>.</summary>
    Ellipse,
    /// <summary>A filled convex polygon through <see cref="DrawCommand.Points"/> (a fan from the first point).</summary>
    Polygon,
    /// <summary>A texture region <see cref="DrawCommand.Source"/> into <see cref="DrawCommand.Rect"/>, tinted, rotated about its centre.</summary>
    Texture,
    /// <summary>A run of text in one style at the top-left of <see cref="DrawCommand.Rect"/>.</summary>
    Text,
    /// <summary>Restricts later commands to <see cref="DrawCommand.Rect"/> (intersected with the current clip).</summary>
    PushClip,
    /// <summary>Restores the clip before the matching <see cref="PushClip"/>.</summary>
    PopClip,
    /// <summary>
    /// A <see cref="CachedLayer"/>'s texture at its bounds, tinted (<see cref="DrawCommand.Layer"/>); the renderer
    /// renders the layer's content into the texture first when the layer was drawn again.
    /// </summary>
    Layer,
}
