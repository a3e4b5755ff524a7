using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;
using LocalizeSpace;

namespace KnockoutLeague.Game.Education;

/// <summary>
/// The lesson's prompt over the education fight, one short line at a time: the step's number, what to do, and the
/// key caps and gamepad buttons to press, named from player 1's live bindings each time a prompt shows (and again
/// when they change). A done step gets a tick and a chime before the next one slides in; the skip button and the
/// skip key move on without it. After the last step the prompt says to finish the fight, then fades away. It goes
/// with the fight it follows.
/// </summary>
/// <remarks>
/// Scripts and tests can wait for the step asked: the <see cref="marker"/> element is named
/// <see cref="AskingPrefix"/> + the step ("EducationAsksPunch") while a step is asked for and
/// <see cref="DonePrefix"/> + the step while its tick shows.
/// </remarks>
public sealed class EducationPrompt : Component, IUiVisualScale
{
    /// <summary>Name of the marker while a step is asked for, before the step's name.</summary>
    public const string AskingPrefix = "EducationAsks";
    /// <summary>Name of the marker while a done step shows its tick, before the step's name.</summary>
    public const string DonePrefix = "EducationDone";
    /// <summary>Name of the marker once the lesson is over.</summary>
    public const string OverName = "EducationOver";

    /// <summary>What to do.</summary>
    public UiText? title;
    /// <summary>"n/6".</summary>
    public UiText? progress;
    /// <summary>The panel's face; its border lights up in the good colour while a step is confirmed.</summary>
    public UiImage? panel;
    /// <summary>The tick shown over the step number when a step is done.</summary>
    public SceneObject? tick;
    /// <summary>The row the key caps are placed in, right-aligned.</summary>
    public SceneObject? keys;
    /// <summary>The key cap copied for each key and button (a panel with a text child), kept inactive.</summary>
    public SceneObject? capTemplate;
    /// <summary>The gamepad's button cap, rounder than a key's, kept inactive; the key cap stands in when unset.</summary>
    public SceneObject? padTemplate;
    /// <summary>The mark between the keyboard's caps and the gamepad's, kept inactive.</summary>
    public SceneObject? orTemplate;
    /// <summary>The skip button, hidden with the closing line.</summary>
    public SceneObject? skipButton;
    /// <summary>The skip button's label ("SKIP · TAB").</summary>
    public UiText? skipLabel;
    /// <summary>The element renamed after the step asked (see the remarks).</summary>
    public SceneObject? marker;
    /// <summary>Fades the whole prompt in and out.</summary>
    public UiGroup? group;

    /// <summary>Seconds of game time the closing line stays before the prompt fades away.</summary>
    public float closingSeconds = 2.5f;
    /// <summary>Space between two caps, and around the mark between keyboard and gamepad.</summary>
    public float capGap = 8f;
    /// <summary>Room left of the words (the step badge) and right of the caps.</summary>
    public float leftInset = 72f, rightInset = 14f;
    /// <summary>The panel grows with its words and caps between these widths; longer words shrink to fit.</summary>
    public float minWidth = 460f, maxWidth = 980f;
    /// <summary>Room kept free at the window's left and right edges.</summary>
    public float screenMargin = 24f;
    /// <summary>Space between the panel and the skip button beside it (or under it, where the window is too narrow).</summary>
    public float skipGap = 12f;
    /// <summary>Colour of the panel's border while a step is asked for.</summary>
    public Color restingBorder = UiSkin.PanelBorder;
    /// <summary>Colour of the panel's border and the tick while a done step is confirmed.</summary>
    public Color doneBorder = UiSkin.Good;

    private EducationLesson? lesson;
    private Battle? battle;
    private SideBindings? bindings;
    private (EducationStep? Step, bool Confirming, bool Over) shown = (null, false, false);
    private bool relabel;
    private float arrangedFor;
    private int heard;
    private float closingLeft;
    private float scale = 1f;

    /// <inheritdoc />
    public float VisualScale => scale;

    /// <summary>The lesson followed, or null before <see cref="Follow"/>.</summary>
    public EducationLesson? Lesson => lesson;

    /// <summary>Starts following a lesson of <paramref name="fight"/>; called once, right after the prompt is made.</summary>
    public void Follow(EducationLesson followed, Battle fight)
    {
        lesson = followed;
        battle = fight;
        WatchBindings();
        SetVisible(false);
        Refresh();
    }

