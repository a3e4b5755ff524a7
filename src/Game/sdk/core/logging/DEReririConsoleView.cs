/// <summary>The drawing of the log console with the engine's immediate-mode GUI: the access prompt and the window.</summary>
internal static class DEReririConsoleView
{
    /// <summary>Draws the prompt or the window of the console for this GUI pass.</summary>
    public static void Draw(DEReririConsole console)
    {
    }
}
