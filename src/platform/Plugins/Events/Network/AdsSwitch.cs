using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Events;

/// <summary>
/// Whether the player switched the ads off (a purchase, say). Kept in the preference store under the plug-in's own key,
/// so the choice lasts across launches the way a plug-in's own storage keeps it on a device.
/// </summary>
internal sealed class AdsSwitch
{
    /// <summary>The preference key.</summary>
    public const string PreferenceKey = "com.tarnix.events.Event.adsDisabled";

    private bool? disabled;

    /// <summary>True while the ads are off.</summary>
    public bool Disabled
    {
        get => disabled ??= Preferences.GetInt(PreferenceKey, 0) == 1;
        set
        {
            disabled = value;
            Preferences.SetInt(PreferenceKey, value ? 1 : 0);
        }
    }
}
