using System.Globalization;
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Training;

/// <summary>
/// The training room's panels on a canvas of their own, over the fight and under the pause, in the two top corners
/// under the life bars: on the left the title, and while the panel is open (F1) the switch keys and the dummy's
/// settings; on the right the last hit and combo and the last move's frame data. Each half of the window holds its
/// panel beside the pause button, and a panel with a fighter drawn under it fades so the fighter stays in sight. Each
/// line is written when what it shows changes (a setting, a readout, the language), so a steady frame writes nothing.
/// </summary>
public sealed class TrainingPanel : Component
{
    /// <summary>Object name of the panels' canvas.</summary>
    public const string CanvasName = "TrainingPanel";

    /// <summary>Object names of the two panels.</summary>
    public const string SettingsBox = "TrainingSettingsBox", ReadoutsBox = "TrainingReadoutsBox";

    /// <summary>Object names of the lines: the settings panel's, then the readouts panel's, top to bottom.</summary>
    public const string TitleLine = "TrainingTitleLine", KeysLine = "TrainingKeysLine", DummyLine = "TrainingDummyLine",
        GuardLine = "TrainingGuardLine", RecordLine = "TrainingRecordLine",
        HitLine = "TrainingHitLine", FramesLine = "TrainingFramesLine", AdvantageLine = "TrainingAdvantageLine";

    /// <summary>
    /// Over the fight, under the fight controller's canvas: its screens and overlays (the pause and its dim) and the
    /// fade draw over the panels.
    /// </summary>
    public const int SortingOrder = FightController.CanvasLayer - 1;

    /// <summary>Opacity of a panel while a fighter is drawn under it.</summary>
    public const float FadedAlpha = 0.3f;

    // Canvas units: under the life bars and their round pips, the margin at the sides, and the gap either side of the
    // window's centre that the pause button stands in.
    private const float Top = 120, Margin = 24, CentreGap = 40, MaxWidth = 560, LineHeight = 21, Padding = 8, TextSize = 16, FadeSeconds = 0.12f;

    private TrainingState? state;
    private UiImage? settings, readouts;
    private UiGroup? settingsGroup, readoutsGroup;
    private readonly UiText?[] lines = new UiText?[8];
    private int shownRows = -1;
    private float shownWidth = -1;

    // The shown texts, each made when its values change; every key carries the language it was made in.
    private readonly TextMemo<string> title = new(_ => Word("Training").ToUpperInvariant() + "  ·  F1");
    private readonly TextMemo<(string, bool, bool)> keys = new(v => "F3 " + Word("Boxes") + On(v.Item2) + " · F4 " + Word("Gauge full") + On(v.Item3)
        + " · F5 " + Word("Reset positions"));
    private readonly TextMemo<(string, DummyMode, float)> dummy = new(v => Word("Dummy") + " [1-3]: " + v.Item2 switch
    {
        DummyMode.Walk => Word("Walk at you"),
        DummyMode.Computer => Word("Computer") + " " + v.Item3.ToString("0.0", CultureInfo.InvariantCulture),
        _ => Word("Stand"),
    });
    private readonly TextMemo<(string, DummyGuard)> guard = new(v => Word("Guard") + " [4]: " + v.Item2 switch
    {
        DummyGuard.Always => Word("Always"),
        DummyGuard.AfterFirstHit => Word("After the first hit"),
        DummyGuard.Random => Word("At random"),
        _ => Word("Never"),
    });
    // While recording, the length in tenths of a second: the line changes ten times a second, not every step.
    private readonly TextMemo<(string, bool, bool, int)> record = new(v => Word("Record") + " [5/6]: " + (v.Item2
        ? Word("Recording") + " " + (v.Item4 / 10f).ToString("0.0", CultureInfo.InvariantCulture) + " s"
        : v.Item3 ? Word("Looping") : "–"));
    private readonly TextMemo<(string, int, int, int)> hit = new(v => Word("Last hit") + ": " + v.Item2.ToString(CultureInfo.InvariantCulture) + "   "
        + Word("Combo") + ": " + v.Item3.ToString(CultureInfo.InvariantCulture) + " × · " + v.Item4.ToString(CultureInfo.InvariantCulture));
    private readonly TextMemo<(string, MoveFrames)> frames = new(v => Word("Start-up") + " " + v.Item2.Startup.ToString(CultureInfo.InvariantCulture)
        + " · " + Word("Active") + " " + v.Item2.Active.ToString(CultureInfo.InvariantCulture)
        + " · " + Word("Recovery") + " " + v.Item2.Recovery.ToString(CultureInfo.InvariantCulture));
    private readonly TextMemo<(string, MoveFrames)> advantage = new(v => Word("On hit") + " " + Signed(v.Item2.OnHit) + " · " + Word("On block") + " " + Signed(v.Item2.OnBlock));

