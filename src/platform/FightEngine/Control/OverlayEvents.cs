namespace KnockoutLeague.Fighting;

/// <summary>
/// Tells listeners when an overlay opens over the current screen and when it has closed, so that what it covered
/// can be remembered and put back. One per engine runtime (<see cref="FightController.overlayEvents"/>); a failing
/// listener is logged and the overlay opens or closes all the same.
/// </summary>
public sealed class OverlayEvents
{
    /// <summary>Raised by <see cref="FightController.ShowOverlay"/> before the overlay's show hook runs.</summary>
    public event Action<ScreenBase>? Opening;

    /// <summary>Raised by <see cref="FightController.HideScreen"/> for an overlay, after its hide hook has run.</summary>
    public event Action<ScreenBase>? Closed;

    internal void RaiseOpening(ScreenBase overlay)
    {
        if (Opening is { } handlers) FightController.Guard(() => handlers(overlay), "overlay opening listener");
    }

    internal void RaiseClosed(ScreenBase overlay)
    {
        if (Closed is { } handlers) FightController.Guard(() => handlers(overlay), "overlay closed listener");
    }
}
