using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

/// <summary>Opens an overlay from a template at most once and closes it again; the screens keep the instance.</summary>
public static class OverlaySlot
{
    /// <summary>
    /// With <paramref name="open"/>: shows an overlay from <paramref name="template"/> unless <paramref name="current"/>
    /// is still open. Without: hides and destroys <paramref name="current"/>. Returns the instance to keep (null when closed).
    /// A missing template does nothing.
    /// </summary>
    public static ScreenBase? Toggle(ScreenBase? current, ScreenBase? template, bool open)
    {
        var alive = current != null && Component.IsAlive(current) ? current : null;
        if (open)
        {
            if (alive != null || template == null) return alive;
            return FightController.ShowOverlay(template);
        }
        if (alive != null) FightController.CloseOverlay(alive);
        return null;
    }
}
