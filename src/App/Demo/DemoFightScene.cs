using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>The scene of <c>--demo-fight</c>: one computer-against-computer match, then the app quits.</summary>
public static class DemoFightScene
{
    public const string Name = "DemoFight";

    /// <summary>Registers the scene (after the game's own scenes, so their build indices stay as they are).</summary>
    public static void Register(EngineRuntime runtime, int seed) =>
        runtime.Scenes.Register(Name, _ => new SceneObject(Name).AddComponent<DemoFightRunner>().Seed = seed);
}
