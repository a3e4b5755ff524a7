namespace KnockoutLeague.Engine;

/// <summary>
/// Scenes by name and build index. A scene is built by the code registered for it. Loading replaces the open scene
/// at the end of the current frame: every object not kept across loads is destroyed, the new scene is built and
/// <see cref="Loaded"/> is raised.
/// </summary>
public sealed class SceneManager
{
    private readonly List<(string Name, Action<Scene> Build)> registered = new();
    private int? pendingIndex;

    internal SceneManager()
    {
        Active = new Scene("Untitled", -1) { IsLoaded = true };
    }

    /// <summary>The open scene.</summary>
    public Scene Active { get; private set; }

    /// <summary>Roots kept across loads.</summary>
    internal List<SceneObject> Persistent { get; } = new();

    internal IReadOnlyList<SceneObject> ActiveRoots => Active.Roots;

    /// <summary>Raised after a scene was built, with the scene.</summary>
    public event Action<Scene>? Loaded;

    public int SceneCount => registered.Count;

    /// <summary>Registers a scene; its build index is the order of registration.</summary>
    public int Register(string name, Action<Scene> build)
    {
        registered.Add((name, build));
        return registered.Count - 1;
    }

    public int IndexOf(string name) => registered.FindIndex(r => r.Name == name);

    public string? NameOf(int index) => index >= 0 && index < registered.Count ? registered[index].Name : null;

    /// <summary>Asks for the scene to be loaded at the end of this frame; an unknown name is logged and ignored.</summary>
    public void Load(string name)
    {
        var index = IndexOf(name);
        if (index < 0) { Log.Error($"Scene '{name}' is not registered"); return; }
        pendingIndex = index;
    }

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= registered.Count) { Log.Error($"Scene index {buildIndex} is not registered"); return; }
        pendingIndex = buildIndex;
    }

    public bool IsLoadPending => pendingIndex.HasValue;

    /// <summary>Every live root: the active scene's and the kept ones.</summary>
    internal IEnumerable<SceneObject> AllLiveRoots()
    {
        foreach (var r in Active.Roots.ToArray()) if (!r.IsDestroyed) yield return r;
        foreach (var r in Persistent.ToArray()) if (!r.IsDestroyed) yield return r;
    }

    /// <summary>Performs a pending load (frame end), or loads now when called outside a frame.</summary>
    internal void ProcessPendingLoad(EngineRuntime runtime)
    {
        while (pendingIndex is { } index)
        {
            pendingIndex = null;
            var (name, build) = registered[index];
            var old = Active;
            foreach (var root in old.Roots.ToArray()) Lifecycle.DestroyNow(root);
            old.IsLoaded = false;
            Active = new Scene(name, index);
            runtime.Clock.MarkSceneLoaded();
            try { build(Active); }
            catch (Exception ex) { Log.Exception($"building scene '{name}'", ex); }
            Active.IsLoaded = true;
            var handlers = Loaded;
            if (handlers != null)
                foreach (Action<Scene> h in handlers.GetInvocationList())
                {
                    try { h(Active); }
                    catch (Exception ex) { Log.Exception("scene-loaded handler", ex); }
                }
        }
    }
}
