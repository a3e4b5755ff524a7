using System.Collections;
using System.Numerics;
using KnockoutLeague.Engine;

/// <summary>Turns its object in steps: <see cref="rotation"/> degrees (about the screen's axis, Z), then a wait of <see cref="time"/> seconds of game time.</summary>
public sealed class RotationObject : Component
{
    /// <summary>Degrees per step; the screen turns about Z.</summary>
    public Vector3 rotation = new(0, 0, 1);

    /// <summary>Seconds of game time between steps.</summary>
    public float time = 1f;

    /// <summary>Before the first frame: starts turning for ever.</summary>
    protected override void Start() => StartRoutine(Turn());

    private IEnumerator Turn()
    {
        while (true)
        {
            Owner.Transform.LocalRotation += rotation.Z;
            // A step without a wait would turn the object many times in one frame.
            yield return time > 0 ? Wait.Seconds(time) : Wait.Frames(1);
        }
    }
}
