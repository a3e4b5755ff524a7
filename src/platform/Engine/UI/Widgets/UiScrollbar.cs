using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// A scroll bar: a handle of <see cref="Size"/> (0..1 of the track) at <see cref="Value"/> (0..1). Dragging the
/// handle or pressing the track moves it; a scroll view drives it and listens to it. The handle moves over its
/// parent's rectangle. With <see cref="SliderDirection.BottomToTop"/> (vertical default) value 1 is the top.
/// </summary>
public sealed class UiScrollbar : UiSelectable, IDragHandler, IInitializePotentialDragHandler
{
    private float value;
    private float size = 0.2f;
    private float grab;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public UiRect? HandleRect { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>0 for a smooth bar, otherwise the number of positions the value snaps to.</summary>
    public int NumberOfSteps { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Length of the handle as 0..1 of the track.</summary>
    public float Size
    {
        get => size;
        set { size = float.IsNaN(value) ? 0.2f : Math.Clamp(value, 0f, 1f); UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private bool IsHorizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    private bool IsReversed => Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;

    protected internal override void Start() => UpdateVisuals();

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        UpdateVisuals();
    }

    public void OnInitializePotentialDrag(PointerEventData data) { }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (!IsInteractable()) return;
        grab = 0;
        if (HandleRect != null && HandleRect.Contains(data.Position))
        {
            // Keep the grab point of the handle under the pointer while dragging.
            var area = Area;
            var handleCentre = area.WorldToLocal(HandleRect.WorldRect.Center);
            grab = Fraction(area, area.WorldToLocal(data.Position)) - Fraction(area, handleCentre);
            return;
        }
        SetFromPointer(data.Position);
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) SetFromPointer(data.Position);
    }

    public override void OnMove(MoveEventData data)
    {
        var matches = IsHorizontal
            ? data.Direction is MoveDirection.Left or MoveDirection.Right
            : data.Direction is MoveDirection.Up or MoveDirection.Down;
        if (!matches || !IsInteractable()) { base.OnMove(data); return; }
        var step = NumberOfSteps > 1 ? 1f / (NumberOfSteps - 1) : 0.1f;
        var towardsEnd = data.Direction is MoveDirection.Right or MoveDirection.Down;
        if (IsReversed) towardsEnd = !towardsEnd;
        Value = value + (towardsEnd ? step : -step);
        data.Use();
    }

    private UiRect Area => HandleRect?.Parent as UiRect ?? Owner.Rect;

    private float Fraction(UiRect area, Vector2 local)
    {
        var r = area.Rect;
        return IsHorizontal ? (r.Width <= 0 ? 0 : (local.X - r.X) / r.Width) : (r.Height <= 0 ? 0 : (local.Y - r.Y) / r.Height);
    }

    private void SetFromPointer(Vector2 position)
    {
        var area = Area;
        var p = Fraction(area, area.WorldToLocal(position)) - grab;
        var t = size >= 1f ? 0f : (p - size / 2f) / (1f - size);
        t = Math.Clamp(t, 0f, 1f);
        Value = IsReversed ? 1f - t : t;
    }

    private void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) return;
        v = Math.Clamp(v, 0f, 1f);
        if (NumberOfSteps > 1) v = MathF.Round(v * (NumberOfSteps - 1)) / (NumberOfSteps - 1);
        if (v == value) return;
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    /// <summary>Places the handle for the current value and size.</summary>
    public void UpdateVisuals()
    {
        if (HandleRect == null) return;
        var start = (IsReversed ? 1f - value : value) * (1f - size);
        HandleRect.AnchorMin = IsHorizontal ? new Vector2(start, 0) : new Vector2(0, start);
        HandleRect.AnchorMax = IsHorizontal ? new Vector2(start + size, 1) : new Vector2(1, start + size);
    }
}
