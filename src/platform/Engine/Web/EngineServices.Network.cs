namespace KnockoutLeague.Engine;

internal static partial class EngineServices
{
    /// <summary>Registers the shared HTTP client and its frame system, and the reachability probe.</summary>
    static partial void InstallNetwork(EngineRuntime runtime)
    {
        var web = runtime.Services.GetOrAdd(() => new WebClientService(runtime));
        runtime.AddSystem(web);
        var probe = runtime.Services.GetOrAdd(() => new ReachabilityProbe());
        // Headless runs are tests: their answer must not depend on the machine's network cards.
        if (runtime.Options.Headless) probe.Override = NetworkReachability.ViaLocalAreaNetwork;
    }
}
