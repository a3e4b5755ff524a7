/*
 * Assembles the options screen as a template: it creates the screen object, lays a panel over a
 * backdrop and connects each control to the component that handles it. Build gets the music and
 * sound controls from Row and attaches their behaviour itself, while LanguageRow wires its own row
 * completely. The parts the screen works with are stored in its fields at the end. Building this
 * screen also builds the controls page, because the Controls button links straight to it.
 */
using KnockoutLeague.Game.Screens;
using KnockoutLeague.Game.UI;
using LocalizeSpace;
using KnockoutLeague.Fighting;
using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// Builds <see cref="ZentaOptionsScreen"/>, the <c>optionsScreen</c> template. The options: one panel with a row each
/// for music and sound (switch and volume slider), the language, the controls page and the credits; the legal links below it.
/// </summary>
public static class OptionsLayout
{
    /// <summary>The options' elements that keep apart (the Back button, the title, the panel), and what shows over them.</summary>
    public const string KeepApartGroup = "Options";

    /// <summary>Builds the options template.</summary>
    public static ZentaOptionsScreen Build()
    {
        var screen = UiKit.ScreenTemplate<ZentaOptionsScreen>("OptionsScreen");
        var root = screen.Owner;
        Backdrops.Arena(root, new Vector2(0.5f, 0.5f));
        var back = UiKit.BackButton(root, "OptionsBackButton", screen.GoToMainMenuScreen);
        var title = Words.Show(UiKit.Title(root, "OptionsTitle", "", new Vector2(200, UiKit.Margin + 2), 900, 32), "Options");

        var panel = UiKit.Box(root, "OptionsPanel", UiKit.Center, new Vector2(0, 20), new Vector2(720, 390));
        UiKit.Panel(panel);
        // The no-connection alert registers its window under this same group name, so renaming the
        // group for one side alone would stop the two from being kept apart.
        UiKit.KeepApart(KeepApartGroup, back.Owner, title.Owner, panel);

        var (musicButton, musicSlider) = Row(panel, "Music", "Music", 0);
        // The toggle component sits on the button and the link component on the slider. Each gets
        // a reference to the slider, and the link also gets the toggle, so the toggle has to exist
        // first.
        var music = musicButton.Owner.AddComponent<ButtonMusic>();
        music.musicSlider = musicSlider;
        var musicLink = musicSlider.Owner.AddComponent<UIMusicControl>();
        musicLink.musicSlider = musicSlider;
        musicLink.btnMusic = music;
        // Row returns the button without a click handler, so without this line the switch would do
        // nothing.
        musicButton.OnClick.AddListener(music.OnClick);
        Faces(music);

        var (soundButton, soundSlider) = Row(panel, "Sound", "Sound", 1);
        var sound = soundButton.Owner.AddComponent<ButtonSound>();
        sound.soundSlider = soundSlider;
        var soundLink = soundSlider.Owner.AddComponent<UIVolumeConrol>();
        soundLink.volumeSlider = soundSlider;
        soundLink.btnSound = sound;
        soundButton.OnClick.AddListener(sound.OnClick);
        Faces(sound);

        LanguageRow(panel, 2);

        Words.Show(UiKit.Button(UiKit.Box(panel, "CreditsButton", UiKit.Bottom, new Vector2(140, -28), new Vector2(260, 56)), "",
            KitPalette.PanelRaised, screen.GoToCreditsScreen, 20), "Credits");
        // The controls page is opened by a link component holding its target, not by a method of
        // the options screen as the credits are. Centres 280 apart and widths of 260 leave 20
        // between the two buttons.
        var controls = UiKit.Box(panel, "ControlsButton", UiKit.Bottom, new Vector2(-140, -28), new Vector2(260, 56));
        var link = controls.AddComponent<ScreenLink>();
        link.target = ControlsLayout.Build();
        Words.Show(UiKit.Button(controls, "", KitPalette.PanelRaised, link.Open, 20), WordKeys.Controls);

        LegalLinksLayout.Build(root);

        screen.musicToggle = music;
        screen.musicSlider = musicSlider;
        screen.soundToggle = sound;
        screen.soundSlider = soundSlider;
        screen.firstSelected = musicButton;
        screen.music = FightSounds.MenuMusic;
        return screen;
    }

