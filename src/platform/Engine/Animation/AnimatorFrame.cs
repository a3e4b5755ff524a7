namespace KnockoutLeague.Engine;

/// <summary>What a state's callback gets every frame.</summary>
/// <param name="Animator">The animator that plays the state.</param>
/// <param name="State">The state's name.</param>
/// <param name="Normalized">Progress through one pass of the state, 0..1 (a looping state wraps).</param>
/// <param name="Elapsed">Seconds since the state was entered.</param>
public readonly record struct AnimatorFrame(Animator Animator, string State, float Normalized, float Elapsed);
