/*
 * Tests paging by call, by drag and by swipe on a PagedScrollView, and on the bracket variant
 * ScrollSnapRect2. Build lays out a canvas with a view 400 units wide, its pages and a separate
 * row of icons, then starts the view. Page n therefore rests at a content position of -400 * n,
 * which the assertions use to tell where a glide has stopped.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Game.UI;
using Xunit;

namespace KnockoutLeague.Game.Tests.game.ui;

public sealed class PagedScrollViewTests : IDisposable
{
    private readonly GameTestBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Page and icon counts are separate so that a mismatch can be tested. The make callback lets a
    /// test add a derived view and set its fields before StartShow runs.
    /// </summary>
    private (PagedScrollView view, SceneObject icons) Build(int pages, int icons, bool sprites = true, Func<SceneObject, PagedScrollView>? make = null)
    {
        var canvas = SceneObject.CreateUi("Canvas");
        canvas.AddComponent<UiCanvas>();
        var viewObj = SceneObject.CreateUi("Pages", canvas);
        // The size fixes the numbers in the drag tests: half a page is 200 units, and a drag
        // starting at (300, 150) begins inside the view.
        viewObj.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 300), Vector2.Zero);
        viewObj.AddComponent<UiImage>().Color = Color.Clear;
        var content = SceneObject.CreateUi("Content", viewObj);
        for (var i = 0; i < pages; i++) SceneObject.CreateUi("Page" + i, content);
        var iconParent = SceneObject.CreateUi("Icons", canvas);
        for (var i = 0; i < icons; i++) SceneObject.CreateUi("Icon" + i, iconParent).AddComponent<UiImage>();
        var view = make?.Invoke(viewObj) ?? viewObj.AddComponent<PagedScrollView>();
        view.content = content.Rect;
        view.pageSelectionIcons = iconParent;
        if (sprites)
        {
            var t = new Texture(2, 2);
            view.selectedPage = new Sprite(t, name: "on");
            view.unselectedPage = new Sprite(t, name: "off");
        }
        // Has to come after the content, icons and sprites are assigned, because starting picks
        // the first page and checks the icon count.
        view.StartShow();
        bed.Host.Step();
        return (view, iconParent);
    }

    [Theory]
    [InlineData(7, 4)]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    public void A_glide_to_a_page_outside_the_pages_stops_at_the_nearest_end(int asked, int reached)
    {
        // Pages run from 0 to 4, so 7 ends at page 4 (position -1600) and -3 at page 0.
        var (view, _) = Build(5, 5);
        view.LerpToPage(asked);
        bed.Host.StepSeconds(2);
        Assert.Equal(reached, view.CurrentPage);
        Assert.False(view.IsMoving);
        Assert.Equal(-400f * reached, view.ContentPosition);
    }

    [Fact]
    public void A_slow_drag_released_past_half_a_page_glides_on_and_one_short_of_half_glides_back()
    {
        var (view, _) = Build(5, 5);
        // 240 units is more than half a page, so the view moves on to page 1. The second drag
        // covers only 150 and falls back to page 1. Forty frames keep both too slow to count as a
        // swipe.
        bed.Host.Drag(new Vector2(300, 150), new Vector2(-240, 0), frames: 40);
        bed.Host.StepSeconds(2);
        Assert.Equal(1, view.CurrentPage);

        bed.Host.Drag(new Vector2(300, 150), new Vector2(-150, 0), frames: 40);
        bed.Host.StepSeconds(2);
        Assert.Equal(1, view.CurrentPage);
        Assert.Equal(-400f, view.ContentPosition);
    }

    [Fact]
    public void A_quick_swipe_turns_one_page_even_short_of_half()
    {
        var (view, _) = Build(5, 5);
        // The same 150 units that fall back in the slow drag test turn the page here, because they
        // are covered in 6 frames instead of 40.
        bed.Host.Drag(new Vector2(300, 150), new Vector2(-150, 0), frames: 6);
        bed.Host.StepSeconds(2);
        Assert.Equal(1, view.CurrentPage);
    }

    [Fact]
    public void Page_icons_show_the_current_page()
    {
        var (view, icons) = Build(3, 3);
        view.SetPage(2);
        var images = icons.Children.Select(c => c.GetComponent<UiImage>()!.Sprite!.Name).ToArray();
        Assert.Equal(new[] { "off", "off", "on" }, images);
    }

    [Fact]
    public void One_icon_fewer_than_pages_shows_no_icons_and_warns_once()
    {
        var (view, icons) = Build(5, 4);
        // Page 3 does have an icon of its own among the four, yet it gets no sprite: a wrong count
        // turns off the whole row. The warning must not be repeated by this page change.
        view.SetPage(3);
        Assert.All(icons.Children, c => Assert.Null(c.GetComponent<UiImage>()!.Sprite));
        Assert.Single(bed.Warnings, w => w == PagedScrollView.IconCountWarning);
    }

    /// <summary>
    /// Stands in for the ladder screen and reports a fixed pair page.
    /// </summary>
    private sealed class Bracket(int page) : IBracketLadder
    {
        public int CurrentPairPage => page;
    }

    [Fact]
    public void The_bracket_view_opens_on_the_current_pair_and_pages_as_the_shared_view_does()
    {
        var (view, icons) = Build(5, 5, make: o =>
        {
            var bracket = o.AddComponent<ScrollSnapRect2>();
            // Set before Build calls StartShow, which takes the opening page from it: pair page 3
            // gives position -400 * 3 = -1200.
            bracket.screen = new Bracket(3);
            return bracket;
        });
        var snap = Assert.IsType<ScrollSnapRect2>(view);
        Assert.Equal((0.3f, 100f, 10f), (snap.fastSwipeThresholdTime, snap.fastSwipeThresholdDistance, snap.decelerationRate));
        Assert.Equal((3, 3), (snap.startingPage, snap.CurrentPage));
        Assert.Equal(-1200f, snap.ContentPosition);
        Assert.Equal("on", icons.Children.ElementAt(3).GetComponent<UiImage>()!.Sprite!.Name);

        // Page 7 is limited to 4, the last of five, just as in the shared view.
        snap.LerpToPage(7);
        bed.Host.StepSeconds(2);
        Assert.Equal(4, snap.CurrentPage);
    }
}
