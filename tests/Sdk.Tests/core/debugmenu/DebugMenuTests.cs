/*
 * Checks the debug menu at two levels: two tests build a bare menu and read its layout, the others
 * start a facade and tap buttons as a player would. Each tap goes through the headless host, the
 * next frame handles it, and the recording bridge then shows which plug-in calls came out. Button
 * positions are read from the folder that is open at that moment, so taps and look-ups have to
 * alternate.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Tests.core.facade;
using Xunit;
using SdkFolder = ZURodivi.UI.MenuFolder;
using SdkMenu = ZURodivi.UI.Menu;

namespace KnockoutLeague.Sdk.Tests.core.debugmenu;

/// <summary>The SDK debug menu: its grid, its folders and its back stack, drawn by the facade's GUI pass.</summary>
public class DebugMenuTests
{
    /// <summary>
    /// The tap needs the frame after it: without the step the menu would still show the old folder
    /// when the next button is looked up.
    /// </summary>
    private static void Tap(FacadeTestBed bed, Rect cell)
    {
        bed.Host.Tap(cell.Center);
        bed.Host.Step();
    }

    /// <summary>
    /// Searches only the open folder, and Single throws if the caption is missing there or occurs
    /// twice, so a wrong turn fails at once.
    /// </summary>
    private static Rect ButtonOf(SdkMenu menu, string text) => menu.Current.buttons.Single(b => b.text == text).rect;

    /// <summary>
    /// The size is set before the menu is built because no frame runs here to lay it out again. The
    /// numbers give 1920 / 6 = 320 and 1080 / 8 = 135, with the first button one cell below the top
    /// of the right half.
    /// </summary>
    [Fact]
    public void On_a_1920_by_1080_screen_the_cells_are_320_by_135_and_the_first_button_sits_at_960_135()
    {
        using var bed = new FacadeTestBed();
        bed.Host.Runtime.ScreenWidth = 1920;
        bed.Host.Runtime.ScreenHeight = 1080;

        var menu = new SdkMenu();

        Assert.Equal((320, 135), (menu.mainMenuFolder.dx, menu.mainMenuFolder.dy));
        Assert.Equal(new Rect(960, 135, 320, 135), menu.mainMenuFolder.buttons[0].rect);
        Assert.Equal(new Rect(960, 0, 960, 675), menu.mainMenuFolder.MenuRect);
    }

    [Fact]
    public void The_banner_folder_shows_its_seven_buttons_in_three_columns_over_three_rows()
    {
        using var bed = new FacadeTestBed();
        SdkFolder banner = new SdkMenu().mainMenuFolder.menuFolders[1].menuFolders.Single(f => f.name == "Banner");

        Assert.Equal(["Back", "Add\nListener ", "Remove\nListener ", "Get\nWidth", "Get\nHeight", "Show\nBanner", "Hide\nBanner"],
            banner.buttons.Select(b => b.text));
        Assert.Equal(3, banner.buttons.Select(b => b.rect.X).Distinct().Count());
        Assert.Equal(3, banner.buttons.Select(b => b.rect.Y).Distinct().Count());
        // Index 6 is the first cell of the third button row: X is 640, and Y is 90 * 3 because one
        // cell height stays free above the buttons.
        Assert.Equal(new Vector2(640 + 213, 90 * 3), new Vector2(banner.buttons[6].rect.X + 213, banner.buttons[6].rect.Y));
    }

    [Fact]
    public void Its_buttons_drive_the_plug_in_and_Back_and_closing_never_grow_the_stack()
    {
        using var bed = new FacadeTestBed();
        ZURodivi.ZURodivi facade = bed.StartFacade(f => f.DebugMenu = true);
        bed.Host.Step(2);
        Assert.Contains(bed.Host.DrawnTexts, t => t.Contains("Current Position: Main", StringComparison.Ordinal));
        SdkMenu menu = facade.DebugMenuView!;

        Tap(bed, ButtonOf(menu, "AD API"));
        Tap(bed, ButtonOf(menu, "Banner"));
        Tap(bed, ButtonOf(menu, "Show\nBanner"));
        Tap(bed, ButtonOf(menu, "Back"));
        Tap(bed, ButtonOf(menu, "Rewarded"));
        Tap(bed, ButtonOf(menu, "Is Ready"));
        // Starting the facade also records its listener registrations, so they are filtered out to
        // leave the calls made by the buttons.
        Assert.Equal(["SetBannerVisible(True)", "IsRewardedVideoReady"], bed.Bridge.Calls.Where(c => !c.StartsWith("AddAdListener", StringComparison.Ordinal)));
        // Back removed Banner before Rewarded was opened, which leaves the main folder, AD API and
        // Rewarded.
        Assert.Equal(3, menu.stackCalls.Count);
        Assert.Contains(bed.Host.DrawnTexts, t => t.Contains("Current Position: Rewarded", StringComparison.Ordinal));

        for (int i = 0; i < 3; i++)
        {
            facade.CloseDebugMenu();
            facade.DebugMenu = true;
        }

        Assert.Single(menu.stackCalls);
        Tap(bed, ButtonOf(menu, "Social API"));
        Tap(bed, ButtonOf(menu, "Back"));
        // A tap near the left edge lies outside the menu, which fills the right half, and must not
        // change the folder.
        Tap(bed, new Rect(10, 10, 20, 20));
        Assert.Same(menu.mainMenuFolder, menu.Current);
    }

    [Fact]
    public void The_grid_follows_a_window_that_changed_size()
    {
        using var bed = new FacadeTestBed();
        ZURodivi.ZURodivi facade = bed.StartFacade(f => f.DebugMenu = true);
        bed.Host.Step();

        bed.Host.Runtime.ScreenWidth = 1920;
        bed.Host.Runtime.ScreenHeight = 1080;
        bed.Host.Step();

        // The second column starts at 960 + 320 = 1280, reached after a single frame at the new
        // size.
        Assert.Equal(new Rect(1280, 135, 320, 135), facade.DebugMenuView!.mainMenuFolder.buttons[1].rect);
    }
}
