/*
 * Builds once the table of native and engine key pairs that DeviceInput.Read walks every frame to
 * poll the keyboard. Build fills it from four runs of consecutive keys, then from single pairs; a
 * native key in neither is not polled there.
 */
using Raylib_cs;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>The native keyboard keys that stand for the engine's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Readonly protects the reference, not the elements, so readers must leave the pairs
    /// unchanged.
    /// </summary>
    public static readonly (KeyboardKey Native, Key Key)[] Keys = Build();

    private static (KeyboardKey, Key)[] Build()
    {
        var list = new List<(KeyboardKey, Key)>();
        // Adding i steps the enum's numeric value, so both enums must keep their letters
        // consecutive and in the same order; i = 25 pairs Z with Z.
        for (var i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, Key.A + i));
        // Top-row digits only: i = 3 pairs Three with Digit3.
        for (var i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        // i ends at 11, which gives F12.
        for (var i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, Key.F1 + i));
        // Keypad digits keep engine keys of their own: i = 7 gives Keypad7, not Digit7.
        for (var i = 0; i < 10; i++) list.Add((KeyboardKey.Kp0 + i, Key.Keypad0 + i));
        // Added one by one: a range added from an array goes through its collection interface, compiled at run time.
        foreach (var pair in new (KeyboardKey, Key)[]
        {
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Insert, Key.Insert), (KeyboardKey.Home, Key.Home),
            (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equals), (KeyboardKey.Comma, Key.Comma),
            (KeyboardKey.Period, Key.Period), (KeyboardKey.Slash, Key.Slash), (KeyboardKey.Semicolon, Key.Semicolon),
            (KeyboardKey.Apostrophe, Key.Apostrophe), (KeyboardKey.LeftBracket, Key.LeftBracket),
            (KeyboardKey.RightBracket, Key.RightBracket), (KeyboardKey.Backslash, Key.Backslash), (KeyboardKey.Grave, Key.Grave),
        })
            list.Add(pair);
        return list.ToArray();
    }
}
