using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Core.Config;

namespace VizizivOza;

/// <summary>
/// The SDK's analytics manager. Its static API reports events from anywhere (see the other parts of this class); the
/// one live component starts the native plug-in once the SDK configuration is read, keeps itself across scene loads,
/// watches every frame for a new active scene and for the time scale, forwards app pause and resume, runs the random
/// event generator and draws the debug menu. Static state is held per engine runtime.
/// </summary>
public sealed partial class EventManager : Component
{
    /// <summary>The manager's logger: every line of the analytics SDK goes here.</summary>
    public static readonly DEReriri deReriri = DEReriri.GetInstance("VizizivOza: ");

    /// <summary>Build payment values for which the manager starts ("_ALL": every build).</summary>
    public static readonly IReadOnlyList<string> PERMISSION_PAYMENT = Array.AsReadOnly<string>(["_ALL"]);

    /// <summary>Name of the configuration reader's object the manager creates when none exists.</summary>
    public const string CONFIG_PARSER_NAME = "AMConfigsParser";

    /// <summary>Name of the active scene seen in the last frame.</summary>
    public string currentLevel = "";

    /// <summary>Time scale seen in the last frame.</summary>
    public float currentTimescale = 1f;

    /// <summary>Debug logging of the bridge, used at the start when the resource manager does not drive the switches.</summary>
    public bool DebugMode;

    /// <summary>The debug menu is shown.</summary>
    public bool DebugMenu;

    /// <summary>The random event generator runs.</summary>
    public bool isGenerateEvent;

    /// <summary>The names the generator draws from.</summary>
    public string[] listGenerateEvents =
    [
        "StartScene", "ButtonClick", "LootAppend", "LootConsume", "StartLevel", "LevelWin", "LevelLose", "GameOver",
        "LogEvent", "SetProperty", "SetPropertyOnce", "UnsetProperty", "AddValue", "AppendProperty", "PrependProperty",
        "SetUserProperties", "ClearUserProperties",
    ];

    private const string GenerateStep = "GenerateEvent";
    private bool pluginStartTaken;

    // ---- notifications --------------------------------------------------------------------------------

    /// <summary>The frame watch saw a new active scene.</summary>
    public event EmptyEventHandler? NewSceneEvent;
    /// <summary>The frame watch saw a time scale of 0 (raised on every such frame).</summary>
    public event EmptyEventHandler? PauseEvent;
    /// <summary>The frame watch saw the time scale leave 0.</summary>
    public event EmptyEventHandler? ResumeEvent;
    public event EmptyEventHandler? StartSceneEvent;
    public event EmptyEventHandler? StartLevelEvent;
    public event EmptyEventHandler? LevelWinEvent;
    public event EmptyEventHandler? LevelLoseEvent;
    public event EmptyEventHandler? LootAppendEvent;
    public event EmptyEventHandler? LootConsumeEvent;
    public event EmptyEventHandler? ButtonClickEvent;
    public event EmptyEventHandler? GameOverEvent;
    public event EmptyEventHandler? SetPropertyEvent;
    public event EmptyEventHandler? SetPropertyOnceEvent;
    public event EmptyEventHandler? UnsetPropertyEvent;
    public event EmptyEventHandler? AddValueEvent;
    public event EmptyEventHandler? AppendPropertyEvent;
    public event EmptyEventHandler? PrependPropertyEvent;
    public event EmptyEventHandler? SetUserPropertiesEvent;
    public event EmptyEventHandler? ClearUserPropertiesEvent;
    public event EmptyEventHandler? LogEventEvent;
    public event EmptyEventHandler? LogTimedEventEvent;
    public event EmptyEventHandler? EndTimedEventEvent;

    // ---- static state (per engine runtime) ------------------------------------------------------------

    private static EventManagerState State => EngineRuntime.Current.Services.GetOrAdd(() => new EventManagerState());

    /// <summary>The live manager; none until the plug-in has started.</summary>
    public static EventManager? Instance => State.Instance;

    /// <summary>Custom data set before the start, sent at the start.</summary>
    public static IReadOnlyDictionary<string, string>? custoData => State.CustomData;

    /// <summary>Events kept before the start, in their order; none once they were sent.</summary>
    public static IReadOnlyCollection<CachedLogEvent>? cachedLogEvents => State.Cache?.Records;

    /// <summary>Set by the resource manager: the manager then takes its switches from <see cref="ccDebugMode"/> and <see cref="ccDebugMenu"/>.</summary>
    public static bool customCodeEnable
    {
        get => State.CustomCodeEnable;
        set => State.CustomCodeEnable = value;
    }

    /// <summary>Debug switch the resource manager writes every frame.</summary>
    public static bool ccDebugMode
    {
        get => State.CcDebugMode;
        set => State.CcDebugMode = value;
    }

    /// <summary>Set by the resource manager's debug menu to open this manager's menu.</summary>
    public static bool ccDebugMenu
    {
        get => State.CcDebugMenu;
        set => State.CcDebugMenu = value;
    }

    /// <summary>The debug menu, built (for the screen of that moment) when it is first needed.</summary>
    public static Menu newMenu => State.Menu ??= new Menu();

    // ---- the component --------------------------------------------------------------------------------

