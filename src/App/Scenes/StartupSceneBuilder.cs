using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>Builds scene 0, "SceneCustomCode": the SDK's start-up, which moves on to the menus once the configuration is read.</summary>
public static class StartupSceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = new SceneObject(SceneNames.SceneCustomCode);
        root.AddComponent<StartupSceneLoader>();
    }
}
