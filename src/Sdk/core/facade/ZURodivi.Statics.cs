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

    private static ZURodiviState State => EngineRuntime.Current.Services.GetOrAdd(static () => new ZURodiviState());

    /// <summary>Set by the resource manager when it drives the SDK; the facade then takes the cc values every frame.</summary>
    public static bool customCodeEnable { get => State.customCodeEnable; set => State.customCodeEnable = value; }

    public static bool ccDebugMode { get => State.ccDebugMode; set => State.ccDebugMode = value; }

    public static bool ccDebugMenu { get => State.ccDebugMenu; set => State.ccDebugMenu = value; }

    public static bool ccHandleController { get => State.ccHandleController; set => State.ccHandleController = value; }

    public static bool ccAutoInterstitial { get => State.ccAutoInterstitial; set => State.ccAutoInterstitial = value; }

    public static List<AutoInterstitialScene>? ccAutoInterstitialScenes
    {
        get => State.ccAutoInterstitialScenes;
        set => State.ccAutoInterstitialScenes = value;
    }

    public static bool ccCrossAd { get => State.ccCrossAd; set => State.ccCrossAd = value; }

    public static bool ccAdAtStart { get => State.ccAdAtStart; set => State.ccAdAtStart = value; }

    public static float ccStartScreenOpacity { get => State.ccStartScreenOpacity; set => State.ccStartScreenOpacity = value; }

    public static bool ccAutoPause { get => State.ccAutoPause; set => State.ccAutoPause = value; }

    public static int ccInterstitialDelay { get => State.ccInterstitialDelay; set => State.ccInterstitialDelay = value; }

    /// <summary>The live, started facade, or null.</summary>
    public static ZURodivi? Instance => State.Instance;

    /// <summary>True once the facade has registered with the plug-in.</summary>
    public static bool isInit => State.isInit;

    /// <summary>The object the plug-in sends its messages to: empty until the facade started, then "ZURodivi".</summary>
    public static string currentReceiverName => State.currentReceiverName;

    /// <summary>A new scene began (after the automatic-interstitial decision).</summary>
    public static event Action? NewSceneEvent { add => State.NewSceneEvent.Add(value); remove => State.NewSceneEvent.Remove(value); }

    /// <summary>The game's time scale went to 0.</summary>
    public static event Action? PauseEvent { add => State.PauseEvent.Add(value); remove => State.PauseEvent.Remove(value); }

    /// <summary>The game's time scale left 0.</summary>
    public static event Action? ResumeEvent { add => State.ResumeEvent.Add(value); remove => State.ResumeEvent.Remove(value); }

    /// <summary>The app became inactive.</summary>
    public static event Action? ApplicationInactiveEvent
    {
        add => State.ApplicationInactiveEvent.Add(value);
        remove => State.ApplicationInactiveEvent.Remove(value);
    }

    /// <summary>The screen orientation changed.</summary>
    public static event Action? OrientationChangeEvent
    {
        add => State.OrientationChangeEvent.Add(value);
        remove => State.OrientationChangeEvent.Remove(value);
    }

    /// <summary>The plug-in loaded an interstitial (message onInterstitialLoaded).</summary>
    public static event Action? InterstitialLoadedEvent
    {
        add => State.InterstitialLoadedEvent.Add(value);
        remove => State.InterstitialLoadedEvent.Remove(value);
    }

    /// <summary>The plug-in failed to load an interstitial (message onInterstitialFailed).</summary>
    public static event Action? InterstitialFailedEvent
    {
        add => State.InterstitialFailedEvent.Add(value);
        remove => State.InterstitialFailedEvent.Remove(value);
    }

    /// <summary>The facade has started.</summary>
    public static event Action? EndInit { add => State.EndInit.Add(value); remove => State.EndInit.Remove(value); }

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
    public static void OnApplicationInactive() => State.ApplicationInactiveEvent.Raise();
}
