using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Game.UI.Device;

/// <summary>Scales its element by the 2-D scale of the screen class, or by <see cref="_defaultPosition"/>.</summary>
public sealed class UIElementScale : PerDeviceValue<Vector2>
{
    /// <summary>The scale of screens without a class value.</summary>
    public Vector2 _defaultPosition = Vector2.One;

    /// <summary>At every GUI pass: sets the scale.</summary>
    protected override void OnGui()
    {
        var s = ValueFor(_defaultPosition);
        // A flat third axis, as the element is drawn on the canvas.
        Owner.Transform.LocalScale = new Vector3(s.X, s.Y, 0);
    }
}
