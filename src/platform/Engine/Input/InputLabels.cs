namespace KnockoutLeague.Engine;

/// <summary>
/// The short names players read on key caps and gamepads ("J", "Esc", "→", "D-pad ↓", "A"), for prompts and button
/// faces. Face buttons are named by the letters of the most common pad layout (South A, East B, West X, North Y).
/// </summary>
public static class InputLabels
{
    /// <summary>The name of a keyboard key as printed on its cap.</summary>
    public static string Of(Key key) => key switch
    {
        >= Key.A and <= Key.Z => ((char)('A' + (key - Key.A))).ToString(),
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        // Keypad digits are named apart from the row above the letters: both can be bound.
        >= Key.Keypad0 and <= Key.Keypad9 => "Num " + (char)('0' + (key - Key.Keypad0)),
        >= Key.F1 and <= Key.F12 => "F" + (key - Key.F1 + 1),
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Escape => "Esc",
        Key.Enter => "Enter",
        Key.Space => "Space",
        Key.Backspace => "Backspace",
        Key.Tab => "Tab",
        Key.Delete => "Del",
        Key.Insert => "Ins",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.Grave => "`",
        Key.None => "",
        _ => key.ToString(),
    };

    /// <summary>The name of a gamepad button.</summary>
    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.DpadUp => "D-pad ↑",
        GamepadButton.DpadDown => "D-pad ↓",
        GamepadButton.DpadLeft => "D-pad ←",
        GamepadButton.DpadRight => "D-pad →",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.Start => "Start",
        GamepadButton.Select => "Back",
        GamepadButton.LeftStick => "LS",
        GamepadButton.RightStick => "RS",
        _ => button.ToString(),
    };
}
