namespace KnockoutLeague.Game.Interstitials;

/// <summary>
/// The mark of a screen: it fires each time the screen's object becomes active, in the first late step after (once the
/// screen has finished showing and opened what it opens). When the screen is the first one after a fight's result it
/// stands for the key at <see cref="afterFightIndex"/> instead of its own (<see cref="placeIndex"/>).
/// </summary>
public sealed class ScreenMark : WindowMark
{
    /// <summary>Position, in the mark data, of the screen's own key.</summary>
    public int placeIndex;

    /// <summary>Position of the key that stands for the place after a fight's result; negative keeps the screen's own.</summary>
    public int afterFightIndex = -1;

    /// <summary>Fires for the screen's key, or the after-fight key, when a window may come.</summary>
    protected override void OnActivated()
    {
        // Over an overlay the screen is not where the player pauses: no request, and the cycle stays where it is.
        if (!InterstitialPlaces.MayOpenWindow()) return;
        bool afterFight = InterstitialPlaces.TakeFightEnded();
        index = afterFight && afterFightIndex >= 0 ? afterFightIndex : placeIndex;
        SendMark();
    }
}
