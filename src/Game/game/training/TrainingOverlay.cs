using System.Globalization;
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Game.Training;

/// <summary>
/// Over a training fight: the side panel with the dummy settings (F1 opens and closes it; 1 stand, 2 walk at you, 3 the
/// computer, again for its next level; 4 the guard; 5 records the dummy from the player's controls and, pressed again,
/// loops it; 6 forgets the recording), the readouts (last hit, combo, the last move's frame data), and the switches:
/// F3 draws hit and hurt boxes, F4 keeps the gauge full, F5 puts the fighters back in place.
/// </summary>
public sealed class TrainingOverlay : Component, IWorldDrawable
{
    /// <summary>The panel key.</summary>
    public const Key PanelKey = Key.F1;
    /// <summary>The hit and hurt boxes switch.</summary>
    public const Key BoxesKey = Key.F3;
    /// <summary>The gauge-full switch.</summary>
    public const Key GaugeKey = Key.F4;
    /// <summary>The reset-positions key.</summary>
    public const Key ResetKey = Key.F5;

    /// <summary>The training room's state.</summary>
    public TrainingState? state;

    /// <summary>Above the fight and its screen, under the pause overlay.</summary>
    public int DrawOrder => 1500;

    /// <inheritdoc />
    protected override void Update()
    {
        if (state is not { } s || FightController.IsPaused()) return;
        if (Input.GetKeyDown(PanelKey)) s.PanelOpen = !s.PanelOpen;
        if (Input.GetKeyDown(BoxesKey)) s.ShowBoxes = !s.ShowBoxes;
        if (Input.GetKeyDown(GaugeKey)) s.GaugeFull = !s.GaugeFull;
        if (Input.GetKeyDown(ResetKey)) s.ResetRequested = true;
        if (!s.PanelOpen) return;
        if (Input.GetKeyDown(Key.Digit1)) Choose(s, DummyMode.Stand);
        if (Input.GetKeyDown(Key.Digit2)) Choose(s, DummyMode.Walk);
        if (Input.GetKeyDown(Key.Digit3))
        {
            if (s.Mode == DummyMode.Computer) s.Level = (s.Level + 1) % TrainingState.Levels.Count;
            Choose(s, DummyMode.Computer);
        }
        if (Input.GetKeyDown(Key.Digit4)) s.Guard = (DummyGuard)(((int)s.Guard + 1) % 4);
        if (Input.GetKeyDown(Key.Digit5))
        {
            if (s.Recording.Recording) s.Recording.Stop();
            else s.Recording.Start();
        }
        if (Input.GetKeyDown(Key.Digit6)) s.Recording.Clear();
    }

    /// <summary>Sets the dummy's mode (and the computer's level for it).</summary>
    public static void Choose(TrainingState s, DummyMode mode)
    {
        s.Mode = mode;
        FightController.GetRandomAI(2).inputFrequency = s.LevelFrequency;
    }

