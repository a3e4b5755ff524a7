/*
 * Pairs native gamepad buttons with the engine's, in one table that DeviceInput.Read walks once
 * per frame. While the pad is available each row copies the native button's state to the engine
 * button; while it is not, each row sets its engine button to up, so nothing stays held after an
 * unplug.
 */
namespace KnockoutLeague.Engine.Raylib;

/// <summary>The native gamepad buttons that stand for the engine's buttons (by position on the pad).</summary>
internal static class GamepadMap
{
    /// <summary>
    /// Each engine button has exactly one row, so a single SetButton call per frame decides its
    /// state.
    /// </summary>
    public static readonly (Raylib_cs.GamepadButton Native, GamepadButton Button)[] Buttons =
    {
        (Raylib_cs.GamepadButton.RightFaceDown, GamepadButton.South),
        (Raylib_cs.GamepadButton.RightFaceRight, GamepadButton.East),
        (Raylib_cs.GamepadButton.RightFaceLeft, GamepadButton.West),
        (Raylib_cs.GamepadButton.RightFaceUp, GamepadButton.North),
        (Raylib_cs.GamepadButton.LeftFaceUp, GamepadButton.DpadUp),
        (Raylib_cs.GamepadButton.LeftFaceDown, GamepadButton.DpadDown),
        (Raylib_cs.GamepadButton.LeftFaceLeft, GamepadButton.DpadLeft),
        (Raylib_cs.GamepadButton.LeftFaceRight, GamepadButton.DpadRight),
        (Raylib_cs.GamepadButton.LeftTrigger1, GamepadButton.LeftShoulder),
        (Raylib_cs.GamepadButton.RightTrigger1, GamepadButton.RightShoulder),
        (Raylib_cs.GamepadButton.LeftTrigger2, GamepadButton.LeftTrigger),
        (Raylib_cs.GamepadButton.RightTrigger2, GamepadButton.RightTrigger),
        (Raylib_cs.GamepadButton.MiddleRight, GamepadButton.Start),
        (Raylib_cs.GamepadButton.MiddleLeft, GamepadButton.Select),
        (Raylib_cs.GamepadButton.LeftThumb, GamepadButton.LeftStick),
        (Raylib_cs.GamepadButton.RightThumb, GamepadButton.RightStick),
    };
}
