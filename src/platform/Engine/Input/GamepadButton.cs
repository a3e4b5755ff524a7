namespace KnockoutLeague.Engine;

/// <summary>Buttons of a standard gamepad (face buttons by position: South is A on most pads).</summary>
public enum GamepadButton
{
    South, East, West, North,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Start, Select, LeftStick, RightStick,
}
