/*
 * Checks two ways of animating UI: an Animator that switches named states, and a UiGradient that
 * colours an image. State callbacks receive the state name and its progress from 0 to 1, which the
 * test collects in a list. The gradient is judged by the draw commands the host recorded in the
 * last frame.
 */
using Xunit;

namespace KnockoutLeague.Engine.Tests.UI;

public class AnimationTests : UiTestHost
{
    [Fact]
    public void Triggers_switch_states_that_receive_their_progress_and_a_one_shot_hands_over()
    {
        var obj = SceneObject.CreateUi("Dot", Root);
        var animator = obj.AddComponent<Animator>();
        var seen = new List<(string, float)>();
        animator.AddState("Idle", f => seen.Add((f.State, f.Normalized)));
        animator.AddState("PointAnimation", f => seen.Add((f.State, f.Normalized)), duration: 0.5f, loop: false, next: "Idle");
        animator.AddTrigger("pulse", "PointAnimation");
        Host.Step();
        Assert.Equal("Idle", animator.CurrentState);
        animator.SetTrigger("pulse");
        // No frame has run since the trigger, so SetTrigger itself must call the new state with
        // progress 0.
        Assert.Equal(("PointAnimation", 0f), seen[^1]);
        Host.StepSeconds(0.25f);
        Assert.Equal(0.5f, animator.NormalizedTime, 2);
        Host.StepSeconds(0.3f);
        Assert.Equal("Idle", animator.CurrentState);
        // 0.25 + 0.3 seconds passes the 0.5 duration, yet the state must still receive exactly 1
        // before Idle takes over.
        Assert.Contains(("PointAnimation", 1f), seen);
    }

    [Fact]
    public void An_unknown_trigger_is_logged_once_and_changes_nothing()
    {
        var warnings = Warnings();
        var animator = SceneObject.CreateUi("Fan", Root).AddComponent<Animator>();
        animator.AddState("cheering", _ => { });
        Host.Step();
        animator.SetTrigger("dance");
        animator.SetTrigger("dance");
        Assert.Equal("cheering", animator.CurrentState);
        Assert.Single(warnings, w => w.Contains("dance"));
    }

    [Fact]
    public void A_gradient_colours_its_image_from_start_to_end()
    {
        var image = At(UiFactory.Image(Root, "Card", Color.White), 0, 0, 200, 40);
        var gradient = image.Owner.AddComponent<UiGradient>();
        gradient.SetColors(Color.Red, Color.Blue);
        gradient.StartAlpha = 25 / 255f;
        gradient.EndAlpha = 25 / 255f;
        Host.Step();
        // The default direction needs just one rectangle carrying both end colours; the horizontal
        // one below is drawn as several strips.
        var band = Host.Drawn.Single(c => c.Kind == DrawKind.Rect);
        Assert.Equal(Color.Red.WithAlpha(25 / 255f), band.Color);
        Assert.Equal(Color.Blue.WithAlpha(25 / 255f), band.Color2);
        gradient.Direction = GradientDirection.Horizontal;
        Host.Step();
        var strips = Host.Drawn.Where(c => c.Kind == DrawKind.Rect).ToList();
        Assert.True(strips.Count > 2);
        Assert.True(strips[0].Color.R > strips[^1].Color.R);
        // Evaluate includes the gradient's own alpha of 25/255, so alpha is set to 1 to compare
        // the colour channels only.
        Assert.Equal(Color.Lerp(Color.Red, Color.Blue, 0.5f), gradient.Evaluate(0.5f) with { A = 1 });
    }
}
