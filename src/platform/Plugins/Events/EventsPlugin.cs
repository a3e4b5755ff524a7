using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Events;

/// <summary>
/// The desktop plug-in com.tarnix.events.Event: registers its Java class with the runtime's Java bridge and runs its ad
/// network in the runtime's frame loop. The app calls <see cref="Register"/> once when it sets the engine up.
/// </summary>
public static class EventsPlugin
{
    /// <summary>
    /// Makes the plug-in available in <paramref name="runtime"/> with <paramref name="settings"/> (by default those of
    /// the streaming assets' settings file) and returns its network; a second call keeps the first network.
    /// </summary>
    public static EventsNetwork Register(EngineRuntime runtime, EventsPluginSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Services.Get<EventsNetwork>() is { } existing)
        {
            Log.Warning("Events plug-in: registered twice; the first registration stays.");
            return existing;
        }

        var network = new EventsNetwork(runtime, settings ?? EventsPluginSettings.Load(runtime));
        runtime.Services.Set(network);
        runtime.AddSystem(network);
        runtime.Services.GetOrAdd(static () => new JavaClassRegistry()).Register(EventsJavaClass.Build(network));
        return network;
    }

    /// <summary>The plug-in's network in <paramref name="runtime"/>, or null when it was not registered there.</summary>
    public static EventsNetwork? Of(EngineRuntime runtime) => runtime.Services.Get<EventsNetwork>();
}
