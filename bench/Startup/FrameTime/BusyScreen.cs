/*
 * Draws a synthetic, animated menu screen as a rendering load and counts the text it submits.
 * Update advances a clock, and Draw rebuilds the whole picture from that clock: background,
 * header, 24 cards, then a clipped list. All text goes through one helper that adds to Glyphs, so
 * after a Draw the property holds that frame's total.
 */
using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Bench.FrameTime;

/// <summary>
/// A screen as busy as the game's fullest menus: a grid of fighter cards (panel, border, portrait, name, country,
/// three statistic bars, a value each), a clipped scrolling list and a header, all moving a little every frame.
/// </summary>
public sealed class BusyScreen : Component, IWorldDrawable
{
    /// <summary>
    /// The names mix Latin, accented and Cyrillic letters, so text drawing meets more than plain
    /// ASCII. Cards pick by index modulo 8, so each name appears three times.
    /// </summary>
    private static readonly string[] Names = { "IVAN PETROV", "MARCUS SILVA", "KENJI ODA", "ЛЕВ ОРЛОВ", "ANDRÉ DUBOIS", "OLEKSIY HRYN", "JAKE MORGAN", "ŁUKASZ NOWAK" };
    private float time;

    public int DrawOrder => 0;
    /// <summary>
    /// Sum of string lengths in UTF-16 units, spaces included; rows outside the list's clip count
    /// as well.
    /// </summary>
    public int Glyphs { get; private set; }

    protected override void Update() => time += Time.DeltaTime;

    public void Draw(DrawList list)
    {
        Glyphs = 0;
        var rt = EngineRuntime.Current;
        list.GradientRect(new Rect(0, 0, rt.ScreenWidth, rt.ScreenHeight), Color.FromHex("#1A1C23"), Color.FromHex("#0E0F13"));
        Text(list, "FIGHTERS · БОЙЦЫ", new Vector2(24, 20), 44, Color.White, FontStyle.Bold, 3);
        // Six columns end at x = 24 + 5 * 166 + 154 = 1008, left of the list at 1030, and four
        // rows end at y = 680, level with its bottom.
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 6; col++)
                Card(list, new Rect(24 + col * 166, 90 + row * 150, 154, 140), row * 6 + col);
        var listRect = new Rect(1030, 90, 226, 590);
        list.FillRoundedRect(listRect, 8, Color.FromHex("#1A1C23EB"));
        list.PushClip(listRect.Inflate(-8));
        // Moves 40 units a second and jumps back to 0 every 10 seconds. At the far end the last of
        // the 40 rows sits 10 + 39 * 24 - 400 = 546 below the list's top, so the panel's 590 stays
        // filled.
        var scroll = time * 40 % 400;
        for (var i = 0; i < 40; i++)
            Text(list, $"{i + 1:00}. Event {i} · событие", new Vector2(listRect.X + 14, listRect.Y + 10 + i * 24 - scroll), 16, Color.FromHex("#9AA0AE"), FontStyle.Normal, 0);
        // Ends the clip pushed above; each push needs its pop, or later drawing would be clipped
        // to the list.
        list.PopClip();
    }

    private void Card(DrawList list, Rect r, int i)
    {
        // Swings between 0 and 1; adding the card index shifts the phase so that neighbouring
        // cards differ.
        var pulse = 0.5f + 0.5f * MathF.Sin(time * 2 + i);
        list.FillRoundedRect(r, 8, Color.FromHex("#1A1C23EB"));
        list.OutlineRect(r, 1, Color.FromHex("#2C2F3A"), 8);
        list.Circle(new Vector2(r.X + 28, r.Y + 28), 18, Color.Lerp(Color.FromHex("#E0262F"), Color.FromHex("#2FA6E8"), pulse));
        list.Capsule(new Vector2(r.X + 20, r.Y + 40), new Vector2(r.X + 36, r.Y + 44), 5, Color.FromHex("#F2B51C"));
        Text(list, Names[i % Names.Length], new Vector2(r.X + 52, r.Y + 12), 14, Color.White, FontStyle.Bold, 0);
        Text(list, "Country · Страна", new Vector2(r.X + 52, r.Y + 30), 14, Color.FromHex("#9AA0AE"), FontStyle.Italic, 0);
        for (var s = 0; s < 3; s++)
        {
            // Gives each bar a repeatable base length plus a slight pulse, within 0.3 to 0.84. For
            // card 2, bar 1: (14 + 3) % 10 = 7, so v runs from 0.678 to 0.72 and the label from 68
            // to 72.
            var v = 0.3f + 0.6f * ((i * 7 + s * 3) % 10) / 10f * (0.9f + 0.1f * pulse);
            var bar = new Rect(r.X + 12, r.Y + 62 + s * 24, r.Width - 60, 10);
            list.FillRoundedRect(bar, 5, Color.FromHex("#242733"));
            list.GradientRect(bar with { Width = bar.Width * v }, Color.FromHex("#3CC76A"), Color.FromHex("#F2B51C"));
            Text(list, $"{v * 100:0}", new Vector2(bar.Right + 8, bar.Y - 4), 16, Color.White, FontStyle.Normal, 0);
        }
    }

    private void Text(DrawList list, string s, Vector2 at, float size, Color c, FontStyle style, float spacing)
    {
        Glyphs += s.Length;
        list.Text(s, at, size, c, style, spacing);
    }
}
