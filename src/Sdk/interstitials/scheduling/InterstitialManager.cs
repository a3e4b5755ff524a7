using KnockoutLeague.Engine;
using ZURodivi;

namespace DedoRor.InterstitialManager;

/// <summary>
/// The interstitial scheduler, one per run (kept across scene loads; a later copy removes its own object). It counts the
/// sessions in the preference "Session", takes the sessions' cycles and start interstitials from its cycles source, and
/// on each request shows the session's start interstitial first and then the elements of the session's cycle in turn,
/// each only once the cool-down is over. The windows start the cool-down when they close.
/// </summary>
public sealed class InterstitialManager : Component
{
    /// <summary>Preference key of the session count (the runs in which a manager was created, from 1).</summary>
    public const string SESSION_KEY = "Session";

    /// <summary>The cool-down after a session without a start interstitial asked for one.</summary>
    public const int NO_START_COOL_DOWN = 60;

    /// <summary>The error of a cycle element without a window.</summary>
    public const string NO_WINDOW_MESSAGE = "Нет окна на элементе цикла";

    /// <summary>The manager's logger.</summary>
    public static readonly DEReriri deReriri = DEReriri.GetInstance("InterstitialManager: ");

    /// <summary>The start interstitials, one per session entry.</summary>
    public List<StartInterstitialData> startInterstitialData = [];

    /// <summary>The cycles, one per session entry.</summary>
    public List<InterstitialCyclesData> interstitialCyclesData = [];

    /// <summary>Position of the next element in the current cycle.</summary>
    public int currentInterstitialDatas;

    /// <summary>The next request shows the start interstitial.</summary>
    public bool firstShowInterstitial = true;

    private bool listening;

    private static InterstitialManagerState State => EngineRuntime.Current.Services.GetOrAdd(static () => new InterstitialManagerState());

    /// <summary>Callbacks waiting for the initialisation; run and emptied when it ends.</summary>
    public static event Action? onInit { add => State.OnInit.Add(value); remove => State.OnInit.Remove(value); }

    /// <summary>The interstitial presented last, or null.</summary>
    public static InterstitialData? CurrentInterstitialData => State.currentInterstitialData;

    /// <summary>Whether a manager was created in this run.</summary>
    public static bool isInitedObject => State.isInitedObject;

    /// <summary>Whether the manager has taken its cycles.</summary>
    public static bool isInited => State.isInited;

    /// <summary>The session count: the preference "Session".</summary>
    public static int Session => Preferences.GetInt(SESSION_KEY, 0);

    /// <summary>Runs <paramref name="action"/> at once when the manager is initialised, otherwise when it is; null is ignored.</summary>
    public static void OnInitHandler(Action? action)
    {
        if (action is null) return;
        if (State.isInited)
        {
            action();
            return;
        }

        State.OnInit.Add(action);
    }

    /// <summary>This session's cycle, or null when there are none.</summary>
    public InterstitialCyclesData? CurrentCycle => ForSession(interstitialCyclesData);

    /// <summary>This session's start interstitial, or null.</summary>
    public InterstitialData? CurrentStartInterstitial => ForSession(startInterstitialData)?.interstitialData;

    /// <summary>When created: the first manager of the run counts the session and is kept across scene loads; a later one goes.</summary>
    protected override void Awake()
    {
        InterstitialManagerState shared = State;
        if (shared.isInitedObject)
        {
            SceneObject.Destroy(Owner);
            return;
        }

        shared.isInitedObject = true;
        Preferences.SetInt(SESSION_KEY, Math.Max(0, Session) + 1);
        Preferences.Save();
        SceneObject.KeepAcrossLoads(Owner);
    }

    /// <summary>When it starts: listens to the requests, takes the cycles from its source and runs the waiting callbacks.</summary>
    protected override void Start()
    {
        InterstitialManagerState shared = State;
        if (shared.isInited) return;
        InterstitialEventManager.onShowInterstitial += ShowInterstitial;
        InterstitialEventManager.onTestShowInterstitial += ShowWithoutCoolDown;
        InterstitialEventManager.onResetCycle += ResetCycle;
        listening = true;

        AbstractInterstitialCyclesManager? source = GetComponent<AbstractInterstitialCyclesManager>();
        interstitialCyclesData = source?.GetInterstitialCycles() ?? [];
        startInterstitialData = source?.GetStartInterstitialDatas() ?? [];
        deReriri.Log("session " + Session + ": " + (CurrentCycle is { } cycle ? "cycle " + cycle.NumberOfVersion + " of " + cycle.interstitialData.Count : "no cycle")
            + ", start " + (CurrentStartInterstitial?.id ?? "none"));

        // Initialised before the waiting callbacks run, so one that asks again is served at once.
        shared.isInited = true;
        shared.OnInit.RaiseOnce(static handler => handler());
    }

    /// <summary>Stops listening to the requests.</summary>
    protected override void OnDestroy()
    {
        if (!listening) return;
        InterstitialEventManager.onShowInterstitial -= ShowInterstitial;
        InterstitialEventManager.onTestShowInterstitial -= ShowWithoutCoolDown;
        InterstitialEventManager.onResetCycle -= ResetCycle;
    }

    /// <summary>A request: shown only when the cool-down is over.</summary>
    public void ShowInterstitial()
    {
        if (!InterstitialTimerManager.TimeIsOver)
        {
            deReriri.Log("cool-down: " + InterstitialTimerManager.currentInterstitialCoolDown.RestOfTime.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s left");
            return;
        }

        ShowWithoutCoolDown();
    }

    /// <summary>A request that ignores the cool-down: the start interstitial first, then the cycle.</summary>
    public void ShowWithoutCoolDown()
    {
        if (firstShowInterstitial)
        {
            firstShowInterstitial = false;
            ShowStartInterstitial();
            return;
        }

        ShowNextInCycle();
    }

    /// <summary>Starts the cycle again at its first element.</summary>
    public void ResetCycle() => currentInterstitialDatas = 0;

    private void ShowStartInterstitial()
    {
        InterstitialData? start = CurrentStartInterstitial;
        if (start is null)
        {
            InterstitialTimerManager.AddTime(NO_START_COOL_DOWN);
            return;
        }

        if (start.interstitialWindow is null) return;
        Present(start);
    }

    private void ShowNextInCycle()
    {
        InterstitialCyclesData? cycle = CurrentCycle;
        if (cycle is null || cycle.interstitialData.Count == 0) return;
        if (currentInterstitialDatas >= cycle.interstitialData.Count || currentInterstitialDatas < 0) currentInterstitialDatas = 0;
        InterstitialData? element = cycle.interstitialData[currentInterstitialDatas];
        if (element?.interstitialWindow is null)
        {
            deReriri.LogError(NO_WINDOW_MESSAGE);
            return;
        }

        Present(element);
        currentInterstitialDatas++;
    }

    private static void Present(InterstitialData data)
    {
        if (data.interstitialWindow is not { } window) return;
        State.currentInterstitialData = data;
        deReriri.Log("presents " + data + " in " + window);
        window.ActivateInterstitialWindow(true);
    }

    // The entry of a session's list: position (s − 1) mod n, walking through the list over successive launches.
    private static T? ForSession<T>(List<T> list) where T : class
    {
        if (list.Count == 0) return null;
        int position = (Session - 1) % list.Count;
        if (position < 0) position += list.Count;
        return list[position];
    }
}
