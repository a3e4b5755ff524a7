using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Game.UI.Device;

/// <summary>Places its element at the anchored position of the screen class, or where the layout put it.</summary>
public class UIElementPosition : PerDeviceValue<Vector2>
{
    /// <summary>The layout's anchored position, taken when it starts.</summary>
    protected Vector2 defaultPosition;

    /// <summary>Before the first frame: remembers the layout's position.</summary>
    protected override void Start()
    {
        if (Owner.Transform is UiRect r) defaultPosition = r.AnchoredPosition;
    }

    /// <summary>At every GUI pass: the class's position (or the layout's).</summary>
    protected override void OnGui()
    {
        if (Owner.Transform is UiRect r) r.AnchoredPosition = ValueFor(defaultPosition);
    }
}