    /// <summary>Makes sure a configuration reader exists and starts the plug-in once the configuration is read.</summary>
    protected override void Start()
    {
        if (AMParseJsonConfig.instance is not { } reader || !IsAlive(reader))
            new SceneObject(CONFIG_PARSER_NAME).AddComponent<AMParseJsonConfig>();
        AMParseJsonConfig.isParseEnd(PluginStart);
    }

    protected override void OnDestroy() => AMParseJsonConfig.Init -= PluginStart;

    /// <summary>The scene watch, then the time-scale watch.</summary>
    protected override void Update()
    {
        if (customCodeEnable)
        {
            DebugMenu = ccDebugMenu;
            DebugMode = ccDebugMode;
        }

        var scene = Scenes.Active;
        if (scene.Name != currentLevel)
        {
            currentLevel = scene.Name;
            StartScene(scene.BuildIndex, scene.Name);
            Raise(NewSceneEvent);
        }

        var timeScale = Time.TimeScale;
        if (timeScale == 0f)
        {
            Raise(PauseEvent);
            currentTimescale = 0f;
            return;
        }
        var before = currentTimescale;
        currentTimescale = timeScale;
        if (before == 0f) Raise(ResumeEvent);
    }

    /// <summary>The app went to the background or came back.</summary>
    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            deReriri.Log("Pause");
            NativeBridge.PauseApp();
        }
        else
        {
            deReriri.Log("Resume");
            NativeBridge.ResumeApp();
        }
    }

    /// <summary>Draws the debug menu while it is switched on, unless the resource manager decides when it is drawn.</summary>
    protected override void OnGui()
    {
        if (DebugMenu && !customCodeEnable) DrawDebugMenu();
    }

    /// <summary>Draws the folder at the top of the debug menu's stack.</summary>
    public void DrawDebugMenu() => newMenu.Show();

    /// <summary>Switches the debug menu off; it opens on its main folder next time.</summary>
    public void CloseDebugMenu()
    {
        DebugMenu = false;
        newMenu.Reset();
    }

    /// <summary>Runs the random generator: a first event after 0.3 s, then one every 0.1 s. Each call adds one more schedule.</summary>
    public void GenerateEventsStart()
    {
        isGenerateEvent = true;
        InvokeRepeating(GenerateStep, GenerateEvent, 0.3f, 0.1f);
    }

    /// <summary>Stops every schedule of the generator.</summary>
    public void GenerateEventsStop()
    {
        isGenerateEvent = false;
        CancelInvoke(GenerateStep);
    }

    private void GenerateEvent()
    {
        if (listGenerateEvents is not { Length: > 0 } names) return;
        switch (names[Rng.Range(0, names.Length)])
        {
            case "StartScene": StartScene(404, "TestScene"); break;
            case "ButtonClick": ButtonClick("TestClick"); break;
            case "LootAppend": LootAppend("TestLoot", 777); break;
            case "LootConsume": LootConsume("TestLoot", 666, "waste_of_money"); break;
            case "StartLevel": StartLevel("TestLevel", "TestMode"); break;
            case "LevelWin": LevelWin("TestLevel", "TestMode"); break;
            case "LevelLose": LevelLose("TestLevel", "TestMode"); break;
            case "GameOver": GameOver("TestMode"); break;
            case "LogEvent": LogEvent("LogEventName", new Dictionary<string, string> { ["key1"] = "value1", ["key2"] = "value2" }); break;
            case "SetProperty": SetProperty("TestProperty", "TestValue"); break;
        }
    }

    // Runs once, when the configuration is read (the reader may raise its callbacks twice).
    private void PluginStart()
    {
        if (pluginStartTaken) return;
        pluginStartTaken = true;
        AMParseJsonConfig.Init -= PluginStart;
        if (!IsAlive(this)) return;

        var state = State;
        if (state.Instance is { } live && IsAlive(live))
        {
            SceneObject.Destroy(Owner);
            return;
        }
        var payment = AMParseJsonConfig.GetAMBuildParams()?.payment ?? "";
        if (!AMConfigParsing.IsValid(payment, PERMISSION_PAYMENT) && !AMConfigParsing.IsValid("_ALL", PERMISSION_PAYMENT))
        {
            SceneObject.Destroy(Owner);
            return;
        }

        state.Instance = this;
        SceneObject.KeepAcrossLoads(Owner);
        NativeBridge.StartApp();
        if (customCodeEnable)
        {
            DebugMenu = ccDebugMenu;
            DebugMode = ccDebugMode;
            if (ccDebugMode) NativeBridge.SetDebugMode(true);
        }
        else if (DebugMode)
        {
            NativeBridge.SetDebugMode(true);
        }
        SendCachedEvents();
        if (state.CustomData is { } kept) SetCustomData(kept);
    }

    /// <summary>
    /// Calls each handler in the order added. A failing handler is logged and the next one still runs: a report must
    /// never break the game code that made it (a fight's result is recorded after its report).
    /// </summary>
    private static void Raise(EmptyEventHandler? handlers)
    {
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((EmptyEventHandler)handler)();
            }
            catch (Exception ex)
            {
                deReriri.LogException(ex);
            }
        }
    }
}
