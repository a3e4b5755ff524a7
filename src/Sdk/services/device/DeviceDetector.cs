using KnockoutLeague.Engine;

namespace WebTools;

/// <summary>Tells the store platform of the build from the build's inner id.</summary>
public static class DeviceDetector
{
    private static readonly (string Part, DeviceType Type)[] ByInnerId =
    [
        ("amazon", DeviceType.amazon),
        ("ios", DeviceType.iOS),
        ("google", DeviceType.googlePlay),
        ("windows", DeviceType.windowsDesktop),
        ("mac", DeviceType.mac),
    ];

    private static DeviceDetectorState State => EngineRuntime.Current.Services.GetOrAdd(static () => new DeviceDetectorState());

    /// <summary>The last inner id seen.</summary>
    public static string innerID => State.innerID;

    /// <summary>A fixed answer; never set by the detector itself, so the answer is worked out on each call.</summary>
    public static DeviceType deviceType => State.deviceType;

    /// <summary>The platform: the first of "amazon", "ios", "google", "windows", "mac" that the inner id contains.</summary>
    public static DeviceType GetDeviceType()
    {
        DeviceDetectorState shared = State;
        if (shared.deviceType != DeviceType.notInited) return shared.deviceType;
        if (AMBuildParamsInside._loaded) shared.innerID = AMBuildParamsInside.innerID ?? string.Empty;
        return FromInnerId(shared.innerID);
    }

    /// <summary>The platform an inner id names.</summary>
    public static DeviceType FromInnerId(string innerId)
    {
        foreach (var (part, type) in ByInnerId)
        {
            if (innerId.Contains(part, StringComparison.Ordinal)) return type;
        }

        return DeviceType.unknown;
    }
}
