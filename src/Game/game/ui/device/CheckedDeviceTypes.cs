namespace KnockoutLeague.Game.UI.Device;

/// <summary>
/// The screen class as the quality settings' device detection tells it (<see cref="DeviceTypeChecker"/>: the window's
/// shape, and the store tablet by the build's inner id); its "other" class is none of the per-device classes.
/// </summary>
public sealed class CheckedDeviceTypes : IDeviceTypeSource
{
    /// <inheritdoc />
    public int GetDeviceType() => (int)DeviceTypeChecker.GetDeviceType();
}
