using KnockoutLeague.Engine;

namespace CustomQualitySetup;

/// <summary>
/// Picks the engine's graphics quality level, and unless <see cref="CustomMode"/> is set the texture-size limit, from the
/// device's memory size and am_project.txt's "quality_settings". One per process; it survives scene changes.
/// </summary>
public sealed class CustomQualitySetup : Component
{
    private static CustomQualitySetupState Shared => EngineRuntime.Current.Services.GetOrAdd(static () => new CustomQualitySetupState());

    /// <summary>The resource manager's custom mode, taken when <see cref="customCodeEnable"/> is set.</summary>
    public static bool ccCustomMode { get => Shared.ccCustomMode; set => Shared.ccCustomMode = value; }

    /// <summary>Set by the resource manager: the setup then takes <see cref="ccCustomMode"/>.</summary>
    public static bool customCodeEnable { get => Shared.customCodeEnable; set => Shared.customCodeEnable = value; }

    /// <summary>Whether a quality setup has started in this process.</summary>
    public static bool used => Shared.used;

    /// <summary>When true the texture limit is left alone.</summary>
    public bool CustomMode;
}
