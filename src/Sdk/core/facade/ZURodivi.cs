using KnockoutLeague.Engine;

namespace ZURodivi;

/// <summary>
/// The SDK facade: one per engine runtime, on an object named "ZURodivi" kept across scene loads. Once the configuration is
/// read it registers the game with the native plug-in; every frame it watches the active scene, the game's time scale
/// and the screen orientation and forwards their changes; the plug-in's messages arrive at its methods by name
/// (<see cref="onAdEvent"/> and the others) and become the typed events of <see cref="Ad"/>, <see cref="Policy"/>,
/// <see cref="Internet"/> and <see cref="Sharing"/>.
/// </summary>
public sealed partial class ZURodivi : Component
{
    /// <summary>Trace lines for every bridge call; also switched on in the bridge at start.</summary>
    public bool DebugMode;

    /// <summary>Draws the facade's debug menu (when the resource manager does not drive the SDK).</summary>
    public bool DebugMenu;

    /// <summary>Carried; nothing acts on it.</summary>
    public bool HandleController;

    /// <summary>Forward scene, pause, resume, inactive and orientation events to the plug-in.</summary>
    public bool AutoInterstitial = true;

    /// <summary>Scenes that get an automatic interstitial; none means every scene change may ask for one.</summary>
    public List<AutoInterstitialScene>? autoInterstitialScenes;

    /// <summary>Carried; nothing acts on it.</summary>
    public bool CrossAd;

    /// <summary>Carried; nothing acts on it.</summary>
    public bool AdAtStart = true;

    /// <summary>Carried; nothing acts on it.</summary>
    public float StartScreenOpacity = 0.95f;

    /// <summary>Carried; nothing acts on it.</summary>
    public int InterstitialDelay = 60;

    /// <summary>Pause the game while an interstitial is on screen.</summary>
    public bool AutoPause;

    /// <summary>The name of the scene last seen.</summary>
    public string currentLevel = string.Empty;

    /// <summary>Seconds counted since the last scene change the facade saw.</summary>
    public float time;

    /// <summary>The time scale last seen.</summary>
    public float currentTimescale = 1f;

    /// <summary>The screen orientation last seen.</summary>
    public DisplayOrientation CurrentOrientation;

    private ZURodiviState shared = null!;
    private Scene? sceneSeen;
    private UI.Menu? menu;
    private bool waitingForConfiguration;

    /// <summary>Makes sure a configuration reader lives, then starts once the configuration is read.</summary>
    protected override void Awake()
    {
        shared = State;
        CurrentOrientation = Device.Orientation;
        if (!ConfigurationReaderLives())
        {
            new SceneObject("AMConfigsParser").AddComponent<AMParseJsonConfig>();
        }

        waitingForConfiguration = true;
        AMParseJsonConfig.isParseEnd(OnConfigurationRead);
    }

    /// <summary>The frame watch: settings from the resource manager, the scene change, the time scale and the orientation.</summary>
    protected override void Update() => WatchFrame();

    /// <summary>Draws the debug menu during the GUI pass while <see cref="DebugMenu"/> is on.</summary>
    protected override void OnGui()
    {
        if (DebugMenu && !shared.customCodeEnable)
        {
            DrawDebugMenu();
        }
    }

    /// <summary>Stops waiting, and gives up being the facade of this runtime.</summary>
    protected override void OnDestroy()
    {
        StopWaitingForConfiguration();
        StopAutoPause();
        if (shared?.Instance != this)
        {
            return;
        }

        RemoveForwardings();
        shared.InterstitialLoadedEvent.Remove(LogInterstitialLoaded);
        shared.InterstitialFailedEvent.Remove(IgnoreInterstitialFailed);
        shared.Instance = null;
        shared.isInit = false;
        shared.currentReceiverName = string.Empty;
    }

    /// <summary>
    /// One frame of the watch; the engine calls it every frame through <see cref="Update"/> (public for the benchmark).
    /// </summary>
    public void WatchFrame()
    {
        if (shared.customCodeEnable)
        {
            TakeCustomCodeSettings();
            if (DebugMode && !NativeBridge.DebugMode)
            {
                NativeBridge.DebugMode = true;
            }
        }

        // A load is noticed by the scene itself as well as by the clock: a scene loaded in the frame after the facade
        // started or after the last change is younger than the time counted, and the clock alone would miss it.
        Scene active = Scenes.Active;
        if (!ReferenceEquals(active, sceneSeen) || time >= Time.TimeSinceSceneLoad)
        {
            sceneSeen = active;
            CheckSceneChange(active);
        }
        else
        {
            time += Time.DeltaTime;
        }

        float scale = Time.TimeScale;
        if (scale != currentTimescale)
        {
            if (scale != 0f)
            {
                bool wasPaused = currentTimescale == 0f;
                currentTimescale = scale;
                if (wasPaused)
                {
                    shared.ResumeEvent.Raise();
                }
            }
            else
            {
                shared.PauseEvent.Raise();
                currentTimescale = 0f;
            }
        }

        DisplayOrientation orientation = Device.Orientation;
        if (orientation != CurrentOrientation)
        {
            CurrentOrientation = orientation;
            shared.OrientationChangeEvent.Raise();
        }
    }

