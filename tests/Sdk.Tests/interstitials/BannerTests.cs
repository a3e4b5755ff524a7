/*
 * Tests how several screens share one banner. Each BottomBannerManager asks for show or hide when
 * its screen is enabled, and the latest enabled screen that is still active decides; with none
 * left the banner hides. The outcome is read in two places that must agree: the static
 * currentActivity and the last SetBannerVisible call recorded by the bridge.
 */
using DedoRor.InterstitialManager;
using KnockoutLeague.Engine;
using Xunit;
using ZURodivi;

namespace KnockoutLeague.Sdk.Tests.interstitials;

/// <summary>Screens that show or hide the banner, nested, and the switch of banner advertising as a whole.</summary>
public sealed class BannerTests : IDisposable
{
    private readonly InterstitialBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Built inactive so that the choice is in place before the component is first enabled; callers
    /// activate the screen when its turn comes.
    /// </summary>
    private static SceneObject Screen(string name, BottomBannerOnEnable onEnable)
    {
        var screen = new SceneObject(name);
        screen.SetActive(false);
        screen.AddComponent<BottomBannerManager>().bottomBannerOnEnable = onEnable;
        return screen;
    }

    /// <summary>
    /// Reads the latest recorded call as text, argument included, or null if there was none.
    /// </summary>
    private string? LastVisibility => bed.Bridge.Of(nameof(INativeBridge.SetBannerVisible)).LastOrDefault();

    [Fact]
    public void Nested_screens_put_the_banner_back_as_they_close_in_reverse_order()
    {
        var menu = Screen("Menu", BottomBannerOnEnable.Show);
        var a = Screen("A", BottomBannerOnEnable.Hide);
        var b = Screen("B", BottomBannerOnEnable.Show);
        menu.SetActive(true);
        Assert.Equal("SetBannerVisible(True)", LastVisibility);
        a.SetActive(true);
        Assert.Equal("SetBannerVisible(False)", LastVisibility);
        b.SetActive(true);
        Assert.Equal("SetBannerVisible(True)", LastVisibility);
        // Closing B falls back to A's hide, and closing A falls back to the menu's show.
        b.SetActive(false);
        Assert.Equal("SetBannerVisible(False)", LastVisibility);
        a.SetActive(false);
        Assert.Equal("SetBannerVisible(True)", LastVisibility);
        Assert.True(BottomBannerManager.currentActivity);
    }

    [Fact]
    public void A_screen_that_goes_after_the_next_one_came_does_not_undo_its_choice_and_with_none_left_the_banner_hides()
    {
        var a = Screen("A", BottomBannerOnEnable.Hide);
        var b = Screen("B", BottomBannerOnEnable.Show);
        var c = Screen("C", BottomBannerOnEnable.Hide);
        b.SetActive(true);
        c.SetActive(true); // a screen switch: C shows before B is torn down
        b.SetActive(false);
        Assert.False(BottomBannerManager.currentActivity);
        Assert.Equal("SetBannerVisible(False)", LastVisibility);

        a.SetActive(true); // A, then C, go in the order they came
        c.SetActive(false);
        Assert.False(BottomBannerManager.currentActivity);
        var menu = Screen("Menu", BottomBannerOnEnable.Show);
        menu.SetActive(true);
        Assert.True(BottomBannerManager.currentActivity);
        a.SetActive(false);
        // No screen is left now. Had B's earlier show stayed behind when B closed, it would switch
        // the banner on here.
        menu.SetActive(false);
        Assert.False(BottomBannerManager.currentActivity);
        Assert.Equal("SetBannerVisible(False)", LastVisibility);
    }

    [Fact]
    public void The_state_is_applied_again_when_the_facade_has_enabled_ads_and_the_switch_reaches_the_facade()
    {
        Screen("A", BottomBannerOnEnable.Hide).SetActive(true);
        // Forgets the call made by enabling the screen, so the single one found below must come
        // from the FinishEnableAd event.
        bed.Bridge.Calls.Clear();
        EngineRuntime.Current.Services.GetOrAdd(static () => new AdState()).FinishEnableAd.Raise(true);
        Assert.Equal(["SetBannerVisible(False)"], bed.Bridge.Of(nameof(INativeBridge.SetBannerVisible)));

        // Written out in full because both imported namespaces have a type called Ad. Switching it
        // off and on must reach the bridge once each way.
        var ad = new SceneObject("Ad").AddComponent<DedoRor.InterstitialManager.Ad>();
        ad.IsDisabled = true;
        ad.IsDisabled = false;
        Assert.Single(bed.Bridge.Of(nameof(INativeBridge.DisableAd)));
        Assert.Single(bed.Bridge.Of(nameof(INativeBridge.EnableAd)));
    }
}
