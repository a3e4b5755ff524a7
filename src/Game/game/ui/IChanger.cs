using KnockoutLeague.Engine;
using KnockoutLeague.Game.UI;

/// <summary>Base of the looping animators: target, delay, clock, duration and curve.</summary>
public class IChanger : Component
{
    /// <summary>The animated object; its own object when unset.</summary>
    public SceneObject? gameObjectSelected;

    /// <summary>Seconds before each tween.</summary>
    public float delay;

    /// <summary>Run on real time, unaffected by the game's pause.</summary>
    public bool IgnoreTimeScale;

    /// <summary>Local or world space, for animators that move things.</summary>
    public TypeInWorld typeinworld = TypeInWorld.Local;

    /// <summary>Seconds of one half of the loop.</summary>
    public float time = 1f;

    /// <summary>The tween curve.</summary>
    public Ease easing = Ease.Linear;

    /// <summary>When enabled: the target defaults to its own object.</summary>
    protected override void OnEnable() => gameObjectSelected ??= Owner;
}
