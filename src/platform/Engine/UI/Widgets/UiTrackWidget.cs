using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// The behaviour sliders and scroll bars share: a handle on a track in one of four directions, placed after every
/// late step, moved by dragging the pointer along the track and stepped by the arrow keys or the d-pad along it.
/// </summary>
public abstract class UiTrackWidget : UiSelectable, IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>Raised with the new value whenever it changes (not by a set without notification).</summary>
    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public UiRect? HandleRect { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    protected bool IsHorizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    protected bool IsReversed => Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;

    /// <summary>Places the handle (and any fill) for the current value.</summary>
    public abstract void UpdateVisuals();

    /// <summary>Moves the value to the track position under a window-space point.</summary>
    protected abstract void SetFromPointer(Vector2 position);

    /// <summary>Moves the value one step towards the track's end (or its start).</summary>
    protected abstract void Step(bool towardsEnd);

    protected internal override void Start() => UpdateVisuals();

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        UpdateVisuals();
    }

    public void OnInitializePotentialDrag(PointerEventData data) { }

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
        var towardsEnd = data.Direction is MoveDirection.Right or MoveDirection.Down;
        Step(IsReversed ? !towardsEnd : towardsEnd);
        data.Use();
    }
}
