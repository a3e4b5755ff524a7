using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting.Replays;

/// <summary>
/// The playback controls over a replay, a bar across the top of the battle screen under the life bars and the clock
/// (the bottom holds both super gauges, which a replay shows as the fight had them): the replay tag with the time
/// played, pause and resume (<see cref="pauseKey"/>), normal and double speed (<see cref="speedKey"/>) and leave (the
/// menu button, Escape). Scripts click "ReplayPauseButton", "ReplaySpeedButton" and "ReplayLeaveButton"; the bar is
/// named "ReplayControls".
/// </summary>
public class ReplayControlsScreen : ScreenBase
{
    /// <summary>The bar's name.</summary>
    public const string BarName = "ReplayControls";
    // Below the clock (which ends 82 from the top) and the round pips under the life bars, in canvas units.
    private const float BarTop = 116;
    // The battle screen draws its life bars, pips and clock in window pixels, unscaled: they end 95 pixels from the
    // top whatever the window's size. In a window lower than the canvas's 720 the scaled bar would rise into them,
    // so its top stays at least this many window pixels down.
    private const float MinBarTopPixels = 108;
    private const float BarWidth = 900, BarHeight = 64;

    /// <summary>The key that pauses and resumes.</summary>
    public Key pauseKey = Key.P;
    /// <summary>The key that switches between normal and double speed.</summary>
    public Key speedKey = Key.F;

    private UiText? pause, speed, tag;
    private UiImage? progress, bar;
    private float barTop;

    /// <inheritdoc />
    public override int DrawOrder => 1500;
    /// <inheritdoc />
    public override AudioClip? ScreenMusic => null;

    /// <inheritdoc />
    public override void OnShow()
    {
        bar = FightUiKit.Panel(Owner, BarName, Palette.Panel.WithAlpha(0.92f), 8, raycast: true);
        barTop = 0;
        PlaceBar();
        bar.OutlineThickness = 1;
        bar.OutlineColor = Palette.Border;
        FightUiKit.Panel(bar.Owner, "Dot", Palette.Primary, 7).At(20, 25, 14, 14);
        tag = FightUiKit.Text(bar.Owner, "ReplayTag", "", 20, Palette.Text, FontStyle.Bold, UiAlignment.Left).At(44, 8, 240, 30);
        tag.LetterSpacing = 1;
        // A longer word of another language shrinks to stay on its line.
        tag.Wrap = false;
        tag.AutoSize = true;
        tag.MinSize = 14;
        tag.MaxSize = 20;
        var track = FightUiKit.Panel(bar.Owner, "ReplayProgressTrack", Palette.Raised, 3).At(44, 42, 230, 6);
        progress = FightUiKit.Panel(track.Owner, "ReplayProgress", Palette.Primary, 3);
        progress.Owner.Rect.Stretch();
        progress.FillMethod = ImageFillMethod.Horizontal;
        progress.FillAmount = 0;
        pause = Button(bar.Owner, "ReplayPauseButton", 292, 180, () => FightReplays.Playback?.TogglePause());
        speed = Button(bar.Owner, "ReplaySpeedButton", 480, 200, () => FightReplays.Playback?.ToggleSpeed());
        Button(bar.Owner, "ReplayLeaveButton", 692, 188, () => FightReplays.Playback?.Leave()).Text =
            Caption(FightController.Label(FightLabels.Leave), "ESC");
        Refresh();
    }

    /// <inheritdoc />
    public override void DoFixedUpdate()
    {
        if (FightController.GetController(1).MenuButtonDown() || FightController.GetController(2).MenuButtonDown()) FightReplays.Playback?.Leave();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!IsShown) return;
        PlaceBar();
        if (FightReplays.Playback is { } playback)
        {
            if (Input.GetKeyDown(pauseKey)) playback.TogglePause();
            if (Input.GetKeyDown(speedKey)) playback.ToggleSpeed();
        }
        Refresh();
    }

    // Under the battle screen's pixel-sized top row at every window size (the window may be resized meanwhile).
    private void PlaceBar()
    {
        if (bar == null) return;
        float scale = GetComponentInParent<UiCanvas>()?.ScaleFactor ?? 1f;
        float top = Math.Max(BarTop, MinBarTopPixels / Math.Max(0.01f, scale));
        if (top == barTop) return;
        barTop = top;
        bar.Around(new Vector2(0.5f, 0), new Vector2(0, top + BarHeight / 2), new Vector2(BarWidth, BarHeight));
    }

    private void Refresh()
    {
        if (FightReplays.Playback is not { } p) return;
        if (tag != null)
        {
            int seconds = (int)(p.Step * 0.02);
            tag.Text = $"{TextCase.Upper(FightController.Label(FightLabels.Replay))}  {seconds / 60}:{seconds % 60:00}";
        }
        if (progress != null) progress.FillAmount = Math.Clamp(p.Step / (float)p.TotalSteps, 0, 1);
        if (pause != null) pause.Text = Caption(FightController.Label(p.Paused ? FightLabels.Resume : FightLabels.Pause), InputLabels.Of(pauseKey));
        // The speed playing now, then what the key switches to.
        if (speed != null) speed.Text = SpeedCaption(p.Speed, p.Speed == 1f ? ReplayPlayback.FastSpeed : 1f, InputLabels.Of(speedKey));
    }

    private static string Caption(string label, string key) => $"{TextCase.Upper(label)} · {key.ToUpperInvariant()}";

    /// <summary>The speed button's caption: the current speed, the key and the speed it switches to ("2× · F → 1×").</summary>
    public static string SpeedCaption(float current, float next, string key) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{current:0.#}× · {key.ToUpperInvariant()} → {next:0.#}×");

    private static UiText Button(SceneObject bar, string name, float x, float width, Action onClick)
    {
        UiButton button = FightUiKit.Button(bar, name, "", onClick).At(x, 8, width, 48);
        UiText label = button.Owner.GetComponentInChildren<UiText>()!;
        label.FontSize = 18;
        label.Alignment = UiAlignment.Center;
        label.Owner.Rect.Stretch(8, 0, 8, 0);
        return label;
    }
}
