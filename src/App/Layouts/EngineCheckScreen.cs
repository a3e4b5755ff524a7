using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// The "Menu" scene's screen until the game's screens land: text in several scripts and faces, every kind of
/// shape, a texture, nested clipping, a button that plays a tone, a slider and a panel that slides in with
/// ease-out-back. Escape quits the app.
/// </summary>
public sealed class EngineCheckScreen : Component, IWorldDrawable
{
    private const float Margin = 24;
    private static readonly Texture Checker = Texture.Generate(64, 64, (x, y) =>
        ((x / 8 + y / 8) % 2 == 0) ? Color.Lerp(Palette.Primary, Palette.Secondary, x / 63f) : Palette.PanelRaised, "checker");

    private float panelOffset = -700;
    private float spin;

    public DemoButton? Button { get; set; }
    public DemoSlider? Slider { get; set; }
    public int DrawOrder => 0;

    protected override void Start()
    {
        // The panel slides in from the left, overshooting a little.
        Tweens.Float(this, panelOffset, 0, 0.4f, v => panelOffset = v).SetEase(Ease.OutBack).SetDelay(0.1f);
    }

    protected override void Update()
    {
        spin += Time.DeltaTime * 45f;
        if (Input.GetKeyDown(Key.Escape)) EngineRuntime.Current.RequestQuit(0);
    }

    public void Draw(DrawList list)
    {
        var rt = EngineRuntime.Current;
        float w = rt.ScreenWidth, h = rt.ScreenHeight;
        list.GradientRect(new Rect(0, 0, w, h), Color.FromHex("#1A1C23"), Palette.Background);
        // A spotlight glow: stacked faint ellipses, smaller towards the bright centre.
        for (var i = 0; i < 6; i++)
        {
            var k = 1f - i * 0.14f;
            list.Ellipse(Rect.FromCenter(new Vector2(w * 0.8f, 0), new Vector2(w * 0.7f * k, h * 1.1f * k)), Palette.Secondary.WithAlpha(0.018f));
        }

        list.Text("KNOCKOUT LEAGUE", new Vector2(Margin, Margin), 44, Palette.Text, FontStyle.Bold, 3);
        list.Text("Engine check · Проверка движка", new Vector2(Margin, Margin + 58), 20, Palette.Muted);

        DrawTextPanel(list, new Rect(Margin + panelOffset, 130, 700, 300));
        DrawShapes(list, new Rect(748, 130, w - 748 - Margin, 300));
        DrawControls(list, new Rect(Margin, 450, 700, 170));
        DrawClipDemo(list, new Rect(748, 450, w - 748 - Margin, 170));

        list.Text("Esc quits  ·  F11 fullscreen  ·  F12 screenshot", new Vector2(Margin, h - Margin - 16), 16, Palette.Muted);
        var fps = Time.UnscaledDeltaTime > 0 ? 1f / Time.UnscaledDeltaTime : 0;
        var fpsText = $"{fps:0} fps";
        var m = rt.TextMeasurer.Measure(fpsText, 16, FontStyle.Normal);
        list.Text(fpsText, new Vector2(w - Margin - m.X, h - Margin - 16), 16, Palette.Muted);
    }

    private static void Panel(DrawList list, Rect r, string title)
    {
        list.FillRoundedRect(r, 8, Palette.Panel);
        list.OutlineRect(r, 1, Palette.PanelBorder, 8);
        list.Text(title, new Vector2(r.X + 16, r.Y + 12), 16, Palette.Secondary, FontStyle.Bold, 2);
    }

