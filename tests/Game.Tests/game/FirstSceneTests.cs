/*
 * Runs the start scene's parts on a StartupBed and checks which scene is active, which layout
 * shows and how far the progress bar is filled. The gate is the shared condition: StartManager
 * begins the start-up work, UntilGateOpens steps until it is done, and only then may the loader or
 * the start screen move on to the menu.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Tests.services;
using Xunit;

namespace KnockoutLeague.Game.Tests.game;

/// <summary>The start scene's loader, its two layouts and the asset-bundle progress bar.</summary>
public class FirstSceneTests
{
    /// <summary>
    /// The manager is told not to load the next scene itself, so a change to the menu can only come
    /// from the component under test. The same bed is returned so that the caller can own it with a
    /// using declaration.
    /// </summary>
    private static StartupBed OpenGate(StartupBed bed)
    {
        bed.StartManager(m => m.shouldLoadNextScene = false);
        bed.UntilGateOpens();
        return bed;
    }

    [Fact]
    public void The_loader_moves_on_only_when_the_gate_opens_and_keeps_the_screen_awake()
    {
        using var bed = new StartupBed();
        new SceneObject("Loader").AddComponent<FirstSceneLoader>();
        bed.StartManager(m => m.shouldLoadNextScene = false);
        // The gate is still shut during these steps, so the loader must stay in the scene.
        bed.Host.Step(3);
        Assert.Equal("SceneCustomCode", bed.Runtime.Scenes.Active.Name);
        Assert.Equal(DeviceInfo.NeverSleep, Device.ScreenSleepTimeout);

        bed.UntilGateOpens();
        bed.Host.Step(1);
        Assert.Equal("Menu", bed.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void With_the_gate_already_open_the_loader_loads_the_menu_in_its_first_frame()
    {
        using var bed = OpenGate(new StartupBed());
        new SceneObject("Loader").AddComponent<FirstSceneLoader>();
        bed.Host.Step(1);
        Assert.Equal("Menu", bed.Runtime.Scenes.Active.Name);
    }

    /// <summary>
    /// Nothing is stepped here, so a caller can still change the settings, such as the delay,
    /// before the first frame.
    /// </summary>
    private static (StartScreenSettings Settings, SceneObject Panel, SceneObject Logo) StartScreen()
    {
        var panel = new SceneObject("Ads");
        var logo = new SceneObject("Logo");
        var settings = new SceneObject("StartScreen").AddComponent<StartScreenSettings>();
        settings.StartScreenWithAds = panel;
        settings.Logo = logo;
        settings.PositionWithAds = new Vector3(0, -100, 0);
        settings.PositionWithoutAds = new Vector3(0, -30, 0);
        return (settings, panel, logo);
    }

    [Fact]
    public void A_returning_player_gets_the_ad_layout_and_no_load_from_the_start_screen()
    {
        using var bed = OpenGate(new StartupBed());
        GameStats.SetFirstPlay(false);
        GameStats.SetGameCount(1);
        var (_, panel, logo) = StartScreen();
        // The gate is open for the whole two seconds, so staying in the scene shows that the start
        // screen itself loads nothing for a returning player.
        bed.Host.StepSeconds(2);

        Assert.True(panel.ActiveSelf);
        Assert.Equal(new Vector3(0, -100, 0), logo.Transform.LocalPosition);
        Assert.Equal("SceneCustomCode", bed.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void A_first_play_gets_the_layout_without_ads_and_the_menu_after_the_delay_but_not_before_the_gate()
    {
        using var bed = new StartupBed();
        var (settings, panel, logo) = StartScreen();
        settings.delay = 0.5f;
        // One second outlasts the 0.5 second delay, so only the shut gate holds the menu back;
        // once it opens, a single step is enough.
        bed.Host.StepSeconds(1);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(new Vector3(0, -30, 0), logo.Transform.LocalPosition);
        Assert.Equal("SceneCustomCode", bed.Runtime.Scenes.Active.Name);

        bed.StartManager(m => m.shouldLoadNextScene = false);
        bed.UntilGateOpens();
        bed.Host.Step(1);
        Assert.Equal("Menu", bed.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void The_progress_bar_shows_the_loader_progress_and_lets_go_when_disabled()
    {
        using var bed = new StartupBed();
        var image = UiFactory.Image(UiFactory.Canvas("Canvas").Owner, "Bar", Color.White);
        var bar = image.Owner.AddComponent<AssetbundleLoading>();
        bar.im = image;
        var loader = new SceneObject("Loader").AddComponent<CustomResourcesManagerAssetBundles>();
        // The loader is switched off so that it does no work of its own; Report is called by hand
        // and still reaches the bar.
        loader.Enabled = false;

        loader.Report(0.4f);
        Assert.Equal(0.4f, image.FillAmount, 3);
        bar.Enabled = false;
        loader.Report(0.9f);
        // The bar keeps 0.4 although 0.9 was reported, because a disabled bar no longer follows
        // the loader.
        Assert.Equal(0.4f, image.FillAmount, 3);
    }
}
