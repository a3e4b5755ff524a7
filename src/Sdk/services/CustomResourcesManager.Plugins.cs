using System.Collections;
using System.Reflection;
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Services;

// Plug-in loading and the start step: once the configuration is read, the project settings are taken over, the plug-in
// hosts named by the "CustomCode" resources are created, the remote configuration is fetched, and the gate opens.
public sealed partial class CustomResourcesManager
{
    /// <summary>The resource folder whose text resources name the plug-ins to create.</summary>
    public const string PLUGINS_FOLDER = "CustomCode";

    /// <summary>The log console's class name; it is created last.</summary>
    public const string CONSOLE_CLASS = "DEReririConsole";

    // Read on the first debug-mode switch, not when the manager's type is first touched at start.
    private static FieldInfo[] BoolFields => DebugSwitches.Fields;

    /// <summary>The SDK facade this manager created, if any.</summary>
    public ZURodivi.ZURodivi? zuRodivi;

    private CustomResourcesManagerAssetBundles? bundleLoader;

    // The reader raises its notice once per reading that ends complete (so up to twice); the plug-ins are created once.
    // They are never created before the first frame is on the screen: the start scene shows before any plug-in starts.
    private void OnConfigurationRead()
    {
        CustomResourcesManagerState shared = State;
        if (shared.pluginsCreated || shared.isLoading || !IsAlive(this)) return;
        AMParseJsonConfig.Init -= OnConfigurationRead;
        if (EngineRuntime.Current.FramesShown == 0)
        {
            shared.isLoading = true;
            StartRoutine(LoadPluginsAfterTheFirstFrame());
            return;
        }

        LoadPlugins();
    }

    private IEnumerator LoadPluginsAfterTheFirstFrame()
    {
        yield return Wait.Until(static () => EngineRuntime.Current.FramesShown > 0);
        State.isLoading = false;
        LoadPlugins();
    }

    /// <summary>Takes over the project settings, creates the plug-in hosts and moves on to the start step.</summary>
    public void LoadPlugins()
    {
        CustomResourcesManagerState shared = State;
        if (shared.isLoading || shared.pluginsCreated) return;
        shared.isLoading = true;
        TakeProjectSettings();
        // The plug-ins may start as they are created: they find the project's settings already pushed.
        PushParameters();
        classes = FindPlugins();
        CreatePlugins();
        shared.pluginsCreated = true;
        if (pluginsNames.Length > 0) pluginsNames = pluginsNames[..^1];
        deReriri.Log("Starts with plugins:\n" + pluginsNames);

        if (shared.isLoadScript) return;
        shared.isLoadScript = true;
        bool wait = AMProjectInfoInside.eventConsole && AMBuildParamsInside.build_type == "test";
        if (wait || fetchRemoteConfiguration || WaitsForTheBundle) StartRoutine(ToTheStartStep(wait));
        else StartStep();
        shared.isLoading = false;
    }

    /// <summary>Copies the project settings of am_project.txt into the manager's own settings.</summary>
    public void TakeProjectSettings()
    {
        zuRodiviAutoInterstitial = !AMProjectInfoInside.disableAutoInterstitial;
        zuRodiviCrossAd = AMProjectInfoInside.crossAd;
        zuRodiviAdAtStart = AMProjectInfoInside.advertisingAtTheStart;
        zuRodiviStartScreenOpacity = AMProjectInfoInside.startScreenOpacity;

        // Any text turns the console on, except "false", which turns it off; without the key the scene's setting stays.
        if (AMProjectInfoInside.enableDEReririConsole is { } console)
            enableLogConsole = !string.Equals(console.Trim(), "false", StringComparison.OrdinalIgnoreCase);
        if (AMProjectInfoInside.customCodeDebug.Length > 0)
            debugMenu = bool.TryParse(AMProjectInfoInside.customCodeDebug, out bool menu) && menu;

        foreach (string plugin in AMProjectInfoInside.debugModeForPlugins) SwitchDebugModeOn(plugin);

        if (zuRodiviAutoInterstitial && AMProjectInfoInside.autoInterstitialScenes is not null)
            zuRodiviAutoInterstitialScenes = ZURodivi.ZURodivi.UpdateAutoInterstitialScenes(zuRodiviAutoInterstitialScenes);
    }

