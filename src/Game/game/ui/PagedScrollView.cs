using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.UI;

/// <summary>
/// A horizontal scroll view that snaps to whole pages: the content's children are the pages, each as wide as the
/// view. The player drags; on release the view glides to the nearest page, or one page on in the swipe's
/// direction after a quick swipe. Screens jump (<see cref="SetPage"/>) or glide (<see cref="LerpToPage"/>) to a
/// page. Optional page icons show which page is current.
/// </summary>
public class PagedScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The warning logged when the page icons do not match the pages.</summary>
    public const string IconCountWarning = "Different count of pages and selection icons - will not show page selection";

    /// <summary>True while any paged view is being dragged.</summary>
    public static bool isDragging { get => GameSession.Current.PagedScrollDragging; set => GameSession.Current.PagedScrollDragging = value; }

    /// <summary>The page shown first.</summary>
    public int startingPage;
    /// <summary>A release within this many seconds of the drag's start may count as a swipe.</summary>
    public float fastSwipeThresholdTime = 0.3f;
    /// <summary>A swipe must cover at least this many canvas units.</summary>
    public float fastSwipeThresholdDistance = 100f;
    /// <summary>How quickly a glide closes in on its page (per second).</summary>
    public float decelerationRate = 10f;
    /// <summary>Icon of the other pages; optional.</summary>
    public Sprite? unselectedPage;
    /// <summary>Icon of the current page; optional.</summary>
    public Sprite? selectedPage;
    /// <summary>Parent of one icon per page; optional.</summary>
    public SceneObject? pageSelectionIcons;
    /// <summary>The moving strip of pages.</summary>
    public UiRect? content;

    private readonly List<float> pagePositions = new();
    private int currentPage;
    private float targetPosition;
    private bool moving;
    private bool showIcons;
    private bool shown;
    private float laidOutWidth = -1;
    private float dragStartTime;
    private float dragStartPosition;

    /// <summary>Number of pages.</summary>
    public int pageCount => pagePositions.Count;

    /// <summary>The current page (the one shown or glided to).</summary>
    public int CurrentPage => currentPage;

    /// <summary>True while gliding to a page.</summary>
    public bool IsMoving => moving;

    /// <summary>The content's horizontal position now.</summary>
    public float ContentPosition => content?.AnchoredPosition.X ?? 0;

    /// <summary>The page the view starts on; screens override it (the chosen fighter, say).</summary>
    protected virtual int StartPage() => startingPage;

    /// <summary>Called after every page change through <see cref="SetPage"/> or <see cref="LerpToPage"/>.</summary>
    protected virtual void OnPageChanged(int page) { }

    /// <summary>Lays out the pages and jumps to the starting page; called by the screen when shown (or at start).</summary>
    public void StartShow()
    {
        shown = true;
        isDragging = false;
        LayOut();
        startingPage = StartPage();
        SetPage(startingPage);
        SetUpIcons();
    }

    /// <summary>Shows itself at start when no screen did.</summary>
    protected override void Start()
    {
        if (!shown) StartShow();
    }

    /// <summary>Jumps to page <paramref name="index"/>, clamped to the pages.</summary>
    public void SetPage(int index)
    {
        if (pageCount == 0) return;
        currentPage = Math.Clamp(index, 0, pageCount - 1);
        targetPosition = pagePositions[currentPage];
        moving = false;
        if (content != null) content.AnchoredPosition = new Vector2(targetPosition, content.AnchoredPosition.Y);
        UpdateIcons();
        OnPageChanged(currentPage);
    }

    /// <summary>Glides to page <paramref name="index"/>, clamped to the pages.</summary>
    public void LerpToPage(int index)
    {
        if (pageCount == 0) return;
        currentPage = Math.Clamp(index, 0, pageCount - 1);
        targetPosition = pagePositions[currentPage];
        moving = true;
        UpdateIcons();
        OnPageChanged(currentPage);
    }

    /// <summary>Glides one page on.</summary>
    public void NextScreen() => LerpToPage(currentPage + 1);

    /// <summary>Glides one page back.</summary>
    public void PreviousScreen() => LerpToPage(currentPage - 1);

    /// <summary>The page whose position is nearest to the content's position now.</summary>
    public int GetNearestPage()
    {
        var at = ContentPosition;
        var nearest = 0;
        var best = float.MaxValue;
        for (var i = 0; i < pagePositions.Count; i++)
        {
            var d = (pagePositions[i] - at) * (pagePositions[i] - at);
            if (d < best) { best = d; nearest = i; }
        }
        return nearest;
    }

    /// <summary>A drag begins: any glide stops.</summary>
    public void OnBeginDrag(PointerEventData data)
    {
        moving = false;
        isDragging = true;
        dragStartTime = Time.RealTimeSinceStartup;
        dragStartPosition = ContentPosition;
    }

    /// <summary>The content follows the pointer (converted from window pixels to canvas units).</summary>
    public void OnDrag(PointerEventData data)
    {
        if (content == null) return;
        var scale = WindowPixelsPerUnit();
        var x = content.AnchoredPosition.X + data.Delta.X / scale;
        // A little give past the first and last page, so the edge is felt without the strip running away.
        if (pageCount > 0)
        {
            var max = pagePositions[0] + 80;
            var min = pagePositions[^1] - 80;
            x = Math.Clamp(x, min, max);
        }
        content.AnchoredPosition = new Vector2(x, content.AnchoredPosition.Y);
    }

    /// <summary>The drag ends: glide to the nearest page, or one page on after a quick swipe.</summary>
    public void OnEndDrag(PointerEventData data)
    {
        isDragging = false;
        var moved = ContentPosition - dragStartPosition;
        var quick = Time.RealTimeSinceStartup - dragStartTime < fastSwipeThresholdTime;
        var nearest = GetNearestPage();
        if (quick && MathF.Abs(moved) >= fastSwipeThresholdDistance && nearest == currentPage)
            LerpToPage(currentPage + (moved < 0 ? 1 : -1));
        else
            LerpToPage(nearest);
    }

    /// <summary>Every frame: the glide closes in on its page, on real time so menus glide while the game is paused.</summary>
    protected override void Update()
    {
        if (!moving || content == null) return;
        var x = content.AnchoredPosition.X;
        var t = MathF.Min(decelerationRate * Time.UnscaledDeltaTime, 1f);
        x += (targetPosition - x) * t;
        if ((targetPosition - x) * (targetPosition - x) < 0.25f)
        {
            x = targetPosition;
            moving = false;
        }
        content.AnchoredPosition = new Vector2(x, content.AnchoredPosition.Y);
    }

    /// <summary>After the late step: a view whose width changed (the window was resized) lays its pages out again.</summary>
    protected override void LateUpdate()
    {
        if (!shown || Owner.Transform is not UiRect view) return;
        if (MathF.Abs(view.Rect.Width - laidOutWidth) < 0.5f) return;
        LayOut();
        if (moving) targetPosition = pagePositions.Count > 0 ? pagePositions[currentPage] : 0;
        else SetPage(currentPage);
    }

    private void LayOut()
    {
        pagePositions.Clear();
        if (content == null || Owner.Transform is not UiRect view) return;
        var width = (int)view.Rect.Width;
        laidOutWidth = view.Rect.Width;
        var pages = content.Children.Select(c => c.Owner).Where(o => o.Transform is UiRect).ToList();
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(pages.Count * width, 0);
        for (var i = 0; i < pages.Count; i++)
        {
            var r = pages[i].Rect;
            r.AnchorMin = new Vector2(0, 0);
            r.AnchorMax = new Vector2(0, 1);
            r.Pivot = new Vector2(0, 0.5f);
            r.SizeDelta = new Vector2(width, 0);
            r.AnchoredPosition = new Vector2(i * width, 0);
            pagePositions.Add(-i * width);
        }
        if (currentPage >= pagePositions.Count) currentPage = Math.Max(0, pagePositions.Count - 1);
    }

    private void SetUpIcons()
    {
        showIcons = false;
        if (selectedPage == null || unselectedPage == null || pageSelectionIcons == null) return;
        var icons = pageSelectionIcons.Children.ToList();
        if (icons.Count != pageCount)
        {
            Log.Warning(IconCountWarning);
            return;
        }
        showIcons = true;
        for (var i = 0; i < icons.Count; i++)
            if (icons[i].GetComponent<UiImage>() == null)
                Log.Warning("Page selection icon at position " + i + " is missing Image component");
        UpdateIcons();
    }

    private void UpdateIcons()
    {
        if (!showIcons || pageSelectionIcons == null) return;
        var i = 0;
        foreach (var icon in pageSelectionIcons.Children)
        {
            if (icon.GetComponent<UiImage>() is { } image) image.Sprite = i == currentPage ? selectedPage : unselectedPage;
            i++;
        }
    }

    private float WindowPixelsPerUnit()
    {
        for (var o = Owner; o != null; o = o.Parent)
            if (o.GetComponent<UiCanvas>() is { IsRootCanvas: true } canvas)
                return canvas.ScaleFactor > 0 ? canvas.ScaleFactor : 1f;
        return 1f;
    }
}
