using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game;

/// <summary>
/// The ladder's paged strip: one page per ladder position, dragged by the player and gliding to the nearest page
/// on release. When it starts (after the ladder was shown) it opens on the position the ladder showed last, moves
/// one page forward when an opponent has been beaten since, and then opens the information panel on the next
/// opponent with the fight button (after 1 second when it moved, 0.5 second otherwise). A strip longer than the view
/// shows whole pages only: its <see cref="viewport"/> (the masked part) narrows to the pages that fit, and the view lays
/// itself out again when the window changes size.
/// </summary>
public class ScrollSnapRectTournament : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Shared by all paged views: true while one is dragged.</summary>
    public static bool dragging { get => GameSession.Current.TournamentScrollDragging; set => GameSession.Current.TournamentScrollDragging = value; }

    /// <summary>The moving strip whose children are the pages.</summary>
    public UiRect? content;

    /// <summary>
    /// The masked part of the view that holds <see cref="content"/>, left-aligned in the view: it takes the whole view
    /// when every page fits and otherwise the width of the whole pages that fit. Null: the view itself is the mask.
    /// </summary>
    public UiRect? viewport;

    /// <summary>Distance between two pages in canvas units.</summary>
    public float pageWidth = 200f;

    /// <summary>How fast a glide closes in on its page (fraction per second).</summary>
    public float decelerationRate = 10f;

    /// <summary>Seconds before the panel opens when the ladder did not move.</summary>
    public float stayDelay = 0.5f;

    /// <summary>Seconds before the panel opens after the ladder moved one page.</summary>
    public float moveDelay = 1f;

    /// <summary>Set by the routine once the information panel has been opened.</summary>
    public bool highlighted;

    private readonly List<float> pagePositions = new();
    private float target;
    private bool moving;
    private float laidOutWidth = -1;

    /// <summary>The page the view is on or gliding to.</summary>
    public int currentPage { get; private set; }

    /// <summary>The number of pages.</summary>
    public int pageCount => pagePositions.Count;

    /// <summary>True while gliding to a page.</summary>
    public bool IsMoving => moving;

    /// <inheritdoc />
    protected override void Start()
    {
        var t = GameStats.GetTournamentNumber();
        var previous = GameStats.GetStagePreviousNumber(t);
        var stage = GameStats.GetStageNumber(t);
        StartShow(previous);
        StartRoutine(ScrollAndHighlight(t, previous, stage));
    }

    /// <summary>Clears the drag flag, lays the pages out and jumps to <paramref name="startingPage"/>.</summary>
    public void StartShow(int startingPage)
    {
        dragging = false;
        Layout();
        SetPage(startingPage);
    }

    /// <summary>Jumps to a page (clamped to the pages).</summary>
    public void SetPage(int index)
    {
        if (pageCount == 0) return;
        currentPage = Math.Clamp(index, 0, pageCount - 1);
        target = pagePositions[currentPage];
        moving = false;
        SetContentX(target);
    }

    /// <summary>Glides to a page (clamped to the pages).</summary>
    public void LerpToPage(int index)
    {
        if (pageCount == 0) return;
        currentPage = Math.Clamp(index, 0, pageCount - 1);
        target = pagePositions[currentPage];
        moving = true;
    }

    /// <summary>Glides one page forward.</summary>
    public void NextScreen() => LerpToPage(currentPage + 1);

    /// <summary>Glides one page back.</summary>
    public void PreviousScreen() => LerpToPage(currentPage - 1);

    /// <summary>The page whose position is nearest to the strip's position now.</summary>
    public int GetNearestPage()
    {
        var x = content?.AnchoredPosition.X ?? 0;
        var best = 0;
        for (var i = 1; i < pagePositions.Count; i++)
            if (MathF.Abs(pagePositions[i] - x) < MathF.Abs(pagePositions[best] - x)) best = i;
        return best;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // A window of another size: the pages that fit change, and the page shown stays the page shown.
        if (!dragging && laidOutWidth >= 0 && MathF.Abs(Owner.Rect.Rect.Width - laidOutWidth) > 0.5f)
        {
            Layout();
            if (pageCount > 0) SetPage(currentPage);
        }
        if (!moving || content == null) return;
        var x = content.AnchoredPosition.X;
        x += (target - x) * MathF.Min(decelerationRate * Time.UnscaledDeltaTime, 1f);
        if ((target - x) * (target - x) < 0.25f)
        {
            x = target;
            moving = false;
        }
        SetContentX(x);
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData data)
    {
        moving = false;
        dragging = true;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData data)
    {
        if (content == null) return;
        var scale = Owner.Transform.LossyScale.X is > 0 and var s ? s : 1f;
        SetContentX(content.AnchoredPosition.X + data.Delta.X / scale);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData data)
    {
        LerpToPage(GetNearestPage());
        dragging = false;
    }

    private IEnumerator<IRoutineWait?> ScrollAndHighlight(int t, int previous, int stage)
    {
        if (stage == previous)
        {
            yield return Wait.Seconds(stayDelay);
        }
        else
        {
            NextScreen();
            GameStats.SetStagePreviousNumber(t, stage);
            yield return Wait.Seconds(moveDelay);
        }
        highlighted = true;
        var state = GameStats.GetTournamentState(t);
        if (state is not (TournamentState.Played or TournamentState.NotPlayed)) yield break;
        Observer.Change("Character", 3);
        Observer.Change("Fight", 5);
        if (FightController.config.p2CharaterTournamentMode is { } next) Observer.ChangeCharacter(next);
    }

    // Pages sit pageWidth apart; the strip starts at the view's left edge when it fits (under its caption, however wide
    // the window). Otherwise, with a viewport, the viewport
    // holds the whole pages that fit and each page is shown in their middle (or as near as the ends allow) at a
    // whole-page offset; without one, the page is kept in the middle of the view without running past either end.
    private void Layout()
    {
        pagePositions.Clear();
        laidOutWidth = Owner.Rect.Rect.Width;
        if (content == null) return;
        var count = content.Owner.Children.Count();
        var view = laidOutWidth;
        var width = count * pageWidth;
        var whole = viewport != null && width > view;
        if (viewport != null)
        {
            if (whole) view = MathF.Max(1, MathF.Floor(view / pageWidth)) * pageWidth;
            viewport.AnchorMin = Vector2.Zero;
            viewport.AnchorMax = new Vector2(0, 1);
            viewport.Pivot = new Vector2(0, 0.5f);
            viewport.AnchoredPosition = Vector2.Zero;
            viewport.SizeDelta = new Vector2(view, 0);
        }
        content.AnchorMin = new Vector2(0, 0.5f);
        content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(width, content.SizeDelta.Y);
        var shown = (int)MathF.Round(view / pageWidth);
        for (var i = 0; i < count; i++)
        {
            float x;
            if (width <= view) x = 0;
            else if (whole) x = -Math.Clamp(i - (shown - 1) / 2, 0, Math.Max(0, count - shown)) * pageWidth;
            else x = Math.Clamp(view / 2 - (i + 0.5f) * pageWidth, view - width, 0);
            pagePositions.Add(x);
        }
    }

    private void SetContentX(float x)
    {
        if (content == null) return;
        content.AnchoredPosition = new Vector2(x, content.AnchoredPosition.Y);
    }
}
