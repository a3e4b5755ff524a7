using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// A scroll rectangle: <see cref="Content"/> moves inside <see cref="Viewport"/> (its own rectangle when unset),
/// which clips it. Dragging moves the content; on release it glides on with its <see cref="Velocity"/>, slowed by
/// <see cref="DecelerationRate"/> (the share of speed left after one second), and springs back from the edges
/// (<see cref="ScrollMovement.Elastic"/>) or stops at them (<see cref="ScrollMovement.Clamped"/>). The wheel scrolls
/// by <see cref="ScrollSensitivity"/> units per notch. The content should be a child of the viewport; its
/// position is its anchored position. Motion runs on unscaled time, so menus scroll while the game is paused.
/// </summary>
public sealed class UiScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IScrollHandler
{
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousPosition;
    private bool hasPrevious;

    public UiRect? Content { get; set; }
    /// <summary>The clipping rectangle; the scroll view's own rectangle when null.</summary>
    public UiRect? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;
    /// <summary>Time in seconds the content takes to spring back from an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Share of the glide speed left after one second (0..1).</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;
    public UiScrollbar? HorizontalScrollbar { get; set; }
    public UiScrollbar? VerticalScrollbar { get; set; }

    /// <summary>Speed of the content in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> after the late step in which the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    private UiRect View => Viewport ?? Owner.Rect;

