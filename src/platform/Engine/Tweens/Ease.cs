namespace KnockoutLeague.Engine;

/// <summary>Easing curves of tweens.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
    OutElastic,
    /// <summary>Goes to the end value and back (0 → 1 → 0), for punches and pulses.</summary>
    Punch,
}
