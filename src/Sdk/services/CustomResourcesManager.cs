using System.Text;
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Services;
using AutoInterstitialScene = ZURodivi.ZURodivi.AutoInterstitialScene;

/// <summary>
/// The first object of the start scene and the start-up gate of the game. It starts the configuration reader, creates the
/// SDK's plug-in hosts named by the "CustomCode" resources once the configuration is read, optionally starts the asset-bundle
/// loader, moves on to the next scene and then opens the gate (<see cref="isInitPlugin"/>). While the game runs it pushes its
/// settings into the plug-ins' static cc settings every frame, and it can draw a developer debug menu.
/// </summary>
public sealed partial class CustomResourcesManager : Component
{
    /// <summary>Name of the configuration reader's object.</summary>
    public const string CONFIG_PARSER_NAME = "AMConfigsParser";

    /// <summary>Name of the start scene; the next scene is loaded only while this scene is active.</summary>
    public string customCodeSceneName = "SceneCustomCode";
    /// <summary>Whether the manager loads the next scene (build index 1) itself.</summary>
    public bool shouldLoadNextScene = true;
    /// <summary>Whether the developer debug menu is drawn.</summary>
    public bool debugMenu;
    /// <summary>The scene the asset-bundle loader opens when it is done.</summary>
    public string assetBundlesNextSceneName = string.Empty;
    /// <summary>The bundle's CRC-32 that the build wrote into the app; 0: only info.json's checksum is checked.</summary>
    public uint assetBundlesChecksum;
    /// <summary>Debug mode of the analytics manager.</summary>
    public bool vizizivOzaDebugMode;
    /// <summary>Automatic interstitials of the SDK facade.</summary>
    public bool zuRodiviAutoInterstitial = true;
    /// <summary>Scenes with automatic interstitials.</summary>
    public List<AutoInterstitialScene>? zuRodiviAutoInterstitialScenes;
    /// <summary>The facade's cross-ad switch.</summary>
    public bool zuRodiviCrossAd;
    /// <summary>Advertising at the start of the app.</summary>
    public bool zuRodiviAdAtStart = true;
    /// <summary>Opacity of the facade's start screen.</summary>
    public float zuRodiviStartScreenOpacity = 0.95f;
    /// <summary>Debug mode of the facade.</summary>
    public bool zuRodiviDebugMode;
    /// <summary>Automatic pause handling of the facade.</summary>
    public bool zuRodiviAutoPause;
    /// <summary>The in-game log console is on.</summary>
    public bool enableLogConsole = true;
    /// <summary>Font size of the console.</summary>
    public int consoleFontSize = 25;
    /// <summary>Line capacity of the console.</summary>
    public int consoleLineSize = 300;
    /// <summary>Custom mode of the quality setup (the texture limit is left alone).</summary>
    public bool cqsCustomMode;
    /// <summary>Start the asset-bundle loader.</summary>
    public bool enableAssetBundles;
    /// <summary>Create the analytics manager.</summary>
    public bool enableVizizivOza = true;
    /// <summary>Create the SDK facade.</summary>
    public bool enableZURodivi = true;
    /// <summary>Create the log console.</summary>
    public bool enableDEReriri = true;
    /// <summary>Create the quality setup.</summary>
    public bool enableCustomQualitySetup = true;
    /// <summary>Columns of the debug menu's grid.</summary>
    public int gridX = 3;
    /// <summary>Rows of the debug menu's grid.</summary>
    public int gridY = 6;

    /// <summary>The plug-ins started so far, one indented line each, for the start log.</summary>
    public string pluginsNames = string.Empty;
    /// <summary>The plug-in class names found among the resources, in creation order.</summary>
    public List<string> classes = [];
    /// <summary>The page of the debug menu.</summary>
    public DebugMenuState debugMenuState = DebugMenuState.Main;
    /// <summary>Cell width of the debug menu.</summary>
    public int dx;
    /// <summary>Cell height of the debug menu.</summary>
    public int dy;
    /// <summary>Where the debug menu is drawn.</summary>
    public Rect MenuRect;

    /// <summary>Whether the remote configuration is fetched before the gate opens.</summary>
    public bool fetchRemoteConfiguration = true;

    private bool isDuplicate;

