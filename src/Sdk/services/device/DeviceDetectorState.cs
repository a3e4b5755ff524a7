namespace WebTools;

/// <summary>The platform detector's static state in one engine runtime.</summary>
internal sealed class DeviceDetectorState
{
    public string innerID = string.Empty;
    public DeviceType deviceType = DeviceType.notInited;
}