    private static void DrawTextPanel(DrawList list, Rect r)
    {
        Panel(list, r, "TEXT");
        var x = r.X + 16;
        var y = r.Y + 44;
        list.Text("The quick brown fox jumps over the lazy dog. 0123456789", new Vector2(x, y), 20, Palette.Text);
        list.Text("Съешь же ещё этих мягких французских булок, да выпей чаю.", new Vector2(x, y + 32), 20, Palette.Text);
        list.Text("Äpfel · Øre · Straße · Łódź · Čeština · Français · Español ñ", new Vector2(x, y + 64), 20, Palette.Text);
        list.Text("Bold heading — Жирный", new Vector2(x, y + 98), 24, Palette.Text, FontStyle.Bold);
        list.Text("Italic aside — курсив", new Vector2(x, y + 132), 20, Palette.Muted, FontStyle.Italic);
        list.Text("Bold italic — «жирный курсив»", new Vector2(x, y + 162), 20, Palette.Secondary, FontStyle.BoldItalic);
        list.Text("Small 14 px: fine print stays legible.", new Vector2(x, y + 196), 14, Palette.Muted);
        list.Text("K.O.!", new Vector2(r.Right - 190, y + 150), 64, Palette.Primary, FontStyle.Bold);
    }

    private void DrawShapes(DrawList list, Rect r)
    {
        Panel(list, r, "SHAPES");
        var y = r.Y + 60;
        var x = r.X + 24;
        list.FillRect(new Rect(x, y, 70, 70), Palette.Primary);
        list.FillRect(new Rect(x + 95, y, 60, 60), Palette.Info, spin);
        list.GradientRect(new Rect(x + 180, y, 70, 70), Palette.Secondary, Palette.Primary);
        list.FillRoundedRect(new Rect(x + 275, y, 90, 70), 16, Palette.Good);
        list.OutlineRect(new Rect(x + 390, y, 80, 70), 3, Palette.Text, 12);

        var y2 = y + 110;
        list.Circle(new Vector2(x + 35, y2 + 35), 35, Palette.Secondary);
        list.Ellipse(new Rect(x + 90, y2 + 10, 90, 50), Palette.Info.WithAlpha(0.8f));
        list.Capsule(new Vector2(x + 210, y2 + 60), new Vector2(x + 280, y2 + 10), 12, Palette.Primary.WithAlpha(0.7f));
        list.Polygon(Hexagon(new Vector2(x + 340, y2 + 35), 36), Palette.Good.WithAlpha(0.85f));
        list.Line(new Vector2(x + 390, y2 + 5), new Vector2(x + 470, y2 + 65), 3, Palette.Text);
        list.Texture(Checker, new Rect(0, 0, 64, 64), new Rect(x + 395, y2 - 10, 64, 64), Color.White.WithAlpha(0.9f), -spin * 0.5f);
    }

    private void DrawControls(DrawList list, Rect r)
    {
        Panel(list, r, "CONTROLS");
        var clicks = Button?.Clicks ?? 0;
        list.Text(clicks == 0 ? "Click the button to hear a tone." : $"Clicks: {clicks}", new Vector2(r.X + 300, r.Y + 58), 20, Palette.Text);
        var value = Slider?.Value ?? 0;
        list.Text($"Volume {value * 100:0} %", new Vector2(r.X + 480, r.Y + 112), 20, Palette.Muted);
    }

    private void DrawClipDemo(DrawList list, Rect r)
    {
        Panel(list, r, "CLIPPING");
        var outer = new Rect(r.X + 16, r.Y + 44, r.Width - 32, r.Height - 60);
        list.FillRect(outer, Palette.PanelRaised);
        list.PushClip(outer);
        var scroll = (spin * 0.6f) % 200f;
        for (var i = 0; i < 8; i++)
            list.Text($"Row {i + 1} · строка {i + 1} scrolls under the clip", new Vector2(outer.X + 10, outer.Y + 8 + i * 26 - scroll), 18, Palette.Text);
        var inner = new Rect(outer.Right - 150, outer.Y - 20, 140, 80);
        list.PushClip(inner);
        // Inside both clips only the intersection shows.
        list.FillRect(inner.Inflate(20), Palette.Primary.WithAlpha(0.5f));
        list.PopClip();
        list.PopClip();
    }

    private static Vector2[] Hexagon(Vector2 c, float radius)
    {
        var points = new Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.PI / 3f * i;
            points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }
}
