using System.Text;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// Reads the window's devices into the engine's input state once per frame: the mouse as the touch pointer,
/// the keyboard, typed characters and the first gamepad (buttons and left stick).
/// </summary>
internal sealed class DeviceInput
{
    private const int Pad = 0;
    private const float StickDeadZone = 0.15f;

    /// <summary>Copies the devices' state into <paramref name="input"/> (after the window polled its events).</summary>
    public void Read(InputState input)
    {
        input.SetPointer(GetMousePosition(), IsMouseButtonDown(MouseButton.Left));
        var wheel = GetMouseWheelMove();
        if (wheel != 0) input.AddScroll(wheel);

        foreach (var (native, key) in KeyMap.Keys)
        {
            if (IsKeyDown(native)) input.SetKey(key, true);
            // A press and release between two polls still counts as a press this frame.
            else if (IsKeyPressed(native)) input.TapKey(key);
            else input.SetKey(key, false);
        }

        Span<char> chars = stackalloc char[2];
        for (var cp = GetCharPressed(); cp != 0; cp = GetCharPressed())
        {
            if (!Rune.IsValid(cp)) continue;
            var n = new Rune(cp).EncodeToUtf16(chars);
            for (var i = 0; i < n; i++) input.AddTyped(chars[i]);
        }

        if (IsGamepadAvailable(Pad))
        {
            foreach (var (native, button) in GamepadMap.Buttons) input.SetButton(button, IsGamepadButtonDown(Pad, native));
            var stick = new Vector2(GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
            input.SetLeftStick(stick.Length() < StickDeadZone ? Vector2.Zero : stick, true);
        }
        else
        {
            foreach (var (_, button) in GamepadMap.Buttons) input.SetButton(button, false);
            input.SetLeftStick(Vector2.Zero, false);
        }

        // A second pad drives a second player.
        var second = IsGamepadAvailable(Pad + 1);
        foreach (var (native, button) in GamepadMap.Buttons) input.SetButton(button, second && IsGamepadButtonDown(Pad + 1, native), 1);
        input.SetSecondGamepad(second);
    }
}