    /// <summary>
    /// Builds a caption, a switch and a slider but no behaviour; the caller adds that to the
    /// returned pair.
    /// </summary>
    private static (UiButton, UiSlider) Row(SceneObject panel, string name, string captionKey, int row)
    {
        // Row 1 starts at 36 + 90 = 126. Switch and slider are both centred 30 below that, at 156,
        // and the slider ends at 330 + 350 = 680, which leaves the same 40 margin as on the left.
        var y = 36 + row * 90;
        Caption(Words.Show(UiKit.Text(panel, name + "Caption", "", 24, UiKit.TopLeft, new Vector2(40, y + 12), new Vector2(150, 32), KitPalette.Text, FontStyle.Bold, UiAlignment.Left, 2), captionKey));
        var toggle = UiKit.Box(panel, name + "Toggle", UiKit.TopLeft, new Vector2(200, y + 6), new Vector2(96, 48));
        var face = toggle.AddComponent<UiImage>();
        face.PreserveAspect = true;
        var button = toggle.AddComponent<UiButton>();
        button.TargetGraphic = face;
        var slider = UiKit.Slider(UiKit.Box(panel, name + "Slider", UiKit.TopLeft, new Vector2(330, y + 16), new Vector2(350, 28)), KitPalette.Info);
        return (button, slider);
    }

    // The language row: its caption, then the current language's own name between a previous and a next arrow.
    private static void LanguageRow(SceneObject panel, int row)
    {
        var y = 36 + row * 90;
        Caption(Words.Show(UiKit.Text(panel, "LanguageCaption", "", 24, UiKit.TopLeft, new Vector2(40, y + 12), new Vector2(150, 32), KitPalette.Text,
            FontStyle.Bold, UiAlignment.Left, 2), WordKeys.Language));
        // The selector comes before the buttons because they take its methods as click handlers.
        // Its nameText can only be set at the end, once the name button and its label exist.
        var selector = panel.AddComponent<LanguageSelector>();
        var previous = UiKit.Button(UiKit.Box(panel, "LanguagePreviousButton", UiKit.TopLeft, new Vector2(200, y + 4), new Vector2(64, 52)), "‹",
            KitPalette.PanelRaised, selector.ChoosePrevious, 28);
        // A click on the name steps forward, just as the next arrow does. The text is the language
        // current at build time.
        var name = UiKit.Button(UiKit.Box(panel, "LanguageNameButton", UiKit.TopLeft, new Vector2(276, y + 4), new Vector2(328, 52)),
            LanguageChoice.Current.OwnName, KitPalette.Panel, selector.ChooseNext, 22);
        // The language's own name is shown as it writes itself, not in capitals.
        var nameText = UiKit.ButtonLabel(name);
        nameText.UpperCase = false;
        var next = UiKit.Button(UiKit.Box(panel, "LanguageNextButton", UiKit.TopLeft, new Vector2(616, y + 4), new Vector2(64, 52)), "›",
            KitPalette.PanelRaised, selector.ChooseNext, 28);
        foreach (var b in new[] { previous, name, next })
        {
            var face = b.Owner.GetComponent<UiImage>()!;
            face.OutlineThickness = 1;
            face.OutlineColor = KitPalette.PanelBorder;
        }
        selector.nameText = nameText;
    }

    // A row's caption stays on one line left of its controls: a longer word shrinks it.
    private static void Caption(UiText caption)
    {
        caption.Wrap = false;
        caption.AutoSize = true;
        // The upper limit equals the size the caption is created with, so a short word keeps its
        // look and a long one shrinks down to 14 at the least.
        caption.MinSize = 14;
        caption.MaxSize = 24;
    }

    /// <summary>
    /// Takes the shared base type, so one method serves both the music and the sound switch.
    /// </summary>
    private static void Faces(VolumeToggleButton button)
    {
        button.nameSpriteOn = Art.SwitchOn;
        button.nameSpriteOff = Art.SwitchOff;
    }
}
