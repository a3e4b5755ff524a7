namespace KnockoutLeague.Engine;

internal static partial class EngineServices
{
    /// <summary>Adds the immediate-mode GUI to every new runtime, so its pass runs even before the first Gui call.</summary>
    static partial void InstallGui(EngineRuntime runtime) => GuiParts.Of(runtime);
}
