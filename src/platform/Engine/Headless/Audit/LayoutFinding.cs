namespace KnockoutLeague.Engine;

/// <summary>One fault of a laid-out screen: its kind, the element (a path of names or a GUI control) and the measurements.</summary>
public readonly record struct LayoutFinding(LayoutFindingKind Kind, string Subject, string Detail)
{
    public override string ToString() => $"{Kind}: {Subject}: {Detail}";
}