    /// <summary>Skips the step asked for (the skip button and key); nothing once the lesson is over.</summary>
    public void Skip()
    {
        if (lesson is not { IsOver: false } || FightController.IsPaused()) return;
        lesson.Skip();
        GameSounds.Play(GameSounds.Tap);
    }

    /// <inheritdoc />
    protected override void OnEnable() => WatchBindings();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (bindings != null) bindings.Changed -= OnBindingsChanged;
        bindings = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (lesson == null) return;
        // Left from the pause overlay or ended: the prompt goes with its fight.
        if (battle == null || !Component.IsAlive(battle) || battle.Ended)
        {
            SceneObject.Destroy(Owner);
            return;
        }
        if (lesson.Completions != heard)
        {
            heard = lesson.Completions;
            GameSounds.Play(GameSounds.StepDone);
        }
        // A window of another shape lays the panel out anew.
        if (!lesson.IsOver && Owner.Parent?.Rect.Rect.Width is { } width && width != arrangedFor) relabel = true;
        Refresh();
        if (!lesson.IsOver && SkipPressed()) Skip();
        if (closingLeft > 0 && (closingLeft -= Time.DeltaTime) <= 0) FadeAway();
    }

    private void Refresh()
    {
        if (lesson == null) return;
        // The first step is asked for once the fight begins, after the round's announcements.
        if (battle?.Match is { Phase: RoundPhase.Intro }) return;
        var state = (lesson.Current, lesson.IsConfirming, lesson.IsOver);
        if (state == shown && !relabel) return;
        var stepChanged = state != shown && (state.Current != shown.Step || state.IsOver != shown.Over);
        shown = state;
        relabel = false;

        if (lesson.Stopped)
        {
            // The round ended before the lesson: the fight's own announcements take over.
            SetVisible(false);
            return;
        }
        if (lesson.IsOver)
        {
            skipButton?.SetActive(false);
            ShowLine(LocalizedWord.Of(WordKeys.EducationDone), done: true, OverName);
            closingLeft = Math.Max(0.1f, closingSeconds);
            Enter();
            return;
        }

        var step = lesson.Current!.Value;
        if (lesson.IsConfirming)
        {
            ShowLine(LocalizedWord.Of(EducationWords.KeyOf(step)), done: true, DonePrefix + step);
            return;
        }
        ShowLine(LocalizedWord.Of(EducationWords.KeyOf(step)), done: false, AskingPrefix + step);
        if (stepChanged) Enter();
    }

    // One line of the prompt: the words, the caps of the step asked for (none for the closing line), the tick.
    private void ShowLine(string words, bool done, string markerName)
    {
        SetVisible(true);
        if (marker != null) marker.Name = markerName;
        if (progress != null)
        {
            progress.Text = $"{lesson!.Number}/{EducationLesson.StepCount}";
            progress.Owner.SetActive(!done);
        }
        tick?.SetActive(done);
        if (panel != null) panel.OutlineColor = done ? doneBorder : restingBorder;
        ClearCaps();
        var capsWidth = lesson!.IsOver ? 0f : PlaceCaps(lesson.Current!.Value);
        if (skipLabel != null)
            skipLabel.Text = TextCase.Upper(LocalizedWord.Of(WordKeys.Skip))
                + (SkipKeys is { Count: > 0 } skipKeys ? TranslatedLabel.KeySeparator + InputLabels.Of(skipKeys[0]).ToUpperInvariant() : "");
        if (title != null) title.Text = words;
        Arrange(capsWidth);
    }

    // Sizes the panel to its words and caps and puts the skip button beside it, or under its right edge where the
    // window is too narrow for both side by side; words that still do not fit shrink.
    private void Arrange(float capsWidth)
    {
        var gap = capsWidth > 0 ? 24f : 0f;
        arrangedFor = Owner.Parent?.Rect.Rect.Width ?? 1280f;
        var available = arrangedFor - 2 * screenMargin;
        var natural = leftInset + (title?.PreferredWidth ?? 0) + gap + capsWidth + rightInset + 8f;
        var skipWidth = skipLabel != null ? Math.Max(110f, skipLabel.PreferredWidth + 40f) : 0f;
        var besideRoom = available - 2 * (skipGap + skipWidth);
        var skipShown = skipButton != null && skipButton.ActiveSelf;
        var beside = !skipShown || Math.Clamp(natural, minWidth, maxWidth) <= besideRoom;
        var limit = Math.Min(maxWidth, skipShown && beside ? besideRoom : available);
        var width = Math.Clamp(natural, Math.Min(minWidth, limit), limit);
        Owner.Rect.SizeDelta = new Vector2(width, Owner.Rect.SizeDelta.Y);
        title?.Owner.Rect.Stretch(leftInset, 0, rightInset + capsWidth + gap, 0);
        if (skipButton == null || !skipShown) return;
        var size = new Vector2(skipWidth, skipButton.Rect.SizeDelta.Y);
        if (beside) skipButton.Rect.Place(new Vector2(1, 0.5f), new Vector2(skipGap, 0), size, new Vector2(0, 0.5f));
        else skipButton.Rect.Place(new Vector2(1, 1), new Vector2(0, skipGap * 0.75f), size, new Vector2(1, 0));
    }

    // Lays the step's caps out from the right edge of the row: keyboard keys, the mark, gamepad buttons. Returns the
    // row's width.
    private float PlaceCaps(EducationStep step)
    {
        if (keys == null || capTemplate == null) return 0;
        var facing = battle?.Match?.Player1.Facing ?? 1;
        var (keyNames, padNames) = EducationControls.Labels(step, facing, FightController.GetController(1).Bindings);
        var items = new List<(SceneObject Template, string Text)>();
        foreach (var k in keyNames) items.Add((capTemplate, k));
        if (keyNames.Count > 0 && padNames.Count > 0 && orTemplate != null) items.Add((orTemplate, "/"));
        foreach (var p in padNames) items.Add((padTemplate ?? capTemplate, p));

        var placed = new List<(SceneObject Cap, float Width)>();
        foreach (var (template, text) in items)
        {
            var cap = SceneObject.Instantiate(template, keys);
            var isCap = template != orTemplate;
            cap.Name = template == orTemplate ? "KeyOr" : template == capTemplate ? "KeyCap" : "PadCap";
            cap.SetActive(true);
            var label = cap.GetComponentInChildren<UiText>();
            var width = template.Rect.SizeDelta.Y;
            if (label != null)
            {
                label.Text = text;
                width = isCap ? Math.Max(width, label.PreferredWidth + 20) : label.PreferredWidth;
            }
            placed.Add((cap, width));
        }
        var x = 0f;
        for (var i = placed.Count - 1; i >= 0; i--)
        {
            var (cap, width) = placed[i];
            cap.Rect.Place(new Vector2(1, 0.5f), new Vector2(-x, 0), new Vector2(width, cap.Rect.SizeDelta.Y), new Vector2(1, 0.5f));
            x += width + capGap;
        }
        return Math.Max(0, x - capGap);
    }

    private void ClearCaps()
    {
        if (keys == null) return;
        foreach (var child in keys.Transform.Children.Select(c => c.Owner).ToArray())
            if (child != capTemplate && child != padTemplate && child != orTemplate) SceneObject.Destroy(child);
    }

    private void Enter()
    {
        Tweens.Cancel(this);
        scale = 0.9f;
        Tweens.Float(this, 0.9f, 1f, 0.3f, v => scale = v).SetEase(Ease.OutBack);
        if (group == null) return;
        var g = group;
        g.Alpha = 0f;
        Tweens.Float(this, 0f, 1f, 0.2f, v => g.Alpha = v).SetEase(Ease.OutQuad);
    }

    private void FadeAway()
    {
        closingLeft = 0;
        if (group == null) { SetVisible(false); return; }
        var g = group;
        Tweens.Cancel(this);
        Tweens.Float(this, g.Alpha, 0f, 0.4f, v => g.Alpha = v).SetEase(Ease.OutQuad).OnComplete(() => SetVisible(false));
    }

    private void SetVisible(bool visible)
    {
        if (group != null)
        {
            if (!visible) group.Alpha = 0f;
            else if (group.Alpha <= 0f) group.Alpha = 1f;
            group.Interactable = visible;
            group.BlocksInput = visible;
        }
        if (!visible && marker != null) marker.Name = "EducationHidden";
    }

    // The skip key is player 1's Skip control, so a key rebound elsewhere never collides with it.
    private static IReadOnlyList<Key> SkipKeys => FightController.GetController(1).Bindings.KeysOf(FightButton.Skip);

    private static bool SkipPressed() => FightController.GetController(1).GetButtonDown(FightButton.Skip);

    private void WatchBindings()
    {
        if (bindings != null || lesson == null) return;
        bindings = FightController.GetController(1).Bindings;
        bindings.Changed += OnBindingsChanged;
    }

    // A key rebound while a prompt shows is named at once.
    private void OnBindingsChanged() => relabel = lesson is { IsOver: false };
}
