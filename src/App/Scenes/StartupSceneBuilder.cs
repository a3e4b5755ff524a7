using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>Builds scene 0, "SceneCustomCode": for now it only moves on to the menus.</summary>
public static class StartupSceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = new SceneObject(SceneNames.SceneCustomCode);
        root.AddComponent<StartupSceneLoader>();
    }
}
