using System.Globalization;
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting;

/// <summary>
/// The battle screen: names and small portraits over the life bars (player 1 left), the round timer
/// in the centre, won-round pips under the bars, super gauges at the bottom, the latest
/// announcement in the centre with a short scale punch, and the combo counter.
/// </summary>
public class DefaultBattleScreen : ScreenBase
{
    /// <summary>Seconds an announcement stays on screen.</summary>
    public float announcementSeconds = 1.3f;
    private float timer;
    // The clock's texts for every second of the round, made when the screen shows, so the count-down makes none.
    private string[] secondTexts = [];
    // The shown texts, formatted when they change rather than every frame.
    private readonly TextMemo<int> timerTexts = new(seconds => seconds.ToString(CultureInfo.InvariantCulture));
    private readonly TextMemo<string> player1Caption = new(name => name.ToUpperInvariant());
    private readonly TextMemo<string> player2Caption = new(name => name.ToUpperInvariant());
    // By the letter-case rules of the shown language, which may change while a text shows.
    private readonly CapitalsMemo announcementCaption = new();
    private readonly TextMemo<int> player1Combo = new(HitsText);
    private readonly TextMemo<int> player2Combo = new(HitsText);

    /// <summary>The texts shown now: names, timer text and the current announcement.</summary>
    public string player1Name = "", player2Name = "", timerText = "", infoText = "";

    /// <inheritdoc />
    public override int DrawOrder => 900;

    /// <summary>The stage music plays under the battle screen.</summary>
    public override AudioClip? ScreenMusic => null;

    /// <summary>Player 1's on-screen controls, or null while the computer plays that side.</summary>
    public SceneObject? touchControls;

    /// <inheritdoc />
    public override void OnShow()
    {
        FightController.OnTimer += OnTimer;
        timer = FightController.roundTimer.GetTimer();
        float roundTime = Math.Max(FightController.config.roundOptions.timer, timer);
        int seconds = float.IsFinite(roundTime) ? (int)Math.Clamp(MathF.Ceiling(roundTime), 0, 999) : 0;
        if (secondTexts.Length != seconds + 1)
        {
            // A loop: a query over a range would be compiled at run time when the first fight shows.
            secondTexts = new string[seconds + 1];
            for (int s = 0; s <= seconds; s++) secondTexts[s] = s.ToString(CultureInfo.InvariantCulture);
        }
        if (!FightController.GetCPU(1)) touchControls = TouchControls.Build(Owner);
    }

    /// <inheritdoc />
    public override void OnHide() => FightController.OnTimer -= OnTimer;

    private void OnTimer(float time) => timer = time;

    /// <inheritdoc />
    public override void Draw(DrawList list)
    {
        if (FightController.battle is not { Match: { } m } battle || !Component.IsAlive(battle)) return;
        var rt = EngineRuntime.Current;
        // Sized for the 720-high reference and scaled with the window's height, as the UI canvases are: the pause
        // button (UI) stays clear under the clock, and a tall window's bars are not small beside its buttons.
        float w = rt.ScreenWidth, barW = w * 0.38f, k = Scale(rt.ScreenHeight);
        player1Name = battle.Player1.characterName;
        player2Name = battle.Player2.characterName;
        int secondsLeft = (int)MathF.Ceiling(Math.Max(0, timer));
        timerText = secondsLeft >= 0 && secondsLeft < secondTexts.Length ? secondTexts[secondsLeft] : timerTexts.For(secondsLeft);

        Side(list, battle.Player1, player1Caption.For(battle.Player1.characterName), m.Player1, new Vector2(24 * k, 24 * k), barW, false, m.Rules.WinsNeeded, k);
        Side(list, battle.Player2, player2Caption.For(battle.Player2.characterName), m.Player2, new Vector2(w - 24 * k - barW, 24 * k), barW, true, m.Rules.WinsNeeded, k);

        var clock = ClockArea(w, rt.ScreenHeight);
        list.FillRoundedRect(clock, 8 * k, Palette.Panel);
        list.OutlineRect(clock, 1, Palette.Border, 8 * k);
        list.Text(timerText, new Vector2(w / 2 - 12 * k * timerText.Length, 28 * k), 40 * k, Palette.Text, FontStyle.Bold);

        DrawAnnouncement(list, battle, rt.ScreenWidth, rt.ScreenHeight, k);
        DrawCombo(list, m.Player1, player1Combo, new Vector2(40 * k, rt.ScreenHeight * 0.32f), k);
        DrawCombo(list, m.Player2, player2Combo, new Vector2(w - 240 * k, rt.ScreenHeight * 0.32f), k);
    }

    /// <summary>The HUD's scale at a window <paramref name="height"/> high: 1 at the 720-high reference.</summary>
    public static float Scale(float height) => Math.Max(0.5f, height / 720f);

    /// <summary>
    /// Share of the window's height at which an announcement's middle stands: under the life bars, the education
    /// prompt with its skip button and the training panels, over the fighters' heads.
    /// </summary>
    public const float AnnouncementLine = 0.4f;

