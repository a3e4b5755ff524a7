using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

/// <summary>When enabled, parks its character record in the engine configuration's player-2 storage slot.</summary>
public class CharacterChange : Component
{
    /// <summary>The character record parked.</summary>
    public CharacterInfo? CI;

    /// <summary>The engine's configuration record; the running one when unset.</summary>
    public FightConfig? config;

    /// <summary>When enabled: writes <see cref="CI"/> into <c>p2CharStorage</c>.</summary>
    protected override void OnEnable() => (config ?? FightController.config).p2CharStorage = CI;
}
