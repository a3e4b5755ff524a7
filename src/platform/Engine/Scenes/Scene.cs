/*
 * Keeps the ordered root objects of one scene, which SceneManager creates, hands to the registered
 * build code and replaces on the next load.
 */
namespace KnockoutLeague.Engine;

/// <summary>An open scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public IReadOnlyList<SceneObject> Roots => roots;
    public bool IsLoaded { get; internal set; }

    internal void AddRoot(SceneObject obj)
    {
        if (!roots.Contains(obj)) roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);
    internal int RootIndex(SceneObject obj) => roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        // The index counts positions after the removal: moving A in [A, B, C] to 2 gives [B, C,
        // A]. An object that is not a root is ignored.
        if (!roots.Remove(obj)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
