namespace KnockoutLeague.Fighting.Simulation;

/// <summary>The attacks every fighter has.</summary>
public enum MoveKind
{
    /// <summary>A fast straight punch with short reach.</summary>
    Punch = 0,
    /// <summary>A slower kick with longer reach and more damage.</summary>
    Kick = 1,
    /// <summary>The super move: needs a full gauge, lunges forward and knocks down.</summary>
    Super = 2,
    /// <summary>A close-range grab that goes through a guard; the one grabbed can break it by pressing throw in time.</summary>
    Throw = 3,
}
