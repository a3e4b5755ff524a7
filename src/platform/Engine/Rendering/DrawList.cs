using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// The frame's drawing as an ordered list of commands in window pixels; the renderer turns it into pixels and the
/// headless host keeps it for inspection. Later commands draw over earlier ones.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands;
    // The point arrays of polygons given as spans, in the order this frame used them; the next frame takes them again,
    // so a painter that draws the same shapes every frame allocates none.
    private readonly List<Vector2[]> pointArrays = new();
    private int pointArraysUsed;
    private int clipDepth;

    /// <summary>An empty list with room for <paramref name="capacity"/> commands before it grows.</summary>
    public DrawList(int capacity = 1024) => commands = new List<DrawCommand>(capacity);

    public IReadOnlyList<DrawCommand> Commands => commands;
    public int Count => commands.Count;

    /// <summary>Multiplies the alpha of every colour added (for fading groups); 1 by default.</summary>
    public float Opacity { get; set; } = 1f;

    public void Clear()
    {
        commands.Clear();
        pointArraysUsed = 0;
        clipDepth = 0;
        Opacity = 1f;
    }

    public void Add(in DrawCommand command)
    {
        // The in parameter is read-only, so the fade works on a copy and the caller's command
        // keeps its colours.
        var c = command;
        // At Opacity 0.5 both gradient ends get half their alpha; values of 1 or more leave the
        // colours as they are.
        if (Opacity < 1f)
        {
            c.Color = c.Color.WithAlpha(c.Color.A * Opacity);
            c.Color2 = c.Color2.WithAlpha(c.Color2.A * Opacity);
        }
        commands.Add(c);
    }

    /// <summary>
    /// Color2 repeats the colour because a different one would make a gradient.
    /// </summary>
    public void FillRect(Rect r, Color color, float rotation = 0) =>
        Add(new DrawCommand { Kind = DrawKind.Rect, Rect = r, Color = color, Color2 = color, Rotation = rotation });

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void GradientRect(Rect r, Color top, Color bottom) =>
        Add(new DrawCommand { Kind = DrawKind.Rect, Rect = r, Color = top, Color2 = bottom });

    public void FillRoundedRect(Rect r, float radius, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.RoundedRect, Rect = r, Radius = radius, Color = color, Color2 = color });

    public void OutlineRect(Rect r, float thickness, Color color, float radius = 0) =>
        Add(new DrawCommand { Kind = DrawKind.RectOutline, Rect = r, Thickness = thickness, Radius = radius, Color = color, Color2 = color });

    public void Line(Vector2 a, Vector2 b, float thickness, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Line, P1 = a, P2 = b, Thickness = thickness, Color = color, Color2 = color });

    public void Capsule(Vector2 a, Vector2 b, float radius, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Capsule, P1 = a, P2 = b, Radius = radius, Color = color, Color2 = color });

    public void Circle(Vector2 center, float radius, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Circle, P1 = center, Radius = radius, Color = color, Color2 = color });

    public void Ellipse(Rect bounds, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Ellipse, Rect = bounds, Color = color, Color2 = color });

    /// <summary>
    /// The array is stored by reference, so it must stay unchanged until the frame is rendered.
    /// </summary>
    public void Polygon(Vector2[] points, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Polygon, Points = points, Color = color, Color2 = color });

    /// <summary>
    /// A polygon whose points are copied into an array the list keeps for this frame (a collection expression
    /// <c>[a, b, c]</c> lands here without an array of its own).
    /// </summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        var kept = TakePointArray(points.Length);
        points.CopyTo(kept);
        Polygon(kept, color);
    }

    private Vector2[] TakePointArray(int length)
    {
        // Frames mostly repeat the last one's polygons in the same order: the array at the cursor usually fits.
        var at = pointArraysUsed++;
        for (var i = at; i < pointArrays.Count; i++)
        {
            if (pointArrays[i].Length != length) continue;
            (pointArrays[at], pointArrays[i]) = (pointArrays[i], pointArrays[at]);
            return pointArrays[at];
        }
        var fresh = new Vector2[length];
        pointArrays.Insert(at, fresh);
        return fresh;
    }

    public void Texture(Texture texture, Rect source, Rect destination, Color tint, float rotation = 0) =>
        Add(new DrawCommand { Kind = DrawKind.Texture, Texture = texture, Source = source, Rect = destination, Color = tint, Color2 = tint, Rotation = rotation });

    public void Texture(Texture texture, Rect destination, Color tint) =>
        Texture(texture, new Rect(0, 0, texture.Width, texture.Height), destination, tint);

    public void Sprite(Sprite sprite, Rect destination, Color tint, float rotation = 0) =>
        Texture(sprite.Texture, sprite.Region, destination, tint, rotation);

    /// <summary>A run of text with its top-left corner at <paramref name="position"/>.</summary>
    public void Text(string text, Vector2 position, float size, Color color, FontStyle style = FontStyle.Normal, float spacing = 0) =>
        Add(new DrawCommand { Kind = DrawKind.Text, Text = text, Rect = new Rect(position.X, position.Y, 0, size), FontSize = size, Color = color, Color2 = color, Style = style, Spacing = spacing });

    /// <summary>Adds every command of <paramref name="other"/>, in order, as <see cref="Add"/> would.</summary>
    public void AddAll(DrawList other)
    {
        foreach (var c in other.commands) Add(c);
    }

    /// <summary>
    /// Shows a cached layer at its bounds, tinted (white shows it as drawn). Nothing is added for a layer that was
    /// never drawn.
    /// </summary>
    public void Layer(CachedLayer layer, Color tint)
    {
        if (layer.Version == 0) return;
        Add(new DrawCommand { Kind = DrawKind.Layer, Layer = layer, Rect = layer.Bounds, Color = tint, Color2 = tint });
    }

    public void PushClip(Rect r)
    {
        clipDepth++;
        Add(new DrawCommand { Kind = DrawKind.PushClip, Rect = r });
    }

    public void PopClip()
    {
        // With no open clip the call is ignored, so this method adds no PopClip that lacks an
        // earlier PushClip.
        if (clipDepth == 0) return;
        clipDepth--;
        Add(new DrawCommand { Kind = DrawKind.PopClip });
    }

    /// <summary>Every text drawn this frame, in order, those of the cached layers shown included (for tests and scripted checks).</summary>
    public IEnumerable<string> Texts()
    {
        foreach (var c in Flatten(commands))
            if (c.Kind == DrawKind.Text && c.Text != null) yield return c.Text;
    }

    /// <summary>
    /// The commands with every cached layer's command replaced by the layer's content, in order: what the picture is
    /// made of, wherever it was drawn (for tests and checks, not for the frame loop).
    /// </summary>
    public static IEnumerable<DrawCommand> Flatten(IReadOnlyList<DrawCommand> commands) => Flatten(commands, 0);

    private static IEnumerable<DrawCommand> Flatten(IReadOnlyList<DrawCommand> commands, int depth)
    {
        foreach (var c in commands)
        {
            if (c.Kind != DrawKind.Layer) yield return c;
            else if (c.Layer != null && depth < CachedLayer.MaxNesting)
                foreach (var inner in Flatten(c.Layer.Content.Commands, depth + 1)) yield return inner;
        }
    }
}
