/*
 * Drives the debug menu as a player would: it finds a button among the controls of the last drawn
 * pass, taps its centre, steps a frame and then reads the manager's state and the plug-ins' static
 * flags. Both tests set custom_code_debug before the manager starts, and wait for the gate before
 * looking at the page.
 */
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.services;

/// <summary>The resource manager's debug menu: the plug-in page, the way into a plug-in's menu and back.</summary>
public class ResourceManagerDebugMenuTests
{
    // On 1280 × 720 with the 3 × 6 grid the cells are 213 × 90, from the middle of the screen.
    private static void Press(StartupBed bed, string caption, Rect expected)
    {
        // Single fails when the caption is missing or drawn twice, so a press can't hit the wrong
        // button. The expected x is 640 plus 213 per column: 853 is the second column, 1066 the
        // third.
        GuiDrawnControl button = Gui.LastPass.Controls.Single(c => c.Interactive && c.Text == caption);
        Assert.Equal(expected, button.Box);
        bed.Host.Tap(button.Box.Center);
        // The tap needs a frame to be handled, and that frame also redraws the controls the next
        // Press searches.
        bed.Host.Step(1);
    }

    [Fact]
    public void The_plugin_buttons_open_their_menu_and_exit_comes_back()
    {
        using var bed = new StartupBed();
        bed.Core.Mutate("am_project.txt", v => v["custom_code_debug"] = true);
        var manager = bed.StartManager();
        bed.UntilGateOpens();
        Assert.Contains("Current Position: Plugins", bed.Host.DrawnTexts);
        Assert.True(manager.zuRodiviDebugMode && manager.vizizivOzaDebugMode);

        Press(bed, "ZURodivi", new Rect(853, 90, 213, 90));
        Assert.Equal(DebugMenuState.ZuRodivi, manager.debugMenuState);
        Assert.True(ZURodivi.ZURodivi.ccDebugMenu);

        // Exit must clear the plug-in's own static flag as well as the manager's state.
        Press(bed, "Exit", new Rect(1066, 360, 213, 90));
        Assert.Equal(DebugMenuState.Main, manager.debugMenuState);
        Assert.False(ZURodivi.ZURodivi.ccDebugMenu);

        Press(bed, "VizizivOza", new Rect(640, 90, 213, 90));
        Assert.Equal(DebugMenuState.VizizivOza, manager.debugMenuState);
        Assert.True(VizizivOza.EventManager.ccDebugMenu);
    }

    [Fact]
    public void Without_either_plugin_the_page_says_so()
    {
        using var bed = new StartupBed();
        bed.Core.Mutate("am_project.txt", v => v["custom_code_debug"] = true);
        bed.StartManager(m =>
        {
            // Set before the object is switched on, so the manager starts with both plug-ins off.
            m.enableVizizivOza = false;
            m.enableZURodivi = false;
        });
        bed.UntilGateOpens();
        bed.Host.Step(1);
        Assert.Contains("No compatible plugins enabled", bed.Host.DrawnTexts);
        Assert.DoesNotContain("ZURodivi", bed.Host.DrawnTexts);
    }
}