    /// <summary>The debug menu once it was first drawn.</summary>
    internal UI.Menu? DebugMenuView => menu;

    /// <summary>Draws the SDK debug menu, made on first use.</summary>
    public void DrawDebugMenu()
    {
        menu ??= new UI.Menu();
        menu.Show();
    }

    /// <summary>Switches <see cref="DebugMenu"/> off and brings the menu back to its main folder.</summary>
    public void CloseDebugMenu()
    {
        DebugMenu = false;
        menu?.Reset();
    }

    private static bool ConfigurationReaderLives() =>
        IsAlive(AMParseJsonConfig.instance) || SceneObject.FindComponent<AMParseJsonConfig>(includeInactive: true) is not null;

    // The reader raises its notification once per reading that ends with the configuration complete, so it can come
    // twice: only the first one starts the facade.
    private void OnConfigurationRead()
    {
        if (!waitingForConfiguration)
        {
            return;
        }

        StopWaitingForConfiguration();
        if (!IsAlive(this))
        {
            return;
        }

        StartFacade();
    }

    private void StopWaitingForConfiguration()
    {
        waitingForConfiguration = false;
        AMParseJsonConfig.Init -= OnConfigurationRead;
    }

    private void StartFacade()
    {
        if (shared.Instance is { } other && other != this && IsAlive(other))
        {
            SceneObject.Destroy(Owner);
            return;
        }

        string payment = AMParseJsonConfig.GetAMBuildParams()?.payment ?? string.Empty;
        if (!PERMISSION_PAYMENT.Any(permitted => permitted == payment || permitted == "_ALL"))
        {
            deReriri.Log("payment '" + payment + "' is not permitted; the facade does not start");
            SceneObject.Destroy(Owner);
            return;
        }

        shared.Instance = this;
        SceneObject.KeepAcrossLoads(Owner);
        Owner.Name = RECEIVER_NAME;
        shared.currentReceiverName = Owner.Name;

        if (shared.customCodeEnable)
        {
            TakeCustomCodeSettings();
        }

        // Subscribing removes the five forwardings first, so a change taken from the resource manager just above does
        // not leave them added twice.
        UpdateForwardings();
        if (AutoInterstitial)
        {
            autoInterstitialScenes = UpdateAutoInterstitialScenes(autoInterstitialScenes);
        }

        if (AutoPause)
        {
            StartAutoPause();
        }

        shared.InterstitialLoadedEvent.Add(LogInterstitialLoaded);
        shared.InterstitialFailedEvent.Add(IgnoreInterstitialFailed);
        NativeBridge.DebugMode = DebugMode;

        if (Ad.enableCrossRequired)
        {
            Ad.enableCrossRequired = false;
            NativeBridge.EnableCross(RECEIVER_NAME);
        }

        foreach (string bannerType in ListenedBannerTypes)
        {
            NativeBridge.AddAdListener(RECEIVER_NAME, bannerType);
        }

        shared.isInit = true;
        shared.EndInit.Raise();
    }

    /// <summary>The kinds of messages the facade listens to, in the order it registers them.</summary>
    public static readonly IReadOnlyList<string> ListenedBannerTypes = Array.AsReadOnly<string>(["banner", "interstitial", "video", "rewardedVideo", "sharing", "internet", "policy"]);

    private void TakeCustomCodeSettings()
    {
        ZURodiviState s = shared;
        DebugMode = s.ccDebugMode;
        DebugMenu = s.ccDebugMenu;
        HandleController = s.ccHandleController;
        CrossAd = s.ccCrossAd;
        AdAtStart = s.ccAdAtStart;
        StartScreenOpacity = s.ccStartScreenOpacity;
        InterstitialDelay = s.ccInterstitialDelay;
        if (s.ccAutoInterstitial != AutoInterstitial)
        {
            AutoInterstitial = s.ccAutoInterstitial;
            UpdateForwardings();
        }

        autoInterstitialScenes = s.ccAutoInterstitialScenes;
        AutoPause = s.ccAutoPause;
    }

    private static void LogInterstitialLoaded() => deReriri.Log("interstitialLoadedEvent");

    private static void IgnoreInterstitialFailed()
    {
    }
}
