namespace KnockoutLeague.Engine;

/// <summary>One parsed line of a run script.</summary>
/// <param name="Line">The 1-based line number, for messages.</param>
/// <param name="Name">The element name, key or file (empty for commands without one).</param>
/// <param name="Seconds">The wait, or the time-out of a wait for an element.</param>
/// <param name="At">The window position of a tap.</param>
public sealed record ScriptCommand(int Line, ScriptCommandKind Kind, string Name = "", double Seconds = 0, Key Key = Key.None,
    System.Numerics.Vector2 At = default)
{
    public override string ToString() => Kind switch
    {
        ScriptCommandKind.Wait => $"wait {Seconds}",
        ScriptCommandKind.WaitFor => $"waitfor {Name}",
        ScriptCommandKind.Click => $"click {Name}",
        ScriptCommandKind.Key => $"key {Key}",
        ScriptCommandKind.Hold => $"hold {Key} {Seconds}",
        ScriptCommandKind.Screenshot => $"screenshot {Name}",
        ScriptCommandKind.Mark => $"mark {Name}",
        ScriptCommandKind.Tap => $"tap {At.X} {At.Y}",
        ScriptCommandKind.Scene => $"scene {Name}",
        _ => "quit",
    };
}
