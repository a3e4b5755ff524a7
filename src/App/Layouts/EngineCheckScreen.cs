/*
 * Draws a test picture that is rebuilt on each Draw call from two pieces of state: the window
 * scale and a running spin. Draw sets the scale first, because the panel helpers place everything
 * through P and R, which read it to turn reference units into window units. Update only advances
 * the spin, which turns the shapes and scrolls the clipped rows, and watches for the quit key.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Engine.Raylib;

namespace KnockoutLeague.App;

/// <summary>
/// The world drawing behind the "Menu" scene's engine check until the game's screens land: a spotlight glow,
/// every kind of draw command, a texture and nested clipping, laid out on the 1280 × 720 reference and scaled
/// with the window height like the UI. Escape quits the app.
/// </summary>
public sealed class EngineCheckScreen : Component, IWorldDrawable
{
    /// <summary>The faces and sizes the screen and its layout draw, rasterised while the window opens.</summary>
    public static readonly TextSize[] TextSizes =
    {
        new(FontStyle.Normal, 14), new(FontStyle.Normal, 16), new(FontStyle.Normal, 18), new(FontStyle.Normal, 20),
        new(FontStyle.Bold, 16), new(FontStyle.Bold, 20), new(FontStyle.Bold, 24), new(FontStyle.Bold, 44), new(FontStyle.Bold, 64),
        new(FontStyle.Italic, 20), new(FontStyle.Normal, 28),
    };

    private static readonly Color Panel = UiSkin.Panel;
    /// <summary>
    /// Squares are 8 pixels wide: x 0..7 in the top row sums to 0 and is coloured, x 8..15 sums to
    /// 1 and is plain. Dividing by 63 makes the blend reach exactly 1 in the last column.
    /// </summary>
    private static readonly Texture Checker = Texture.Generate(64, 64, (x, y) =>
        ((x / 8 + y / 8) % 2 == 0) ? Color.Lerp(UiSkin.Primary, UiSkin.Secondary, x / 63f) : UiSkin.PanelRaised, "checker");

    /// <summary>
    /// Grows without wrapping, so each use scales or wraps it as it needs.
    /// </summary>
    private float spin;
    /// <summary>
    /// Window units per reference unit: a window 1080 high gives 1.5, so text of size 16 is drawn
    /// at 24.
    /// </summary>
    private float scale = 1;
    private float offsetX;

    public int DrawOrder => 0;

    protected override void Update()
    {
        spin += Time.DeltaTime * 45f;
        if (Input.GetKeyDown(Key.Escape)) EngineRuntime.Current.RequestQuit(0);
    }

    public void Draw(DrawList list)
    {
        var rt = EngineRuntime.Current;
        float w = rt.ScreenWidth, h = rt.ScreenHeight;
        // Match height, as the UI canvas does: the reference width is centred in a wider window.
        scale = h / 720f;
        offsetX = 0;
        list.GradientRect(new Rect(0, 0, w, h), Color.FromHex("#1A1C23"), UiSkin.Background);
        // A spotlight glow: stacked faint ellipses, smaller towards the bright centre.
        for (var i = 0; i < 6; i++)
        {
            // Shrinks from 1 to 0.3 over the six ellipses. They share a centre on the top edge, so
            // their faint alphas add up there and only the lower halves show.
            var k = 1f - i * 0.14f;
            list.Ellipse(Rect.FromCenter(new Vector2(w * 0.8f, 0), new Vector2(w * 0.7f * k, h * 1.1f * k)), UiSkin.Secondary.WithAlpha(0.018f));
        }

        DrawShapes(list, new Rect(748, 130, 508, 300));
        DrawClipDemo(list, new Rect(748, 450, 508, 170));

        list.Text("Esc quits  ·  F11 fullscreen  ·  F12 screenshot", P(24, 680), 16 * scale, UiSkin.TextMuted);
        // A frame of zero length shows 0 instead of dividing by zero; one of 0.02 seconds shows
        // 50.
        var fps = Time.UnscaledDeltaTime > 0 ? 1f / Time.UnscaledDeltaTime : 0;
        var fpsText = $"{fps:0} fps";
        var m = rt.TextMeasurer.Measure(fpsText, 16 * scale, FontStyle.Normal);
        // Subtracting the measured width keeps the right edge 24 reference units from the window's
        // side however many digits the number has.
        list.Text(fpsText, new Vector2(w - 24 * scale - m.X, 680 * scale), 16 * scale, UiSkin.TextMuted);
    }

    private Vector2 P(float x, float y) => new(offsetX + x * scale, y * scale);
    private Rect R(float x, float y, float width, float height) => new(offsetX + x * scale, y * scale, width * scale, height * scale);

    /// <summary>
    /// Takes its rectangle in reference units and scales it here; passing one that already went
    /// through R would scale it twice.
    /// </summary>
    private void PanelBox(DrawList list, Rect r, string title)
    {
        var box = R(r.X, r.Y, r.Width, r.Height);
        list.FillRoundedRect(box, 8 * scale, Panel);
        list.OutlineRect(box, 1, UiSkin.PanelBorder, 8 * scale);
        list.Text(title, P(r.X + 16, r.Y + 12), 16 * scale, UiSkin.Secondary, FontStyle.Bold, 2 * scale);
    }

    private void DrawShapes(DrawList list, Rect r)
    {
        PanelBox(list, r, "SHAPES");
        var y = r.Y + 60;
        var x = r.X + 24;
        list.FillRect(R(x, y, 70, 70), UiSkin.Primary);
        list.FillRect(R(x + 95, y, 60, 60), UiSkin.Info, spin);
        list.GradientRect(R(x + 180, y, 70, 70), UiSkin.Secondary, UiSkin.Primary);
        list.FillRoundedRect(R(x + 275, y, 90, 70), 16 * scale, UiSkin.Good);
        list.OutlineRect(R(x + 390, y, 80, 70), 3 * scale, UiSkin.Text, 12 * scale);

        var y2 = y + 110;
        list.Circle(P(x + 35, y2 + 35), 35 * scale, UiSkin.Secondary);
        list.Ellipse(R(x + 90, y2 + 10, 90, 50), UiSkin.Info.WithAlpha(0.8f));
        list.Capsule(P(x + 210, y2 + 60), P(x + 280, y2 + 10), 12 * scale, UiSkin.Primary.WithAlpha(0.7f));
        list.Polygon(Hexagon(P(x + 340, y2 + 35), 36 * scale), UiSkin.Good.WithAlpha(0.85f));
        list.Line(P(x + 390, y2 + 5), P(x + 470, y2 + 65), 3 * scale, UiSkin.Text);
        // Comes after the line so that it covers it where they overlap, and turns the opposite way
        // to the square at half its rate.
        list.Texture(Checker, new Rect(0, 0, 64, 64), R(x + 395, y2 - 10, 64, 64), Color.White.WithAlpha(0.9f), -spin * 0.5f);
    }

    private void DrawClipDemo(DrawList list, Rect r)
    {
        PanelBox(list, r, "CLIPPING");
        var outer = R(r.X + 16, r.Y + 44, r.Width - 32, r.Height - 60);
        list.FillRect(outer, UiSkin.PanelRaised);
        list.PushClip(outer);
        // Wraps in reference units before scaling: a spin of 400 gives 240, wrapped to 40, which
        // is 60 at scale 1.5. The rows jump back to the start at each wrap.
        var scroll = (spin * 0.6f) % 200f * scale;
        for (var i = 0; i < 8; i++)
            list.Text($"Row {i + 1} · строка {i + 1} scrolls under the clip", new Vector2(outer.X + 10 * scale, outer.Y + (8 + i * 26) * scale - scroll), 18 * scale, UiSkin.Text);
        // Starts 20 units above the outer clip, so only 60 of its 80 units of height lie inside
        // both.
        var inner = new Rect(outer.Right - 150 * scale, outer.Y - 20 * scale, 140 * scale, 80 * scale);
        list.PushClip(inner);
        // Inside both clips only the intersection shows.
        list.FillRect(inner.Inflate(20 * scale), UiSkin.Primary.WithAlpha(0.5f));
        list.PopClip();
        list.PopClip();
    }

    private static Vector2[] Hexagon(Vector2 c, float radius)
    {
        var points = new Vector2[6];
        for (var i = 0; i < 6; i++)
        {
            // Corners are 60 degrees apart, the first directly right of the centre; with radius 36
            // the second is at about (18, 31.2) from it.
            var a = MathF.PI / 3f * i;
            points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }
}
