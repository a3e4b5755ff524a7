using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// A scroll bar: a handle of <see cref="Size"/> (0..1 of the track) at <see cref="Value"/> (0..1). Dragging the
/// handle or pressing the track moves it; a scroll view drives it and listens to it. The handle moves over its
/// parent's rectangle. With <see cref="SliderDirection.BottomToTop"/> (vertical default) value 1 is the top.
/// </summary>
public sealed class UiScrollbar : UiTrackWidget
{
    private float value;
    private float size = 0.2f;
    private float grab;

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

    protected override void Step(bool towardsEnd)
    {
        var step = NumberOfSteps > 1 ? 1f / (NumberOfSteps - 1) : 0.1f;
        Value = value + (towardsEnd ? step : -step);
    }

    private UiRect Area => HandleRect?.Parent as UiRect ?? Owner.Rect;

    private float Fraction(UiRect area, Vector2 local)
    {
        var r = area.Rect;
        return IsHorizontal ? (r.Width <= 0 ? 0 : (local.X - r.X) / r.Width) : (r.Height <= 0 ? 0 : (local.Y - r.Y) / r.Height);
    }

    protected override void SetFromPointer(Vector2 position)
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
    public override void UpdateVisuals()
    {
        if (HandleRect == null) return;
        var start = (IsReversed ? 1f - value : value) * (1f - size);
        HandleRect.AnchorMin = IsHorizontal ? new Vector2(start, 0) : new Vector2(0, start);
        HandleRect.AnchorMax = IsHorizontal ? new Vector2(start + size, 1) : new Vector2(1, start + size);
    }
}
