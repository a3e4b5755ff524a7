namespace KnockoutLeague.Engine;

/// <summary>Static front of the current runtime's <see cref="SceneManager"/>.</summary>
public static class Scenes
{
    private static SceneManager Manager => EngineRuntime.Current.Scenes;

    public static int Register(string name, Action<Scene> build) => Manager.Register(name, build);
    /// <summary>Loads a scene by name at the end of this frame.</summary>
    public static void Load(string name) => Manager.Load(name);
    public static void Load(int buildIndex) => Manager.Load(buildIndex);
    public static Scene Active => Manager.Active;
    public static string ActiveName => Manager.Active.Name;
    public static int ActiveIndex => Manager.Active.BuildIndex;
    public static int Count => Manager.SceneCount;

    public static event Action<Scene>? Loaded
    {
        add => Manager.Loaded += value;
        remove => Manager.Loaded -= value;
    }
}
