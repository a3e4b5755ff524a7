namespace KnockoutLeague.Fighting.Replays;

/// <summary>From <paramref name="Step"/> on, both sides use the packed <paramref name="Controls"/> (see <see cref="ReplayControls"/>).</summary>
/// <param name="Step">The match step (its step count before the step) at which the controls change.</param>
/// <param name="Controls">Both sides' packed controls.</param>
public readonly record struct ReplayChange(int Step, ushort Controls);
