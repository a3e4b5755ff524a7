using KnockoutLeague.Engine;

/// <summary>
/// The mark of a screen: it fires each time the screen's object becomes active, in the first late step after (once the
/// screen has finished showing and opened what it opens). When the screen is the first one after a fight's result it
/// stands for the key at <see cref="afterFightIndex"/> instead of its own (<see cref="placeIndex"/>).
/// </summary>
public sealed class ScreenMark : Mark
{
    /// <summary>Position, in the mark data, of the screen's own key.</summary>
    public int placeIndex;

    /// <summary>Position of the key that stands for the place after a fight's result; negative keeps the screen's own.</summary>
    public int afterFightIndex = -1;

    private bool due;

    /// <summary>Each activation fires once.</summary>
    protected override void OnEnable() => due = true;

    /// <summary>A pending activation is dropped with the object.</summary>
    protected override void OnDisable() => due = false;

    /// <summary>Fires a pending activation.</summary>
    protected override void LateUpdate()
    {
        if (!due) return;
        due = false;
        // Over an overlay the screen is not where the player pauses: no request, and the cycle stays where it is.
        if (!InterstitialPlaces.MayOpenWindow()) return;
        bool afterFight = InterstitialPlaces.TakeFightEnded();
        index = afterFight && afterFightIndex >= 0 ? afterFightIndex : placeIndex;
        SendMark();
    }
}
