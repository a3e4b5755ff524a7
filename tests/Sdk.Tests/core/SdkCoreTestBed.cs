using KnockoutLeague.Engine;

namespace KnockoutLeague.Sdk.Tests.core;

/// <summary>
/// A headless runtime over a scratch content folder whose streaming assets start as copies of the shipped configuration
/// files; records every log line. The SDK core's stores are the runtime's, so each bed starts with none read.
/// </summary>
public sealed class SdkCoreTestBed : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "kl-sdkcore-" + Guid.NewGuid().ToString("N"));

    /// <param name="dataPath">A user data folder to keep preferences in (for runs that stand for later launches), or none.</param>
    public SdkCoreTestBed(string? dataPath = null)
    {
        Directory.CreateDirectory(StreamingAssets);
        foreach (string name in new[] { "am_builds.txt", "am_project.txt", "app_config.json", "default_storage_config.json" })
        {
            File.Copy(Path.Combine(AppContext.BaseDirectory, "ShippedConfig", name), Path.Combine(StreamingAssets, name));
        }

        // The configuration server of app_config.json is a loopback port where nothing listens: the start-up finds it
        // down, whatever runs on this machine.
        Mutate("app_config.json", values => ((Dictionary<string, object?>)values["acs"]!)["main_acs_domain"] = UnusedServer());

        Host = new HeadlessHost(new EngineOptions { ContentRoot = root, DataPath = dataPath, LogToConsole = false });
        Log.MessageReceived += Record;
    }

    public HeadlessHost Host { get; }

    public string StreamingAssets => Path.Combine(root, "StreamingAssets");

    public List<(string Text, LogType Type)> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(l => l.Type == LogType.Error).Select(l => l.Text);

    public void Write(string fileName, string text) => File.WriteAllText(Path.Combine(StreamingAssets, fileName), text);

    public void Delete(string fileName) => File.Delete(Path.Combine(StreamingAssets, fileName));

    /// <summary>Decodes the file, lets the test change the values, and writes them back.</summary>
    public void Mutate(string fileName, Action<Dictionary<string, object?>> change)
    {
        var values = (Dictionary<string, object?>)AMJSON.JsonDecode(File.ReadAllText(Path.Combine(StreamingAssets, fileName)))!;
        change(values);
        Write(fileName, AMJSON.JsonEncode(values)!);
    }

    /// <summary>Starts a reader the way the resource manager does and runs its first frame.</summary>
    public AMParseJsonConfig StartReader()
    {
        var reader = new SceneObject("AMConfigsParser").AddComponent<AMParseJsonConfig>();
        Host.Step(1);
        return reader;
    }

    public void Dispose()
    {
        Log.MessageReceived -= Record;
        Host.Dispose();
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>The address of a loopback port nothing listens on.</summary>
    public static string UnusedServer() => "http://127.0.0.1:" + KnockoutLeague.Engine.Tests.Web.LocalHttpServer.FreePort();

    private void Record(string text, string stackTrace, LogType type) => Lines.Add((text, type));
}
