namespace KnockoutLeague.Engine;

/// <summary>
/// Holds the game's input while its object is shown. Put it on the cover of a platform layer over the game (a
/// full-screen advertisement, on a canvas marked <see cref="UiCanvas.SystemLayer"/>) so that the presses and keys meant
/// for the layer never reach the game below: an intro is not skipped and a fight takes no punch by the tap that closes
/// an advertisement.
/// </summary>
public sealed class UiInputCover : Component
{
    private InputState? held;

    protected internal override void OnEnable()
    {
        if (held != null) return;
        held = EngineRuntime.Current.Input;
        held.HoldForOverlay();
    }

    protected internal override void OnDisable() => Release();

    protected internal override void OnDestroy() => Release();

    private void Release()
    {
        held?.ReleaseOverlayHold();
        held = null;
    }
}
