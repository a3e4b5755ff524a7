using KnockoutLeague.Engine;

/// <summary>
/// Keeps one object of each name across scene loads: the first of a name stays, a later one of the same name (one that
/// arrives with a new scene) destroys itself. The table of names is the current runtime's.
/// </summary>
public sealed class UndestroyableLight : Component
{
    private static readonly RuntimeLocal<Dictionary<string, UndestroyableLight>> Kept = new(static () => new(StringComparer.Ordinal));

    /// <summary>When it wakes: keeps its object, or destroys it when one of that name is kept already.</summary>
    protected override void Awake()
    {
        var kept = Kept.Value;
        if (kept.TryGetValue(Owner.Name, out var first) && IsAlive(first))
        {
            SceneObject.Destroy(Owner);
            return;
        }
        kept[Owner.Name] = this;
        SceneObject.KeepAcrossLoads(Owner);
    }
}
