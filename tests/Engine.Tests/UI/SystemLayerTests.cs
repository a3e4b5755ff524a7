/*
 * Checks how a canvas marked as a system layer shares pointer and keyboard with the game beneath
 * it. The constructor builds one game button and, on a canvas of order 1000, a full-size cover
 * that carries a close button. Both buttons append to the same list, so a test reads from it which
 * side got a click and in what order.
 */
using Xunit;

namespace KnockoutLeague.Engine.Tests.UI;

/// <summary>A platform layer over the game (an advertisement) keeps its own buttons and holds the game's input.</summary>
public class SystemLayerTests : UiTestHost
{
    private readonly List<string> clicked = new();
    private readonly SceneObject cover;

    public SystemLayerTests()
    {
        At(UiFactory.Button(Root, "GameButton", "Game"), 100, 100, 200, 60).OnClick.AddListener(() => clicked.Add("game"));
        var layer = UiFactory.Canvas("Layer", 1000);
        layer.SystemLayer = true;
        var image = UiFactory.Image(layer.Owner, "Cover", Color.Black);
        image.Owner.Rect.Stretch();
        // The image must be a raycast target so that the pointer hits the cover wherever the layer
        // has no button.
        image.RaycastTarget = true;
        image.Owner.AddComponent<UiInputCover>();
        cover = image.Owner;
        At(UiFactory.Button(cover, "CloseButton", "×"), 24, 24, 56, 56).OnClick.AddListener(() => clicked.Add("close"));
        Host.Step();
    }

    public static TheoryData<string> GameSwitches => new() { "none", "ui events off", "input off" };

    [Theory]
    [MemberData(nameof(GameSwitches))]
    public void The_layers_button_takes_a_click_whatever_the_game_has_switched_off(string switchedOff)
    {
        if (switchedOff == "ui events off") Events.Enabled = false;
        if (switchedOff == "input off") Host.Runtime.Input.Enabled = false;
        Host.Click("CloseButton");
        Assert.Equal(["close"], clicked);
    }

    [Fact]
    public void A_screen_switch_in_the_game_during_a_press_on_the_layer_does_not_lose_the_click()
    {
        Host.Pointer(Host.CenterOf("CloseButton"), true);
        Host.Step();
        // Off and on again between press and release: the press held on the layer must survive the
        // reset, or the release would give no click.
        Events.Enabled = false;
        Events.Enabled = true;
        Host.Pointer(Host.CenterOf("CloseButton"), false);
        Host.Step();
        Assert.Equal(["close"], clicked);
    }

    [Fact]
    public void While_the_cover_shows_the_game_reads_no_input_and_gets_it_back_when_it_hides()
    {
        Host.PressKey(Key.J);
        Host.Tap(Host.CenterOf("CloseButton"));
        Assert.False(Input.AnyKeyDown);
        Assert.False(Input.GetKey(Key.J));

        // J is still held from before, so the same key reads true one frame after the cover is
        // hidden.
        cover.SetActive(false);
        Host.Step();
        Assert.True(Input.GetKey(Key.J));
        Host.Click("GameButton");
        Assert.Equal(["close", "game"], clicked);
    }
}