    /// <summary>The top of a settled announcement (after its scale punch) in a window <paramref name="height"/> high.</summary>
    public static float AnnouncementTop(float height) => height * AnnouncementLine - 32 * Scale(height);

    /// <summary>Where the round clock's panel is drawn in a window <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static Rect ClockArea(float width, float height)
    {
        var k = Scale(height);
        return new Rect(width / 2 - 44 * k, 18 * k, 88 * k, 64 * k);
    }

    private static void Side(DrawList list, CharacterInfo c, string shownName, Fighter f, Vector2 at, float barW, bool right, int pips, float k)
    {
        var rt = EngineRuntime.Current;
        float portrait = 56 * k;
        float px = right ? at.X + barW - portrait : at.X;
        var frame = new Rect(px, at.Y, portrait, portrait);
        list.FillRoundedRect(frame, 8 * k, Palette.Raised);
        if (c.profilePictureSmall is { } tex) list.Texture(tex, frame, Color.White);
        list.OutlineRect(frame, 2, Palette.Border, 8 * k);

        float bx = right ? at.X : at.X + portrait + 12 * k, bw = barW - portrait - 12 * k;
        list.Text(shownName, new Vector2(bx, at.Y), 20 * k, Palette.Text, FontStyle.Bold, 1);
        var bar = new Rect(bx, at.Y + 28 * k, bw, 22 * k);
        list.FillRoundedRect(bar, 4 * k, Palette.Background);
        float life = f.Stats.LifePoints > 0 ? Math.Clamp(f.Life / (float)f.Stats.LifePoints, 0, 1) : 0;
        // The bar drains towards the centre of the screen.
        var fill = right ? new Rect(bar.X + bar.Width * (1 - life), bar.Y, bar.Width * life, bar.Height) : new Rect(bar.X, bar.Y, bar.Width * life, bar.Height);
        list.FillRoundedRect(fill, 4 * k, life > 0.3f ? Palette.Secondary : Palette.Primary);
        list.OutlineRect(bar, 1, Palette.Border, 4 * k);

        for (int i = 0; i < pips; i++)
        {
            float x = right ? bar.X + bar.Width - (10 + i * 24) * k : bar.X + (10 + i * 24) * k;
            list.Circle(new Vector2(x, bar.Y + 36 * k), 7 * k, i < f.RoundsWon ? Palette.Primary : Palette.Raised);
        }

        float gw = bw * 0.7f, gx = right ? bar.X + bar.Width - gw : bar.X, gy = rt.ScreenHeight - 40 * k;
        var gauge = new Rect(gx, gy, gw, 14 * k);
        list.FillRoundedRect(gauge, 4 * k, Palette.Background);
        float g = f.MaxGauge > 0 ? Math.Clamp(f.Gauge / f.MaxGauge, 0, 1) : 0;
        list.FillRoundedRect(new Rect(right ? gx + gw * (1 - g) : gx, gy, gw * g, 14 * k), 4 * k, f.GaugeFull ? Palette.Secondary : Palette.Info);
        list.OutlineRect(gauge, 1, Palette.Border, 4 * k);
        if (f.GaugeFull) list.Text("SUPER", new Vector2(gx + (right ? -70 * k : gw + 10 * k), gy - 4 * k), 16 * k, Palette.Secondary, FontStyle.Bold);
    }

    private void DrawAnnouncement(DrawList list, Battle battle, float w, float h, float k)
    {
        if (battle.Announcements.Count == 0) { infoText = ""; return; }
        Announcement a = battle.Announcements[^1];
        float age = Time.UnscaledTime - a.StartedAt;
        if (age > announcementSeconds && battle.Match is { IsOver: false }) { infoText = ""; return; }
        infoText = a.Text;
        // A short scale punch: big, then settling to full size.
        float punch = age < 0.15f ? 1.6f - 4f * age : 1f;
        float size = 64 * k * punch;
        string text = announcementCaption.For(a.Text);
        float tw = EngineRuntime.Current.TextMeasurer.Measure(text, size, FontStyle.Bold, 2).X;
        var pos = new Vector2(w / 2 - tw / 2, h * AnnouncementLine - size / 2);
        list.Text(text, pos + new Vector2(3, 3), size, Color.Black.WithAlpha(0.6f), FontStyle.Bold, 2);
        list.Text(text, pos, size, a.Text == BattleTexts.KnockOut ? Palette.Primary : Palette.Text, FontStyle.Bold, 2);
    }

    private static void DrawCombo(DrawList list, Fighter victim, TextMemo<int> hits, Vector2 at, float k)
    {
        // The count sits on the attacker's side while the victim is still reeling.
        if (victim.ComboHits < 2 || victim.Action != FighterAction.HitStun) return;
        int count = victim.ComboHits;
        list.Text(count < CountedHits.Length ? CountedHits[count] : hits.For(count), at, 36 * k, Palette.Secondary, FontStyle.Bold);
    }

    // The counts of the combos a fight sees, made once, so a combo that grows hit by hit draws no new text.
    private static readonly string[] CountedHits = Enumerable.Range(0, 21).Select(HitsText).ToArray();

    private static string HitsText(int hits) => hits.ToString(CultureInfo.InvariantCulture) + " HITS";
}
