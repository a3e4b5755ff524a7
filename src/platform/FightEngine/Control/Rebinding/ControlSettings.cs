using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// A player's controls as the player set them: the live bindings the fight reads, their defaults, and their place in
/// the preferences (<see cref="PreferenceKey"/> for player 1, <see cref="Player2PreferenceKey"/> for player 2). Every
/// change is written at once and used by the next fight step. One per player and engine runtime (<see cref="Current"/>,
/// <see cref="For"/>), made by <see cref="Install"/>. Escape stays player 1's pause key: player 2 can never take it.
/// </summary>
public sealed class ControlSettings
{
    /// <summary>The preference that holds player 1's keys and buttons (see <see cref="BindingText"/>).</summary>
    public const string PreferenceKey = "fight.controls.p1";
    /// <summary>The preference that holds player 2's keys and buttons.</summary>
    public const string Player2PreferenceKey = "fight.controls.p2";

    private static readonly RuntimeLocal<ControlSettings?[]> Installed = new(static () => new ControlSettings?[2]);

    private readonly Func<SideBindings> defaults;
    private readonly string preferenceKey;

    private ControlSettings(int player, SideBindings live, Func<SideBindings> defaults)
    {
        Player = player;
        Live = live;
        this.defaults = defaults;
        preferenceKey = player == 1 ? PreferenceKey : Player2PreferenceKey;
    }

    /// <summary>Player 1's settings in the current engine runtime, or null before <see cref="Install"/>.</summary>
    public static ControlSettings? Current => For(1);

    /// <summary>Player <paramref name="player"/>'s (1 or 2) settings in the current engine runtime, or null before they are installed.</summary>
    public static ControlSettings? For(int player) => Installed.Value[Math.Clamp(player, 1, 2) - 1];

    /// <summary>1 or 2.</summary>
    public int Player { get; }

    /// <summary>The bindings the fight reads (player 1's controller's).</summary>
    public SideBindings Live { get; }

    /// <summary>A fresh copy of the default bindings.</summary>
    public SideBindings Defaults() => defaults();

    /// <summary>
    /// Puts the defaults of <paramref name="defaults"/> into player 1's live bindings, then the stored keys over them; a
    /// stored value that is damaged, or that would make two controls share a key, is logged and the defaults stay.
    /// </summary>
    public static ControlSettings Install(Func<SideBindings> defaults, int player = 1)
    {
        player = Math.Clamp(player, 1, 2);
        var settings = new ControlSettings(player, FightController.GetController(player).Bindings, defaults);
        Installed.Value[player - 1] = settings;
        settings.Load();
        return settings;
    }

    /// <summary>Reads the stored keys into the live bindings (the defaults where none are stored).</summary>
    public void Load()
    {
        SideBindings defaults = Defaults();
        string stored = Preferences.GetString(preferenceKey, "");
        if (stored.Length == 0) { Live.CopyFrom(defaults); return; }
        var problems = new List<string>();
        SideBindings? read = BindingText.Read(stored, defaults, problems);
        foreach (string problem in problems) Log.Warning($"ControlSettings: stored controls: {problem}");
        // Player 2 never holds the pause key of player 1.
        if (read is not null && Player == 2 && Holds(read, BindingEditor.MenuKey)) { Log.Warning("ControlSettings: player 2's stored controls take Escape; playing with the default keys"); read = null; }
        if (read is null) Log.Warning("ControlSettings: the stored controls cannot be used; playing with the default keys");
        Live.CopyFrom(read ?? defaults);
    }

    /// <summary>Makes <paramref name="key"/> the main key of <paramref name="control"/> (swapping with its holder) and stores it.</summary>
    public Rebinding BindKey(FightButton control, Key key)
    {
        // Player 2 takes no key player 1 has (nor Escape): one key never drives both sides.
        if (Player == 2 && (key == BindingEditor.MenuKey || (For(1)?.Live.Holds(key) ?? false))) return new Rebinding(control, null, Refused: true);
        return Store(Player == 2 ? BindingEditor.BindKey(Live, control, key, keepMenuKey: false) : BindingEditor.BindKey(Live, control, key));
    }

    /// <summary>Makes <paramref name="button"/> the main gamepad button of <paramref name="control"/> (swapping with its holder) and stores it.</summary>
    public Rebinding BindPad(FightButton control, GamepadButton button) => Store(BindingEditor.BindPad(Live, control, button));

    /// <summary>Puts every control back on its default keys and buttons, and stores that.</summary>
    public void ResetToDefaults()
    {
        Live.CopyFrom(Defaults());
        Preferences.DeleteKey(preferenceKey);
    }

    private Rebinding Store(Rebinding done)
    {
        if (!done.Refused) Preferences.SetString(preferenceKey, BindingText.Write(Live));
        return done;
    }

    private static bool Holds(SideBindings b, Key key) => b.Holds(key);
}
