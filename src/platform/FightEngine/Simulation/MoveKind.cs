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
}
