using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// Routes the player's input to the UI at the start of every frame. The pointer is raycast from the top canvas
/// down to the front-most raycast target; pointer events bubble from it to the nearest parent that handles them.
/// A press that moves beyond <see cref="DragThreshold"/> becomes a drag of the nearest drag handler (so a drag that
/// starts on a button inside a scroll view scrolls the view, and the button does not click). Arrow keys and the
/// d-pad move the <see cref="Selected"/> element, Enter, Space and the gamepad's South button submit it. Switched
/// off (<see cref="Enabled"/> false) the UI gets no input at all.
/// </summary>
public sealed class UiEventSystem : IFrameSystem
{
    private readonly List<UiSelectable> selectables = new();
    private readonly List<SceneObject> hoverChain = new();
    private readonly List<SceneObject> newChain = new();
    private readonly PointerEventData pointer = new();
    private bool enabled = true;
    private bool wasHeld;
    private bool havePosition;
    private Vector2 lastPosition;
    private SceneObject? clickTarget;
    private bool eligibleForClick;
    private UiSelectable? selected;

    internal UiEventSystem(EngineRuntime runtime) => Runtime = runtime;

    public EngineRuntime Runtime { get; }

    /// <summary>Input routing runs after the other systems' frame start (messages, web replies).</summary>
    public int Order => 100;

    /// <summary>The event system of a runtime (installed with the runtime).</summary>
    public static UiEventSystem? Of(EngineRuntime? runtime) => runtime?.Services.Get<UiEventSystem>();

    /// <summary>The event system of the current runtime.</summary>
    public static UiEventSystem? Current => Of(EngineRuntime.CurrentOrNull);

