/*
 * Runs only the shorter menus script, which stops before a fight starts.
 */
namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>The screens at 800x600.</summary>
public sealed class ScreensAtSmallestWindow() : ScreenShapes(800, 600)
{
    [WindowFact]
    public Task MenusOnlyScreens() => MenusOnly();
}
