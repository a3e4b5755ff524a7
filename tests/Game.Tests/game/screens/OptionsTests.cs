/*
 * Checks how volume settings are loaded and repaired, how the music button and slider keep each
 * other and the options in step, and how leaving the options screen hands the values to the
 * engine. GlobalOptions loads the preferences when its instance is first used, so a test must
 * store its values before anything touches that instance. MusicControls builds the wired button
 * and slider, and the tests then click, drag or switch them and read the options, the preferences
 * or the engine.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.Game.Tests.game.screens;

public sealed class OptionsTests : IDisposable
{
    private readonly GameTestBed bed = new();

    public void Dispose() => bed.Dispose();

    private sealed record Controls(SceneObject Panel, ButtonMusic Button, UiSlider Slider, UIMusicControl Link);

    /// <summary>
    /// With linkSlider false only the button's own reference to the slider is left out; the link
    /// component still knows both. The button then has to set the volume itself instead of moving
    /// the slider.
    /// </summary>
    private Controls MusicControls(bool linkSlider = true)
    {
        // Built switched off, as a layout is, so the controls wake with their links in place.
        var panel = SceneObject.CreateUi("OptionsPanel");
        panel.SetActive(false);
        var buttonObj = SceneObject.CreateUi("MusicToggle", panel);
        buttonObj.AddComponent<UiImage>();
        var button = buttonObj.AddComponent<ButtonMusic>();
        button.nameSpriteOn = new Sprite(new Texture(1, 1), name: "on");
        button.nameSpriteOff = new Sprite(new Texture(1, 1), name: "off");
        var slider = SceneObject.CreateUi("MusicSlider", panel).AddComponent<UiSlider>();
        var link = slider.Owner.AddComponent<UIMusicControl>();
        link.musicSlider = slider;
        link.btnMusic = button;
        if (linkSlider) button.musicSlider = slider;
        panel.SetActive(true);
        bed.Host.Step();
        return new Controls(panel, button, slider, link);
    }

    [Fact]
    public void The_first_start_writes_the_defaults_and_flushes_them()
    {
        // Reading the instance is what triggers the first start, so this line has to come before
        // the preferences are checked.
        var options = GlobalOptions.Instance!;
        Assert.Equal(0.5f, Preferences.GetFloat("sound"));
        Assert.Equal(0.5f, Preferences.GetFloat("music"));
        Assert.Equal("V1.0", Preferences.GetString("ver"));
        Assert.Equal(1, Preferences.GetInt("isFirstRun"));
        Assert.True(options.isFirstRun);
        Assert.Equal(30, Time.TargetFrameRate);
    }

    [Fact]
    public void A_later_start_reads_the_stored_settings()
    {
        // This is the version text that a first start writes. With it stored, the start counts as
        // a later one and keeps the stored volumes instead of writing the defaults.
        Preferences.SetString("ver", "V1.0");
        Preferences.SetFloat("music", 0.2f);
        Preferences.SetFloat("sound", 0.9f);
        var options = GlobalOptions.Instance!;
        Assert.Equal((0.2f, 0.9f, false), (options.musicVolume, options.soundVolume, options.isFirstRun));
    }

    [Fact]
    public void A_damaged_stored_volume_is_brought_back_into_range()
    {
        Preferences.SetString("ver", "V1.0");
        Preferences.SetFloat("music", float.NaN);
        Preferences.SetFloat("sound", 7f);
        var options = GlobalOptions.Instance!;
        // The two bad values are repaired differently: 7 is above the range and becomes the upper
        // end 1, while NaN has no nearest end and becomes the default 0.5. A plain comparison with
        // the limits would let NaN through, as such comparisons are false.
        Assert.Equal((0.5f, 1f), (options.musicVolume, options.soundVolume));
    }

    [Fact]
    public void Muting_with_a_linked_slider_moves_it_to_zero_and_restoring_moves_it_to_one_half()
    {
        var c = MusicControls();
        Assert.True(c.Button.IsOn);
        c.Button.OnClick();
        Assert.Equal(0f, c.Slider.Value);
        Assert.Equal(0f, GlobalOptions.Instance!.musicVolume);
        Assert.False(c.Button.IsOn);
        Assert.Equal("off", c.Button.sprite!.Sprite!.Name);
        // The fallback of -1 tells a stored 0 from a missing key, which would otherwise look the
        // same.
        Assert.Equal(0f, Preferences.GetFloat("music", -1));

        c.Button.OnClick();
        Assert.Equal(0.5f, c.Slider.Value);
        Assert.Equal(0.5f, GlobalOptions.Instance!.musicVolume);
        Assert.Equal("on", c.Button.sprite!.Sprite!.Name);
    }

    [Fact]
    public void Without_a_linked_slider_the_button_sets_the_volume_to_zero_or_one()
    {
        var c = MusicControls(linkSlider: false);
        // The volume starts at the default 0.5, goes to 0 on the first click and to 1 on the
        // second, not to the 0.5 that a linked slider gives.
        c.Button.OnClick();
        Assert.Equal(0f, GlobalOptions.Instance!.musicVolume);
        c.Button.OnClick();
        Assert.Equal(1f, GlobalOptions.Instance!.musicVolume);
    }

    [Fact]
    public void Moving_the_slider_to_zero_switches_the_button_off()
    {
        var c = MusicControls();
        // Assigning the value is enough to raise the slider's change event, which carries 0.3 into
        // the options at once, without a frame step.
        c.Slider.Value = 0.3f;
        Assert.Equal(0.3f, GlobalOptions.Instance!.musicVolume);
        c.Slider.Value = 0;
        Assert.False(c.Button.IsOn);
    }

    [Fact]
    public void Switching_the_panel_off_and_on_several_times_leaves_one_listener_per_slider()
    {
        var c = MusicControls();
        for (var i = 0; i < 4; i++)
        {
            c.Panel.SetActive(false);
            c.Panel.SetActive(true);
        }
        // A listener added on every enable and never removed would give 5 here: one from building
        // the panel and four from the loop.
        Assert.Equal(1, c.Slider.OnValueChanged.ListenerCount);
    }

    [Fact]
    public void Leaving_the_options_pushes_the_controls_into_the_engine_and_keeps_a_moved_slider()
    {
        var world = new MenuWorld(bed);
        var c = MusicControls();
        var template = MenuWorld.Template<ZentaOptionsScreen>("OptionsScreen");
        var screen = (ZentaOptionsScreen)FightController.ShowScreen(template)!;
        screen.musicToggle = c.Button;
        screen.musicSlider = c.Slider;
        // The slider moves while the screen is already open, so 0.25 in the engine and in the
        // preferences shows that leaving uses its latest position and not the default 0.5.
        c.Slider.Value = 0.25f;
        screen.GoToMainMenuScreen();
        world.Settle();
        Assert.Equal(0.25f, FightController.GetMusicVolume());
        Assert.True(FightController.GetMusic());
        Assert.Equal(0.25f, Preferences.GetFloat("music"));
        Assert.IsType<MenuWorld.MenuStandIn>(FightController.currentScreen);
    }
}
