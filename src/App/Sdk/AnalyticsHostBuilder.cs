using KnockoutLeague.Engine;
using VizizivOza;

namespace KnockoutLeague.App;

/// <summary>
/// Creates the analytics manager's host object "VizizivOza", kept across scene loads; the manager starts the analytics
/// plug-in itself once the SDK configuration is read. A second call adds nothing.
/// </summary>
public static class AnalyticsHostBuilder
{
    /// <summary>Name of the analytics manager's host object.</summary>
    public const string HostName = "VizizivOza";

    public static void Build()
    {
        if (SceneObject.Find(HostName) is not null) return;
        var host = new SceneObject(HostName);
        host.AddComponent<EventManager>();
        SceneObject.KeepAcrossLoads(host);
    }
}
