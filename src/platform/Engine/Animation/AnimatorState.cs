namespace KnockoutLeague.Engine;

/// <summary>
/// A named procedural animation: a callback of the state's progress, a length in seconds, and whether it loops or
/// hands over to <see cref="Next"/> when it ends.
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, Action<AnimatorFrame> evaluate, float duration, bool loop, string? next)
    {
        Name = name;
        Evaluate = evaluate;
        Duration = duration > 0 && float.IsFinite(duration) ? duration : 1f;
        Loop = loop;
        Next = next;
    }

    public string Name { get; }
    public Action<AnimatorFrame> Evaluate { get; internal set; }
    public float Duration { get; }
    public bool Loop { get; }
    /// <summary>The state that follows a non-looping one when it ends; null stays on its last frame.</summary>
    public string? Next { get; }
}
