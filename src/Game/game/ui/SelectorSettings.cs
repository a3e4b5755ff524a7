using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.UI;

/// <summary>How a selector reaches one of its two looks: curve, sound, duration, delay and clock.</summary>
public class SelectorSettings
{
    /// <summary>The tween curve.</summary>
    public Ease Easing = Ease.OutBack;

    /// <summary>Played when the change starts (after the delay); optional.</summary>
    public object? sound;

    /// <summary>Seconds of the tween.</summary>
    public float time = 1f;

    /// <summary>Seconds before the tween and the sound; 0 applies the look at once without a tween.</summary>
    public float delay;

    /// <summary>Run the delay and the tween on real time, unaffected by the game's pause.</summary>
    public bool IgnoreTimeScale;
}