    /// <summary>
    /// When created: a second manager removes its own object; the first becomes <see cref="Instance"/>, starts the
    /// configuration reader, hands the SDK components over to the cc settings and pushes them once.
    /// </summary>
    protected override void Awake()
    {
        CustomResourcesManagerState shared = State;
        if (shared.Instance is { } other && other != this && IsAlive(other))
        {
            isDuplicate = true;
            SceneObject.Destroy(Owner);
            return;
        }

        shared.Instance = this;
        SceneObject.KeepAcrossLoads(Owner);
        // Nothing on the start screen needs the configuration: it is read once that screen is up.
        if (EngineRuntime.Current.FramesShown == 0) StartRoutine(ReadConfigurationAfterTheFirstFrame());
        else ReadConfiguration();
        pluginsNames += "    AM Configs Parser\n";
        DEReririConsole.customCodeEnable = true;
        ZURodivi.ZURodivi.customCodeEnable = true;
        VizizivOza.EventManager.customCodeEnable = true;
        CustomQualitySetup.CustomQualitySetup.customCodeEnable = true;
        PushParameters();
    }

    private System.Collections.IEnumerator ReadConfigurationAfterTheFirstFrame()
    {
        yield return Wait.Until(static () => EngineRuntime.Current.FramesShown > 0);
        ReadConfiguration();
    }

    private void ReadConfiguration()
    {
        if (!IsAlive(AMParseJsonConfig.instance) && SceneObject.FindComponent<AMParseJsonConfig>(includeInactive: true) is null)
        {
            new SceneObject(CONFIG_PARSER_NAME).AddComponent<AMParseJsonConfig>();
        }

        AMParseJsonConfig.isParseEnd(OnConfigurationRead);
    }

    /// <summary>Pushes the settings into the plug-ins' static cc settings, every frame.</summary>
    protected override void Update() => PushParameters();

    /// <summary>Stops waiting for the configuration and gives up being the live manager.</summary>
    protected override void OnDestroy()
    {
        AMParseJsonConfig.Init -= OnConfigurationRead;
        if (!isDuplicate && State.Instance == this) State.Instance = null;
    }

    /// <summary>Copies each setting into the static setting it drives, writing only those that differ.</summary>
    public void PushParameters()
    {
        if (CustomResourcesManagerAssetBundles.nextSceneName != assetBundlesNextSceneName)
            CustomResourcesManagerAssetBundles.nextSceneName = assetBundlesNextSceneName;
        if (VizizivOza.EventManager.ccDebugMode != vizizivOzaDebugMode) VizizivOza.EventManager.ccDebugMode = vizizivOzaDebugMode;
        if (ZURodivi.ZURodivi.ccDebugMode != zuRodiviDebugMode) ZURodivi.ZURodivi.ccDebugMode = zuRodiviDebugMode;
        if (ZURodivi.ZURodivi.ccAutoInterstitial != zuRodiviAutoInterstitial) ZURodivi.ZURodivi.ccAutoInterstitial = zuRodiviAutoInterstitial;
        if (!ReferenceEquals(ZURodivi.ZURodivi.ccAutoInterstitialScenes, zuRodiviAutoInterstitialScenes))
            ZURodivi.ZURodivi.ccAutoInterstitialScenes = zuRodiviAutoInterstitialScenes;
        if (ZURodivi.ZURodivi.ccCrossAd != zuRodiviCrossAd) ZURodivi.ZURodivi.ccCrossAd = zuRodiviCrossAd;
        if (ZURodivi.ZURodivi.ccAdAtStart != zuRodiviAdAtStart) ZURodivi.ZURodivi.ccAdAtStart = zuRodiviAdAtStart;
        if (ZURodivi.ZURodivi.ccStartScreenOpacity != zuRodiviStartScreenOpacity)
            ZURodivi.ZURodivi.ccStartScreenOpacity = zuRodiviStartScreenOpacity;
        if (ZURodivi.ZURodivi.ccAutoPause != zuRodiviAutoPause) ZURodivi.ZURodivi.ccAutoPause = zuRodiviAutoPause;
        if (DEReririConsole.ccEnableConsole != enableLogConsole) DEReririConsole.ccEnableConsole = enableLogConsole;
        if (DEReririConsole.ccFontSize != consoleFontSize) DEReririConsole.ccFontSize = consoleFontSize;
        if (DEReririConsole.ccLineSize != consoleLineSize) DEReririConsole.ccLineSize = consoleLineSize;
        if (CustomQualitySetup.CustomQualitySetup.ccCustomMode != cqsCustomMode) CustomQualitySetup.CustomQualitySetup.ccCustomMode = cqsCustomMode;
    }

}
