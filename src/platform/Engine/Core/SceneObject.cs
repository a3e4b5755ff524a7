using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// An object of a scene: a name, an active flag, a place in the tree of objects and a list of components.
/// A new object becomes a root of the active scene unless given a parent. Templates (<see cref="CreateTemplate"/>)
/// live outside every scene, never receive lifecycle calls and are copied by <see cref="Instantiate"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>Creates a live object under <paramref name="parent"/>, or a root of the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null) : this(name, parent, ui: false, template: false) { }

    private SceneObject(string name, SceneObject? parent, bool ui, bool template)
    {
        Name = name;
        Transform = ui ? new UiRect(this) : new Transform(this);
        if (parent != null)
        {
            IsTemplate = parent.IsTemplate;
            Scene = parent.Scene;
            parent.Transform.AttachChildUnchecked(Transform);
        }
        else if (template)
        {
            IsTemplate = true;
        }
        else
        {
            AttachAsRoot();
        }
    }

    /// <summary>Creates a UI element (with a <see cref="UiRect"/>) under <paramref name="parent"/>.</summary>
    public static SceneObject CreateUi(string name, SceneObject? parent = null) => new(name, parent, ui: true, template: false);

    /// <summary>Creates the root of a template: an object tree outside every scene, copied by <see cref="Instantiate"/>.</summary>
    public static SceneObject CreateTemplate(string name, bool ui = false) => new(name, null, ui, template: true);

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Transform Transform { get; }

    /// <summary>The UI rectangle of this object; fails for objects created without one.</summary>
    public UiRect Rect => Transform as UiRect ?? throw new InvalidOperationException($"'{Name}' is not a UI element");

    public SceneObject? Parent => Transform.Parent?.Owner;
    /// <summary>The components in the order they were added.</summary>
    public ReadOnlyListView<Component> Components => new(components);

    /// <summary>The scene this object belongs to (null for templates and objects kept across loads).</summary>
    public Scene? Scene { get; internal set; }
    public bool IsTemplate { get; }
    public bool IsDestroyed { get; internal set; }
    internal bool PendingDestroy { get; set; }
    public bool KeptAcrossLoads { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its parents are active (never for templates or destroyed objects).</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsTemplate || IsDestroyed) return false;
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.Owner.activeSelf) return false;
            return true;
        }
    }

    /// <summary>True when <paramref name="obj"/> is not null and not destroyed.</summary>
    public static bool IsAlive(SceneObject? obj) => obj != null && !obj.IsDestroyed && !obj.PendingDestroy;

    /// <summary>Turns the object on or off; children follow. Components get enable/disable calls as they change.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        var was = ActiveInHierarchy;
        activeSelf = value;
        var now = ActiveInHierarchy;
        if (was != now) Lifecycle.HierarchyActivationChanged(this, now);
    }

    /// <summary>Adds a component. On an active object it is woken and enabled at once.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component");
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add a component to destroyed '{Name}'");
        component.Attach(this);
        components.Add(component);
        if (!IsTemplate) EngineRuntime.Current.Registry.Add(component);
        if (ActiveInHierarchy) Lifecycle.Activate(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> (or derived), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>Searches this object, then its descendants depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsTemplate && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.Owner.activeSelf) continue;
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.Owner.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children) child.Owner.CollectInChildren(list, includeInactive);
    }

    /// <summary>Finds a child object by name or by a '/'-separated path.</summary>
    public SceneObject? FindChild(string path) => Transform.Find(path)?.Owner;

    /// <summary>Finds a descendant at any depth by name (first in depth-first order).</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in Transform.Children)
        {
            if (child.Owner.Name == name) return child.Owner;
            var found = child.Owner.FindDescendant(name);
            if (found != null) return found;
        }
        return null;
    }

    public IEnumerable<SceneObject> Children
    {
        get { foreach (var t in Transform.Children.ToArray()) yield return t.Owner; }
    }

    /// <summary>Visits this object and every descendant, parents before children.</summary>
    public void Walk(Action<SceneObject> visit)
    {
        visit(this);
        foreach (var child in Transform.Children.ToArray()) child.Owner.Walk(visit);
    }

    public void SetParent(SceneObject? parent, bool worldPositionStays = false) =>
        Transform.SetParent(parent?.Transform, worldPositionStays);

    public override string ToString() => Name;

    // ---- static operations -------------------------------------------------------------------------------

    /// <summary>Destroys an object (with its children) at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.PendingDestroy) return;
        if (obj.IsTemplate) { obj.IsDestroyed = true; return; }
        obj.PendingDestroy = true;
        EngineRuntime.Current.QueueDestroy(obj);
    }

    /// <summary>Destroys a component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed || component.PendingDestroy) return;
        component.PendingDestroy = true;
        EngineRuntime.Current.QueueDestroy(component);
    }

    /// <summary>Destroys an object after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(SceneObject obj, float delay) =>
        EngineRuntime.Current.Scheduler.Schedule(null, "destroy", () => Destroy(obj), delay, 0, realTime: false);

    /// <summary>Destroys an object and its children now (for teardown code that cannot wait for the frame end).</summary>
    public static void DestroyImmediate(SceneObject obj) => Lifecycle.DestroyNow(obj);

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj;
        while (root.Parent != null) root = root.Parent;
        if (root.KeptAcrossLoads || root.IsTemplate) return;
        root.DetachAsRoot();
        root.KeptAcrossLoads = true;
        root.Walk(o => o.Scene = null);
        EngineRuntime.Current.Scenes.Persistent.Add(root);
    }

    /// <summary>
    /// Makes a live deep copy of <paramref name="template"/> (or of any object) under <paramref name="parent"/>.
    /// Component fields are copied; references into the copied tree are re-pointed to the copies.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null) =>
        ObjectCloner.Clone(template, parent, null);

    /// <summary>Instantiates at a world position.</summary>
    public static SceneObject Instantiate(SceneObject template, Vector3 position, SceneObject? parent = null) =>
        ObjectCloner.Clone(template, parent, position);

    /// <summary>Instantiates and returns the copy's component of the same type as <paramref name="component"/>.</summary>
    public static T Instantiate<T>(T component, SceneObject? parent = null) where T : Component
    {
        var copy = ObjectCloner.Clone(component.Owner, parent, null, out var map);
        return (T)map[component];
    }

    /// <summary>Finds a live root object of the active scene (or one kept across loads) by name.</summary>
    public static SceneObject? FindRoot(string name)
    {
        var rt = EngineRuntime.Current;
        foreach (var o in rt.Scenes.ActiveRoots)
            if (o.Name == name && !o.IsDestroyed) return o;
        foreach (var o in rt.Scenes.Persistent)
            if (o.Name == name && !o.IsDestroyed) return o;
        return null;
    }

    /// <summary>Finds an active object anywhere in the live scenes by name (or '/'-path from a root).</summary>
    public static SceneObject? Find(string name)
    {
        var rt = EngineRuntime.Current;
        var slash = name.IndexOf('/');
        foreach (var root in rt.Scenes.AllLiveRoots())
        {
            if (slash > 0)
            {
                if (root.Name != name[..slash]) continue;
                var f = root.FindChild(name[(slash + 1)..]);
                if (f != null && f.ActiveInHierarchy) return f;
                continue;
            }
            var found = FindActive(root, name);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindActive(SceneObject obj, string name)
    {
        if (!obj.activeSelf || obj.IsDestroyed) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Transform.Children)
        {
            var f = FindActive(child.Owner, name);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>The first live component of type <typeparamref name="T"/> on an active object, or null.</summary>
    public static T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in EngineRuntime.Current.Registry.Snapshot())
            if (c is T t && !c.IsDestroyed && !c.PendingDestroy && (includeInactive || (c.Owner.ActiveInHierarchy && c.Enabled)))
                return t;
        return null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/> on active objects.</summary>
    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in EngineRuntime.Current.Registry.Snapshot())
            if (c is T t && !c.IsDestroyed && !c.PendingDestroy && (includeInactive || (c.Owner.ActiveInHierarchy && c.Enabled)))
                list.Add(t);
        return list;
    }

    // ---- plumbing ---------------------------------------------------------------------------------------

    internal void RemoveComponentEntry(Component c) => components.Remove(c);

    internal void AttachAsRoot()
    {
        if (IsTemplate) return;
        var scenes = EngineRuntime.Current.Scenes;
        if (KeptAcrossLoads) { scenes.Persistent.Add(this); return; }
        Scene = scenes.Active;
        scenes.Active.AddRoot(this);
        Walk(o => o.Scene = Scene);
    }

    internal void DetachAsRoot()
    {
        if (IsTemplate) return;
        var scenes = EngineRuntime.Current.Scenes;
        if (KeptAcrossLoads) scenes.Persistent.Remove(this);
        else Scene?.RemoveRoot(this);
    }

    internal int RootIndex()
    {
        if (IsTemplate) return 0;
        var scenes = EngineRuntime.Current.Scenes;
        return KeptAcrossLoads ? scenes.Persistent.IndexOf(this) : Scene?.RootIndex(this) ?? 0;
    }

    internal void SetRootIndex(int index)
    {
        if (IsTemplate || KeptAcrossLoads) return;
        Scene?.MoveRoot(this, index);
    }

    internal void OnParentChanged(bool wasActive)
    {
        var parent = Parent;
        if (parent != null)
        {
            if (!KeptAcrossLoads) Scene = parent.Scene;
            if (parent.KeptAcrossLoads && KeptAcrossLoads) KeptAcrossLoads = false;
        }
        var now = ActiveInHierarchy;
        if (wasActive != now) Lifecycle.HierarchyActivationChanged(this, now);
    }
}
