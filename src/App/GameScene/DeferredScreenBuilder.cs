using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.App;

/// <summary>
/// Builds the screen templates the menu scene deferred, one a frame, from the second frame shown on: the first frame
/// only needs the intro. The zero-length frames that run while the window opens do not count.
/// </summary>
public sealed class DeferredScreenBuilder : Component
{
    /// <summary>Name of the object that carries it.</summary>
    public const string ObjectName = "DeferredScreens";

    /// <summary>The screen settings whose deferred templates are built.</summary>
    public GuiOptions? gui;

    private int timedFrames;

    /// <inheritdoc />
    protected override void Update()
    {
        if (Time.UnscaledDeltaTime <= 0 || ++timedFrames < 2) return;
        if (gui == null || !gui.BuildNextDeferred()) Enabled = false;
    }
}
