using KnockoutLeague.Engine;

namespace ZURodivi;

// The facade's static front: the settings the resource manager writes, the live facade and the events. Everything is
// held per engine runtime, so a new runtime starts clean.
public sealed partial class ZURodivi
{
    /// <summary>The payment values for which the facade starts; "_ALL" admits every build.</summary>
    public static readonly IReadOnlyList<string> PERMISSION_PAYMENT = Array.AsReadOnly<string>(["_ALL"]);

    /// <summary>The start scene; a change away from it never asks for an automatic interstitial.</summary>
    public const string CUSTOM_CODE_SCENE_NAME = "SceneCustomCode";

    /// <summary>A root object of this name in a scene keeps its change from asking for an automatic interstitial.</summary>
    public const string NO_NEW_SCENE_EVENT = "NoNewSceneInterstitial";

    /// <summary>The name the facade's object takes when it starts; the plug-in's messages are sent to it.</summary>
    public const string RECEIVER_NAME = "ZURodivi";

    /// <summary>The facade's logger.</summary>
    public static readonly DEReriri deReriri = DEReriri.GetInstance("ZURodivi: ");

    private static ZURodiviState Shared => EngineRuntime.Current.Services.GetOrAdd(static () => new ZURodiviState());

    /// <summary>Set by the resource manager when it drives the SDK; the facade then takes the cc values every frame.</summary>
    public static bool customCodeEnable { get => Shared.customCodeEnable; set => Shared.customCodeEnable = value; }

    public static bool ccDebugMode { get => Shared.ccDebugMode; set => Shared.ccDebugMode = value; }

    public static bool ccDebugMenu { get => Shared.ccDebugMenu; set => Shared.ccDebugMenu = value; }

    public static bool ccHandleController { get => Shared.ccHandleController; set => Shared.ccHandleController = value; }

    public static bool ccAutoInterstitial { get => Shared.ccAutoInterstitial; set => Shared.ccAutoInterstitial = value; }

    public static List<AutoInterstitialScene>? ccAutoInterstitialScenes
    {
        get => Shared.ccAutoInterstitialScenes;
        set => Shared.ccAutoInterstitialScenes = value;
    }

    public static bool ccCrossAd { get => Shared.ccCrossAd; set => Shared.ccCrossAd = value; }

    public static bool ccAdAtStart { get => Shared.ccAdAtStart; set => Shared.ccAdAtStart = value; }

    public static float ccStartScreenOpacity { get => Shared.ccStartScreenOpacity; set => Shared.ccStartScreenOpacity = value; }

    public static bool ccAutoPause { get => Shared.ccAutoPause; set => Shared.ccAutoPause = value; }

    public static int ccInterstitialDelay { get => Shared.ccInterstitialDelay; set => Shared.ccInterstitialDelay = value; }

    /// <summary>The live, started facade, or null.</summary>
    public static ZURodivi? Instance => Shared.Instance;

    /// <summary>True once the facade has registered with the plug-in.</summary>
    public static bool isInit => Shared.isInit;

    /// <summary>The object the plug-in sends its messages to: empty until the facade started, then "ZURodivi".</summary>
    public static string currentReceiverName => Shared.currentReceiverName;

    /// <summary>A new scene began (after the automatic-interstitial decision).</summary>
    public static event Action? NewSceneEvent { add => Shared.NewSceneEvent.Add(value); remove => Shared.NewSceneEvent.Remove(value); }

    /// <summary>The game's time scale went to 0.</summary>
    public static event Action? PauseEvent { add => Shared.PauseEvent.Add(value); remove => Shared.PauseEvent.Remove(value); }

    /// <summary>The game's time scale left 0.</summary>
    public static event Action? ResumeEvent { add => Shared.ResumeEvent.Add(value); remove => Shared.ResumeEvent.Remove(value); }

    /// <summary>The app became inactive.</summary>
    public static event Action? ApplicationInactiveEvent
    {
        add => Shared.ApplicationInactiveEvent.Add(value);
        remove => Shared.ApplicationInactiveEvent.Remove(value);
    }

    /// <summary>The screen orientation changed.</summary>
    public static event Action? OrientationChangeEvent
    {
        add => Shared.OrientationChangeEvent.Add(value);
        remove => Shared.OrientationChangeEvent.Remove(value);
    }

    /// <summary>The plug-in loaded an interstitial (message onInterstitialLoaded).</summary>
    public static event Action? InterstitialLoadedEvent
    {
        add => Shared.InterstitialLoadedEvent.Add(value);
        remove => Shared.InterstitialLoadedEvent.Remove(value);
    }

    /// <summary>The plug-in failed to load an interstitial (message onInterstitialFailed).</summary>
    public static event Action? InterstitialFailedEvent
    {
        add => Shared.InterstitialFailedEvent.Add(value);
        remove => Shared.InterstitialFailedEvent.Remove(value);
    }

    /// <summary>The facade has started.</summary>
    public static event Action? EndInit { add => Shared.EndInit.Add(value); remove => Shared.EndInit.Remove(value); }

    /// <summary>Runs <paramref name="callback"/> at once when the facade has started, otherwise when it starts.</summary>
    public static void isInitPlugin(Action callback)
    {
        if (isInit)
        {
            callback();
            return;
        }

        EndInit += callback;
    }

    /// <summary>The app became inactive; the plug-in reaches this through the resource manager.</summary>
    public static void OnApplicationInactive() => Shared.ApplicationInactiveEvent.Raise();
}
