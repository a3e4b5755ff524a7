/*
 * Drives small UI and scene components through activation, pointer calls, host steps and screen
 * size, and reads the outcome from their scene objects. Where a component acts on activation, its
 * object is kept inactive, or switched off and on, so that its fields are filled in first. Device
 * tests either put a FixedClass into DeviceClasses.Source or set the window size with Screen and
 * let its shape decide. The fight button tests take the player's gauge from the static
 * FightController.config, which SuperButton replaces on each call.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.UI.Device;
using KnockoutLeague.Game.UI.Widgets;
using Xunit;

namespace KnockoutLeague.Game.Tests.game.ui.widgets;

/// <summary>The small layout components: press feedback, per-device choices, the fight button's gauge rule, lifetimes.</summary>
public sealed class WidgetTests : IDisposable
{
    private readonly GameTestBed bed = new();

    public void Dispose() => bed.Dispose();

    private static readonly PointerEventData Pointer = new();

    /// <summary>
    /// Call this before activating a component that sizes itself on activation, since the tests
    /// check such a component without a step in between.
    /// </summary>
    private void Screen(int width, int height)
    {
        bed.Host.Runtime.ScreenWidth = width;
        bed.Host.Runtime.ScreenHeight = height;
    }

    [Fact]
    public void A_press_tints_and_moves_the_element_and_the_release_puts_it_back()
    {
        var o = SceneObject.CreateUi("Button");
        var image = o.AddComponent<UiImage>();
        o.Rect.AnchoredPosition = new Vector2(10, 20);
        var color = o.AddComponent<PressColor>();
        var move = o.AddComponent<PressPosition>();
        move.delta = new Vector3(0, -3, 0);
        // Switching off and on enables both components again, now with the start position and the
        // delta in place.
        o.SetActive(false);
        o.SetActive(true);
        bed.Host.Step();

        color.OnPointerDown(Pointer);
        move.OnPointerDown(Pointer);
        Assert.Equal(new Color(1f, 0.8039216f, 0f, 1f), image.Color);
        // The delta is subtracted: 20 - (-3) = 23. The release must return exactly to 20, or
        // repeated presses would make the element drift.
        Assert.Equal(new Vector2(10, 23), o.Rect.AnchoredPosition);
        color.OnPointerUp(Pointer);
        move.OnPointerUp(Pointer);
        Assert.Equal(Color.White, image.Color);
        Assert.Equal(new Vector2(10, 20), o.Rect.AnchoredPosition);
    }

    [Fact]
    public void A_press_colour_aimed_at_another_object_changes_nothing()
    {
        var o = SceneObject.CreateUi("Button");
        var image = o.AddComponent<UiImage>();
        var color = o.AddComponent<PressColor>();
        // The target is now an object without an image, and the component must not fall back to
        // the image beside it.
        color.go = SceneObject.CreateUi("Other");
        bed.Host.Step();
        color.OnPointerDown(Pointer);
        Assert.Equal(Color.White, image.Color);
    }

    [Theory]
    [InlineData(2000, 1000, 0.85f)]
    [InlineData(1920, 1080, 0.9f)]
    [InlineData(1680, 1050, 0.95f)]
    [InlineData(1440, 960, 0.97f)]
    [InlineData(1024, 768, 1.1f)]
    public void The_resize_manager_scales_by_the_screens_shape(int width, int height, float scale)
    {
        Screen(width, height);
        var o = new SceneObject("Scaled");
        // The object stays inactive until the scales are set, because the scale is applied on
        // activation and checked with no host step.
        o.SetActive(false);
        var resize = o.AddComponent<ResizeManager>();
        // The window's width divided by its height picks the field: 1920 / 1080 = 1.78 takes
        // res16x9 and 1440 / 960 = 1.5 takes res3x2. The 2000 x 1000 window is 2.0, wider than
        // these four shapes, and expects 0.85, a value that is not set here.
        resize.res4x3 = 1.1f;
        resize.res3x2 = 0.97f;
        resize.res16x10 = 0.95f;
        resize.res16x9 = 0.9f;
        o.SetActive(true);
        Assert.Equal(new Vector3(scale), o.Transform.LocalScale);
    }

    [Fact]
    public void A_screen_close_to_four_by_three_gets_the_tablet_background_and_half_match()
    {
        // 1340 / 1000 = 1.34, a little off 4 / 3 = 1.333, so the check needs a tolerance and not
        // an exact match.
        Screen(1340, 1000);
        var tablet = new Sprite(new Texture(2, 2), new Rect(0, 0, 2, 2));
        var o = SceneObject.CreateUi("Background");
        o.SetActive(false);
        var scaler = o.AddComponent<ScalerIphone>();
        scaler.background = o.AddComponent<UiImage>();
        scaler.backIpad = tablet;
        scaler.ipadEmptySpace = SceneObject.CreateUi("Space");
        // Hidden at first, so finding it active later shows that the scaler turned it on.
        scaler.ipadEmptySpace.SetActive(false);
        scaler.canvasScaler = SceneObject.CreateUi("Canvas").AddComponent<UiCanvas>();
        o.SetActive(true);

        Assert.Same(tablet, scaler.background.Sprite);
        Assert.True(scaler.ipadEmptySpace.ActiveSelf);
        Assert.Equal(0.5f, scaler.canvasScaler.MatchWidthOrHeight);
    }

    /// <summary>
    /// Answers with a given class number, so the window's shape plays no part in the result.
    /// </summary>
    private sealed class FixedClass(int type) : IDeviceTypeSource
    {
        public int GetDeviceType() => type;
    }

    [Theory]
    [InlineData(DeviceClasses.Iphone, true, 1f)]
    [InlineData(DeviceClasses.Ipad, true, 3f)]
    [InlineData(DeviceClasses.Ipad, false, 9f)]
    [InlineData(DeviceClasses.Amazon, true, 4f)]
    [InlineData(7, true, 9f)]
    public void A_class_value_applies_only_behind_its_switch_on_its_class(int type, bool switchedOn, float expected)
    {
        DeviceClasses.Source = new FixedClass(type);
        // Switches and values alternate, and the fallback 9 comes last. An iPad with its switch on
        // gets 3, and with it off gets 9. Class 7 has no pair of its own, so it gets 9 although
        // the switches are on.
        Assert.Equal(expected, DeviceClasses.Pick(switchedOn, 1f, switchedOn, 2f, switchedOn, 3f, switchedOn, 4f, 9f));
    }

    [Fact]
    public void Per_device_components_set_position_scale_and_text_size_of_their_class()
    {
        DeviceClasses.Source = new FixedClass(DeviceClasses.Ipad);
        var o = SceneObject.CreateUi("Title");
        // The position (5, 5) and the font size 44 are set before the device components are added,
        // since these are the layout's own values that must come back when the class changes.
        o.Rect.AnchoredPosition = new Vector2(5, 5);
        var text = o.AddComponent<UiText>();
        text.FontSize = 44;
        var localize = o.AddComponent<LocalizeSpace.UILocalize>();
        localize.Key = "Options";
        var position = o.AddComponent<FixElementPosition>();
        position.isActiveIpad = true;
        position._ipadPosition = new Vector2(40, 60);
        // The factor applies to x and y and leaves z at 1, as the expected scale below shows.
        position.scaleFactorIpad = 0.8f;
        var size = o.AddComponent<UITextSize>();
        size.isActiveIpad = true;
        size._ipadPosition = 36;
        bed.Host.Step(2);

        Assert.Equal(new Vector2(40, 60), o.Rect.AnchoredPosition);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1), o.Transform.LocalScale);
        Assert.Equal(36, text.FontSize);
        // The size must reach the localizer as well as the text, because the localizer keeps a
        // default size of its own.
        Assert.Equal(36, localize.DefaultSize);

        // Another class: the layout's own values come back.
        DeviceClasses.Source = new FixedClass(DeviceClasses.Iphone);
        // One step after the source changes is enough, so the components look at the class again
        // while running and not just when enabled.
        bed.Host.Step();
        Assert.Equal(new Vector2(5, 5), o.Rect.AnchoredPosition);
        Assert.Equal(44, text.FontSize);
    }

    [Fact]
    public void The_window_shape_tells_the_class_until_something_else_does()
    {
        // The class is worked out anew from the current size with no step between: 1024 / 768 =
        // 1.33 is Ipad, 1280 / 720 = 1.78 Iphone, 2560 / 1080 = 2.37 IphoneX, and 1500 / 1000 =
        // 1.5 falls to Other.
        Screen(1024, 768);
        Assert.Equal(DeviceClasses.Ipad, DeviceClasses.Current);
        Screen(1280, 720);
        Assert.Equal(DeviceClasses.Iphone, DeviceClasses.Current);
        Screen(2560, 1080);
        Assert.Equal(DeviceClasses.IphoneX, DeviceClasses.Current);
        Screen(1500, 1000);
        Assert.Equal((int)DeviceTypeChecker.DeviceType.Other, DeviceClasses.Current);
    }

    [Fact]
    public void The_panel_scaler_covers_the_screen_in_canvas_units()
    {
        var scaler = new PanelScaler();
        // Matched by height: a 2560 x 1080 window on a 1280 x 720 canvas is 1706.7 x 720 units.
        var size = scaler.CoverSize(2560, 1080, new Vector2(1280, 720));
        // One canvas unit is 1080 / 720 = 1.5 pixels, so the height is 720 and the width 2560 /
        // 1.5 = 1706.67.
        Assert.Equal(720, size.Y, 2);
        Assert.Equal(1706.67f, size.X, 1);
    }

    /// <summary>
    /// Builds a button with two possible moves for a player whose gauge is full at 5. Type 1 ties
    /// the press to a full gauge; the plain button test sets type 0, which ignores it. Enabled is
    /// toggled last so that enabling happens with the type and the moves in place.
    /// </summary>
    private static NotSimpleButton SuperButton(float gauge)
    {
        FightController.config.player1Character = new CharacterInfo { currentGaugePoints = gauge, maxGaugePoints = 5 };
        var button = new SceneObject("Super").AddComponent<NotSimpleButton>();
        button.type = 1;
        button.playerbutton = new() { new NotSimpleButtonEntry { ButtonKey = "P1Button3" }, new NotSimpleButtonEntry { ButtonKey = "P1Button1" } };
        button.Enabled = false;
        button.Enabled = true;
        return button;
    }

    [Fact]
    public void A_super_button_fires_only_on_a_full_gauge_and_releases_the_move_it_pressed()
    {
        var buttons = bed.Host.Runtime.VirtualButtons;
        // This button must be finished with before the next SuperButton call, which raises the
        // shared gauge to 5. With 4 of 5 points the press holds nothing, and the release that
        // follows must cope with that.
        var early = SuperButton(4);
        early.OnPointerDown(Pointer);
        Assert.Null(early.HeldButton);
        Assert.DoesNotContain(buttons.Names, buttons.Get);
        early.OnPointerUp(Pointer);

        var full = SuperButton(5);
        full.OnPointerDown(Pointer);
        // The name is kept before the release, so the last check looks at the same virtual button
        // that went down.
        var held = full.HeldButton;
        Assert.Contains(held, new[] { "P1Button3", "P1Button1" });
        Assert.True(buttons.Get(held!));
        full.OnPointerUp(Pointer);
        Assert.False(buttons.Get(held!));
    }

    [Fact]
    public void A_plain_button_fires_a_random_one_of_its_moves_on_every_press()
    {
        var button = SuperButton(0);
        button.type = 0;
        var seen = new HashSet<string>();
        // If both moves are equally likely, 40 presses miss one of them with a chance of 2 x
        // 0.5^40, about two in a trillion.
        for (var i = 0; i < 40; i++)
        {
            button.OnPointerDown(Pointer);
            seen.Add(button.HeldButton!);
            button.OnPointerUp(Pointer);
        }
        Assert.Equal(new HashSet<string> { "P1Button3", "P1Button1" }, seen);
    }

    [Fact]
    public void A_second_kept_object_of_the_same_name_destroys_itself()
    {
        var first = new SceneObject("Light");
        first.AddComponent<UndestroyableLight>();
        var second = new SceneObject("Light");
        second.AddComponent<UndestroyableLight>();
        // Its name differs, so it must survive: the name decides, not the component type.
        var other = new SceneObject("Other light");
        other.AddComponent<UndestroyableLight>();
        bed.Host.Step();
        Assert.False(first.IsDestroyed);
        Assert.True(second.IsDestroyed);
        Assert.False(other.IsDestroyed);
    }

    [Fact]
    public void Decorations_turn_and_breathe_on_their_clocks()
    {
        var spinner = new SceneObject("Spinner");
        spinner.AddComponent<Rotator>().rotate = 2;
        var stepper = new SceneObject("Stepper").AddComponent<RotationObject>();
        stepper.rotation = new Vector3(0, 0, 45);
        stepper.time = 0.5f;
        var breath = new SceneObject("Breath").AddComponent<Scaler>();
        breath.time = 0.5f;
        // The breath grows for its time of 0.5 s and then shrinks, so it is below 1.17 at 0.75 s.
        // The stepper turns 45 degrees at the start and again at 0.5 s, which makes 90 at 0.75 s;
        // its third turn is not due until 1.0 s.
        bed.Host.StepSeconds(0.5f);
        // Half a second in: the breath is at its top, the stepper about to take its second step.
        Assert.InRange(breath.Owner.Transform.LocalScale.X, 1.17f, 1.2f);
        bed.Host.StepSeconds(0.25f);

        Assert.True(spinner.Transform.LocalRotation > 20);
        Assert.Equal(90, stepper.Owner.Transform.LocalRotation);
        Assert.True(breath.Owner.Transform.LocalScale.X < 1.17f);
    }
}
