namespace KnockoutLeague.Engine;

/// <summary>
/// Installs the engine's services into a new runtime. Each engine area implements its own installer in its own
/// file (a partial method), so the areas stay independent of each other.
/// </summary>
internal static partial class EngineServices
{
    public static void Install(EngineRuntime runtime)
    {
        InstallStorage(runtime);
        InstallNetwork(runtime);
        InstallAudio(runtime);
        InstallUi(runtime);
        InstallGui(runtime);
    }

    /// <summary>Preferences, log file, resources, device and app information, native messages, Java bridge.</summary>
    static partial void InstallStorage(EngineRuntime runtime);

    /// <summary>Web requests and reachability.</summary>
    static partial void InstallNetwork(EngineRuntime runtime);

    /// <summary>Audio mixer and sources.</summary>
    static partial void InstallAudio(EngineRuntime runtime);

    /// <summary>The retained UI toolkit.</summary>
    static partial void InstallUi(EngineRuntime runtime);

    /// <summary>The immediate-mode GUI.</summary>
    static partial void InstallGui(EngineRuntime runtime);
}
