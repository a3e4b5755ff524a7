using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.UI.Device;

/// <summary>
/// The screen classes the per-device components correct the layout for, and where the current class comes from (the
/// quality settings' device detection unless something else is plugged in; per runtime).
/// </summary>
public static class DeviceClasses
{
    /// <summary>The phone class (16:9).</summary>
    public const int Iphone = 0;
    /// <summary>The tall phone class.</summary>
    public const int IphoneX = 1;
    /// <summary>The tablet class (4:3).</summary>
    public const int Ipad = 2;
    /// <summary>The store tablet class.</summary>
    public const int Amazon = 3;

    private static readonly RuntimeLocal<IDeviceTypeSource> SourceLocal = new(static () => new CheckedDeviceTypes());

    /// <summary>What tells the class.</summary>
    public static IDeviceTypeSource Source { get => SourceLocal.Value; set => SourceLocal.Value = value ?? new CheckedDeviceTypes(); }

    /// <summary>The class of the screen now.</summary>
    public static int Current => Source.GetDeviceType();

    /// <summary>
    /// The value of the current class when that class's switch is on (checked in the order phone, tall phone, tablet,
    /// store tablet), else <paramref name="fallback"/>.
    /// </summary>
    public static T Pick<T>(bool iphone, T iphoneValue, bool iphoneX, T iphoneXValue, bool ipad, T ipadValue, bool amazon, T amazonValue, T fallback)
    {
        var current = Current;
        if (iphone && current == Iphone) return iphoneValue;
        if (iphoneX && current == IphoneX) return iphoneXValue;
        if (ipad && current == Ipad) return ipadValue;
        if (amazon && current == Amazon) return amazonValue;
        return fallback;
    }
}