    /// <summary>Sets the first bool setting whose name contains the plug-in's name followed by "debugmode" (any case).</summary>
    public bool SwitchDebugModeOn(string plugin)
    {
        string wanted = (plugin ?? string.Empty).ToLowerInvariant() + "debugmode";
        FieldInfo? field = BoolFields.FirstOrDefault(f => f.Name.ToLowerInvariant().Contains(wanted, StringComparison.Ordinal));
        field?.SetValue(this, true);
        return field is not null;
    }

    /// <summary>The plug-in class names: the names of the "CustomCode" text resources in their order, the console last.</summary>
    public static List<string> FindPlugins()
    {
        var names = Resources.LoadAllText(PLUGINS_FOLDER).Select(r => r.Name).ToList();
        if (names.Remove(CONSOLE_CLASS)) names.Add(CONSOLE_CLASS);
        return names;
    }

    private void CreatePlugins()
    {
        if (enableAssetBundles)
            bundleLoader = Owner.GetComponent<CustomResourcesManagerAssetBundles>() ?? Owner.AddComponent<CustomResourcesManagerAssetBundles>();

        foreach (string name in classes)
        {
            try
            {
                CreatePlugin(name);
            }
            catch (Exception failure)
            {
                deReriri.LogException(failure);
            }
        }
    }

    private void CreatePlugin(string name)
    {
        switch (name)
        {
            case "ZURodivi" when enableZURodivi:
                zuRodivi = CreateHost<ZURodivi.ZURodivi>(ZURodivi.ZURodivi.RECEIVER_NAME, "    RI Zarizi\n");
                break;
            case "CustomQualitySetup" when enableCustomQualitySetup:
                CreateHost<CustomQualitySetup.CustomQualitySetup>("CustomQualitySetup", "    Custom Quality Setup\n");
                break;
            case "EventManager" when enableVizizivOza:
                CreateHost<VizizivOza.EventManager>("VizizivOza", "    VizizivOza\n");
                break;
            case CONSOLE_CLASS when enableDEReriri:
                CreateHost<DEReririConsole>("DEReriri", "    AM Logger\n");
                break;
        }
    }

    // One host per plug-in; the plug-ins keep their own objects across scene loads once they start.
    private T CreateHost<T>(string hostName, string line) where T : Component, new()
    {
        var host = new SceneObject(hostName);
        T plugin = host.AddComponent<T>();
        SceneObject.KeepAcrossLoads(host);
        pluginsNames += line;
        return plugin;
    }

    private IEnumerator ToTheStartStep(bool wait)
    {
        if (wait) yield return Wait.Seconds(0.2f);

        // The gate stays shut until the remote configuration is in (or failed), so whoever it releases finds it ready; and
        // until a bundle that opens no scene of its own has put its content in place for the scene the gate leads to.
        if (fetchRemoteConfiguration) yield return GCCconfigsHandler.GCCConfigsRoutine();
        if (WaitsForTheBundle) yield return Wait.Until(() => !IsAlive(bundleLoader));
        StartStep();
    }

    // A bundle that opens no scene of its own carries content for the scene the gate leads to.
    private bool WaitsForTheBundle => IsAlive(bundleLoader) && string.IsNullOrEmpty(assetBundlesNextSceneName);

    /// <summary>Loads the next scene when the manager is to (and the start scene is open), then opens the gate.</summary>
    private void StartStep()
    {
        CustomResourcesManagerState shared = State;
        if (shared.isInit) return;
        if (shouldLoadNextScene && (!enableAssetBundles || string.IsNullOrEmpty(assetBundlesNextSceneName)))
        {
            try
            {
                if (Scenes.ActiveName == customCodeSceneName) Scenes.Load(1);
            }
            catch (Exception failure)
            {
                deReriri.LogWarning("the next scene could not be loaded: " + failure.Message);
            }
        }

        RaiseEndInit();
        shared.isInit = true;
        DEReririConsole.customCodeIsInit = true;
    }
}
