using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Tests.core;

namespace KnockoutLeague.Sdk.Tests.services;

/// <summary>
/// The SDK core's test bed with the two scenes registered and the start scene open, the plug-in list given as resources,
/// and a resource manager made with the settings a test gives it. The configuration server is down unless a test says
/// otherwise.
/// </summary>
public sealed class StartupBed : IDisposable
{
    public StartupBed(params string[] plugins) : this(null, plugins)
    {
    }

    /// <param name="configure">Changes to the configuration files before the start scene is built.</param>
    /// <param name="startScene">What builds the start scene (nothing by default).</param>
    /// <param name="plugins">The plug-in list.</param>
    /// <param name="dataPath">A user data folder (preferences, bundle cache), or none.</param>
    public StartupBed(Action<SdkCoreTestBed>? configure, string[] plugins, Action<Scene>? startScene = null, string? dataPath = null)
    {
        Core = new SdkCoreTestBed(dataPath);
        configure?.Invoke(Core);
        Runtime.Scenes.Register("SceneCustomCode", startScene ?? (_ => { }));
        Runtime.Scenes.Register("Menu", _ => new SceneObject("MenuRoot"));
        Runtime.Scenes.Load(0);
        Runtime.LoadPendingSceneNow();
        foreach (string plugin in plugins) Resources.RegisterText("CustomCode/" + plugin, plugin);
    }

    public SdkCoreTestBed Core { get; }
    public HeadlessHost Host => Core.Host;
    public EngineRuntime Runtime => Core.Host.Runtime;
    public IEnumerable<string> Texts => Core.Lines.Select(l => l.Text);

    /// <summary>A manager on an object switched on after <paramref name="configure"/> set its fields, as a scene does.</summary>
    public CustomResourcesManager StartManager(Action<CustomResourcesManager>? configure = null)
    {
        var host = new SceneObject("CustomResourcesManager");
        host.SetActive(false);
        var manager = host.AddComponent<CustomResourcesManager>();
        configure?.Invoke(manager);
        host.SetActive(true);
        return manager;
    }

    /// <summary>Steps until the gate is open (the down server answers in real time).</summary>
    public void UntilGateOpens()
    {
        if (!Host.StepUntilReal(() => CustomResourcesManager.isInit, 10)) throw new TimeoutException("the start-up gate did not open");
    }

    public void Dispose() => Core.Dispose();
}
