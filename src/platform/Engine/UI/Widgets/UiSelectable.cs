using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// Base of the interactive widgets: interactable or not (also through the groups above it), hover, press and
/// disabled tints on a target graphic, press feedback (drawn at <see cref="PressScale"/> while held), selection by
/// the event system, and keyboard/gamepad navigation to neighbours (automatic or explicit).
/// </summary>
public abstract class UiSelectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, IMoveHandler, ISelectHandler, IDeselectHandler, IUiVisualScale
{
    private float flashUntil = -1f;

    /// <summary>False ignores the pointer and navigation submits, and shows the disabled tint.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state tints; defaults to the first graphic on the object.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;
    /// <summary>Hover and keyboard focus; above 1 brightens.</summary>
    public Color HoverTint { get; set; } = new(1.15f, 1.15f, 1.15f);
    public Color PressedTint { get; set; } = new(0.8f, 0.8f, 0.82f);
    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.58f, 0.6f);

    /// <summary>Drawing scale while pressed (0.96: a slight press-in).</summary>
    public float PressScale { get; set; } = 0.96f;

    public NavigationMode Navigation { get; set; } = NavigationMode.Automatic;
    public UiSelectable? SelectOnUp { get; set; }
    public UiSelectable? SelectOnDown { get; set; }
    public UiSelectable? SelectOnLeft { get; set; }
    public UiSelectable? SelectOnRight { get; set; }

    public bool IsPointerInside { get; private set; }
    public bool IsPointerDown { get; private set; }

    /// <summary>True when this is the event system's selected element.</summary>
    public bool IsSelected => UiEventSystem.Of(EngineRuntime.CurrentOrNull)?.Selected == this;

    /// <summary>The current look state.</summary>
    public SelectionState State
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if ((IsPointerDown && IsPointerInside) || Flashing) return SelectionState.Pressed;
            if (IsPointerInside) return SelectionState.Highlighted;
            return IsSelected && UiEventSystem.Of(EngineRuntime.CurrentOrNull)?.FocusVisible == true ? SelectionState.Selected : SelectionState.Normal;
        }
    }

    public float VisualScale => State == SelectionState.Pressed ? PressScale : 1f;

    private bool Flashing => flashUntil >= 0 && EngineRuntime.CurrentOrNull is { } rt && rt.Clock.UnscaledTime < flashUntil;

    /// <summary>True when interactable here and in every group above.</summary>
    public bool IsInteractable() => Interactable && UiGroup.Evaluate(Owner).interactable;

    /// <summary>True when navigation may move the selection here.</summary>
    public bool IsNavigable() => IsActiveAndEnabled && Navigation != NavigationMode.None && IsInteractable();

    /// <summary>Makes this the selected element (the first element of a screen calls it when shown).</summary>
    public void Select() => UiEventSystem.Of(EngineRuntime.Current)?.SetSelected(this);

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<UiGraphic>();
    }

    protected internal override void OnEnable()
    {
        UiEventSystem.Of(EngineRuntime.Current)?.Register(this);
        ApplyTint();
    }

    protected internal override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        ApplyTint();
        UiEventSystem.Of(EngineRuntime.Current)?.Unregister(this);
    }

    protected internal override void LateUpdate() => ApplyTint();

    /// <summary>Writes the state's tint into the target graphic; called after the late step.</summary>
    protected void ApplyTint()
    {
        if (TargetGraphic == null || !Component.IsAlive(TargetGraphic)) return;
        TargetGraphic.Tint = State switch
        {
            SelectionState.Disabled => DisabledTint,
            SelectionState.Pressed => PressedTint,
            SelectionState.Highlighted or SelectionState.Selected => HoverTint,
            _ => NormalTint,
        };
    }

    /// <summary>Shows the press feedback for a moment (a keyboard or gamepad submit).</summary>
    protected void FlashPressed(float seconds = 0.1f) => flashUntil = EngineRuntime.Current.Clock.UnscaledTime + seconds;

    public virtual void OnPointerEnter(PointerEventData data) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData data) => IsPointerInside = false;

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable()) return;
        IsPointerDown = true;
        IsPointerInside = true;
        Select();
    }

    public virtual void OnPointerUp(PointerEventData data) => IsPointerDown = false;

    public virtual void OnSelect(UiEventData data) { }

    public virtual void OnDeselect(UiEventData data) { }

    /// <summary>Moves the selection to the neighbour in the pressed direction, if there is one.</summary>
    public virtual void OnMove(MoveEventData data)
    {
        var next = FindSelectable(data.Direction);
        if (next == null) return;
        data.Use();
        next.Select();
    }

    /// <summary>The neighbour for a direction: the explicit one, or the nearest navigable selectable that way.</summary>
    public UiSelectable? FindSelectable(MoveDirection direction)
    {
        if (Navigation == NavigationMode.Explicit)
        {
            var s = direction switch
            {
                MoveDirection.Up => SelectOnUp,
                MoveDirection.Down => SelectOnDown,
                MoveDirection.Left => SelectOnLeft,
                MoveDirection.Right => SelectOnRight,
                _ => null,
            };
            return s != null && Component.IsAlive(s) && s.IsNavigable() ? s : null;
        }
        if (Navigation == NavigationMode.None) return null;
        var dir = direction switch
        {
            MoveDirection.Up => new Vector2(0, -1),
            MoveDirection.Down => new Vector2(0, 1),
            MoveDirection.Left => new Vector2(-1, 0),
            MoveDirection.Right => new Vector2(1, 0),
            _ => Vector2.Zero,
        };
        if (dir == Vector2.Zero) return null;
        var events = UiEventSystem.Of(EngineRuntime.Current);
        if (events == null) return null;
        var own = Owner.Rect.WorldRect;
        // Measured from the edge that faces the direction, so side-by-side neighbours win over far ones ahead.
        var from = own.Center + dir * own.Size / 2f;
        UiSelectable? best = null;
        var bestScore = 0f;
        foreach (var s in events.Selectables)
        {
            if (s == this || !s.IsNavigable()) continue;
            var to = s.Owner.Rect.WorldRect.Center - from;
            var along = Vector2.Dot(dir, to);
            if (along <= 0.01f) continue;
            var score = along / to.LengthSquared();
            if (score > bestScore) { bestScore = score; best = s; }
        }
        return best;
    }
}