    /// <summary>
    /// False blocks all UI input (screens switch with it off). Switching off releases a running press or drag
    /// (pointer up, end of drag, no click) and the hover.
    /// </summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            // A press on a platform layer over the game outlives the game's screen switches.
            if (!value && !OnSystemLayer(pointer.PointerPress)) ReleasePointer();
        }
    }

    /// <summary>Distance in window pixels a press must move before it becomes a drag; 6 by default.</summary>
    public float DragThreshold { get; set; } = 6f;

    /// <summary>The selectable that keyboard and gamepad navigation start from when nothing is selected.</summary>
    public UiSelectable? FirstSelected { get; set; }

    /// <summary>True after keyboard or gamepad navigation, until the pointer is pressed: the focus ring shows then.</summary>
    public bool FocusVisible { get; set; }

    /// <summary>The selected element, or null (a destroyed or hidden selection reads as none).</summary>
    public UiSelectable? Selected
    {
        get
        {
            if (selected != null && (!Component.IsAlive(selected) || !selected.IsActiveAndEnabled)) selected = null;
            return selected;
        }
    }

    /// <summary>The pointer's state as handlers see it.</summary>
    public PointerEventData Pointer => pointer;

    /// <summary>The enabled selectables of the runtime, in the order they were enabled.</summary>
    public IReadOnlyList<UiSelectable> Selectables => selectables;

    internal void Register(UiSelectable s)
    {
        if (!selectables.Contains(s)) selectables.Add(s);
    }

    internal void Unregister(UiSelectable s)
    {
        selectables.Remove(s);
        if (selected == s) SetSelected(null);
    }

    /// <summary>Selects an element (null: none), sending deselect and select events.</summary>
    public void SetSelected(UiSelectable? value)
    {
        if (value != null && !Component.IsAlive(value)) value = null;
        if (selected == value) return;
        var old = selected;
        selected = value;
        if (old != null && Component.IsAlive(old)) Send<IDeselectHandler>(old.Owner, h => h.OnDeselect(new UiEventData()));
        if (value != null) Send<ISelectHandler>(value.Owner, h => h.OnSelect(new UiEventData()));
    }

    public void OnFrameStart()
    {
        UiCanvasSystem.Of(Runtime)?.RefreshCanvases();
        var input = Runtime.Input;
        var gameInput = input.Enabled && !input.HeldByOverlay;
        bool held;
        if (enabled && gameInput)
        {
            held = input.PointerHeld;
            ProcessPointer(input, held, systemOnly: false);
            // A focused GUI text field owns the keyboard (the debug console's prompt, for one).
            if (!Gui.WantsKeyboard) ProcessNavigation(input);
        }
        else if (SystemLayerShown())
        {
            // The game's UI takes nothing now, but a platform layer over it (an advertisement) still works.
            held = input.PointerHeld;
            ProcessPointer(input, held, systemOnly: true);
        }
        else
        {
            held = gameInput && input.PointerHeld;
            if (enabled) ProcessPointer(input, held, systemOnly: false);
        }
        wasHeld = held;
    }

    private bool SystemLayerShown()
    {
        var canvases = UiCanvasSystem.Of(Runtime)?.SortedCanvases();
        if (canvases == null) return false;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].SystemLayer) return true;
        return false;
    }

    private static bool OnSystemLayer(SceneObject? obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o.GetComponent<UiCanvas>() is { SystemLayer: true }) return true;
        return false;
    }

    /// <summary>The front-most raycast target at a window position, searching from the top canvas; null over nothing.</summary>
    public SceneObject? Raycast(Vector2 position) => Raycast(position, systemOnly: false);

    private SceneObject? Raycast(Vector2 position, bool systemOnly)
    {
        var canvases = UiCanvasSystem.Of(Runtime)?.SortedCanvases();
        if (canvases == null) return null;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (systemOnly && !canvases[i].SystemLayer) continue;
            var hit = RaycastTree(canvases[i].Owner, position, blocks: true, isLayerRoot: true);
            if (hit != null) return hit;
        }
        return null;
    }

    private static SceneObject? RaycastTree(SceneObject obj, Vector2 point, bool blocks, bool isLayerRoot)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed || obj.Transform is not UiRect rect) return null;
        var clipped = false;
        foreach (var c in obj.Components)
        {
            if (!c.Enabled) continue;
            if (c is UiCanvas && !isLayerRoot) return null; // a nested canvas is raycast as its own layer
            if (c is UiGroup g) blocks = g.IgnoreParentGroups ? g.BlocksInput : blocks && g.BlocksInput;
            else if (c is UiMask && !rect.Contains(point)) clipped = true;
        }
        if (clipped) return null;
        var children = obj.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = RaycastTree(children[i].Owner, point, blocks, isLayerRoot: false);
            if (hit != null) return hit;
        }
        if (!blocks) return null;
        foreach (var c in obj.Components)
            if (c is UiGraphic g && g.Enabled && g.RaycastTarget && g.HitTest(point)) return obj;
        return null;
    }

    // ---- pointer --------------------------------------------------------------------------------------

    private void ProcessPointer(InputState input, bool held, bool systemOnly)
    {
        var position = input.PointerPosition;
        pointer.Delta = havePosition ? position - lastPosition : Vector2.Zero;
        pointer.Position = position;
        lastPosition = position;
        havePosition = true;
        // The immediate-mode GUI draws over the UI: where it wants the pointer, the UI below sees none, unless a
        // press that began on the UI is still going on.
        var hit = Gui.WantsPointer && !pointer.IsPressed ? null : Raycast(position, systemOnly);
        pointer.Hovered = hit;
        UpdateHover(hit);

        if (held && !wasHeld) PointerDown(hit);
        else if (held && pointer.IsPressed) PointerMove();
        else if (!held && pointer.IsPressed) PointerUp(hit);

        if (input.Enabled && input.ScrollDelta != 0 && hit != null)
        {
            pointer.ScrollDelta = input.ScrollDelta;
            pointer.Reset();
            Bubble<IScrollHandler>(hit, h => h.OnScroll(pointer));
            pointer.ScrollDelta = 0;
        }
    }

    private void PointerDown(SceneObject? hit)
    {
        FocusVisible = false;
        pointer.Reset();
        pointer.IsPressed = true;
        pointer.IsDragging = false;
        pointer.PressPosition = pointer.Position;
        pointer.PressTime = Runtime.Clock.UnscaledTime;
        pointer.PressTarget = hit;
        if (hit == null)
        {
            pointer.PointerPress = null;
            pointer.PointerDrag = null;
            clickTarget = null;
            SetSelected(null);
            return;
        }
        clickTarget = FindHandler<IPointerClickHandler>(hit);
        eligibleForClick = true;
        pointer.PointerPress = Bubble<IPointerDownHandler>(hit, h => h.OnPointerDown(pointer)) ?? clickTarget;
        if (hit.GetComponentInParent<UiSelectable>() == null) SetSelected(null);
        pointer.PointerDrag = FindHandler<IDragHandler>(hit);
        if (pointer.PointerDrag != null)
            Send<IInitializePotentialDragHandler>(pointer.PointerDrag, h => h.OnInitializePotentialDrag(pointer));
    }

    private void PointerMove()
    {
        var drag = pointer.PointerDrag;
        if (drag != null && !SceneObject.IsAlive(drag)) { pointer.PointerDrag = drag = null; pointer.IsDragging = false; }
        if (drag == null) return;
        if (!pointer.IsDragging && Vector2.Distance(pointer.Position, pointer.PressPosition) >= DragThreshold)
        {
            pointer.IsDragging = true;
            Send<IBeginDragHandler>(drag, h => h.OnBeginDrag(pointer));
            // The drag takes the press over: the pressed element is released and will not click.
            if (pointer.PointerPress != null && pointer.PointerPress != drag)
            {
                Send<IPointerUpHandler>(pointer.PointerPress, h => h.OnPointerUp(pointer));
                pointer.PointerPress = null;
                eligibleForClick = false;
            }
        }
        if (pointer.IsDragging && pointer.Delta != Vector2.Zero)
            Send<IDragHandler>(drag, h => h.OnDrag(pointer));
    }

    private void PointerUp(SceneObject? hit)
    {
        var press = pointer.PointerPress;
        if (press != null && SceneObject.IsAlive(press))
            Send<IPointerUpHandler>(press, h => h.OnPointerUp(pointer));
        var releasedOver = hit != null ? FindHandler<IPointerClickHandler>(hit) : null;
        if (eligibleForClick && clickTarget != null && releasedOver == clickTarget && SceneObject.IsAlive(clickTarget))
            Send<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(pointer));
        if (pointer.IsDragging && pointer.PointerDrag != null && SceneObject.IsAlive(pointer.PointerDrag))
            Send<IEndDragHandler>(pointer.PointerDrag, h => h.OnEndDrag(pointer));
        ClearPress();
    }

    private void ClearPress()
    {
        pointer.IsPressed = false;
        pointer.IsDragging = false;
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        pointer.PressTarget = null;
        clickTarget = null;
        eligibleForClick = false;
    }

    private void ReleasePointer()
    {
        if (pointer.IsPressed)
        {
            if (pointer.PointerPress is { } press && SceneObject.IsAlive(press))
                Send<IPointerUpHandler>(press, h => h.OnPointerUp(pointer));
            if (pointer.IsDragging && pointer.PointerDrag is { } drag && SceneObject.IsAlive(drag))
                Send<IEndDragHandler>(drag, h => h.OnEndDrag(pointer));
            ClearPress();
        }
        UpdateHover(null);
        pointer.Hovered = null;
    }

    private void UpdateHover(SceneObject? hit)
    {
        newChain.Clear();
        for (var o = hit; o != null; o = o.Parent) newChain.Add(o);
        foreach (var old in hoverChain)
            if (!newChain.Contains(old) && SceneObject.IsAlive(old))
                Send<IPointerExitHandler>(old, h => h.OnPointerExit(pointer));
        for (var i = newChain.Count - 1; i >= 0; i--)
            if (!hoverChain.Contains(newChain[i]))
                Send<IPointerEnterHandler>(newChain[i], h => h.OnPointerEnter(pointer));
        hoverChain.Clear();
        hoverChain.AddRange(newChain);
    }

    // ---- navigation -----------------------------------------------------------------------------------

    private void ProcessNavigation(InputState input)
    {
        var direction =
            input.GetKeyDown(Key.Left) || input.GetButtonDown(GamepadButton.DpadLeft) ? MoveDirection.Left :
            input.GetKeyDown(Key.Right) || input.GetButtonDown(GamepadButton.DpadRight) ? MoveDirection.Right :
            input.GetKeyDown(Key.Up) || input.GetButtonDown(GamepadButton.DpadUp) ? MoveDirection.Up :
            input.GetKeyDown(Key.Down) || input.GetButtonDown(GamepadButton.DpadDown) ? MoveDirection.Down :
            MoveDirection.None;
        if (direction != MoveDirection.None)
        {
            FocusVisible = true;
            var current = Selected;
            if (current == null) SetSelected(DefaultSelectable());
            else SendMove(current.Owner, direction);
        }
        var submit = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetButtonDown(GamepadButton.South);
        if (submit && Selected is { } s && s.IsInteractable())
        {
            FocusVisible = true;
            Send<ISubmitHandler>(s.Owner, h => h.OnSubmit(new UiEventData()));
        }
    }

    // Apart from the navigation step, whose every frame would otherwise make the closure over the direction.
    private void SendMove(SceneObject target, MoveDirection direction) =>
        Send<IMoveHandler>(target, h => h.OnMove(new MoveEventData(direction)));

    /// <summary>
    /// Where navigation starts: <see cref="FirstSelected"/> when it can be selected, otherwise the top-left
    /// interactable selectable of the highest canvas that has one.
    /// </summary>
    public UiSelectable? DefaultSelectable()
    {
        if (FirstSelected != null && FirstSelected.IsNavigable()) return FirstSelected;
        UiSelectable? best = null;
        var bestOrder = int.MinValue;
        var bestPos = Vector2.Zero;
        foreach (var s in selectables)
        {
            if (!s.IsNavigable()) continue;
            var order = s.GetComponentInParent<UiCanvas>()?.SortingOrder ?? 0;
            var p = s.Owner.Rect.WorldRect.Position;
            if (best == null || order > bestOrder || (order == bestOrder && (p.Y < bestPos.Y - 0.5f || (MathF.Abs(p.Y - bestPos.Y) <= 0.5f && p.X < bestPos.X))))
            {
                best = s;
                bestOrder = order;
                bestPos = p;
            }
        }
        return best;
    }

    // ---- sending --------------------------------------------------------------------------------------

    /// <summary>The nearest object from <paramref name="start"/> upwards with an enabled handler of type <typeparamref name="T"/>.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class, IUiEventHandler
    {
        for (var o = start; o != null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is T && c.IsActiveAndEnabled) return o;
        return null;
    }

    /// <summary>Sends an event to the nearest handling object above (or at) <paramref name="start"/>; returns that object.</summary>
    public static SceneObject? Bubble<T>(SceneObject start, Action<T> call) where T : class, IUiEventHandler
    {
        var target = FindHandler<T>(start);
        if (target != null) Send(target, call);
        return target;
    }

    /// <summary>Sends an event to every enabled handler of type <typeparamref name="T"/> on one object; a failing handler is logged.</summary>
    public static void Send<T>(SceneObject target, Action<T> call) where T : class, IUiEventHandler
    {
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try { call(handler); }
            catch (Exception ex) { Log.Exception($"{c.GetType().Name} UI event on '{target.Name}'", ex); }
        }
    }
}