    /// <summary>
    /// The scroll position: x 0 shows the content's left edge, 1 its right edge; y 1 shows its top, 0 its bottom.
    /// Content that fits the view reads (0, 1).
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { HorizontalNormalizedPosition = value.X; VerticalNormalizedPosition = value.Y; }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => 1f - GetNormalized(1);
        set => SetNormalized(1, 1f - value);
    }

    /// <summary>Stops the glide.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    protected internal override void Awake()
    {
        var view = View.Owner;
        if (view.GetComponent<UiMask>() == null) view.AddComponent<UiMask>();
    }

    protected internal override void OnEnable()
    {
        HorizontalScrollbar?.OnValueChanged.RemoveListener(OnHorizontalBar);
        VerticalScrollbar?.OnValueChanged.RemoveListener(OnVerticalBar);
        HorizontalScrollbar?.OnValueChanged.AddListener(OnHorizontalBar);
        VerticalScrollbar?.OnValueChanged.AddListener(OnVerticalBar);
        hasPrevious = false;
    }

    protected internal override void OnDisable()
    {
        HorizontalScrollbar?.OnValueChanged.RemoveListener(OnHorizontalBar);
        VerticalScrollbar?.OnValueChanged.RemoveListener(OnVerticalBar);
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    private void OnHorizontalBar(float v) => HorizontalNormalizedPosition = v;
    private void OnVerticalBar(float v) => VerticalNormalizedPosition = v;

    public void OnInitializePotentialDrag(PointerEventData data) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        // From the press point, so the content stays under the finger even though the drag began a few pixels later.
        pointerStart = PointerInContentParent(data.PressPosition);
        contentStart = Content.AnchoredPosition;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!IsDragging || Content == null) return;
        var pos = contentStart + (PointerInContentParent(data.Position) - pointerStart);
        var current = Content.AnchoredPosition;
        if (!Horizontal) pos.X = current.X;
        if (!Vertical) pos.Y = current.Y;
        var offset = CalculateOffset(pos - current);
        pos += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            // Past an edge the content follows the pointer with growing resistance.
            var view = View.Rect.Size;
            if (offset.X != 0) pos.X -= UiMath.RubberDelta(offset.X, view.X);
            if (offset.Y != 0) pos.Y -= UiMath.RubberDelta(offset.Y, view.Y);
        }
        Content.AnchoredPosition = pos;
    }

    public void OnEndDrag(PointerEventData data) => IsDragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        data.Use();
        var delta = data.ScrollDelta * ScrollSensitivity;
        var pos = Content.AnchoredPosition;
        // Wheel away from the user shows what lies above (or, in a horizontal-only view, to the left).
        if (Vertical) pos.Y += delta;
        else if (Horizontal) pos.X += delta;
        if (Movement == ScrollMovement.Clamped) pos += CalculateOffset(pos - Content.AnchoredPosition);
        Content.AnchoredPosition = pos;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        var dt = EngineRuntime.Current.Clock.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!IsDragging && dt > 0 && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var pos = Content.AnchoredPosition;
            var v = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var p = Get(pos, axis);
                var speed = Get(v, axis);
                var off = Get(offset, axis);
                if (Movement == ScrollMovement.Elastic && off != 0)
                {
                    p = UiMath.SmoothDamp(p, p + off, ref speed, Elasticity, dt);
                    if (MathF.Abs(speed) < 1f) speed = 0;
                }
                else if (Inertia)
                {
                    speed *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                    if (MathF.Abs(speed) < 1f) speed = 0;
                    p += speed * dt;
                }
                else speed = 0;
                pos = With(pos, axis, p);
                v = With(v, axis, speed);
            }
            if (!Horizontal) v.X = 0;
            if (!Vertical) v.Y = 0;
            Velocity = v;
            if (Movement == ScrollMovement.Clamped) pos += CalculateOffset(pos - Content.AnchoredPosition);
            Content.AnchoredPosition = pos;
        }
        var now = Content.AnchoredPosition;
        if (IsDragging && Inertia && dt > 0 && hasPrevious)
        {
            var measured = (now - previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, Math.Min(1f, dt * 10f));
        }
        if (!hasPrevious || now != previousPosition)
        {
            UpdateScrollbars();
            if (hasPrevious) OnValueChanged.Invoke(NormalizedPosition);
        }
        previousPosition = now;
        hasPrevious = true;
    }

    /// <summary>How far the content must move to be back inside the view's limits after moving by <paramref name="delta"/>.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (Movement == ScrollMovement.Unrestricted || Content == null) return Vector2.Zero;
        var (view, content) = Bounds();
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical) continue;
            var viewMin = Get(view.Position, axis);
            var viewMax = viewMin + Get(view.Size, axis);
            var min = Get(content.Position, axis) + Get(delta, axis);
            var size = Get(content.Size, axis);
            var max = min + size;
            float off = 0;
            // Content smaller than the view rests against its start (top or left).
            if (size <= viewMax - viewMin) off = viewMin - min;
            else if (min > viewMin) off = viewMin - min;
            else if (max < viewMax) off = viewMax - max;
            offset = With(offset, axis, off);
        }
        return offset;
    }

    /// <summary>The view's rectangle and the content's bounds, both in the view's own space.</summary>
    private (Rect view, Rect content) Bounds()
    {
        var viewRect = View;
        Span<Vector2> c = stackalloc Vector2[4];
        Content!.GetWorldCorners(c);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = viewRect.WorldToLocal(c[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (viewRect.Rect, new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y));
    }

    private Vector2 PointerInContentParent(Vector2 world) =>
        Content?.Parent is UiRect parent ? parent.WorldToLocal(world) : View.WorldToLocal(world);

    private float GetNormalized(int axis)
    {
        if (Content == null) return 0;
        var (view, content) = Bounds();
        var hidden = Get(content.Size, axis) - Get(view.Size, axis);
        if (hidden <= 0.001f) return 0;
        return (Get(view.Position, axis) - Get(content.Position, axis)) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null || float.IsNaN(value)) return;
        var (view, content) = Bounds();
        var hidden = Get(content.Size, axis) - Get(view.Size, axis);
        var target = Get(view.Position, axis) - value * Math.Max(0, hidden);
        var delta = target - Get(content.Position, axis);
        if (MathF.Abs(delta) < 0.0001f) return;
        Content.AnchoredPosition = With(Content.AnchoredPosition, axis, Get(Content.AnchoredPosition, axis) + delta);
        Velocity = With(Velocity, axis, 0);
    }

    private void UpdateScrollbars()
    {
        if (Content == null) return;
        var (view, content) = Bounds();
        if (HorizontalScrollbar != null)
        {
            HorizontalScrollbar.Size = content.Width <= 0 ? 1 : Math.Clamp(view.Width / content.Width, 0, 1);
            HorizontalScrollbar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (VerticalScrollbar != null)
        {
            VerticalScrollbar.Size = content.Height <= 0 ? 1 : Math.Clamp(view.Height / content.Height, 0, 1);
            VerticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