    /// <summary>Builds the panels for <paramref name="state"/> on a root canvas of their own; the caller destroys it with the fight.</summary>
    public static TrainingPanel Build(TrainingState state)
    {
        // A root canvas: under the fight's own (scaled) canvas it would be scaled twice.
        var root = SceneObject.CreateUi(CanvasName);
        var canvas = root.AddComponent<UiCanvas>();
        canvas.SortingOrder = SortingOrder;
        var panel = root.AddComponent<TrainingPanel>();
        panel.state = state;
        (panel.settings, panel.settingsGroup) = Box(root, SettingsBox, left: true);
        (panel.readouts, panel.readoutsGroup) = Box(root, ReadoutsBox, left: false);
        string[] names = [TitleLine, KeysLine, DummyLine, GuardLine, RecordLine, HitLine, FramesLine, AdvantageLine];
        for (var i = 0; i < names.Length; i++)
        {
            var line = FightUiKit.Text(i < 5 ? panel.settings.Owner : panel.readouts.Owner, names[i], "", TextSize,
                i == 0 ? UiSkin.Secondary : UiSkin.Text, i == 0 ? FontStyle.Bold : FontStyle.Normal, UiAlignment.Left);
            // A longer word of another language shrinks its line rather than run past the panel.
            line.Wrap = false;
            line.AutoSize = true;
            line.MinSize = 14;
            line.MaxSize = TextSize;
            var rect = line.Owner.Rect;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.UnitX;
            rect.Pivot = Vector2.Zero;
            rect.SizeDelta = new Vector2(-24, LineHeight);
            panel.lines[i] = line;
        }
        canvas.Refresh();
        panel.Refresh();
        return panel;
    }

    // A panel in one top corner, as wide as its half of the window holds beside the pause button (at most MaxWidth).
    private static (UiImage, UiGroup) Box(SceneObject root, string name, bool left)
    {
        var box = FightUiKit.Panel(root, name, UiSkin.Panel.WithAlpha(0.85f), 8);
        box.OutlineThickness = 1;
        box.OutlineColor = UiSkin.PanelBorder;
        var corner = new Vector2(left ? 0 : 1, 0);
        box.Owner.Rect.Place(corner, new Vector2(left ? Margin : -Margin, Top), new Vector2(MaxWidth, 0), corner);
        return (box, box.Owner.AddComponent<UiGroup>());
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        Refresh();
        MakeWayForFighters();
    }

    /// <summary>Writes what changed since the last call and places the lines shown.</summary>
    public void Refresh()
    {
        if (state is not { } s) return;
        var language = LocalizeSpace.Localizator.Instance?.CurrentLanguage ?? "";
        Show(0, title.For(language));
        if (s.PanelOpen)
        {
            Show(1, keys.For((language, s.ShowBoxes, s.GaugeFull)));
            Show(2, dummy.For((language, s.Mode, s.LevelFrequency)));
            Show(3, guard.For((language, s.Guard)));
            var recording = s.Recording;
            Show(4, record.For((language, recording.Recording, recording.Looping, recording.Recording ? recording.Count / 5 : 0)));
        }
        Show(5, hit.For((language, s.LastHitDamage, s.ComboHits, s.ComboDamage)));
        if (s.LastMove is { } move)
        {
            Show(6, frames.For((language, move)));
            Show(7, advantage.For((language, move)));
        }
        Place(s.PanelOpen, s.LastMove != null);
    }

    private void Show(int line, string text)
    {
        if (lines[line] is { } label && !ReferenceEquals(label.Text, text)) label.Text = text;
    }

    // The rows shown (the keys and settings only while the panel is open, the frame data once a move was made) and the
    // panels' width, again when either changes.
    private void Place(bool open, bool moved)
    {
        var rows = (open ? 1 : 0) | (moved ? 2 : 0);
        var width = Owner.Rect.Size.X;
        if ((rows == shownRows && width == shownWidth) || settings == null || readouts == null) return;
        (shownRows, shownWidth) = (rows, width);
        float left = Padding, right = Padding;
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i] is not { } label) continue;
            bool shown = i is 0 or 5 || (i is >= 1 and <= 4 && open) || (i >= 6 && moved);
            label.Owner.SetActive(shown);
            if (!shown) continue;
            ref var y = ref i < 5 ? ref left : ref right;
            label.Owner.Rect.AnchoredPosition = new Vector2(12, y);
            y += LineHeight;
        }
        var panelWidth = Math.Min(MaxWidth, width / 2 - Margin - CentreGap);
        settings.Owner.Rect.SizeDelta = new Vector2(panelWidth, left + Padding);
        readouts.Owner.Rect.SizeDelta = new Vector2(panelWidth, right + Padding);
    }

    // A panel fades while a fighter is drawn under it and comes back once the fighter has moved away.
    private void MakeWayForFighters()
    {
        Rect p1 = default, p2 = default;
        bool fighters = FightController.battle is { } battle && Component.IsAlive(battle) && battle.FighterAreas(out p1, out p2);
        Fade(settings, settingsGroup, fighters, p1, p2);
        Fade(readouts, readoutsGroup, fighters, p1, p2);
    }

    private static void Fade(UiImage? box, UiGroup? group, bool fighters, Rect p1, Rect p2)
    {
        if (box == null || group == null) return;
        var area = box.Owner.Rect.WorldRect;
        float target = fighters && (Covers(area, p1) || Covers(area, p2)) ? FadedAlpha : 1f, step = Time.UnscaledDeltaTime / FadeSeconds;
        group.Alpha = group.Alpha < target ? MathF.Min(target, group.Alpha + step) : MathF.Max(target, group.Alpha - step);
    }

    private static bool Covers(Rect panel, Rect fighter)
    {
        var shared = panel.Intersect(fighter);
        return shared.Width > 1 && shared.Height > 1;
    }

    private static string On(bool on) => on ? " ✓" : "";

    private static string Signed(int? v) => v is { } n ? (n > 0 ? "+" : "") + n.ToString(CultureInfo.InvariantCulture) : "KD";

    private static string Word(string key) => LocalizeSpace.Localizator.Instance?.GetWord(key) is { Length: > 0 } w ? w : key;
}
