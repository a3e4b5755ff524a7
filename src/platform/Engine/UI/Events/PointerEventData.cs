using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// The pointer as the event system sees it this frame: positions in window pixels, the elements it is over,
/// pressed and dragging. One instance lives per event system and is passed to every pointer handler.
/// </summary>
public sealed class PointerEventData : UiEventData
{
    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous frame, in window pixels.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; internal set; }
    public PointerButton Button { get; internal set; } = PointerButton.Primary;
    /// <summary>Wheel movement this frame in notches (positive: away from the user).</summary>
    public float ScrollDelta { get; internal set; }
    /// <summary>True while the pointer is held down.</summary>
    public bool IsPressed { get; internal set; }
    /// <summary>True after the press moved beyond the drag threshold and a drag handler took it.</summary>
    public bool IsDragging { get; internal set; }
    /// <summary>The front-most raycast target under the pointer, or null.</summary>
    public SceneObject? Hovered { get; internal set; }
    /// <summary>The object that received the pointer-down (its click goes there), or null.</summary>
    public SceneObject? PointerPress { get; internal set; }
    /// <summary>The object that owns the drag (nearest drag handler above the pressed element), or null.</summary>
    public SceneObject? PointerDrag { get; internal set; }
    /// <summary>The raycast target the press went down on.</summary>
    public SceneObject? PressTarget { get; internal set; }
    /// <summary>Unscaled time of the press.</summary>
    public float PressTime { get; internal set; }
}
