namespace KnockoutLeague.Engine;

/// <summary>
/// A component that draws something the player must see under the UI (a fighter in the arena): while an area it
/// names is shown, no element the player can press may cover it at more than half opacity. It changes nothing at run
/// time; <see cref="LayoutAudit"/> reads it, and the UI may read it to make way.
/// </summary>
public interface IUiKeepClear
{
    /// <summary>The areas to keep clear now, in window pixels, each with a name for the audit's report.</summary>
    IEnumerable<(string Name, Rect Area)> KeepClearAreas();
}
