using KnockoutLeague.Engine;

/// <summary>
/// The screen class told by the window's shape: 4:3 the tablet class, 16:9 the phone class, 2.17:1 and wider the tall
/// phone class; every other shape none. Stands in until the device detection of the quality settings tells the class.
/// </summary>
public sealed class ScreenShapeDeviceTypes : IDeviceTypeSource
{
    /// <summary>Width over height of a 4:3 screen.</summary>
    public const float TabletRatio = 1.3333334f;
    /// <summary>Width over height of a 16:9 screen.</summary>
    public const float PhoneRatio = 1.7777778f;
    /// <summary>Width over height of the tall phones (2436 × 1125).</summary>
    public const float TallPhoneRatio = 2.1653333f;

    /// <inheritdoc />
    public int GetDeviceType()
    {
        var rt = EngineRuntime.Current;
        if (rt.ScreenWidth <= 0 || rt.ScreenHeight <= 0) return -1;
        var r = (float)rt.ScreenWidth / rt.ScreenHeight;
        if (Math.Abs(r - TabletRatio) <= 0.01f) return DeviceClasses.Ipad;
        if (Math.Abs(r - PhoneRatio) <= 0.01f) return DeviceClasses.Iphone;
        if (r >= TallPhoneRatio - 0.01f) return DeviceClasses.IphoneX;
        return -1;
    }
}
