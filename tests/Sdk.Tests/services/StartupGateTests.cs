/*
 * Runs the resource manager through its start-up in a StartupBed and observes it through its
 * static members, the plug-ins' static settings, the log lines and the active scene. Changes to
 * the project file come before StartManager, and scene choices go into its callback, which runs
 * before the object is switched on. Most outcomes are read after UntilGateOpens, because the gate
 * waits for the remote configuration attempt, which fails here in real time against a server that
 * is down.
 */
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.services;

/// <summary>The resource manager's start-up gate, the settings it pushes, and where the game goes when it opens.</summary>
public class StartupGateTests
{
    [Fact]
    public void Callbacks_before_the_gate_run_once_when_it_opens_and_callbacks_after_it_run_at_once()
    {
        using var bed = new StartupBed();
        var calls = new List<string>();
        // Registering works on static state, before any manager exists, so a plug-in may ask to
        // wait first.
        CustomResourcesManager.isInitPlugin(() => calls.Add("first"));
        // Placed between two good callbacks to show that an exception is logged and does not stop
        // the ones after it.
        CustomResourcesManager.isInitPlugin(() => throw new InvalidOperationException("broken waiter"));
        CustomResourcesManager.isInitPlugin(() => calls.Add("second"));

        bed.StartManager();
        bed.Host.Step(1);
        // One frame is not enough, which proves that the callbacks really were waiting.
        Assert.False(CustomResourcesManager.isInit);
        bed.UntilGateOpens();

        Assert.Equal(["first", "second"], calls);
        Assert.Contains(bed.Texts, t => t.Contains("a callback waiting on the start-up failed: broken waiter"));
        bool ranAtOnce = false;
        CustomResourcesManager.isInitPlugin(() => ranAtOnce = true);
        Assert.True(ranAtOnce);
        // Further frames catch a waiting list that is run again instead of being emptied.
        bed.Host.Step(5);
        Assert.Equal(["first", "second"], calls);
        Assert.Equal("Menu", bed.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void A_new_runtime_starts_with_the_gate_shut()
    {
        // The inner block disposes the first bed before the second is made; otherwise the static
        // gate state of the two runtimes would overlap.
        using (var bed = new StartupBed())
        {
            bed.StartManager();
            bed.UntilGateOpens();
        }

        using var next = new StartupBed();
        Assert.False(CustomResourcesManager.isInit);
        Assert.False(CustomResourcesManager.isLoadScript);
        Assert.Null(CustomResourcesManager.Instance);
    }

    [Fact]
    public void The_settings_reach_the_plugins_cc_settings_at_start_and_every_frame()
    {
        using var bed = new StartupBed();
        var manager = bed.StartManager(m =>
        {
            m.consoleFontSize = 40;
            m.cqsCustomMode = true;
            m.zuRodiviStartScreenOpacity = 0.5f;
            m.assetBundlesNextSceneName = "Menu";
        });

        // No frame has been stepped yet: switching the object on in StartManager is enough to push
        // these settings, so plug-ins created later find them set.
        Assert.True(ZURodivi.ZURodivi.customCodeEnable);
        Assert.True(VizizivOza.EventManager.customCodeEnable);
        Assert.True(DEReririConsole.customCodeEnable);
        Assert.True(CustomQualitySetup.CustomQualitySetup.customCodeEnable);
        Assert.Equal(40, DEReririConsole.ccFontSize);
        Assert.True(CustomQualitySetup.CustomQualitySetup.ccCustomMode);
        Assert.Equal(0.5f, ZURodivi.ZURodivi.ccStartScreenOpacity);
        Assert.Equal("Menu", CustomResourcesManagerAssetBundles.nextSceneName);

        // Changed on the running manager, so only the per-frame push can carry these two to the
        // plug-ins.
        manager.zuRodiviDebugMode = true;
        manager.vizizivOzaDebugMode = true;
        bed.Host.Step(1);
        Assert.True(ZURodivi.ZURodivi.ccDebugMode);
        Assert.True(VizizivOza.EventManager.ccDebugMode);
    }

    [Fact]
    public void A_second_manager_removes_its_own_object()
    {
        using var bed = new StartupBed();
        var first = bed.StartManager();
        var second = bed.StartManager();
        bed.Host.Step(1);

        Assert.Same(first, CustomResourcesManager.Instance);
        Assert.True(second.Owner.IsDestroyed);
    }

    [Fact]
    public void The_plugin_hosts_follow_the_plugin_list_with_the_console_last_and_a_switched_off_one_left_out()
    {
        // The names are given out of order and include one with no known plug-in. "EventManager"
        // is the list name of the plug-in whose host object is called "VizizivOza".
        using var bed = new StartupBed("ZURodivi", "DEReririConsole", "EventManager", "CustomQualitySetup", "Unknown");
        var manager = bed.StartManager(m => m.enableVizizivOza = false);
        bed.UntilGateOpens();

        // Sorted by name except for the console, which would otherwise come second. The
        // switched-off EventManager and the unknown name stay in the list; switching off only
        // prevents the host object from being created.
        Assert.Equal(["CustomQualitySetup", "EventManager", "Unknown", "ZURodivi", "DEReririConsole"], manager.classes);
        Assert.NotNull(bed.Host.Find("ZURodivi")?.GetComponent<ZURodivi.ZURodivi>());
        Assert.NotNull(bed.Host.Find("CustomQualitySetup")?.GetComponent<CustomQualitySetup.CustomQualitySetup>());
        Assert.NotNull(bed.Host.Find("DEReriri")?.GetComponent<DEReririConsole>());
        Assert.Null(bed.Host.Find("VizizivOza"));
        Assert.Same(ZURodivi.ZURodivi.Instance, manager.zuRodivi);
        Assert.Contains("CustomResourceManager: Starts with plugins:\n    AM Configs Parser\n    Custom Quality Setup\n    RI Zarizi\n    AM Logger", bed.Texts);

        // A later configuration notice creates nothing again.
        int objects = bed.Runtime.ComponentCount;
        manager.LoadPlugins();
        bed.Host.Step(2);
        Assert.Equal(objects, bed.Runtime.ComponentCount);
    }

    [Fact]
    public void No_plugin_starts_before_the_first_frame_is_shown()
    {
        using var bed = new StartupBed("EventManager");
        bed.StartManager();
        // Frames that were not shown (the host's warm-up) read no configuration and start no plug-in.
        bed.Runtime.RunFrame(0);
        // Unlike Host.Step, these direct frames do not count as shown, so the manager must still
        // hold back after two of them.
        bed.Runtime.RunFrame(0);
        Assert.Null(bed.Host.Find(CustomResourcesManager.CONFIG_PARSER_NAME));
        Assert.Null(bed.Host.Find("VizizivOza"));

        bed.Host.Step(3);
        Assert.True(AMParseJsonConfig.isInit);
        Assert.NotNull(bed.Host.Find("VizizivOza"));
    }

    [Fact]
    public void The_project_settings_are_taken_over()
    {
        using var bed = new StartupBed();
        bed.Core.Mutate("am_project.txt", v =>
        {
            v["disable_auto_interstitial"] = true;
            v["cross_ad"] = true;
            v["advertising_at_the_start"] = false;
            v["start_screen_opacity"] = 0.5;
            v["custom_code_debug"] = true;
            // "Nope" matches no debug field and must be passed over without disturbing the rest of
            // the settings.
            v["debug_mode_for_plugins"] = new List<object?> { "VizizivOza", "Nope" };
        });
        var manager = bed.StartManager();
        bed.UntilGateOpens();

        Assert.False(manager.zuRodiviAutoInterstitial);
        Assert.True(manager.zuRodiviCrossAd);
        Assert.False(manager.zuRodiviAdAtStart);
        Assert.Equal(0.5f, manager.zuRodiviStartScreenOpacity);
        Assert.True(manager.debugMenu);
        // The debug menu's main page turns both debug modes on; the list named only the analytics manager's.
        Assert.True(manager.vizizivOzaDebugMode);
        // Read from the plug-in's static side, to show that a project setting is passed on after
        // it has replaced the manager's own field.
        Assert.False(ZURodivi.ZURodivi.ccAutoInterstitial);
    }

    [Fact]
    public void A_plugin_created_by_the_manager_starts_with_the_project_settings()
    {
        using var bed = new StartupBed("ZURodivi");
        bed.Core.Mutate("am_project.txt", v => v["debug_mode_for_plugins"] = new List<object?> { "ZURodivi" });
        bed.StartManager();
        bed.UntilGateOpens();

        // The facade registers its listeners when it starts, in the frame the manager creates it: in debug mode already.
        Assert.Contains(bed.Texts, t => t.Contains("AddAdListener") && t.Contains("bannerType: policy"));
    }

    /// <summary>
    /// Matching ignores case, as "zurodivi" shows. "DebugMode" occurs in both field names yet must
    /// switch nothing on, so the shared suffix alone does not count as a plug-in name.
    /// </summary>
    [Theory]
    [InlineData("VizizivOza", "vizizivOzaDebugMode")]
    [InlineData("ZURodivi", "zuRodiviDebugMode")]
    [InlineData("zurodivi", "zuRodiviDebugMode")]
    [InlineData("Nope", null)]
    [InlineData("DebugMode", null)]
    public void A_plugin_name_switches_on_the_first_debug_field_that_contains_it(string plugin, string? field)
    {
        using var bed = new StartupBed();
        var manager = bed.StartManager();
        Assert.Equal(field is not null, manager.SwitchDebugModeOn(plugin));
        // Both flags are compared in each case, so a name that switched on the wrong field, or
        // both, would fail.
        Assert.Equal(field == "vizizivOzaDebugMode", manager.vizizivOzaDebugMode);
        Assert.Equal(field == "zuRodiviDebugMode", manager.zuRodiviDebugMode);
    }

    /// <summary>
    /// The setting is text: "false" in any case turns the console off and "on" turns it on. With
    /// the key absent the scene's value stands, which is why null appears with both scene values.
    /// </summary>
    [Theory]
    [InlineData("on", true, true)]
    [InlineData("false", true, false)]
    [InlineData("FALSE", true, false)]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    public void The_console_setting_turns_the_console_on_or_off_and_its_absence_keeps_the_scene_choice(string? value, bool scene, bool expected)
    {
        using var bed = new StartupBed();
        bed.Core.Mutate("am_project.txt", v =>
        {
            if (value is null) v.Remove("enable_dereriri_console");
            else v["enable_dereriri_console"] = value;
        });
        var manager = bed.StartManager(m => m.enableLogConsole = scene);
        bed.UntilGateOpens();

        Assert.Equal(expected, manager.enableLogConsole);
        // The manager's field and the console's static copy must agree once the gate is open.
        Assert.Equal(expected, DEReririConsole.ccEnableConsole);
    }

    [Theory]
    [InlineData(null, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void The_debug_menu_follows_custom_code_debug_and_keeps_the_scene_choice_without_it(bool? value, bool scene, bool expected)
    {
        using var bed = new StartupBed();
        bed.Core.Mutate("am_project.txt", v =>
        {
            // Removing the key differs from storing false: without it the scene's true survives,
            // with false it is overruled.
            if (value is null) v.Remove("custom_code_debug");
            else v["custom_code_debug"] = value.Value;
        });
        var manager = bed.StartManager(m => m.debugMenu = scene);
        bed.UntilGateOpens();
        Assert.Equal(expected, manager.debugMenu);
    }

    [Fact]
    public void With_bundles_opening_their_own_scene_the_manager_loads_nothing_and_opens_the_gate()
    {
        using var bed = new StartupBed();
        // Both values start at what the assertions reject, so a callback that never ran would fail
        // the test.
        string? sceneAtTheGate = null;
        bool loadPendingAtTheGate = true;
        // Sampled inside the callback because the bundle loader opens "Menu" soon afterwards;
        // reading the scene later could not tell who opened it, or when.
        CustomResourcesManager.isInitPlugin(() =>
        {
            sceneAtTheGate = bed.Runtime.Scenes.Active.Name;
            loadPendingAtTheGate = bed.Runtime.Scenes.IsLoadPending;
        });
        bed.StartManager(m =>
        {
            m.enableAssetBundles = true;
            m.assetBundlesNextSceneName = "Menu";
            // Without the remote fetch there is no real-time wait, so plain stepping is enough to
            // reach the gate.
            m.fetchRemoteConfiguration = false;
        });
        bed.Host.StepUntil(() => CustomResourcesManager.isInit, 2);

        Assert.Equal("SceneCustomCode", sceneAtTheGate);
        Assert.False(loadPendingAtTheGate);
        // The loader finds no info.json here, refuses the bundle and still opens its scene.
        Assert.True(bed.Host.StepUntilReal(() => bed.Runtime.Scenes.Active.Name == "Menu", 5));
        Assert.Contains(bed.Texts, t => t.StartsWith("CustomResourceManager: AssetBundle refused: without info.json"));
    }

    [Fact]
    public void A_manager_outside_the_start_scene_loads_nothing_but_opens_the_gate()
    {
        using var bed = new StartupBed();
        // Leaves the start scene before the manager exists, so the manager finds itself in a scene
        // other than the first one registered.
        bed.Runtime.Scenes.Load("Menu");
        bed.Runtime.LoadPendingSceneNow();
        bed.StartManager();
        bed.UntilGateOpens();
        bed.Host.Step(2);

        Assert.Equal("Menu", bed.Runtime.Scenes.Active.Name);
        // The bed registers "Menu" second, hence build index 1. A manager that loaded a scene from
        // here would replace the active one.
        Assert.Equal(1, bed.Runtime.Scenes.Active.BuildIndex);
        Assert.NotNull(bed.Host.Find("MenuRoot"));
    }

    [Fact]
    public void The_gate_waits_for_the_remote_configuration_so_its_readers_find_it_done()
    {
        using var bed = new StartupBed();
        bool fetchedWhenReleased = false;
        // Evaluated at the moment of release. Checking after UntilGateOpens would also pass if the
        // configuration arrived just after the gate opened.
        CustomResourcesManager.isInitPlugin(() => fetchedWhenReleased = GCCStaticData.one_call && GCCconfigsHandler.jsonNode is not null);
        bed.StartManager();
        bed.UntilGateOpens();

        Assert.True(fetchedWhenReleased);
        // The bed's server is down, so "done" means that the default document was put in place,
        // not that a reply came.
        Assert.Equal("default-1", GCCconfigsHandler.jsonNode!["offers"]!["version"]!.Value);
    }
}
