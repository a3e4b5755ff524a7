/*
 * Builds a live scene rather than a returned template: a canvas with a title, a panel of text
 * samples and a panel of sound controls. The samples exercise several alphabets, styles, sizes and
 * rich text tags. The button and slider are driven by closures that update their labels and the
 * audio directly, so no screen component is involved. Every text goes through one helper that
 * fixes placement and alignment.
 */
using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// The UI of the engine check screen: title, a text panel that slides in, and a controls panel with a button that
/// plays a tick and a volume slider. Built with the UI toolkit on a 1280 × 720 canvas.
/// </summary>
public static class MenuCheckLayout
{
    private static readonly Vector2 TopLeft = Vector2.Zero;

    /// <summary>
    /// Creates a new canvas on each call and returns nothing, so calling it twice adds a second set
    /// of elements.
    /// </summary>
    public static void Build()
    {
        var canvas = UiFactory.Canvas("MenuCanvas").Owner;

        var title = Label(canvas, "Title", "KNOCKOUT LEAGUE", UiSkin.TitleSize, FontStyle.Bold, new Vector2(24, 20), new Vector2(700, 56));
        title.LetterSpacing = 3;
        Label(canvas, "Subtitle", "Engine check · Проверка движка", UiSkin.BodySize, FontStyle.Normal, new Vector2(24, 80), new Vector2(700, 28)).Color = UiSkin.TextMuted;

        var panel = UiFactory.Panel(canvas, "TextPanel").Owner;
        panel.Rect.Place(TopLeft, new Vector2(24, 130), new Vector2(700, 300));
        Heading(panel, "TEXT");
        var lines = new (string Text, float Size, FontStyle Style, Color Color)[]
        {
            ("The quick brown fox jumps over the lazy dog. 0123456789", 20, FontStyle.Normal, UiSkin.Text),
            ("Съешь же ещё этих мягких французских булок, да выпей чаю.", 20, FontStyle.Normal, UiSkin.Text),
            ("Äpfel · Øre · Straße · Łódź · Čeština · Français · Español ñ", 20, FontStyle.Normal, UiSkin.Text),
            ("Bold heading — Жирный", 24, FontStyle.Bold, UiSkin.Text),
            ("Italic aside — курсив", 20, FontStyle.Italic, UiSkin.TextMuted),
            ("<b>Rich</b> <i>text</i> <color=#F2B51C>in colour</color> <size=28>and size</size>", 20, FontStyle.Normal, UiSkin.Text),
            ("Small 14 px: fine print stays legible.", 14, FontStyle.Normal, UiSkin.TextMuted),
        };
        // Starts below the heading, which ends at 34. Each line advances by 1.4 times its size
        // plus 4, so 20 px text moves y from 44 to 76; the last sample ends near 272 of the
        // panel's 300.
        var y = 44f;
        foreach (var (text, size, style, color) in lines)
        {
            // The sample with the size tag advances by 28 × 1.4 + 4 = 43.2 instead of 32. The test
            // looks for that exact tag, so a sample with another size needs its own case.
            Label(panel, "Line", text, size, style, new Vector2(16, y), new Vector2(668, size * 1.4f)).Color = color;
            // A run with a larger size tag needs the taller line it makes.
            y += (text.Contains("<size=28>") ? 28 : size) * 1.4f + 4;
        }
        var ko = Label(panel, "KO", "K.O.!", 64, FontStyle.Bold, new Vector2(500, 190), new Vector2(190, 80));
        ko.Color = UiSkin.Primary;
        // The panel slides in from the left, overshooting a little.
        panel.Rect.AnchoredPosition = new Vector2(-720, 130);
        // The target repeats the position given to Place above; change both together. The start at
        // -720 puts the 700 wide panel's right edge at -20, fully off screen during the 0.1 s
        // delay.
        Tweens.MoveLocal(panel.Transform, new Vector2(24, 130), 0.4f).SetEase(Ease.OutBack).SetDelay(0.1f);

        var controls = UiFactory.Panel(canvas, "ControlsPanel").Owner;
        controls.Rect.Place(TopLeft, new Vector2(24, 450), new Vector2(700, 170));
        Heading(controls, "CONTROLS");
        var tick = SoundKit.Tick();
        var clicks = Label(controls, "ClickCount", "Click the button to hear a tick.", UiSkin.BodySize, FontStyle.Normal, new Vector2(290, 56), new Vector2(390, 30));
        var button = UiFactory.Button(controls, "DemoButton", "Play sound", new Vector2(240, 56), primary: true);
        button.Owner.Rect.Place(TopLeft, new Vector2(16, 44), new Vector2(240, 56));
        // Captured by the listener, so the count lives as long as the button's handler and starts
        // at zero with each build.
        var count = 0;
        button.OnClick.AddListener(() =>
        {
            count++;
            clicks.Text = $"Clicks: {count}";
            Audio.PlayClip(tick);
        });

        var volume = Label(controls, "VolumeLabel", "Volume 80 %", UiSkin.BodySize, FontStyle.Normal, new Vector2(470, 114), new Vector2(210, 30));
        volume.Color = UiSkin.TextMuted;
        var slider = UiFactory.Slider(controls, "DemoSlider", 0, 1, 0.8f, new Vector2(420, 24));
        slider.Owner.Rect.Place(TopLeft, new Vector2(24, 118), new Vector2(420, 24));
        // Runs on later changes only, as it is added after the slider has its starting value. The
        // label's "80 %" is therefore written by hand and must match the 0.8 above.
        slider.OnValueChanged.AddListener(v =>
        {
            Audio.Volume = v;
            // Shown without decimals: a value of 0.456 reads as 46 %.
            volume.Text = $"Volume {v * 100:0} %";
        });
        // Applies the starting volume once, because the listener has not run yet; without it the
        // sound level could differ from the slider until it is moved.
        Audio.Volume = slider.Value;
    }

    private static void Heading(SceneObject panel, string text)
    {
        var heading = Label(panel, "Heading", text, UiSkin.SmallSize, FontStyle.Bold, new Vector2(16, 12), new Vector2(400, 22));
        heading.Color = UiSkin.Secondary;
        heading.LetterSpacing = 2;
    }

    /// <summary>
    /// Places a single-line text by its top-left corner and returns it so callers can set colour or
    /// spacing. Wrapping is off, so long text does not break into a second line that would run into
    /// the row below.
    /// </summary>
    private static UiText Label(SceneObject parent, string name, string text, float size, FontStyle style, Vector2 at, Vector2 box)
    {
        var t = UiFactory.Text(parent, name, text, size);
        t.Owner.Rect.Place(TopLeft, at, box);
        t.Style = style;
        t.Alignment = UiAlignment.TopLeft;
        t.Wrap = false;
        return t;
    }
}
