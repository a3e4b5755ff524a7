/*
 * Forwards input queries to the InputState of the current runtime, so game code can read keys, pad
 * and pointer without holding a reference; it keeps no state of its own.
 */
using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>Static front of the current runtime's <see cref="InputState"/>.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on each access, so queries follow a change of the current runtime.
    /// </summary>
    private static InputState State => EngineRuntime.Current.Input;

    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    public static bool GetButton(GamepadButton button) => State.GetButton(button);
    public static bool GetButtonDown(GamepadButton button) => State.GetButtonDown(button);
    public static bool AnyKeyDown => State.AnyKeyDown;
    /// <summary>The pointer (mouse or first touch) in window pixels.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;
    public static bool PointerHeld => State.Enabled && State.PointerHeld;
    public static bool PointerDown => State.PointerDown;
    public static bool PointerUp => State.PointerUp;
    public static float ScrollDelta => State.ScrollDelta;
    public static Vector2 LeftStick => State.Enabled ? State.LeftStick : Vector2.Zero;
    public static bool GamepadConnected => State.GamepadConnected;

    /// <summary>Blocks (false) or restores (true) every input query.</summary>
    public static bool Enabled
    {
        get => State.Enabled;
        // Devices are still recorded while this is false: a key pressed then and held for some
        // frames reads true from GetKey once restored, but not from GetKeyDown.
        set => State.Enabled = value;
    }
}
