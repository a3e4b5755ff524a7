using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> that the player sets by pressing the track or
/// dragging the handle, or with the arrow keys while selected. After the late step it places its
/// <see cref="FillRect"/> (anchors spanning the filled part) and <see cref="HandleRect"/> (anchors at the value).
/// The handle moves over its parent's rectangle (the slide area), or over the slider when no handle is set.
/// </summary>
public sealed class UiSlider : UiTrackWidget
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private float grabOffset;

    public UiRect? FillRect { get; set; }

    /// <summary>Rounds the value to whole numbers (and arrow keys step by 1).</summary>
    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => minValue;
        set { minValue = Sanitize(value, 0); Set(this.value, notify: true); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = Sanitize(value, 1); Set(this.value, notify: true); }
    }

    /// <summary>The value, clamped to the range (and rounded with <see cref="WholeNumbers"/>); NaN is ignored.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => MathF.Abs(maxValue - minValue) < 1e-6f ? 0 : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0, 1);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (!IsInteractable()) return;
        grabOffset = 0;
        // Pressing the handle keeps the grab point under the pointer; pressing the track jumps there.
        if (HandleRect != null && HandleRect.Owner.ActiveInHierarchy && HandleRect.Contains(data.Position))
        {
            var local = HandleRect.WorldToLocal(data.Position);
            var r = HandleRect.Rect;
            grabOffset = IsHorizontal ? local.X - r.Center.X : local.Y - r.Center.Y;
        }
        else
        {
            SetFromPointer(data.Position);
        }
    }

    protected override void Step(bool towardsEnd)
    {
        var step = WholeNumbers ? 1f : (maxValue - minValue) * 0.1f;
        Value = value + (towardsEnd ? step : -step);
    }

    private UiRect Area => HandleRect?.Parent as UiRect ?? FillRect?.Parent as UiRect ?? Owner.Rect;

    protected override void SetFromPointer(Vector2 position)
    {
        var area = Area;
        var local = area.WorldToLocal(position);
        var r = area.Rect;
        var t = IsHorizontal
            ? (r.Width <= 0 ? 0 : (local.X - grabOffset - r.X) / r.Width)
            : (r.Height <= 0 ? 0 : (local.Y - grabOffset - r.Y) / r.Height);
        t = Math.Clamp(t, 0f, 1f);
        // Screen y grows downwards, so a bottom-to-top slider is the reversed vertical one.
        if (IsReversed) t = 1f - t;
        NormalizedValue = t;
    }

    private void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) return;
        var lo = Math.Min(minValue, maxValue);
        var hi = Math.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        if (v == value) return;
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    private static float Sanitize(float v, float fallback) => float.IsFinite(v) ? v : fallback;

    /// <summary>Places the fill and the handle for the current value.</summary>
    public override void UpdateVisuals()
    {
        var n = Math.Clamp(NormalizedValue, 0f, 1f);
        var axis = IsReversed ? 1f - n : n;
        if (FillRect != null)
        {
            (FillRect.AnchorMin, FillRect.AnchorMax) = Direction switch
            {
                SliderDirection.LeftToRight => (Vector2.Zero, new Vector2(n, 1)),
                SliderDirection.RightToLeft => (new Vector2(1 - n, 0), Vector2.One),
                SliderDirection.BottomToTop => (new Vector2(0, 1 - n), Vector2.One),
                _ => (Vector2.Zero, new Vector2(1, n)),
            };
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = IsHorizontal ? new Vector2(axis, 0) : new Vector2(0, axis);
            HandleRect.AnchorMax = IsHorizontal ? new Vector2(axis, 1) : new Vector2(1, axis);
        }
    }
}
