namespace KnockoutLeague.Engine;

/// <summary>
/// A part of the picture that is drawn once into a texture of its own and shown from there by later frames, until
/// its owner draws it again: a backdrop that only changes with the window size, or a crowd that moves at a low rate.
/// The owner checks <see cref="IsCurrent"/>, draws the content into the list <see cref="Redraw"/> hands out (in window
/// pixels, as it would draw into the frame) and adds the layer to the frame with <see cref="DrawList.Layer"/>. The
/// renderer renders the content into the layer's texture when <see cref="Version"/> moved on, and otherwise only
/// draws the texture: one command a frame instead of the content's hundreds. A component copied from a template gets
/// a layer of its own.
/// </summary>
public sealed class CachedLayer : IInstantiateCopy
{
    private static int nextId;

    /// <summary>How deep layers shown inside layers are followed; a layer that shows itself stops there.</summary>
    public const int MaxNesting = 8;

    /// <summary>A layer without content yet; <paramref name="name"/> is for diagnostics.</summary>
    public CachedLayer(string name)
    {
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Identifies the layer's texture in a renderer.</summary>
    public int Id { get; }

    public string Name { get; }

    /// <summary>
    /// The window region the layer covers, in whole pixels. Its content is drawn in window pixels and cut to this
    /// region; the texture is as large as the region.
    /// </summary>
    public Rect Bounds { get; private set; }

    /// <summary>What the layer shows: the commands of its last <see cref="Redraw"/>.</summary>
    public DrawList Content { get; } = new(256);

    /// <summary>Grows with every <see cref="Redraw"/>; 0 while the layer has never been drawn.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Set by the owner when the content covers every pixel of the bounds with opaque colour: the renderer may then
    /// copy the texture into the picture without blending, which costs a software rasteriser half as much.
    /// </summary>
    public bool Opaque { get; set; }

    /// <summary>The owner's description of what the content shows (a time step, a colour scheme), as given to <see cref="Redraw"/>.</summary>
    public long Key { get; private set; }

    /// <summary>True when the layer was drawn for this region and this key, so its texture can be shown as it is.</summary>
    public bool IsCurrent(Rect bounds, long key) => Version > 0 && Key == key && Bounds == Snap(bounds);

    /// <summary>
    /// Empties the content for a new drawing of <paramref name="bounds"/> (widened to whole pixels) described by
    /// <paramref name="key"/>, and returns the list to draw it into. The texture follows when the layer is next shown.
    /// </summary>
    public DrawList Redraw(Rect bounds, long key)
    {
        Bounds = Snap(bounds);
        Key = key;
        Content.Clear();
        Version++;
        return Content;
    }

    /// <summary>Makes the next <see cref="IsCurrent"/> false (something the content shows changed).</summary>
    public void Invalidate() => Key = ~Key;

    /// <summary>A fresh, undrawn layer of the same name: two components never share one texture.</summary>
    public object CopyForInstance(IInstanceMapper mapper) => new CachedLayer(Name) { Opaque = Opaque };

    public override string ToString() => $"Layer '{Name}' {Bounds.Width}x{Bounds.Height} v{Version}";

    // Whole pixels that cover the region, never empty: the texture needs a size of at least one pixel.
    private static Rect Snap(Rect r)
    {
        var x0 = MathF.Floor(r.X);
        var y0 = MathF.Floor(r.Y);
        var x1 = MathF.Ceiling(r.Right);
        var y1 = MathF.Ceiling(r.Bottom);
        return new Rect(x0, y0, Math.Max(1, x1 - x0), Math.Max(1, y1 - y0));
    }
}
