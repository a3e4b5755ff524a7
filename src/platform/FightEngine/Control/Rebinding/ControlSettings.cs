using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Player 1's controls as the player set them: the live bindings the fight reads, their defaults, and their place in
/// the preferences (<see cref="PreferenceKey"/>). Every change is written at once and used by the next fight step.
/// One per engine runtime (<see cref="Current"/>), made by <see cref="Install"/>.
/// </summary>
public sealed class ControlSettings
{
    /// <summary>The preference that holds player 1's keys and buttons (see <see cref="BindingText"/>).</summary>
    public const string PreferenceKey = "fight.controls.p1";

    private readonly Func<SideBindings> defaults;

    private ControlSettings(SideBindings live, Func<SideBindings> defaults)
    {
        Live = live;
        this.defaults = defaults;
    }

    /// <summary>The settings of the current engine runtime, or null before <see cref="Install"/>.</summary>
    public static ControlSettings? Current => EngineRuntime.Current.Services.Get<ControlSettings>();

    /// <summary>The bindings the fight reads (player 1's controller's).</summary>
    public SideBindings Live { get; }

    /// <summary>A fresh copy of the default bindings.</summary>
    public SideBindings Defaults() => defaults();

    /// <summary>
    /// Puts the defaults of <paramref name="defaults"/> into player 1's live bindings, then the stored keys over them; a
    /// stored value that is damaged, or that would make two controls share a key, is logged and the defaults stay.
    /// </summary>
    public static ControlSettings Install(Func<SideBindings> defaults)
    {
        var settings = new ControlSettings(FightController.GetController(1).Bindings, defaults);
        EngineRuntime.Current.Services.Set(settings);
        settings.Load();
        return settings;
    }

    /// <summary>Reads the stored keys into the live bindings (the defaults where none are stored).</summary>
    public void Load()
    {
        SideBindings defaults = Defaults();
        string stored = Preferences.GetString(PreferenceKey, "");
        if (stored.Length == 0) { Live.CopyFrom(defaults); return; }
        var problems = new List<string>();
        SideBindings? read = BindingText.Read(stored, defaults, problems);
        foreach (string problem in problems) Log.Warning($"ControlSettings: stored controls: {problem}");
        if (read is null) Log.Warning("ControlSettings: the stored controls cannot be used; playing with the default keys");
        Live.CopyFrom(read ?? defaults);
    }

    /// <summary>Makes <paramref name="key"/> the main key of <paramref name="control"/> (swapping with its holder) and stores it.</summary>
    public Rebinding BindKey(FightButton control, Key key) => Store(BindingEditor.BindKey(Live, control, key));

    /// <summary>Makes <paramref name="button"/> the main gamepad button of <paramref name="control"/> (swapping with its holder) and stores it.</summary>
    public Rebinding BindPad(FightButton control, GamepadButton button) => Store(BindingEditor.BindPad(Live, control, button));

    /// <summary>Puts every control back on its default keys and buttons, and stores that.</summary>
    public void ResetToDefaults()
    {
        Live.CopyFrom(Defaults());
        Preferences.DeleteKey(PreferenceKey);
    }

    private Rebinding Store(Rebinding done)
    {
        if (!done.Refused) Preferences.SetString(PreferenceKey, BindingText.Write(Live));
        return done;
    }
}
