/*
 * Runs the app's start scene in a headless bed and follows it to one of two ends: the menu scene,
 * or a quit request with an exit code. Each test may alter the SDK's configuration files before
 * the scene is built, then steps the host and looks up objects by name to see what was created and
 * what survived the scene change.
 */
using KnockoutLeague.App;
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Tests.core;
using KnockoutLeague.Sdk.Tests.services;
using Xunit;

namespace KnockoutLeague.Game.Tests.App.Scenes;

/// <summary>The start scene "SceneCustomCode" as the app builds it: the gate, the plug-in hosts, then "Menu".</summary>
public class StartupSceneTests
{
    /// <summary>
    /// The configure action edits the configuration files that the start will read; without one,
    /// the bed's valid set is used.
    /// </summary>
    private static StartupBed StartApp(Action<KnockoutLeague.Sdk.Tests.core.SdkCoreTestBed>? configure = null) =>
        new(configure, ["ZURodivi", "EventManager", "CustomQualitySetup", "DEReririConsole"], StartupSceneBuilder.Build);

    [Fact]
    public void A_valid_configuration_leads_to_the_menu_with_the_plugin_hosts_and_the_console_hot_spot_kept()
    {
        using var bed = StartApp();
        // The progress object has to be seen now, after a single frame, because it is gone once
        // the menu is active.
        bed.Host.Step(1);
        Assert.NotNull(bed.Host.Find("StartProgress"));
        Assert.True(bed.Host.StepUntilReal(() => bed.Runtime.Scenes.Active.Name == SceneNames.Menu, 10));
        bed.Host.Step(2);

        // The active scene is already the menu here, so finding these objects shows that they
        // outlived the start scene.
        Assert.NotNull(bed.Host.Find(ConsoleHostBuilder.HostName)?.GetComponent<DEReririConsole>());
        Assert.NotNull(bed.Host.Find(ConsoleHostBuilder.HotSpotName)?.GetComponent<ButtonLogger>());
        Assert.NotNull(bed.Host.Find("ZURodivi")?.GetComponent<ZURodivi.ZURodivi>());
        Assert.NotNull(bed.Host.Find("VizizivOza"));
        Assert.NotNull(bed.Host.Find(StartupSceneBuilder.ManagerName));
        Assert.Null(bed.Host.Find("StartProgress"));
        Assert.False(bed.Runtime.QuitRequested);
    }

    [Fact]
    public void The_console_setting_false_leaves_the_console_off()
    {
        using var bed = StartApp(c => c.Mutate("am_project.txt", v => v["enable_dereriri_console"] = "false"));
        Assert.True(bed.Host.StepUntilReal(() => bed.Runtime.Scenes.Active.Name == SceneNames.Menu, 10));
        bed.Host.Step(2);

        // Switching the console off does not remove it: the host and its component still exist,
        // and only enableConsole is false.
        var console = bed.Host.Find(ConsoleHostBuilder.HostName)?.GetComponent<DEReririConsole>();
        Assert.NotNull(console);
        Assert.False(console!.enableConsole);
    }

    [Fact]
    public void A_broken_am_builds_txt_logs_its_message_and_quits_non_zero_without_the_menu()
    {
        // The entry has a bundle but no innerID, which makes the parser refuse the file.
        using var bed = StartApp(c => c.Write("am_builds.txt", """{"build_params": [{"bundle": "com.knockoutleague.desktop"}]}"""));
        bed.Host.Step(10);

        Assert.Contains("AMConfigParser: am_builds.txt: build_params: innerID field parsing failed!", bed.Core.Errors);
        Assert.True(bed.Runtime.QuitRequested);
        Assert.Equal(AMParseJsonConfig.INVALID_CONFIG_EXIT_CODE, bed.Runtime.ExitCode);
        // Ten frames on, the start scene must still be active and the resource manager
        // uninitialised, so the failure stopped the start before either step.
        Assert.Equal(SceneNames.SceneCustomCode, bed.Runtime.Scenes.Active.Name);
        Assert.False(CustomResourcesManager.isInit);
        Assert.Contains($"{AMParseJsonConfig.INVALID_CONFIG_EXIT_CODE} invalid SDK configuration file", UsageText.Text);
    }
}
