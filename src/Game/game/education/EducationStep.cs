namespace KnockoutLeague.Game.Education;

/// <summary>The steps of the education fight's lesson, in the order they are asked for.</summary>
public enum EducationStep
{
    /// <summary>Walk up to the sparring partner, into punching reach.</summary>
    WalkIn,
    /// <summary>Throw a punch.</summary>
    Punch,
    /// <summary>Throw a kick.</summary>
    Kick,
    /// <summary>Guard against one of the partner's attacks.</summary>
    Block,
    /// <summary>Land hits until the super gauge is full.</summary>
    FillGauge,
    /// <summary>Fire the super move.</summary>
    Super,
}
