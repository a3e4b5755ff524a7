namespace KnockoutLeague.Engine;

internal static partial class EngineServices
{
    /// <summary>Installs the canvas system (layout and drawing) and the event system (input routing) of a runtime.</summary>
    static partial void InstallUi(EngineRuntime runtime)
    {
        var canvases = new UiCanvasSystem(runtime);
        var events = new UiEventSystem(runtime);
        runtime.Services.Set(canvases);
        runtime.Services.Set(events);
        runtime.AddSystem(events);
        runtime.AddSystem(canvases);
    }
}
