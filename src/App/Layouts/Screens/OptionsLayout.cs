using KnockoutLeague.Fighting;
using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="ZentaOptionsScreen"/>, the <c>optionsScreen</c> template. The options: one panel with a row each
/// for music and sound (switch and volume slider), and the credits; the legal links below it.
/// </summary>
public static class OptionsLayout
{
    /// <summary>Builds the options template.</summary>
    public static ZentaOptionsScreen Build()
    {
        var screen = UiKit.ScreenTemplate<ZentaOptionsScreen>("OptionsScreen");
        var root = screen.Owner;
        InterstitialPlacements.Banner(root, show: false);
        Backdrops.Arena(root, new Vector2(0.5f, 0.5f));
        var back = UiKit.BackButton(root, "OptionsBackButton", screen.GoToMainMenuScreen);
        var title = UiKit.Title(root, "OptionsTitle", Words.Up("Options"), new Vector2(200, UiKit.Margin + 2), 900, 32);

        var panel = UiKit.Box(root, "OptionsPanel", UiKit.Center, new Vector2(0, -10), new Vector2(720, 300));
        UiKit.Panel(panel);
        UiKit.KeepApart("Options", back.Owner, title.Owner, panel);

        var (musicButton, musicSlider) = Row(panel, "Music", Words.Up("Music"), 0);
        var music = musicButton.Owner.AddComponent<ButtonMusic>();
        music.musicSlider = musicSlider;
        var musicLink = musicSlider.Owner.AddComponent<UIMusicControl>();
        musicLink.musicSlider = musicSlider;
        musicLink.btnMusic = music;
        musicButton.OnClick.AddListener(music.OnClick);
        Faces(music);

        var (soundButton, soundSlider) = Row(panel, "Sound", Words.Up("Sound"), 1);
        var sound = soundButton.Owner.AddComponent<ButtonSound>();
        sound.soundSlider = soundSlider;
        var soundLink = soundSlider.Owner.AddComponent<UIVolumeConrol>();
        soundLink.volumeSlider = soundSlider;
        soundLink.btnSound = sound;
        soundButton.OnClick.AddListener(sound.OnClick);
        Faces(sound);

        UiKit.Button(UiKit.Box(panel, "CreditsButton", UiKit.Bottom, new Vector2(0, -28), new Vector2(260, 56)), Words.Up("Credits"),
            KitPalette.PanelRaised, screen.GoToCreditsScreen, 20);

        LegalLinksLayout.Build(root);

        screen.musicToggle = music;
        screen.musicSlider = musicSlider;
        screen.soundToggle = sound;
        screen.soundSlider = soundSlider;
        screen.firstSelected = musicButton;
        screen.music = FightSounds.MenuMusic;
        return screen;
    }

    private static (UiButton, UiSlider) Row(SceneObject panel, string name, string caption, int row)
    {
        var y = 36 + row * 90;
        UiKit.Text(panel, name + "Caption", caption, 24, UiKit.TopLeft, new Vector2(40, y + 12), new Vector2(180, 32), KitPalette.Text, FontStyle.Bold, UiAlignment.Left, 2);
        var toggle = UiKit.Box(panel, name + "Toggle", UiKit.TopLeft, new Vector2(200, y + 6), new Vector2(96, 48));
        var face = toggle.AddComponent<UiImage>();
        face.PreserveAspect = true;
        var button = toggle.AddComponent<UiButton>();
        button.TargetGraphic = face;
        var slider = UiKit.Slider(UiKit.Box(panel, name + "Slider", UiKit.TopLeft, new Vector2(330, y + 16), new Vector2(350, 28)), KitPalette.Info);
        return (button, slider);
    }

    private static void Faces(VolumeToggleButton button)
    {
        button.nameSpriteOn = Art.SwitchOn;
        button.nameSpriteOff = Art.SwitchOff;
    }
}
