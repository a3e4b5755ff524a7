namespace VizizivOza;

/// <summary>The values behind <see cref="NativeInfo"/> in one engine runtime.</summary>
internal sealed class NativeInfoValues
{
    public string AppId = "";
    public string StatUrl = "";
    public string DeviceInfo = "";
    public string GeoInfo = "";
    public string AppInfo = "";
    public string Payment = "";
    public readonly List<string> AllowedTypesOfPayment = new();
}
