using System.Runtime.CompilerServices;

namespace KnockoutLeague.Engine;

/// <summary>
/// The storage behind a member of a static front: a static handle to a value that each engine runtime keeps for
/// itself. A front declares <c>static readonly RuntimeLocal&lt;T&gt;</c> and reads and writes <see cref="Value"/>; the
/// value lives in <see cref="EngineRuntime.Current"/>, so a new runtime starts from the initial value and two
/// runtimes (two tests on two threads) never share it. A front with much state keeps one session object among the
/// runtime's <see cref="EngineRuntime.Services"/> instead. Main thread of the runtime only, like the fronts themselves.
/// </summary>
public sealed class RuntimeLocal<T>
{
    private readonly Func<T> initial;

    /// <param name="initial">Makes the value a runtime starts with (the type's default when none is given).</param>
    public RuntimeLocal(Func<T>? initial = null) => this.initial = initial ?? (static () => default!);

    /// <summary>The current runtime's value; <see cref="EngineRuntime.Current"/> throws when no runtime runs on this thread.</summary>
    public T Value
    {
        get => Box(EngineRuntime.Current).Value!;
        set => Box(EngineRuntime.Current).Value = value;
    }

    /// <summary>The current runtime's value as a variable, for compare-and-swap updates (handler lists of events).</summary>
    public ref T Ref => ref Box(EngineRuntime.Current).Value!;

    private StrongBox<T> Box(EngineRuntime runtime)
    {
        var locals = runtime.Locals;
        if (locals.TryGetValue(this, out var box)) return (StrongBox<T>)box;
        var made = new StrongBox<T>(initial());
        locals[this] = made;
        return made;
    }
}
