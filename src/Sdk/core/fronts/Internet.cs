using KnockoutLeague.Engine;

namespace ZURodivi;

/// <summary>
/// The plug-in's connectivity checks: it fetches the address and answers with onInternetConnection, which raises
/// <see cref="Succeeded"/> ("true") or <see cref="NotEstablished"/> (anything else).
/// </summary>
public static class Internet
{
    private static InternetState State => EngineRuntime.Current.Services.GetOrAdd(static () => new InternetState());

    /// <summary>The address answered.</summary>
    public static event Action? Succeeded { add => State.Succeeded.Add(value); remove => State.Succeeded.Remove(value); }

    /// <summary>The address did not answer (or not with success).</summary>
    public static event Action? NotEstablished { add => State.NotEstablished.Add(value); remove => State.NotEstablished.Remove(value); }

    /// <summary>Checks <paramref name="url"/> once.</summary>
    public static void CheckInternetAccess(string url) => NativeBridge.CheckInternetAccess(url);

    /// <summary>Checks <paramref name="url"/> every <paramref name="timeInterval"/> seconds until stopped.</summary>
    public static void StartInternetChecking(string url, int timeInterval) => NativeBridge.StartInternetChecking(url, timeInterval);

    /// <summary>Stops the repeated checks.</summary>
    public static void StopInternetChecking() => NativeBridge.StopInternetChecking();

    public static void OnSucceededEvent() => State.Succeeded.Raise();

    public static void OnNotEstablishedEvent() => State.NotEstablished.Raise();
}
