/*
 * Pins down the order in which the engine calls components: waking, starting, frame steps,
 * switching off and destruction. Recorder components write each call into a journal, and the tests
 * compare it with an exact list, so a changed order or an extra call fails. Most tests build
 * objects, step the headless host one frame and read the journal; activation changes and app
 * events show up without a step. Two small private components cause trouble during Update, one by
 * destroying an object and one by throwing.
 */
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_component_is_woken_enabled_and_started_before_its_first_frame_steps()
    {
        var journal = new List<string>();
        var obj = new SceneObject("a");
        var r = obj.AddComponent<Recorder>();
        r.Journal = journal;
        r.Label = "a";
        // Awake and OnEnable already ran inside AddComponent, before the journal was swapped in.
        host.FrameSeconds = 0.02f;
        host.Step();
        // The frame lasts 0.02 seconds, which yields exactly one fixed step here; another frame
        // time could change the number of FixedUpdate entries.
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnGui" }, journal);
    }

    [Fact]
    public void Awake_waits_until_the_object_is_first_active_and_happens_once()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        var r = obj.AddComponent<Recorder>();
        // Adding a component to an inactive object calls nothing yet.
        Assert.Empty(r.Journal);
        obj.SetActive(true);
        obj.SetActive(false);
        obj.SetActive(true);
        // No label is set, so entries begin with the dot. Awake appears once although the object
        // was switched on twice.
        Assert.Equal(new[] { ".Awake", ".OnEnable", ".OnDisable", ".OnEnable" }, r.Journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_every_descendant_and_reactivating_restores_them()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        var grandChild = new SceneObject("grand", child);
        // Switched off by itself, so it must stay silent when the root toggles.
        var inactiveChild = new SceneObject("off", root);
        inactiveChild.SetActive(false);
        var journal = new List<string>();
        foreach (var (o, label) in new[] { (child, "c"), (grandChild, "g"), (inactiveChild, "off") })
        {
            var r = o.AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = label;
        }
        journal.Clear();

        root.SetActive(false);
        Assert.False(grandChild.ActiveInHierarchy);
        // ActiveSelf is the object's own switch and stays true; ActiveInHierarchy also depends on
        // the ancestors.
        Assert.True(grandChild.ActiveSelf);
        // Disabling runs from the deepest object upwards, so a child is switched off before its
        // parent. Enabling below runs the other way.
        Assert.Equal(new[] { "g.OnDisable", "c.OnDisable" }, journal);

        journal.Clear();
        root.SetActive(true);
        Assert.Equal(new[] { "c.OnEnable", "g.OnEnable" }, journal);
        Assert.False(inactiveChild.ActiveInHierarchy);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_takes_the_children()
    {
        var journal = new List<string>();
        var victim = new SceneObject("victim");
        var child = new SceneObject("child", victim);
        var killer = new SceneObject("killer").AddComponent<DestroyOnUpdate>();
        killer.Target = victim;
        var r = child.AddComponent<Recorder>();
        r.Journal = journal;
        r.Label = "child";
        host.Step(); // child starts; killer asks for the destroy during Update
        Assert.True(victim.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Contains("child.LateUpdate", journal); // still ran its frame
        // The last two entries are compared, since the earlier ones belong to the frame that still
        // ran. The child was never destroyed directly, so these calls prove that destruction
        // spreads down the tree.
        Assert.Equal(new[] { "child.OnDisable", "child.OnDestroy" }, journal.Skip(journal.Count - 2));
        Assert.Null(SceneObject.FindRoot("victim"));
    }

    [Fact]
    public void App_events_reach_every_live_component()
    {
        var r = new SceneObject("a").AddComponent<Recorder>();
        // Drops the Awake and OnEnable entries written when the component was added.
        r.Journal.Clear();
        host.Runtime.SetPaused(true);
        host.Runtime.SetFocus(false);
        host.Runtime.Shutdown();
        // The exact list also shows that Shutdown ends with OnAppQuit and adds no OnDisable or
        // OnDestroy.
        Assert.Equal(new[] { ".OnAppPause(True)", ".OnAppFocus(False)", ".OnAppQuit" }, r.Journal);
    }

    [Fact]
    public void A_throwing_component_is_logged_and_the_others_still_run()
    {
        var errors = new List<string>();
        host.Runtime.Logger.MessageReceived += (text, _, type) => { if (type == LogType.Exception) errors.Add(text); };
        new SceneObject("bad").AddComponent<ThrowOnUpdate>();
        var good = new SceneObject("good").AddComponent<Recorder>();
        host.Step();
        Assert.Contains(".Update", good.Journal);
        // One step means one Update, hence one logged exception; its text names the component and
        // the method that threw.
        Assert.Single(errors);
        Assert.Contains("ThrowOnUpdate.Update", errors[0]);
    }

    [Fact]
    public void Look_ups_find_live_components_and_root_objects_by_name()
    {
        var a = new SceneObject("alpha");
        var r = a.AddComponent<Recorder>();
        var off = new SceneObject("off");
        off.AddComponent<Recorder>().Label = "off";
        off.SetActive(false);
        Assert.Same(r, SceneObject.FindComponent<Recorder>());
        // Inactive objects are left out unless asked for: one recorder by default, two with
        // includeInactive.
        Assert.Single(SceneObject.FindComponents<Recorder>());
        Assert.Equal(2, SceneObject.FindComponents<Recorder>(includeInactive: true).Count);
        Assert.Same(a, SceneObject.FindRoot("alpha"));
        Assert.Same(off, SceneObject.FindRoot("off"));
        // Find skips inactive objects, while FindRoot above still returns the same one.
        Assert.Null(SceneObject.Find("off"));
    }

    private sealed class DestroyOnUpdate : Component
    {
        public SceneObject? Target;
        protected override void Update()
        {
            SceneObject.Destroy(Target);
            // Straight after the call the target is still alive, so code later in the same Update
            // can go on using it.
            Assert.False(Target!.IsDestroyed);
        }
    }

    private sealed class ThrowOnUpdate : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
