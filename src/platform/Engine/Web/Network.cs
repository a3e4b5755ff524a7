namespace KnockoutLeague.Engine;

/// <summary>Static front of the current runtime's network state.</summary>
public static class Network
{
    /// <summary>How the device reaches the internet right now; asks the operating system on every call.</summary>
    public static NetworkReachability InternetReachability => Probe.Query();

    /// <summary>The current runtime's probe (to fix the answer in tests: <c>Network.Probe.Override = …</c>).</summary>
    public static ReachabilityProbe Probe => EngineRuntime.Current.Services.GetOrAdd(() => new ReachabilityProbe());
}
