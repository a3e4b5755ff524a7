namespace KnockoutLeague.Fighting;

/// <summary>The controls of one side.</summary>
public enum FightButton
{
    /// <summary>Walk left.</summary>
    Left,
    /// <summary>Walk right.</summary>
    Right,
    /// <summary>Guard.</summary>
    Block,
    /// <summary>Punch.</summary>
    Punch,
    /// <summary>Kick.</summary>
    Kick,
    /// <summary>Super move.</summary>
    Super,
    /// <summary>The menu (Back) button.</summary>
    Menu,
    /// <summary>Skips the step a lesson asks for.</summary>
    Skip,
    /// <summary>Throw (close up; also breaks free of a grab).</summary>
    Throw,
}
