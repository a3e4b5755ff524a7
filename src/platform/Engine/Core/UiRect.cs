using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors in its parent's rectangle.
/// Anchors and pivot run from (0,0) at the top-left to (1,1) at the bottom-right. The local position (also
/// <see cref="AnchoredPosition"/>) is the pivot's offset from the anchor reference point; the size delta is the
/// size beyond the anchors' span. The element's own space has its origin at the pivot.
/// </summary>
public sealed class UiRect : Transform
{
    internal UiRect(SceneObject owner) : base(owner) { }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The pivot's offset from the anchor reference point (the XY of the local position).</summary>
    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value, LocalPosition.Z);
    }

    /// <summary>The parent's rectangle in the parent's own space; a root spans its root size from (0,0).</summary>
    public Rect ParentRect => Parent is UiRect p ? p.Rect : RootRect();

    /// <summary>The rectangle in this element's own space (origin at the pivot), before scale and rotation.</summary>
    public Rect Rect
    {
        get
        {
            var size = ComputeSize(ParentRect);
            return new Rect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        }
    }

    public Vector2 Size
    {
        get => ComputeSize(ParentRect);
        set
        {
            var pr = ParentRect;
            var span = new Vector2(pr.Width * (AnchorMax.X - AnchorMin.X), pr.Height * (AnchorMax.Y - AnchorMin.Y));
            SizeDelta = value - span;
        }
    }

    protected internal override Vector2 LocalOrigin
    {
        get
        {
            var pr = ParentRect;
            var min = new Vector2(pr.X + pr.Width * AnchorMin.X, pr.Y + pr.Height * AnchorMin.Y);
            var max = new Vector2(pr.X + pr.Width * AnchorMax.X, pr.Y + pr.Height * AnchorMax.Y);
            return min + (max - min) * Pivot + AnchoredPosition;
        }
    }

    /// <summary>Stretches the element over its parent with the given insets (left, top, right, bottom).</summary>
    public UiRect Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
        return this;
    }

    /// <summary>Places the element at one anchor point with a size; the pivot defaults to the anchor.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>The corners in world (canvas) space: top-left, top-right, bottom-right, bottom-left.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.Right, r.Y), m);
        corners[2] = Vector2.Transform(new Vector2(r.Right, r.Bottom), m);
        corners[3] = Vector2.Transform(new Vector2(r.X, r.Bottom), m);
    }

    /// <summary>The axis-aligned bounds of the element in world space.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>True when a world-space point lies inside the (possibly rotated or scaled) rectangle.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        if (!Matrix3x2.Invert(LocalToWorld, out var inv)) return false;
        return Rect.Contains(Vector2.Transform(worldPoint, inv));
    }

    /// <summary>Converts a world-space point into this element's own space.</summary>
    public Vector2 WorldToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inv) ? Vector2.Transform(worldPoint, inv) : Vector2.Zero;

    private Vector2 ComputeSize(Rect pr) =>
        new(pr.Width * (AnchorMax.X - AnchorMin.X) + SizeDelta.X, pr.Height * (AnchorMax.Y - AnchorMin.Y) + SizeDelta.Y);

    private Rect RootRect()
    {
        foreach (var c in Owner.Components)
            if (c is IUiRootSize provider) { var s = provider.RootSize; return new Rect(0, 0, s.X, s.Y); }
        var rt = EngineRuntime.CurrentOrNull;
        return new Rect(0, 0, rt?.ScreenWidth ?? 1280, rt?.ScreenHeight ?? 720);
    }

    internal override void CopyFrom(Transform source)
    {
        base.CopyFrom(source);
        if (source is not UiRect r) return;
        AnchorMin = r.AnchorMin;
        AnchorMax = r.AnchorMax;
        Pivot = r.Pivot;
        SizeDelta = r.SizeDelta;
    }
}
