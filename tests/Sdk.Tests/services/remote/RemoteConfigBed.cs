using KnockoutLeague.Engine;
using KnockoutLeague.Engine.Tests.Web;
using KnockoutLeague.Sdk.Tests.core;

namespace KnockoutLeague.Sdk.Tests.services.remote;

/// <summary>
/// A headless runtime with the shipped configuration files whose app_config.json points at a loopback server the test
/// scripts; the configuration is read first, as at start-up. Runs the request step as the start-up does, in a routine.
/// </summary>
public sealed class RemoteConfigBed : IDisposable
{
    /// <summary>The document the test server answers by default.</summary>
    public const string ServerDocument = """{"offers": {"version": "7", "config": {"Interstitial": {"menu": {"interval": 30}}, "Title": "from the server", "Count": "12", "Ratio": 0.25, "On": true, "Cycles": [["menu"]]}}}""";

    public RemoteConfigBed(string? dataPath = null)
    {
        Core = new SdkCoreTestBed(dataPath);
        Server = new LocalHttpServer();
        PointAt(Server.Url(""));
        Core.StartReader();
    }

    public SdkCoreTestBed Core { get; }
    public LocalHttpServer Server { get; }
    public HeadlessHost Host => Core.Host;
    public IEnumerable<string> Texts => Core.Lines.Select(l => l.Text);

    /// <summary>Makes app_config.json name <paramref name="domain"/> as the main server.</summary>
    public void PointAt(string domain) =>
        Core.Mutate("app_config.json", v => ((Dictionary<string, object?>)v["acs"]!)["main_acs_domain"] = domain.TrimEnd('/'));

    /// <summary>The server answers the configuration path with <paramref name="code"/> and <paramref name="body"/>.</summary>
    public void Answer(int code, string body) =>
        Server.Route("/api/v1/get-config", c => LocalHttpServer.Reply(c, code, body));

    /// <summary>Runs the request step as a routine until it has ended.</summary>
    public void Fetch(float maxSeconds = 10)
    {
        Host.Runtime.Routines.Start(null, GCCconfigsHandler.GCCConfigsRoutine());
        if (!Host.StepUntilReal(() => !GCCconfigsHandler.IsRunning, maxSeconds)) throw new TimeoutException("the request step did not end");
    }

    /// <summary>The kept document's "offers" version.</summary>
    public static string KeptVersion => GCCconfigsHandler.jsonNode?["offers"]?["version"]?.Value ?? "";

    public void Dispose()
    {
        Server.Dispose();
        Core.Dispose();
    }
}
