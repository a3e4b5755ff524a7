using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Tests.core;
using VizizivOza;

namespace KnockoutLeague.Sdk.Tests.analytics;

/// <summary>
/// The SDK core's test bed (the shipped configuration files, the log recorded) with a recording analytics bridge in
/// place. <see cref="StartManager"/> creates a manager the way the start-up does and lets it start its plug-in.
/// </summary>
public sealed class AnalyticsBed : IDisposable
{
    public AnalyticsBed()
    {
        Core = new SdkCoreTestBed();
        NativeBridge.nativeBridge = Bridge;
    }

    public SdkCoreTestBed Core { get; }
    public HeadlessHost Host => Core.Host;
    public RecordingBridge Bridge { get; } = new();

    /// <summary>The manager's log lines, without its prefix.</summary>
    public IEnumerable<string> ManagerLines => Core.Lines.Select(l => l.Text)
        .Where(t => t.StartsWith(EventManager.deReriri.LogPrefix, StringComparison.Ordinal))
        .Select(t => t[EventManager.deReriri.LogPrefix.Length..]);

    public IEnumerable<string> Warnings => Core.Lines.Where(l => l.Type == LogType.Warning).Select(l => l.Text);

    /// <summary>A host object with a manager; after two frames its plug-in has started.</summary>
    public EventManager StartManager(string name = "VizizivOza", Action<EventManager>? configure = null)
    {
        var manager = new SceneObject(name).AddComponent<EventManager>();
        configure?.Invoke(manager);
        Host.Step(2);
        return manager;
    }

    public void Dispose() => Core.Dispose();
}
