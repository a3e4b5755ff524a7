using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// Creates the SDK configuration reader and the analytics manager's host, and waits for the reader: once the configuration
/// files are read it creates the log console (when the project turns it on) and the SDK facade, and loads "Menu". An invalid
/// file never gets here: the reader logs it and quits the app.
/// </summary>
public sealed class StartupSceneLoader : Component
{
    /// <summary>Name of the configuration reader's object.</summary>
    public const string ReaderName = "AMConfigsParser";

    private bool movedOn;

    protected override void Awake()
    {
        new SceneObject(ReaderName).AddComponent<AMParseJsonConfig>();
        AnalyticsHostBuilder.Build();
        // Opened again later in the run, the configuration is already there: the scene still stays for one frame, as on
        // the first launch, so whatever watches the active scene sees it.
        if (!AMParseJsonConfig.isInit) AMParseJsonConfig.isParseEnd(OnConfigurationRead);
    }

    protected override void Start()
    {
        if (AMParseJsonConfig.isInit) OnConfigurationRead();
    }

    protected override void OnDestroy() => AMParseJsonConfig.Init -= OnConfigurationRead;

    // Raised once per qualifying reading (twice when app_config.json completes last): only the first moves on.
    private void OnConfigurationRead()
    {
        if (movedOn) return;
        movedOn = true;
        AMParseJsonConfig.Init -= OnConfigurationRead;
        if (AMProjectInfoInside.enableDEReririConsole != null) ConsoleHostBuilder.Build();
        ZURodiviHostBuilder.Build();
        Scenes.Load(SceneNames.Menu);
    }
}
