using KnockoutLeague.Engine;

namespace VizizivOza;

/// <summary>
/// Identity and statistics texts of the analytics plug-in, for the bridges' getters. Nothing in the game fills them,
/// so the getters answer "". Held per engine runtime.
/// </summary>
public static class NativeInfo
{
    private static NativeInfoValues State => EngineRuntime.Current.Services.GetOrAdd(() => new NativeInfoValues());

    public static string appId { get => State.AppId; set => State.AppId = value ?? ""; }

    public static string statUrl { get => State.StatUrl; set => State.StatUrl = value ?? ""; }

    public static string deviceInfo { get => State.DeviceInfo; set => State.DeviceInfo = value ?? ""; }

    public static string geoInfo { get => State.GeoInfo; set => State.GeoInfo = value ?? ""; }

    public static string appInfo { get => State.AppInfo; set => State.AppInfo = value ?? ""; }

    public static string payment { get => State.Payment; set => State.Payment = value ?? ""; }

    /// <summary>Payment types the plug-in accepts (empty).</summary>
    public static List<string> ALLOWED_TYPES_OF_PAYMENT => State.AllowedTypesOfPayment;

    /// <summary>Stores the app id and the payment type.</summary>
    public static void SetParams(string _appID, string _payment)
    {
        appId = _appID;
        payment = _payment;
    }

    public static string GetAppID() => appId;

    public static string GetURL() => statUrl;

    public static string GetDeviceInfo() => deviceInfo;

    public static string GetGeoInfo() => geoInfo;

    public static string GetAppInfo() => appInfo;
}
