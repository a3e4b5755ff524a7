using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>Which keys, gamepad buttons and on-screen buttons drive each control of a side.</summary>
public sealed class SideBindings
{
    private readonly Dictionary<FightButton, (Key[] Keys, GamepadButton[] Pad, string[] Virtual)> map = new();

    /// <summary>Raised after a control was bound anew (a player rebinding a key): shown key names read the bindings again.</summary>
    public event Action? Changed;

    /// <summary>Binds a control, replacing what drove it before.</summary>
    public SideBindings Bind(FightButton button, Key[] keys, GamepadButton[]? pad = null, string[]? virtualButtons = null)
    {
        map[button] = (keys, pad ?? [], virtualButtons ?? []);
        Changed?.Invoke();
        return this;
    }

    /// <summary>Takes every binding of <paramref name="source"/> in place of its own (back to a side's defaults, say).</summary>
    public void CopyFrom(SideBindings source)
    {
        map.Clear();
        foreach (var (button, b) in source.map) map[button] = b;
        Changed?.Invoke();
    }

    /// <summary>The keys of a control, the main one first; empty when the control is not bound.</summary>
    public IReadOnlyList<Key> KeysOf(FightButton button) => map.TryGetValue(button, out var b) ? b.Keys : [];

    /// <summary>The main key of a control; null when the control has no key.</summary>
    public Key? MainKeyOf(FightButton button) => map.TryGetValue(button, out var b) && b.Keys.Length > 0 ? b.Keys[0] : null;

    /// <summary>The gamepad buttons of a control, the main one first; empty when none is bound.</summary>
    public IReadOnlyList<GamepadButton> PadOf(FightButton button) => map.TryGetValue(button, out var b) ? b.Pad : [];

    /// <summary>The on-screen button names of a control; empty when none is bound.</summary>
    public IReadOnlyList<string> VirtualOf(FightButton button) => map.TryGetValue(button, out var b) ? b.Virtual : [];

    /// <summary>The controls that are bound, in the order they were first bound.</summary>
    public IEnumerable<FightButton> Buttons => map.Keys;

    /// <summary>The on-screen button names of all controls.</summary>
    public IEnumerable<string> VirtualNames => map.Values.SelectMany(v => v.Virtual);

    /// <summary>True while any source of a control is held.</summary>
    public bool Held(FightButton button, InputState input, VirtualButtons virtualButtons) => Held(button, input, virtualButtons, 0, null);

    /// <summary>True when any source of a control went down in this frame.</summary>
    public bool Down(FightButton button, InputState input, VirtualButtons virtualButtons) => Down(button, input, virtualButtons, 0, null);

    /// <summary>
    /// True while any source of a control is held: its buttons read on gamepad <paramref name="gamepad"/>, its keys less
    /// those that <paramref name="yieldTo"/> binds (a side that shares the keyboard gives those keys to the other side).
    /// </summary>
    public bool Held(FightButton button, InputState input, VirtualButtons virtualButtons, int gamepad, SideBindings? yieldTo)
    {
        if (!map.TryGetValue(button, out var b)) return false;
        foreach (Key k in b.Keys) if (input.GetKey(k) && !(yieldTo?.Holds(k) ?? false)) return true;
        foreach (GamepadButton g in b.Pad) if (input.GetButton(g, gamepad)) return true;
        foreach (string v in b.Virtual) if (virtualButtons.Get(v)) return true;
        return false;
    }

    /// <summary>True when any source of a control went down in this frame (read as <see cref="Held(FightButton, InputState, VirtualButtons, int, SideBindings?)"/>).</summary>
    public bool Down(FightButton button, InputState input, VirtualButtons virtualButtons, int gamepad, SideBindings? yieldTo)
    {
        if (!map.TryGetValue(button, out var b)) return false;
        foreach (Key k in b.Keys) if (input.GetKeyDown(k) && !(yieldTo?.Holds(k) ?? false)) return true;
        foreach (GamepadButton g in b.Pad) if (input.GetButtonDown(g, gamepad)) return true;
        foreach (string v in b.Virtual) if (virtualButtons.GetDown(v)) return true;
        return false;
    }

    /// <summary>True when any control is bound to <paramref name="key"/>.</summary>
    public bool Holds(Key key)
    {
        foreach (var b in map.Values)
            foreach (Key k in b.Keys)
                if (k == key) return true;
        return false;
    }

    /// <summary>
    /// Player 1: A/D or the arrows, S to guard, J/K/L to punch, kick and super, I (or V) to throw, Escape for the menu,
    /// Tab (the pad's Back) to skip a lesson's prompt; gamepad (the right trigger throws) and the on-screen buttons
    /// "P1Button1" to "P1Button5".
    /// </summary>
    public static SideBindings Player1() => new SideBindings()
        .Bind(FightButton.Left, [Key.A, Key.Left], [GamepadButton.DpadLeft], ["P1Left"])
        .Bind(FightButton.Right, [Key.D, Key.Right], [GamepadButton.DpadRight], ["P1Right"])
        .Bind(FightButton.Block, [Key.S, Key.Down], [GamepadButton.DpadDown, GamepadButton.LeftShoulder], ["P1Button4"])
        .Bind(FightButton.Punch, [Key.J, Key.Z], [GamepadButton.West], ["P1Button1"])
        .Bind(FightButton.Kick, [Key.K, Key.X], [GamepadButton.South], ["P1Button2"])
        .Bind(FightButton.Super, [Key.L, Key.C], [GamepadButton.North, GamepadButton.RightShoulder], ["P1Button3"])
        .Bind(FightButton.Menu, [Key.Escape], [GamepadButton.Start], ["P1Menu"])
        .Bind(FightButton.Skip, [Key.Tab], [GamepadButton.Select])
        .Bind(FightButton.Throw, [Key.I, Key.V], [GamepadButton.RightTrigger], ["P1Button5"]);

    /// <summary>
    /// Player 2 (a second person at the keyboard, on its right-hand side): the arrows walk, Down guards, the keypad's 1/2/3
    /// punch, kick and super, keypad 0 throws, Backspace (or keypad 9) for the menu; on the second gamepad the same
    /// buttons as player 1's on the first. Player 1's arrow keys give way to these in a fight of two people.
    /// </summary>
    public static SideBindings Player2() => new SideBindings()
        .Bind(FightButton.Left, [Key.Left], [GamepadButton.DpadLeft], ["P2Left"])
        .Bind(FightButton.Right, [Key.Right], [GamepadButton.DpadRight], ["P2Right"])
        .Bind(FightButton.Block, [Key.Down], [GamepadButton.DpadDown, GamepadButton.LeftShoulder], ["P2Button4"])
        .Bind(FightButton.Punch, [Key.Keypad1], [GamepadButton.West], ["P2Button1"])
        .Bind(FightButton.Kick, [Key.Keypad2], [GamepadButton.South], ["P2Button2"])
        .Bind(FightButton.Super, [Key.Keypad3], [GamepadButton.North, GamepadButton.RightShoulder], ["P2Button3"])
        .Bind(FightButton.Menu, [Key.Backspace, Key.Keypad9], [GamepadButton.Start, GamepadButton.East], ["P2Menu"])
        .Bind(FightButton.Throw, [Key.Keypad0], [GamepadButton.RightTrigger], ["P2Button5"]);
}
