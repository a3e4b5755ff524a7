using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Rebinds the keys and gamepad buttons of a side's controls the way a controls page does. A control's main key (or
/// button), the first one, is replaced; when another control holds the new one, that control takes the old main key
/// in its place, so the two swap and no key ever drives two controls. Escape belongs to the menu button for good: no
/// other control can take it, and the menu button keeps it beside any key it is given.
/// </summary>
public static class BindingEditor
{
    /// <summary>The key that always opens the menu (pauses a fight, goes back on a screen).</summary>
    public const Key MenuKey = Key.Escape;

    /// <summary>
    /// Makes <paramref name="key"/> the main key of <paramref name="control"/>. With <paramref name="keepMenuKey"/> false
    /// (a second player's side, whose menu button is not Escape) Escape is refused and not added to the menu button.
    /// </summary>
    public static Rebinding BindKey(SideBindings bindings, FightButton control, Key key, bool keepMenuKey = true)
    {
        if (key == Key.None || (key == MenuKey && (control != FightButton.Menu || !keepMenuKey))) return new Rebinding(control, null, Refused: true);
        if (!keepMenuKey)
            return Rebind(bindings, control, key, b => bindings.KeysOf(b), pinned: null,
                (b, keys) => bindings.Bind(b, keys, [.. bindings.PadOf(b)], [.. bindings.VirtualOf(b)]));
        Rebinding done = Rebind(bindings, control, key, b => bindings.KeysOf(b), pinned: MenuKey,
            (b, keys) => bindings.Bind(b, keys, [.. bindings.PadOf(b)], [.. bindings.VirtualOf(b)]));
        if (control == FightButton.Menu && !bindings.KeysOf(control).Contains(MenuKey))
            bindings.Bind(control, [.. bindings.KeysOf(control), MenuKey], [.. bindings.PadOf(control)], [.. bindings.VirtualOf(control)]);
        return done;
    }

    /// <summary>Makes <paramref name="button"/> the main gamepad button of <paramref name="control"/>.</summary>
    public static Rebinding BindPad(SideBindings bindings, FightButton control, GamepadButton button) =>
        Rebind(bindings, control, button, b => bindings.PadOf(b), pinned: null,
            (b, pad) => bindings.Bind(b, [.. bindings.KeysOf(b)], pad, [.. bindings.VirtualOf(b)]));

    // The swap itself, alike for keys and buttons. A pinned value (Escape) at the front is not a main key to give away:
    // the new one goes in front of it.
    private static Rebinding Rebind<T>(SideBindings bindings, FightButton control, T value, Func<FightButton, IReadOnlyList<T>> of, T? pinned,
        Action<FightButton, T[]> write) where T : struct
    {
        var mine = of(control).ToList();
        bool pinnedFirst = mine.Count > 0 && pinned is { } p && EqualityComparer<T>.Default.Equals(mine[0], p);
        T? old = mine.Count > 0 && !pinnedFirst ? mine[0] : null;
        if (mine.Count > 0 && EqualityComparer<T>.Default.Equals(mine[0], value)) return new Rebinding(control, null);

        FightButton? other = null;
        foreach (FightButton b in bindings.Buttons.ToArray())
        {
            if (b == control || !of(b).Contains(value)) continue;
            other = b;
            var theirs = of(b).ToList();
            int at = theirs.IndexOf(value);
            if (old is { } given && !theirs.Contains(given)) theirs[at] = given;
            else theirs.RemoveAt(at);
            write(b, [.. theirs]);
            break;
        }

        int own = mine.IndexOf(value);
        if (own > 0) (mine[0], mine[own]) = (mine[own], mine[0]);
        else if (mine.Count > 0 && !pinnedFirst) mine[0] = value;
        else mine.Insert(0, value);
        write(control, [.. mine]);
        return new Rebinding(control, other);
    }
}
