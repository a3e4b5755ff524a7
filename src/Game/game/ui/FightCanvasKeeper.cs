using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

/// <summary>
/// Makes the fighting engine's UI root a scaling canvas (1280 × 720 reference, matching the window's height), so
/// that the game's screens and overlays placed under it are laid out, drawn and hit by the pointer. Checks every
/// frame, because the engine makes a new root when its controller starts again.
/// </summary>
public class FightCanvasKeeper : Component
{
    /// <inheritdoc />
    protected override void Update() => Ensure();

    /// <summary>Adds the canvas to the engine's UI root when it has none; returns it (null before the engine starts).</summary>
    public static UiCanvas? Ensure()
    {
        if (FightController.canvas is not { } root) return null;
        return root.GetComponent<UiCanvas>() ?? root.AddComponent<UiCanvas>();
    }
}
