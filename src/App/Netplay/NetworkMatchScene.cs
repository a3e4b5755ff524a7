using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>The scene of <c>--host PORT</c> and <c>--join ADDRESS:PORT</c>: one network match at once, then the app quits.</summary>
public static class NetworkMatchScene
{
    public const string Name = "NetworkMatch";

    /// <summary>Registers the scene (after the game's own scenes, so their build indices stay as they are).</summary>
    public static void Register(EngineRuntime runtime, int seed, int? hostPort, string? joinAddress) =>
        runtime.Scenes.Register(Name, _ =>
        {
            NetworkMatchRunner runner = new SceneObject(Name).AddComponent<NetworkMatchRunner>();
            runner.Seed = seed;
            runner.HostPort = hostPort;
            runner.JoinAddress = joinAddress;
        });
}
