using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// An on-screen control for mouse and touch: holds a named virtual button ("P1Button1" …) down while the
/// pointer presses it, and lets it go when the pointer is released, leaves it, or the control goes away.
/// </summary>
public sealed class OnScreenButton : UiSelectable
{
    /// <summary>The virtual button it presses.</summary>
    public string buttonName = "";
    private bool down;

    /// <summary>True while the control holds its virtual button down.</summary>
    public bool IsHeld => down;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        Navigation = NavigationMode.None; // a fight control, not a menu entry
        PressScale = 0.9f;
    }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        Set(true);
    }

    /// <inheritdoc />
    public override void OnPointerUp(PointerEventData data)
    {
        base.OnPointerUp(data);
        Set(false);
    }

    /// <inheritdoc />
    public override void OnPointerExit(PointerEventData data)
    {
        base.OnPointerExit(data);
        Set(false);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Set(false);
        base.OnDisable();
    }

    private void Set(bool down)
    {
        if (this.down == down || buttonName.Length == 0 || EngineRuntime.CurrentOrNull is not { } rt) return;
        this.down = down;
        rt.VirtualButtons.Set(buttonName, down);
    }
}
