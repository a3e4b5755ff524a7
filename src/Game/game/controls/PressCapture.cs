using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.Controls;

/// <summary>The next key or gamepad button a player presses, for a controls page that waits for one.</summary>
public static class PressCapture
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>();

    /// <summary>A key that went down in this frame, if any.</summary>
    public static Key? KeyDown()
    {
        foreach (var k in Keys) if (Input.GetKeyDown(k)) return k;
        return null;
    }

    /// <summary>A gamepad button that went down in this frame, if any.</summary>
    public static GamepadButton? ButtonDown()
    {
        foreach (var b in Buttons) if (Input.GetButtonDown(b)) return b;
        return null;
    }

    /// <summary>True while any key, gamepad button or the pointer is held.</summary>
    public static bool AnyHeld() => Input.PointerHeld || Keys.Any(Input.GetKey) || Buttons.Any(Input.GetButton);
}
