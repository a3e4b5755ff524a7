using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>Builds scene 1, "Menu": the engine check screen (world drawing behind, the UI layout in front).</summary>
public static class MenuSceneBuilder
{
    public static void Build(Scene scene)
    {
        new SceneObject("EngineCheck").AddComponent<EngineCheckScreen>();
        MenuCheckLayout.Build();
    }
}
