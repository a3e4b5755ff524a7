namespace KnockoutLeague.Engine;

/// <summary>
/// An animator's states and triggers. Instantiated copies get their own table whose callbacks, where they are
/// methods of components of the copied tree, animate the copies.
/// </summary>
internal sealed class AnimatorStateTable : IInstantiateCopy
{
    public Dictionary<string, AnimatorState> States { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> Triggers { get; } = new(StringComparer.Ordinal);
    public string? DefaultState { get; set; }
    /// <summary>Messages already logged, so a wrong name in a loop logs once.</summary>
    public HashSet<string> Warned { get; } = new(StringComparer.Ordinal);

    public object CopyForInstance(IInstanceMapper mapper)
    {
        var copy = new AnimatorStateTable { DefaultState = DefaultState };
        foreach (var (name, s) in States)
        {
            var evaluate = mapper.Map(s.Evaluate) as Action<AnimatorFrame> ?? s.Evaluate;
            copy.States[name] = new AnimatorState(s.Name, evaluate, s.Duration, s.Loop, s.Next);
        }
        foreach (var (t, s) in Triggers) copy.Triggers[t] = s;
        return copy;
    }
}
