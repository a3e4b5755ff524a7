/*
 * Checks that instantiating a template gives copies whose callbacks point at the copy's own
 * components and not at the template's. Each test wires a Counter on the template, instantiates
 * it, triggers the copy and then compares hit counts. The template's own counter must stay at
 * zero, since a hit there would mean that a delegate still targeted the template.
 */
using Xunit;

namespace KnockoutLeague.Engine.Tests.UI;

public class TemplateTests : UiTestHost
{
    private sealed class Counter : Component
    {
        public int Hits;
        public void Hit() => Hits++;
        public void Cheer(AnimatorFrame frame) => Hits++;
    }

    [Fact]
    public void A_copy_of_a_template_has_its_own_listeners_that_call_the_copy()
    {
        var template = SceneObject.CreateTemplate("Card", ui: true);
        var counter = template.AddComponent<Counter>();
        var button = UiFactory.Button(template, "Pick", "Pick");
        button.OnClick.AddListener(counter.Hit);

        var first = SceneObject.Instantiate(template, Root);
        var second = SceneObject.Instantiate(template, Root);
        // The cards lie at y 0 and y 200 and are 80 high, so a click in the middle of one can't
        // land on the other.
        first.Rect.Place(default, new(0, 0), new(300, 80));
        second.Rect.Place(default, new(0, 200), new(300, 80));
        first.FindChild("Pick")!.Rect.Stretch();
        second.FindChild("Pick")!.Rect.Stretch();
        Host.Step();
        Host.Click("Pick");   // the first copy's button

        Assert.Equal(1, first.GetComponent<Counter>()!.Hits);
        Assert.Equal(0, second.GetComponent<Counter>()!.Hits);
        Assert.Equal(0, counter.Hits);
        second.FindChild("Pick")!.GetComponent<UiButton>()!.OnClick.RemoveAllListeners();
        // Clearing the second copy's listeners leaves the template's count at 1, which shows that
        // the listener list is not shared.
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    [Fact]
    public void A_copy_of_an_animated_template_animates_its_own_components()
    {
        var template = SceneObject.CreateTemplate("Fan", ui: true);
        var counter = template.AddComponent<Counter>();
        var animator = template.AddComponent<Animator>();
        animator.AddState("idle", _ => { });
        animator.AddState("cheering", counter.Cheer);
        var copy = SceneObject.Instantiate(template, Root);
        Host.Step();
        copy.GetComponent<Animator>()!.SetTrigger("cheering");
        Host.Step(2);
        // Three hits from one trigger and two steps: the state callback runs once more than the
        // frames stepped. The empty idle state adds none.
        Assert.Equal(3, copy.GetComponent<Counter>()!.Hits);
        Assert.Equal(0, counter.Hits);
    }
}
