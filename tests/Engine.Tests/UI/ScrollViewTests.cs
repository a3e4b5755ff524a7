/*
 * Checks scrolling of a vertical list by drag, glide, spring, wheel and direct position. The
 * constructor builds ten rows inside a 200-high view and runs a frame so that the layout has set
 * the sizes before a test begins. Tests then drive the pointer through the host and read the
 * content's Y, which is 0 at the top and falls to -400 at the bottom.
 */
using System.Numerics;
using Xunit;

namespace KnockoutLeague.Engine.Tests.UI;

public class ScrollViewTests : UiTestHost
{
    private readonly UiScrollView view;
    private readonly List<UiButton> rows = new();

    public ScrollViewTests()
    {
        // A 300 × 200 list of ten 60-unit rows (600 high) with a vertical layout and a fitter.
        view = At(UiFactory.ScrollView(Root, "List", new Vector2(300, 200), horizontal: false, vertical: true), 100, 100, 300, 200);
        var content = view.Content!.Owner;
        var layout = content.AddComponent<UiVerticalLayout>();
        layout.ControlChildWidth = true;
        layout.ExpandChildWidth = true;
        // The fitter takes the content height from the layout, 10 × 60 = 600, and the scroll range
        // of 600 - 200 = 400 follows from it.
        content.AddComponent<UiContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 10; i++) rows.Add(UiFactory.Button(content, $"Row{i}", $"Row {i}", new Vector2(100, 60)));
        Host.Step();
    }

    private float ContentY => view.Content!.AnchoredPosition.Y;

    [Fact]
    public void The_layout_stacks_the_rows_and_the_fitter_sizes_the_content()
    {
        Assert.Equal(600, view.Content!.Size.Y);
        // The second row starts at 100 + 60 = 160 and is stretched from its own width of 100 to
        // the view's 300.
        Assert.Equal(new Rect(100, 160, 300, 60), rows[1].Owner.Rect.WorldRect);
        Assert.Equal(1f, view.VerticalNormalizedPosition);
    }

    [Fact]
    public void A_drag_that_starts_on_a_row_scrolls_the_list_without_clicking_the_row()
    {
        var clicks = 0;
        rows[1].OnClick.AddListener(() => clicks++);
        Host.Drag("Row1", new Vector2(0, -120), frames: 6);
        Assert.Equal(0, clicks);
        // Once the drag begins the row gives up its press, so the release does not count as a
        // click.
        Assert.False(rows[1].IsPointerDown);
        Assert.True(ContentY < -120, $"content at {ContentY}");   // moved with the pointer, then glided further
    }

    [Fact]
    public void After_a_fast_release_the_content_glides_slower_and_slower_then_stops_inside_its_limits()
    {
        Host.Drag(new Vector2(250, 280), new Vector2(0, -150), frames: 5);
        var released = ContentY;
        var speed = view.Velocity.Y;
        Assert.True(speed < -500, $"velocity {speed}");
        Host.Step(6);
        var glided = ContentY;
        Assert.True(glided < released);
        // Upward speed is negative, so a larger value means slower movement.
        Assert.True(view.Velocity.Y > speed);   // slowing down
        Host.StepSeconds(4);
        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.InRange(ContentY, -400.01f, 0f);
    }

    [Fact]
    public void Pulled_past_the_top_the_content_follows_with_resistance_and_springs_back()
    {
        Host.Pointer(new Vector2(250, 150), true);
        Host.Step();
        for (var i = 1; i <= 5; i++) { Host.Pointer(new Vector2(250, 150 + 20 * i), true); Host.Step(); }
        // Five moves of 20 pull the pointer 100 past the edge; the content must move, but by less
        // than that.
        Assert.InRange(ContentY, 1f, 99f);   // 100 pulled, less followed
        Host.Pointer(new Vector2(250, 250), false);
        Host.StepSeconds(1);
        Assert.Equal(0, ContentY, 1);
    }

    [Fact]
    public void Clamped_content_stops_at_the_edges_and_the_wheel_scrolls()
    {
        view.Movement = ScrollMovement.Clamped;
        Host.Drag(new Vector2(250, 150), new Vector2(0, 100), frames: 4);
        Assert.Equal(0, ContentY, 3);
        // The wheel acts on what is under the pointer, so the pointer is placed over the list
        // first.
        Host.Pointer(new Vector2(250, 150), false);
        Host.Scroll(-2);
        // Two notches move the content 80, so 40 each.
        Assert.Equal(-80, ContentY, 3);
        view.VerticalNormalizedPosition = 0;
        Assert.Equal(-400, ContentY, 3);
        var reported = new List<Vector2>();
        view.OnValueChanged.AddListener(reported.Add);
        view.VerticalNormalizedPosition = 0.5f;
        Host.Step();
        // The listener was added after the earlier moves, so setting 0.5 must give exactly one
        // report, even with a frame after it.
        Assert.Equal(0.5f, Assert.Single(reported).Y, 3);
    }
}