    /// <summary>The panel's lines as shown now, in the current language.</summary>
    public IReadOnlyList<string> Lines()
    {
        if (state is not { } s) return [];
        var lines = new List<string>
        {
            Word("Training").ToUpperInvariant(),
            "F1 · F3 " + Word("Boxes") + " · F4 " + Word("Gauge full") + " · F5 " + Word("Reset positions"),
        };
        if (s.PanelOpen)
        {
            var mode = s.Mode switch
            {
                DummyMode.Walk => Word("Walk at you"),
                DummyMode.Computer => Word("Computer") + " " + s.LevelFrequency.ToString("0.0", CultureInfo.InvariantCulture),
                _ => Word("Stand"),
            };
            var guard = s.Guard switch
            {
                DummyGuard.Always => Word("Always"),
                DummyGuard.AfterFirstHit => Word("After the first hit"),
                DummyGuard.Random => Word("At random"),
                _ => Word("Never"),
            };
            var recording = s.Recording.Recording
                ? Word("Recording") + " " + (s.Recording.Count * 0.02f).ToString("0.0", CultureInfo.InvariantCulture) + " s"
                : s.Recording.Looping ? Word("Looping") : "–";
            lines.Add(Word("Dummy") + " [1-3]: " + mode);
            lines.Add(Word("Guard") + " [4]: " + guard);
            lines.Add(Word("Record") + " [5/6]: " + recording);
            lines.Add(Word("Boxes") + ": " + OnOff(s.ShowBoxes) + "   " + Word("Gauge full") + ": " + OnOff(s.GaugeFull));
        }
        lines.Add(Word("Last hit") + ": " + s.LastHitDamage.ToString(CultureInfo.InvariantCulture) + "   " + Word("Combo") + ": "
            + s.ComboHits.ToString(CultureInfo.InvariantCulture) + " × · " + s.ComboDamage.ToString(CultureInfo.InvariantCulture));
        if (s.LastMove is { } m)
        {
            lines.Add(Word("Start-up") + " " + m.Startup + " · " + Word("Active") + " " + m.Active + " · " + Word("Recovery") + " " + m.Recovery);
            lines.Add(Word("On hit") + " " + Signed(m.OnHit) + " · " + Word("On block") + " " + Signed(m.OnBlock));
        }
        return lines;
    }

    /// <inheritdoc />
    public void Draw(DrawList list)
    {
        if (state is not { } s || FightController.battle?.Match is not { } match) return;
        var rt = EngineRuntime.Current;
        float k = Math.Max(0.5f, rt.ScreenHeight / 720f);
        if (s.ShowBoxes)
        {
            var view = ArenaView.ForScreen(rt.ScreenWidth, rt.ScreenHeight, match.Rules.ArenaWidth);
            DrawBoxes(list, view, match.Player1, match.Rules.ArenaWidth);
            DrawBoxes(list, view, match.Player2, match.Rules.ArenaWidth);
        }
        var lines = Lines();
        float line = 24 * k, top = 150 * k, left = 24 * k;
        var panel = new Rect(left, top, 520 * k, (lines.Count * line) + 16 * k);
        list.FillRoundedRect(panel, 8 * k, UiSkin.Panel.WithAlpha(0.85f));
        list.OutlineRect(panel, 1, UiSkin.PanelBorder, 8 * k);
        for (var i = 0; i < lines.Count; i++)
            list.Text(lines[i], new Vector2(left + 12 * k, top + 8 * k + i * line), 16 * k, i == 0 ? UiSkin.Secondary : UiSkin.Text, i == 0 ? FontStyle.Bold : FontStyle.Normal);
    }

    private static void DrawBoxes(DrawList list, ArenaView view, Fighter f, float arenaWidth)
    {
        if (f.HurtBox is { } hurt) list.OutlineRect(ToScreen(view, hurt, arenaWidth), 2, UiSkin.Info);
        if (f.HitBox is { } hit) list.OutlineRect(ToScreen(view, hit, arenaWidth), 2, UiSkin.Primary);
        if (f.GrabBox is { } grab) list.OutlineRect(ToScreen(view, grab, arenaWidth), 2, UiSkin.Secondary);
    }

    private static Rect ToScreen(ArenaView view, Box b, float arenaWidth)
    {
        Vector2 a = view.ToScreen(b.Left, b.Top, arenaWidth), c = view.ToScreen(b.Right, b.Bottom, arenaWidth);
        return new Rect(Math.Min(a.X, c.X), Math.Min(a.Y, c.Y), Math.Abs(c.X - a.X), Math.Abs(c.Y - a.Y));
    }

    private static string Signed(int? v) => v is { } n ? (n > 0 ? "+" : "") + n.ToString(CultureInfo.InvariantCulture) : "KD";

    private static string OnOff(bool on) => Word(on ? "On" : "Off");

    private static string Word(string key) => LocalizeSpace.Localizator.Instance?.GetWord(key) is { Length: > 0 } w ? w : key;
}
