using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// What the input devices say in the current frame, and in the frame before (for went-down / went-up queries).
/// The host writes the devices' state before each frame; the frame's end makes it the previous state.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> keys = new();
    private readonly HashSet<Key> previousKeys = new();
    private readonly HashSet<Key> pendingDown = new();
    private readonly HashSet<GamepadButton> pad = new();
    private readonly HashSet<GamepadButton> previousPad = new();
    // The second gamepad, for a second player; the first is the one menus and a single player read.
    private readonly HashSet<GamepadButton> secondPad = new();
    private readonly HashSet<GamepadButton> previousSecondPad = new();
    private readonly List<char> typed = new();

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PreviousPointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerWasHeld { get; private set; }
    public float ScrollDelta { get; private set; }
    public Vector2 LeftStick { get; private set; }
    public bool GamepadConnected { get; private set; }
    /// <summary>True while a second gamepad is connected.</summary>
    public bool SecondGamepadConnected { get; private set; }
    /// <summary>Characters typed this frame (for text fields).</summary>
    public IReadOnlyList<char> TypedCharacters => typed;

    private int overlayHolds;

    /// <summary>False while something (an ad, a screen switch) blocks the player's input.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// True while a platform layer covers the game (a full-screen advertisement, see <see cref="UiInputCover"/>): the game
    /// reads no input then, whatever <see cref="Enabled"/> says. The layer's own canvas still takes the pointer.
    /// </summary>
    public bool HeldByOverlay => overlayHolds > 0;

    // What the game's reads see: the player's input unless it is switched off or a cover holds it.
    private bool Live => Enabled && overlayHolds == 0;

    internal void HoldForOverlay() => overlayHolds++;

    internal void ReleaseOverlayHold()
    {
        if (overlayHolds > 0) overlayHolds--;
    }

    public bool GetKey(Key k) => Live && keys.Contains(k);
    public bool GetKeyDown(Key k) => Live && keys.Contains(k) && (!previousKeys.Contains(k) || pendingDown.Contains(k));
    public bool GetKeyUp(Key k) => Live && !keys.Contains(k) && previousKeys.Contains(k);

    /// <summary>
    /// True when <paramref name="k"/> went down this frame, read by the platform layer that covers the game (a full-screen
    /// advertisement's own Back): the cover's hold does not apply to it, a switched-off input does.
    /// </summary>
    public bool CoverKeyDown(Key k) => Enabled && keys.Contains(k) && (!previousKeys.Contains(k) || pendingDown.Contains(k));

    /// <summary>True while <paramref name="k"/> is held, read as <see cref="CoverKeyDown"/>.</summary>
    public bool CoverKey(Key k) => Enabled && keys.Contains(k);

    /// <summary>True when <paramref name="b"/> went down this frame on the first gamepad, read as <see cref="CoverKeyDown"/>.</summary>
    public bool CoverButtonDown(GamepadButton b) => Enabled && pad.Contains(b) && !previousPad.Contains(b);

    /// <summary>True while <paramref name="b"/> is held on the first gamepad, read as <see cref="CoverKeyDown"/>.</summary>
    public bool CoverButton(GamepadButton b) => Enabled && pad.Contains(b);
    public bool GetButton(GamepadButton b) => Live && pad.Contains(b);
    public bool GetButtonDown(GamepadButton b) => Live && pad.Contains(b) && !previousPad.Contains(b);
    /// <summary>True while <paramref name="b"/> is held on gamepad <paramref name="gamepad"/> (0 the first, 1 the second).</summary>
    public bool GetButton(GamepadButton b, int gamepad) => gamepad == 1 ? Live && secondPad.Contains(b) : GetButton(b);
    /// <summary>True when <paramref name="b"/> went down this frame on gamepad <paramref name="gamepad"/> (0 the first, 1 the second).</summary>
    public bool GetButtonDown(GamepadButton b, int gamepad) =>
        gamepad == 1 ? Live && secondPad.Contains(b) && !previousSecondPad.Contains(b) : GetButtonDown(b);
    public bool PointerDown => Live && PointerHeld && !PointerWasHeld;
    public bool PointerUp => Live && !PointerHeld && PointerWasHeld;

    /// <summary>True when any key, gamepad button or the pointer went down this frame.</summary>
    public bool AnyKeyDown
    {
        get
        {
            if (!Live) return false;
            if (PointerHeld && !PointerWasHeld) return true;
            foreach (var k in keys) if (!previousKeys.Contains(k) || pendingDown.Contains(k)) return true;
            foreach (var b in pad) if (!previousPad.Contains(b)) return true;
            return false;
        }
    }

    /// <summary>Ends a frame: what was current becomes previous; keys tapped within the frame are released.</summary>
    internal void EndFrame()
    {
        previousKeys.Clear();
        previousKeys.UnionWith(keys);
        foreach (var k in pendingDown) keys.Remove(k);
        pendingDown.Clear();
        previousPad.Clear();
        previousPad.UnionWith(pad);
        previousSecondPad.Clear();
        previousSecondPad.UnionWith(secondPad);
        PreviousPointerPosition = PointerPosition;
        PointerWasHeld = PointerHeld;
        ScrollDelta = 0;
        typed.Clear();
    }

    // ---- written by hosts ------------------------------------------------------------------------------

    public void SetKey(Key k, bool down)
    {
        if (down) keys.Add(k); else keys.Remove(k);
    }

    /// <summary>A press and release within one frame still counts as went-down for this frame.</summary>
    public void TapKey(Key k)
    {
        keys.Add(k);
        pendingDown.Add(k);
    }

    public void SetButton(GamepadButton b, bool down)
    {
        if (down) pad.Add(b); else pad.Remove(b);
    }

    /// <summary>Sets a button of gamepad <paramref name="gamepad"/> (0 the first, 1 the second).</summary>
    public void SetButton(GamepadButton b, bool down, int gamepad)
    {
        if (gamepad != 1) { SetButton(b, down); return; }
        if (down) secondPad.Add(b); else secondPad.Remove(b);
    }

    /// <summary>Whether the second gamepad is connected.</summary>
    public void SetSecondGamepad(bool connected) => SecondGamepadConnected = connected;

    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        PointerHeld = held;
    }

    public void AddScroll(float delta) => ScrollDelta += delta;
    public void SetLeftStick(Vector2 v, bool connected) { LeftStick = v; GamepadConnected = connected; }
    public void AddTyped(char c) => typed.Add(c);

    /// <summary>Releases everything (focus lost).</summary>
    public void ReleaseAll()
    {
        keys.Clear();
        pad.Clear();
        secondPad.Clear();
        PointerHeld = false;
    }
}
