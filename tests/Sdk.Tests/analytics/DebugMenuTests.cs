/*
 * Drives the analytics debug menu as a user would, by tapping the centre of its buttons on a
 * headless screen. OpenMenu starts a manager with the menu switched on, Press acts on the folder
 * at the top of the menu's stack, and the tests then read that stack, the drawn texts or the calls
 * on the recording bridge.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using VizizivOza;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.analytics;

/// <summary>The analytics debug menu: its grid, and pressing through its folders on the headless GUI.</summary>
public sealed class DebugMenuTests : IDisposable
{
    private readonly AnalyticsBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The screen size is set before the manager runs its first frames, so the menu is laid out for
    /// 1920 by 1080.
    /// </summary>
    private EventManager OpenMenu()
    {
        bed.Host.Runtime.ScreenWidth = 1920;
        bed.Host.Runtime.ScreenHeight = 1080;
        return bed.StartManager(configure: m => m.DebugMenu = true);
    }

    /// <summary>
    /// Searches only the folder on top of the stack. Single throws when the text is missing or
    /// occurs twice, so a wrong path fails here and not in a later assertion.
    /// </summary>
    private void Press(string text)
    {
        var button = EventManager.newMenu.stackCalls.Peek().buttons.Single(b => b.text == text);
        bed.Host.Tap(button.rect.Center);
    }

    private static string Top => EventManager.newMenu.stackCalls.Peek().name;

    [Fact]
    public void On_a_full_hd_screen_the_cells_are_320_by_135_below_a_header_over_the_right_half()
    {
        OpenMenu();
        var main = EventManager.newMenu.mainMenuFolder;

        Assert.Equal((320, 135), (main.dx, main.dy));
        // The right half is 960 wide, which holds 960 / 320 = 3 columns, and the height is 5 rows
        // of 135.
        Assert.Equal(new Rect(960, 0, 960, 675), main.MenuRect);
        Assert.Equal(new[] { "Set Custom\nData", "Generate Events", "Custom Events", "Inner Events" }, main.buttons.Select(b => b.text));
        Assert.Equal(new Vector2(960, 135), main.buttons[0].rect.Position);
        // The fourth button wraps to the second row: x returns to 960 and y is 135 + 135 = 270.
        Assert.Equal(new Vector2(960, 270), main.buttons[3].rect.Position);
        Assert.Contains("Current Position: Main", bed.Host.DrawnTexts);
    }

    [Fact]
    public void A_folder_opens_and_Back_returns_to_the_main_folder()
    {
        OpenMenu();

        Press("Generate Events");
        Assert.Equal("Generate Events", Top);
        Press("Back");
        Assert.Equal("Main", Top);
        Press("Inner Events");
        Press("Loot Events");
        Press("Loot Consume");

        Assert.Equal("LootConsume TestLoot 666 waste_of_money", bed.Bridge.Calls.Last());
        // A leaf fires its operation and leaves its folder open.
        Assert.Equal("Loot Events", Top);
    }

    [Fact]
    public void Closing_the_menu_opens_it_on_the_main_folder_without_growing_its_stack()
    {
        var manager = OpenMenu();
        // Several rounds, so that an entry left behind by each close would pile up and show in the
        // stack.
        for (var i = 0; i < 3; i++)
        {
            Press("Custom Events");
            manager.CloseDebugMenu();
            manager.DebugMenu = true;
        }

        Assert.Equal(new[] { "Main" }, EventManager.newMenu.stackCalls.Select(f => f.name));
    }

    [Fact]
    public void The_leaves_fire_their_operations_with_the_test_values()
    {
        OpenMenu();
        Press("Set Custom\nData");
        Press("Custom Events");
        Press("Log Event");
        Press("Log Timed Event");
        Press("End Timed Event");

        // Skip(1) drops the StartApp report made when the manager started.
        Assert.Equal(new[]
        {
            "SetCustomData {player_name=username, player_level=11, own_gold=1000}",
            "LogEvent LogEvent {key1=value1, key2=value2}",
            "LogTimedEvent TestTimedEvent {key1=value1, key2=value2}",
            "EndTimedEvent TestTimedEvent",
        }, bed.Bridge.Reports.Skip(1));
    }

    [Fact]
    public void The_resource_manager_decides_when_the_menu_is_drawn()
    {
        EventManager.customCodeEnable = true;
        EventManager.ccDebugMenu = true;
        var manager = OpenMenu();

        Assert.True(manager.DebugMenu);
        Assert.DoesNotContain("Custom Code Debug Menu", bed.Host.DrawnTexts);
    }
}
