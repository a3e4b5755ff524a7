namespace KnockoutLeague.Engine;

internal static partial class EngineServices
{
    /// <summary>Registers the mixer as a service and as a frame system (it advances voices without a device).</summary>
    static partial void InstallAudio(EngineRuntime runtime)
    {
        var mixer = runtime.Services.GetOrAdd(() => new AudioMixer(runtime.Clock));
        runtime.AddSystem(mixer);
    }
}
