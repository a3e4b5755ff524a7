using KnockoutLeague.Engine;
using ZURodivi;

namespace KnockoutLeague.Sdk.Tests.core.facade;

/// <summary>
/// A headless runtime with the shipped SDK configuration (see <see cref="SdkCoreTestBed"/>) and a recording bridge in
/// place of the plug-in, plus helpers to start the facade and to send it the plug-in's messages.
/// </summary>
public sealed class FacadeTestBed : IDisposable
{
    public FacadeTestBed(Action<SdkCoreTestBed>? configure = null)
    {
        Core = new SdkCoreTestBed();
        configure?.Invoke(Core);
        NativeBridge.nativeBridge = Bridge;
    }

    public SdkCoreTestBed Core { get; }

    public HeadlessHost Host => Core.Host;

    public RecordingBridge Bridge { get; } = new();

    public IEnumerable<string> Logged => Core.Lines.Select(l => l.Text);

    /// <summary>Creates a facade object (switched on after <paramref name="setup"/>) and runs frames until it has started.</summary>
    public ZURodivi.ZURodivi StartFacade(Action<ZURodivi.ZURodivi>? setup = null, string objectName = "Facade")
    {
        var host = new SceneObject(objectName);
        host.SetActive(false);
        var facade = host.AddComponent<ZURodivi.ZURodivi>();
        setup?.Invoke(facade);
        host.SetActive(true);
        Host.StepUntil(() => ZURodivi.ZURodivi.isInit || !Component.IsAlive(facade), 2f);
        return facade;
    }

    /// <summary>Sends a plug-in message to the facade's object and runs the frame that delivers it.</summary>
    public void Send(string method, string? text = "")
    {
        NativeMessages.Send(ZURodivi.ZURodivi.RECEIVER_NAME, method, text);
        Host.Step();
    }

    /// <summary>Registers a scene that holds only roots of the given names.</summary>
    public void AddScene(string name, params string[] roots) =>
        Host.Runtime.Scenes.Register(name, _ =>
        {
            foreach (string root in roots)
            {
                new SceneObject(root).Tag = string.Empty;
            }
        });

    /// <summary>Loads a scene and runs frames until the facade has looked at it.</summary>
    public void Load(string name)
    {
        Host.Runtime.Scenes.Load(name);
        Host.Step(3);
    }

    public void Dispose() => Core.Dispose();
}
