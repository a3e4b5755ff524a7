/*
 * Checks what SceneObject.Instantiate copies, what it shares, and when the copy comes alive. The
 * Linked component carries one field for each kind of reference, and the main test fills them on a
 * template, copies it and compares both sides. The other tests follow an inactive template until
 * it is switched on, and a parented copy through a scene change. A headless host exists for each
 * test, because scene objects live in its runtime.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Core;

public sealed class InstantiateTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Partner and PartnerComponent point inside the copied tree and Outside points beyond it.
    /// Items and Numbers test collections, and Callback tests a delegate whose target is itself a
    /// copied component.
    /// </summary>
    private sealed class Linked : Component
    {
        public SceneObject? Partner;
        public Linked? PartnerComponent;
        public SceneObject? Outside;
        public List<SceneObject> Items = new();
        public int[] Numbers = { 1, 2 };
        public int Counter;
        public Action? Callback;
        public int Awakes;

        protected override void Awake() => Awakes++;
        public void Bump() => Counter++;
    }

    [Fact]
    public void A_copy_is_a_deep_copy_whose_internal_references_point_into_the_copy()
    {
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("panel");
        var child = new SceneObject("child", template);
        // An unusual position, so that a child left at its default would be noticed.
        child.Transform.LocalPosition = new Vector3(5, 6, 0);
        var a = template.AddComponent<Linked>();
        var b = child.AddComponent<Linked>();
        a.Partner = child;
        a.PartnerComponent = b;
        a.Outside = outside;
        a.Items.Add(child);
        a.Counter = 7;
        a.Callback = b.Bump;
        Assert.Equal(0, a.Awakes); // templates never wake

        var copy = SceneObject.Instantiate(template);
        var ca = copy.GetComponent<Linked>()!;
        var cchild = copy.FindChild("child")!;
        var cb = cchild.GetComponent<Linked>()!;

        Assert.NotSame(a, ca);
        Assert.Same(cchild, ca.Partner);
        Assert.Same(cb, ca.PartnerComponent);
        // References that leave the template are shared, not cloned.
        Assert.Same(outside, ca.Outside);
        // The list is a new one, and its element is translated to the copied child as well.
        Assert.Same(cchild, Assert.Single(ca.Items));
        Assert.NotSame(a.Items, ca.Items);
        Assert.NotSame(a.Numbers, ca.Numbers);
        Assert.Equal(7, ca.Counter);
        Assert.Equal(new Vector3(5, 6, 0), cchild.Transform.LocalPosition);
        // One wake each: the template's count of 0 was copied, then the copy woke once.
        Assert.Equal(1, ca.Awakes);
        Assert.Equal(1, cb.Awakes);

        // Callback was bound to b on the template. The copy's delegate must be bound to cb, so the
        // call raises cb's counter to 1 and leaves b at 0.
        ca.Callback!();
        Assert.Equal(1, cb.Counter);
        Assert.Equal(0, b.Counter);
        // The copy keeps the template's name, and the template itself is not found among the
        // scene's roots.
        Assert.Same(copy, SceneObject.FindRoot("panel"));
    }

    [Fact]
    public void An_inactive_template_yields_an_inactive_copy_that_wakes_when_switched_on()
    {
        var template = SceneObject.CreateTemplate("t");
        template.SetActive(false);
        template.AddComponent<Linked>();
        var copy = SceneObject.Instantiate(template);
        // The copy takes over the template's own active flag, which holds back Awake until
        // SetActive(true).
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, copy.GetComponent<Linked>()!.Awakes);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Linked>()!.Awakes);
    }

    [Fact]
    public void A_copy_under_a_parent_joins_it_and_objects_kept_across_loads_survive_a_scene_load()
    {
        host.Runtime.Scenes.Register("one", _ => new SceneObject("from-one"));
        host.Runtime.Scenes.Register("two", _ => new SceneObject("from-two"));
        Scenes.Load("one");
        // A requested scene is in place after the next step, so the objects below are created
        // inside scene "one".
        host.Step();
        var keeper = new SceneObject("keeper");
        // Keeps this one object out of the clean-up; parent gets no such call and serves as the
        // contrast.
        SceneObject.KeepAcrossLoads(keeper);
        var parent = new SceneObject("parent");
        var copy = SceneObject.Instantiate(SceneObject.CreateTemplate("t"), parent);
        Assert.Same(parent, copy.Parent);

        var loaded = new List<string>();
        // Subscribed after "one" has loaded, so the list should hold just "two".
        Scenes.Loaded += s => loaded.Add(s.Name);
        Scenes.Load("two");
        host.Step();

        Assert.Equal(new[] { "two" }, loaded);
        Assert.Equal("two", Scenes.ActiveName);
        // Indexes follow the order of registration, starting at 0.
        Assert.Equal(1, Scenes.ActiveIndex);
        Assert.True(parent.IsDestroyed);
        // The copy goes because its parent does.
        Assert.True(copy.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.NotNull(SceneObject.FindRoot("keeper"));
        Assert.NotNull(SceneObject.FindRoot("from-two"));
        Assert.Null(SceneObject.FindRoot("from-one"));
    }
}
