using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>Registers the game's scenes by name in build order.</summary>
public static class SceneCatalog
{
    public static void Register(EngineRuntime runtime)
    {
        runtime.Scenes.Register(SceneNames.SceneCustomCode, StartupSceneBuilder.Build);
        runtime.Scenes.Register(SceneNames.Menu, GameSceneBuilder.Build);
    }
}
