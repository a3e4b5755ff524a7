using DedoRor.InterstitialManager;
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Tests.core.facade;
using ZURodivi;

namespace KnockoutLeague.Sdk.Tests.interstitials;

/// <summary>
/// A headless runtime with the interstitial pieces on stand-in content: a recording bridge in place of the plug-in, a
/// window presenter, interstitials A, B and S (each with a plain window template), and a scheduler whose cycles the test
/// sets before it starts it. Interval 30 s each.
/// </summary>
public sealed class InterstitialBed : IDisposable
{
    public InterstitialBed()
    {
        Bed = new HostTestBed();
        Bridge = new RecordingBridge();
        NativeBridge.nativeBridge = Bridge;
        Controller = new SceneObject("Windows").AddComponent<InterstitialWindowController>();
        A = Data("A");
        B = Data("B");
        S = Data("S");
    }

    public HostTestBed Bed { get; }
    public HeadlessHost Host => Bed.Host;
    public RecordingBridge Bridge { get; }
    public InterstitialWindowController Controller { get; }
    public InterstitialData A { get; }
    public InterstitialData B { get; }
    public InterstitialData S { get; }
    public InterstitialManager? Manager { get; private set; }

    /// <summary>The interstitial <paramref name="id"/> with a window of the same id.</summary>
    public static InterstitialData Data(string id, int interval = 30) => new()
    {
        id = id,
        interval = interval,
        interstitialWindow = new InterstitialWindow { id = id, intestitialWindowPrefab = SceneObject.CreateTemplate(id, ui: true) },
    };

    /// <summary>Starts a scheduler with one session entry: <paramref name="cycle"/> and the start interstitial <paramref name="start"/>.</summary>
    public InterstitialManager StartManager(InterstitialData? start, params InterstitialData[] cycle)
    {
        var host = new SceneObject("InterstitialManager");
        host.SetActive(false);
        var source = host.AddComponent<LocalInterstitialCyclesManager>();
        source.interstitialCyclesData = [new InterstitialCyclesData { interstitialData = [.. cycle] }];
        source.startInterstitialData = start is null ? [] : [new StartInterstitialData { interstitialData = start }];
        Manager = host.AddComponent<InterstitialManager>();
        host.SetActive(true);
        Host.Step();
        return Manager;
    }

    /// <summary>The id of the open window, or null.</summary>
    public string? OpenWindow => Controller.OpenWindow?.Name;

    /// <summary>Closes the open window and starts its interstitial's cool-down, as a window's close button does.</summary>
    public void CloseOpenWindow()
    {
        InterstitialData data = InterstitialManager.CurrentInterstitialData!;
        data.interstitialWindow!.ActivateInterstitialWindow(false);
        data.AddTime();
    }

    public void Dispose() => Bed.Dispose();
}
