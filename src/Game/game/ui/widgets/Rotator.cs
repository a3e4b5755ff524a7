using KnockoutLeague.Engine;

/// <summary>Turns its object by <see cref="rotate"/> degrees every frame.</summary>
public sealed class Rotator : Component
{
    /// <summary>Degrees per frame.</summary>
    public float rotate;

    /// <inheritdoc />
    protected override void Update() => Owner.Transform.LocalRotation += rotate;
}
