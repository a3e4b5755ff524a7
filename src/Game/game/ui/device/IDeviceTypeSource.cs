namespace KnockoutLeague.Game.UI.Device;

/// <summary>Tells the device's screen class: <see cref="DeviceClasses.Iphone"/> 0, <see cref="DeviceClasses.IphoneX"/> 1, <see cref="DeviceClasses.Ipad"/> 2, <see cref="DeviceClasses.Amazon"/> 3, any other value none of them.</summary>
public interface IDeviceTypeSource
{
    /// <summary>The class of the screen now.</summary>
    int GetDeviceType();
}
