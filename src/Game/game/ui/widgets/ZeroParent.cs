using KnockoutLeague.Engine;

/// <summary>Moves its object to the top level of the scene when it starts.</summary>
public sealed class ZeroParent : Component
{
    /// <inheritdoc />
    protected override void Start() => Owner.Transform.SetParent(null, worldPositionStays: true);
}
