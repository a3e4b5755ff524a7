using KnockoutLeague.App;
using KnockoutLeague.Engine;
using KnockoutLeague.Game.Tests.sdk.core;
using Xunit;

namespace KnockoutLeague.Game.Tests.App.Scenes;

/// <summary>The start scene "SceneCustomCode": it reads the SDK configuration before it moves on to "Menu".</summary>
public class StartupSceneTests
{
    private static void StartApp(SdkCoreTestBed bed)
    {
        var scenes = bed.Host.Runtime.Scenes;
        scenes.Register(SceneNames.SceneCustomCode, StartupSceneBuilder.Build);
        scenes.Register(SceneNames.Menu, _ => new SceneObject("MenuRoot"));
        scenes.Load(0);
        bed.Host.Step(3);
    }

    [Fact]
    public void A_valid_configuration_leads_to_the_menu_with_the_console_kept_across_the_load()
    {
        using var bed = new SdkCoreTestBed();
        StartApp(bed);

        Assert.Equal(SceneNames.Menu, bed.Host.Runtime.Scenes.Active.Name);
        Assert.True(AMParseJsonConfig.isInit);
        Assert.NotNull(bed.Host.Find(ConsoleHostBuilder.HostName)?.GetComponent<DEReririConsole>());
        Assert.NotNull(bed.Host.Find(ConsoleHostBuilder.HotSpotName)?.GetComponent<ButtonLogger>());
        Assert.NotNull(bed.Host.Find(StartupSceneLoader.ReaderName));
        Assert.False(bed.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void Without_the_console_setting_the_menu_comes_without_a_console()
    {
        using var bed = new SdkCoreTestBed();
        bed.Mutate("am_project.txt", values => values.Remove("enable_dereriri_console"));
        StartApp(bed);

        Assert.Equal(SceneNames.Menu, bed.Host.Runtime.Scenes.Active.Name);
        Assert.Null(bed.Host.Find(ConsoleHostBuilder.HostName));
    }

    [Fact]
    public void A_broken_am_builds_txt_logs_its_message_and_quits_non_zero_without_the_menu()
    {
        using var bed = new SdkCoreTestBed();
        bed.Write("am_builds.txt", """{"build_params": [{"bundle": "com.knockoutleague.desktop"}]}""");
        StartApp(bed);

        Assert.Contains("AMConfigParser: am_builds.txt: build_params: innerID field parsing failed!", bed.Errors);
        Assert.True(bed.Host.Runtime.QuitRequested);
        Assert.Equal(AMParseJsonConfig.INVALID_CONFIG_EXIT_CODE, bed.Host.Runtime.ExitCode);
        Assert.Equal(SceneNames.SceneCustomCode, bed.Host.Runtime.Scenes.Active.Name);
        Assert.Contains($"{AMParseJsonConfig.INVALID_CONFIG_EXIT_CODE} invalid SDK configuration file", UsageText.Text);
    }
}
