using KnockoutLeague.Engine;

namespace CustomQualitySetup;

/// <summary>
/// Picks the engine's graphics quality level, and unless <see cref="CustomMode"/> is set the texture-size limit, from the
/// device's memory size and am_project.txt's "quality_settings". One per process; it survives scene changes.
/// </summary>
public sealed class CustomQualitySetup : Component
{
    /// <summary>Name of the configuration reader's object when the setup has to create one.</summary>
    public const string CONFIG_PARSER_NAME = "AMConfigsParser";

    private static CustomQualitySetupState State => EngineRuntime.Current.Services.GetOrAdd(static () => new CustomQualitySetupState());

    /// <summary>The resource manager's custom mode, taken when <see cref="customCodeEnable"/> is set.</summary>
    public static bool ccCustomMode { get => State.ccCustomMode; set => State.ccCustomMode = value; }

    /// <summary>Set by the resource manager: the setup then takes <see cref="ccCustomMode"/>.</summary>
    public static bool customCodeEnable { get => State.customCodeEnable; set => State.customCodeEnable = value; }

    /// <summary>Whether a quality setup has started in this process.</summary>
    public static bool used => State.used;

    /// <summary>When true the texture limit is left alone.</summary>
    public bool CustomMode;

    /// <summary>The records in use, sorted by memory size.</summary>
    public List<CustomQualitySetting> customQualitySettings = [];

    /// <summary>The text of the debug overlay: the memory size and the chosen position.</summary>
    public string testInfo = string.Empty;

    private bool waiting;
    private GuiStyle? overlayStyle;

    /// <summary>Takes the resource manager's mode, becomes the one setup, and applies the records once the configuration is read.</summary>
    protected override void Start()
    {
        if (customCodeEnable) CustomMode = ccCustomMode;
        CustomQualitySetupState shared = State;
        if (shared.used)
        {
            SceneObject.Destroy(Owner);
            return;
        }

        SceneObject.KeepAcrossLoads(Owner);
        shared.used = true;
        if (!IsAlive(AMParseJsonConfig.instance) && SceneObject.FindComponent<AMParseJsonConfig>(includeInactive: true) is null)
        {
            new SceneObject(CONFIG_PARSER_NAME).AddComponent<AMParseJsonConfig>();
        }

        waiting = true;
        AMParseJsonConfig.isParseEnd(OnConfigurationRead);
    }

    /// <summary>Stops waiting for the configuration.</summary>
    protected override void OnDestroy() => AMParseJsonConfig.Init -= OnConfigurationRead;

    /// <summary>In test builds, draws <see cref="testInfo"/> at the top-left corner.</summary>
    protected override void OnGui()
    {
        if (testInfo.Length == 0 || AMBuildParamsInside.build_type != "test") return;
        float side = Math.Min(Gui.ScreenWidth, Gui.ScreenHeight);
        overlayStyle ??= new GuiStyle(Gui.Theme.Box) { Alignment = GuiAlign.UpperLeft };
        overlayStyle.FontSize = Math.Max(1, (int)(side / 25f));
        Gui.Box(new Rect(0, 0, Gui.ScreenWidth / 2f, side / 15f), testInfo, overlayStyle);
    }

    /// <summary>The position chosen for <paramref name="memoryMB"/>: the first record needing more memory, else the count.</summary>
    public static int ChoosePosition(IReadOnlyList<CustomQualitySetting> sorted, int memoryMB)
    {
        for (int i = 0; i < sorted.Count; i++)
        {
            if (sorted[i].ram > memoryMB) return i;
        }

        return sorted.Count;
    }

    // The reader may raise its notice twice; the records are applied once.
    private void OnConfigurationRead()
    {
        if (!waiting) return;
        waiting = false;
        AMParseJsonConfig.Init -= OnConfigurationRead;
        if (IsAlive(this)) Apply();
    }

    /// <summary>Copies and sorts the records, chooses one by the device's memory and applies it.</summary>
    public void Apply()
    {
        global::CustomQualitySetting[] records = AMProjectInfoInside.customQualitySettings;
        if (records.Length == 0) return;
        // Sorted by memory as they come (records with the same memory keep their order); a few records, so an
        // insertion sort, and no query the compiled-ahead image would not hold.
        customQualitySettings = new List<CustomQualitySetting>(records.Length);
        foreach (global::CustomQualitySetting r in records)
        {
            var setting = new CustomQualitySetting { ram = r.ram, qualityLevel = r.qualityLevel, overrideMasterTextureLevel = r.masterTextureLimit };
            int at = customQualitySettings.Count;
            while (at > 0 && customQualitySettings[at - 1].ram > setting.ram) at--;
            customQualitySettings.Insert(at, setting);
        }

        int memory = Device.SystemMemoryMB;
        testInfo = "RAM: " + memory;
        int position = ChoosePosition(customQualitySettings, memory);
        testInfo += " Level " + position;
        CustomQualitySetting chosen = customQualitySettings[Math.Min(position, customQualitySettings.Count - 1)];
        QualitySettings quality = EngineRuntime.Current.Quality;
        quality.SetLevel(chosen.qualityLevel);
        if (!CustomMode) quality.TextureLimit = chosen.overrideMasterTextureLevel;
    }
}
