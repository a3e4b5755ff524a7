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
    private readonly TextMemo<(string Text, CultureInfo? Culture)> announcementCaption = new(shown => TextCase.Upper(shown.Text));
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
        float w = rt.ScreenWidth, barW = w * 0.38f;
        player1Name = battle.Player1.characterName;
        player2Name = battle.Player2.characterName;
        int secondsLeft = (int)MathF.Ceiling(Math.Max(0, timer));
        timerText = secondsLeft >= 0 && secondsLeft < secondTexts.Length ? secondTexts[secondsLeft] : timerTexts.For(secondsLeft);

        Side(list, battle.Player1, player1Caption.For(battle.Player1.characterName), m.Player1, new Vector2(24, 24), barW, false, m.Rules.WinsNeeded);
        Side(list, battle.Player2, player2Caption.For(battle.Player2.characterName), m.Player2, new Vector2(w - 24 - barW, 24), barW, true, m.Rules.WinsNeeded);

        var clock = new Rect(w / 2 - 44, 18, 88, 64);
        list.FillRoundedRect(clock, 8, Palette.Panel);
        list.OutlineRect(clock, 1, Palette.Border, 8);
        list.Text(timerText, new Vector2(w / 2 - 12 * timerText.Length, 28), 40, Palette.Text, FontStyle.Bold);

        DrawAnnouncement(list, battle, rt.ScreenWidth, rt.ScreenHeight);
        DrawCombo(list, m.Player1, player1Combo, new Vector2(40, rt.ScreenHeight * 0.32f));
        DrawCombo(list, m.Player2, player2Combo, new Vector2(w - 240, rt.ScreenHeight * 0.32f));
    }

    private static void Side(DrawList list, CharacterInfo c, string shownName, Fighter f, Vector2 at, float barW, bool right, int pips)
    {
        var rt = EngineRuntime.Current;
        float portrait = 56;
        float px = right ? at.X + barW - portrait : at.X;
        var frame = new Rect(px, at.Y, portrait, portrait);
        list.FillRoundedRect(frame, 8, Palette.Raised);
        if (c.profilePictureSmall is { } tex) list.Texture(tex, frame, Color.White);
        list.OutlineRect(frame, 2, Palette.Border, 8);

        float bx = right ? at.X : at.X + portrait + 12, bw = barW - portrait - 12;
        list.Text(shownName, new Vector2(bx, at.Y), 20, Palette.Text, FontStyle.Bold, 1);
        var bar = new Rect(bx, at.Y + 28, bw, 22);
        list.FillRoundedRect(bar, 4, Palette.Background);
        float life = f.Stats.LifePoints > 0 ? Math.Clamp(f.Life / (float)f.Stats.LifePoints, 0, 1) : 0;
        // The bar drains towards the centre of the screen.
        var fill = right ? new Rect(bar.X + bar.Width * (1 - life), bar.Y, bar.Width * life, bar.Height) : new Rect(bar.X, bar.Y, bar.Width * life, bar.Height);
        list.FillRoundedRect(fill, 4, life > 0.3f ? Palette.Secondary : Palette.Primary);
        list.OutlineRect(bar, 1, Palette.Border, 4);

        for (int i = 0; i < pips; i++)
        {
            float x = right ? bar.X + bar.Width - 10 - i * 24 : bar.X + 10 + i * 24;
            list.Circle(new Vector2(x, bar.Y + 36), 7, i < f.RoundsWon ? Palette.Primary : Palette.Raised);
        }

        float gw = bw * 0.7f, gx = right ? bar.X + bar.Width - gw : bar.X, gy = rt.ScreenHeight - 40;
        var gauge = new Rect(gx, gy, gw, 14);
        list.FillRoundedRect(gauge, 4, Palette.Background);
        float g = f.MaxGauge > 0 ? Math.Clamp(f.Gauge / f.MaxGauge, 0, 1) : 0;
        list.FillRoundedRect(new Rect(right ? gx + gw * (1 - g) : gx, gy, gw * g, 14), 4, f.GaugeFull ? Palette.Secondary : Palette.Info);
        list.OutlineRect(gauge, 1, Palette.Border, 4);
        if (f.GaugeFull) list.Text("SUPER", new Vector2(gx + (right ? -70 : gw + 10), gy - 4), 16, Palette.Secondary, FontStyle.Bold);
    }

    private void DrawAnnouncement(DrawList list, Battle battle, float w, float h)
    {
        if (battle.Announcements.Count == 0) { infoText = ""; return; }
        Announcement a = battle.Announcements[^1];
        float age = Time.UnscaledTime - a.StartedAt;
        if (age > announcementSeconds && battle.Match is { IsOver: false }) { infoText = ""; return; }
        infoText = a.Text;
        // A short scale punch: big, then settling to full size.
        float punch = age < 0.15f ? 1.6f - 4f * age : 1f;
        float size = 64 * punch;
        string text = announcementCaption.For((a.Text, TextCase.Culture));
        float tw = EngineRuntime.Current.TextMeasurer.Measure(text, size, FontStyle.Bold, 2).X;
        var pos = new Vector2(w / 2 - tw / 2, h * 0.36f - size / 2);
        list.Text(text, pos + new Vector2(3, 3), size, Color.Black.WithAlpha(0.6f), FontStyle.Bold, 2);
        list.Text(text, pos, size, a.Text == BattleTexts.KnockOut ? Palette.Primary : Palette.Text, FontStyle.Bold, 2);
    }

    private static void DrawCombo(DrawList list, Fighter victim, TextMemo<int> hits, Vector2 at)
    {
        // The count sits on the attacker's side while the victim is still reeling.
        if (victim.ComboHits < 2 || victim.Action != FighterAction.HitStun) return;
        list.Text(hits.For(victim.ComboHits), at, 36, Palette.Secondary, FontStyle.Bold);
    }

    private static string HitsText(int hits) => hits.ToString(CultureInfo.InvariantCulture) + " HITS";
}
