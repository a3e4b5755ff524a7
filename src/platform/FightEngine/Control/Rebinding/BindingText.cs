using System.Text;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// The stored form of a side's keys and gamepad buttons, one control after another:
/// <c>Punch=J,Z|West;Kick=K,X|South;…</c>. On-screen buttons are not stored; they stay as the defaults bind them.
/// </summary>
public static class BindingText
{
    /// <summary>The text of <paramref name="bindings"/>.</summary>
    public static string Write(SideBindings bindings)
    {
        var text = new StringBuilder();
        foreach (FightButton control in bindings.Buttons)
        {
            if (text.Length > 0) text.Append(';');
            text.Append(control).Append('=').AppendJoin(',', bindings.KeysOf(control)).Append('|').AppendJoin(',', bindings.PadOf(control));
        }
        return text.ToString();
    }

    /// <summary>
    /// Reads <paramref name="text"/> over a copy of <paramref name="defaults"/>: a control that is missing or unreadable
    /// keeps its default keys (one of the <see cref="LaterControls"/> only those no stored control took), and
    /// <paramref name="problems"/> names each fault. The result is refused (null) when it
    /// would drive two controls by one key or button, or take Escape from the menu.
    /// </summary>
    public static SideBindings? Read(string text, SideBindings defaults, List<string> problems)
    {
        var result = new SideBindings();
        result.CopyFrom(defaults);
        var stored = new List<FightButton>();
        foreach (string part in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] halves = part.Split('=', 2);
            if (halves.Length != 2 || !Enum.TryParse(halves[0], out FightButton control) || !Enum.IsDefined(control) || !defaults.Buttons.Contains(control))
            {
                problems.Add($"'{part}' names no control");
                continue;
            }
            string[] sources = halves[1].Split('|');
            if (sources.Length != 2 || !TryList(sources[0], out Key[] keys) || !TryList(sources[1], out GamepadButton[] pad))
            {
                problems.Add($"'{part}' names a key or button that does not exist");
                continue;
            }
            result.Bind(control, keys, pad, [.. defaults.VirtualOf(control)]);
            stored.Add(control);
        }
        foreach (FightButton later in LaterControls)
            if (!stored.Contains(later) && defaults.Buttons.Contains(later)) GiveWay(result, later, stored, problems);
        // A side whose defaults pause on Escape (player 1) must keep it; one whose defaults do not (player 2) need not.
        string? clash = Clash(result, requireMenuKey: defaults.KeysOf(FightButton.Menu).Contains(BindingEditor.MenuKey));
        if (clash is null) return result;
        problems.Add(clash);
        return null;
    }

    /// <summary>
    /// Controls that came after stored bindings were first written (the throw): a stored text from before does not name
    /// them, and their default keys and buttons give way to any the player gave to another control, so the player's
    /// keys stay and the new control keeps what is left of its defaults.
    /// </summary>
    public static readonly FightButton[] LaterControls = [FightButton.Throw];

    private static void GiveWay(SideBindings result, FightButton later, List<FightButton> stored, List<string> problems)
    {
        var keys = result.KeysOf(later).ToList();
        var pad = result.PadOf(later).ToList();
        foreach (FightButton other in stored)
        {
            foreach (Key k in result.KeysOf(other))
                if (keys.Remove(k)) problems.Add($"{later} leaves its default key {k} to {other}");
            foreach (GamepadButton b in result.PadOf(other))
                if (pad.Remove(b)) problems.Add($"{later} leaves its default button {b} to {other}");
        }
        if (keys.Count != result.KeysOf(later).Count || pad.Count != result.PadOf(later).Count)
            result.Bind(later, [.. keys], [.. pad], [.. result.VirtualOf(later)]);
    }

    /// <summary>
    /// What makes a set of bindings unusable (a key or button on two controls, or, with <paramref name="requireMenuKey"/>,
    /// Escape off the menu), or null.
    /// </summary>
    public static string? Clash(SideBindings bindings, bool requireMenuKey = true)
    {
        var keys = new Dictionary<Key, FightButton>();
        var pads = new Dictionary<GamepadButton, FightButton>();
        foreach (FightButton control in bindings.Buttons)
        {
            foreach (Key k in bindings.KeysOf(control))
                if (!keys.TryAdd(k, control) && keys[k] != control) return $"{k} drives both {keys[k]} and {control}";
            foreach (GamepadButton b in bindings.PadOf(control))
                if (!pads.TryAdd(b, control) && pads[b] != control) return $"{b} drives both {pads[b]} and {control}";
        }
        if (requireMenuKey && bindings.Buttons.Contains(FightButton.Menu) && !bindings.KeysOf(FightButton.Menu).Contains(BindingEditor.MenuKey))
            return $"{BindingEditor.MenuKey} does not open the menu";
        return null;
    }

    private static bool TryList<T>(string text, out T[] values) where T : struct, Enum
    {
        var list = new List<T>();
        foreach (string name in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Names only: a number would read as any value of the enumeration.
            if (name.Length == 0 || char.IsAsciiDigit(name[0]) || name[0] == '-' || !Enum.TryParse(name, out T value) || !Enum.IsDefined(value))
            {
                values = [];
                return false;
            }
            if (!list.Contains(value)) list.Add(value);
        }
        values = [.. list];
        return true;
    }
}
