using static Raylib_cs.Raylib;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// Nested clip rectangles on the GPU scissor: each push intersects with the clip around it, each pop restores it.
/// The native scissor does not nest, so the stack keeps the intersections and re-applies the top one.
/// </summary>
internal sealed class ClipStack
{
    private readonly Stack<Rect> stack = new();

    public int Depth => stack.Count;

    /// <summary>
    /// The window position of the render target's top-left corner: clips are given in window pixels, and a cached
    /// layer's texture starts at its bounds.
    /// </summary>
    public System.Numerics.Vector2 Offset { get; set; }

    public void Push(Rect r)
    {
        var clip = stack.Count > 0 ? stack.Peek().Intersect(r) : Normalise(r);
        stack.Push(clip);
        Apply(clip);
    }

    public void Pop()
    {
        if (stack.Count == 0) return;
        stack.Pop();
        if (stack.Count > 0) Apply(stack.Peek());
        else EndScissorMode();
    }

    /// <summary>True when some of <paramref name="r"/> lies inside <paramref name="target"/> (the window, or the layer drawn) and the current clip.</summary>
    public bool Visible(Rect r, Rect target)
    {
        var area = stack.Count > 0 ? stack.Peek().Intersect(target) : target;
        var x0 = Math.Max(area.X, Math.Min(r.X, r.Right));
        var y0 = Math.Max(area.Y, Math.Min(r.Y, r.Bottom));
        var x1 = Math.Min(area.Right, Math.Max(r.X, r.Right));
        var y1 = Math.Min(area.Bottom, Math.Max(r.Y, r.Bottom));
        return x1 > x0 && y1 > y0;
    }

    /// <summary>Drops every clip left open at the end of a frame.</summary>
    public void Reset()
    {
        if (stack.Count > 0) EndScissorMode();
        stack.Clear();
    }

    private static Rect Normalise(Rect r) => new(r.X, r.Y, Math.Max(0, r.Width), Math.Max(0, r.Height));

    private void Apply(Rect r)
    {
        // Whole pixels that cover the rectangle's interior; an empty clip hides everything.
        var x0 = (int)MathF.Round(r.X - Offset.X);
        var y0 = (int)MathF.Round(r.Y - Offset.Y);
        var x1 = (int)MathF.Round(r.Right - Offset.X);
        var y1 = (int)MathF.Round(r.Bottom - Offset.Y);
        BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
