/*
 * Checks which object Events.Raycast finds under a point in window coordinates. Most scenes
 * overlay boxes of the same size, so the answer depends on sibling order, group settings,
 * visibility, canvas order or clipping, not on position. Several tests ask again without stepping
 * the host, so a change in the scene must take effect at once.
 */
using System.Numerics;
using Xunit;

namespace KnockoutLeague.Engine.Tests.UI;

public class RaycastTests : UiTestHost
{
    /// <summary>
    /// In a parent that starts at the origin, the box covers 100 to 300 on both axes, so the point
    /// (150, 150) lies inside.
    /// </summary>
    private UiImage Box(SceneObject parent, string name) => At(UiFactory.Image(parent, name, Color.White), 100, 100, 200, 200);

    [Fact]
    public void The_later_sibling_is_hit_over_the_earlier_one_and_a_child_over_its_parent()
    {
        var back = Box(Root, "Back");
        var front = Box(Root, "Front");
        Host.Step();
        Assert.Equal(front.Owner, Events.Raycast(new Vector2(150, 150)));
        var child = At(UiFactory.Image(back.Owner, "Child", Color.White), 0, 0, 10, 10);
        back.Owner.Rect.SetAsLastSibling();
        // Back is now last and wins over Front. Its child covers only 100 to 110, so this point
        // misses the child and hits Back itself.
        Assert.Equal(back.Owner, Events.Raycast(new Vector2(150, 150)));
        Assert.Equal(child.Owner, Events.Raycast(new Vector2(5, 5) + back.Owner.Rect.WorldRect.Position));
        Assert.Null(Events.Raycast(new Vector2(50, 50)));
    }

    [Theory]
    [InlineData(true, "Cover")]
    [InlineData(false, "Back")]
    public void A_group_that_does_not_block_input_lets_the_pointer_through(bool blocks, string expected)
    {
        Box(Root, "Back");
        var cover = Box(Root, "Cover");
        var group = cover.Owner.AddComponent<UiGroup>();
        group.BlocksInput = blocks;
        // The alpha is the same in both cases, so only BlocksInput decides the result.
        group.Alpha = 0.5f;
        Assert.Equal(expected, Events.Raycast(new Vector2(150, 150))?.Name);
    }

    [Fact]
    public void A_group_ignoring_its_parents_blocks_again_below_a_passing_group()
    {
        Box(Root, "Back");
        var overlay = UiFactory.Element(Root, "Overlay");
        overlay.Stretch();
        overlay.Owner.AddComponent<UiGroup>().BlocksInput = false;
        var panel = Box(overlay.Owner, "Panel");
        var g = panel.Owner.AddComponent<UiGroup>();
        // Without this the panel would inherit the overlay's BlocksInput = false and the ray would
        // fall through to Back.
        g.IgnoreParentGroups = true;
        Assert.Equal("Panel", Events.Raycast(new Vector2(150, 150))?.Name);
    }

    [Fact]
    public void Graphics_that_are_not_raycast_targets_and_hidden_objects_are_skipped()
    {
        Box(Root, "Back");
        // The label covers the box and comes later, but text made by the factory does not take
        // raycasts.
        var label = UiFactory.Text(Root, "Label", "x");
        At(label, 100, 100, 200, 200);
        var hidden = Box(Root, "Hidden");
        hidden.Owner.SetActive(false);
        Assert.Equal("Back", Events.Raycast(new Vector2(150, 150))?.Name);
    }

    [Fact]
    public void The_highest_canvas_is_hit_first_whatever_order_they_were_made_in()
    {
        var top = UiFactory.Canvas("Top", sortingOrder: 10);
        Box(top.Owner, "OnTop");
        Box(Root, "Below");
        Assert.Equal("OnTop", Events.Raycast(new Vector2(150, 150))?.Name);
        top.SortingOrder = -1;
        Assert.Equal("Below", Events.Raycast(new Vector2(150, 150))?.Name);
    }

    [Fact]
    public void A_scroll_viewport_clips_hits_on_content_outside_it()
    {
        var view = At(UiFactory.ScrollView(Root, "List", new Vector2(200, 100), horizontal: false, vertical: true), 100, 100, 200, 100);
        var content = view.Content!.Owner;
        At(UiFactory.Image(content, "Inside", Color.White), 0, 0, 200, 50);
        At(UiFactory.Image(content, "Outside", Color.White), 0, 150, 200, 50);
        Host.Step();
        Assert.Equal("Inside", Events.Raycast(new Vector2(150, 120))?.Name);
        // The viewport ends at y = 200. Outside spans 250 to 300, so the point is on the image but
        // beyond the clip, and nothing else is there.
        Assert.Null(Events.Raycast(new Vector2(150, 270)));
        Assert.Contains(Host.Drawn, c => c.Kind == DrawKind.PushClip && c.Rect == new Rect(100, 100, 200, 100));
    }
}
