using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Game.UI.Device;

/// <summary>Places its element per screen class as <see cref="UIElementPosition"/> does, and scales it on the phone and tablet classes.</summary>
public sealed class FixElementPosition : UIElementPosition
{
    /// <summary>The scale on phones.</summary>
    public float scaleFactorIphone = 1;
    /// <summary>The scale on tall phones.</summary>
    public float scaleFactorX = 1;
    /// <summary>The scale on tablets.</summary>
    public float scaleFactorIpad = 1;

    /// <summary>At every GUI pass: position, and the class's scale (the store tablet class and no class keep the scale).</summary>
    protected override void OnGui()
    {
        base.OnGui();
        float? factor = Current switch
        {
            DeviceClasses.Iphone when isActiveIphone => scaleFactorIphone,
            DeviceClasses.IphoneX when isActiveIphoneX => scaleFactorX,
            DeviceClasses.Ipad when isActiveIpad => scaleFactorIpad,
            _ => null,
        };
        if (factor is { } f) Owner.Transform.LocalScale = new Vector3(f, f, 1);
    }
}
