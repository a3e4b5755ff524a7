using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Core.Json;

namespace DedoRor.InterstitialManager;

/// <summary>
/// A button that opens the window of a place: the remote document's "InterstitialPlaces" may name, for its place id, an
/// interstitial whose window replaces the button's own.
/// </summary>
public sealed class InterstitialPlaceButton : AbstractButtonView
{
    /// <summary>The place's id in "InterstitialPlaces".</summary>
    public string interstitialPlaceId = string.Empty;

    /// <summary>The window opened when the document names none for the place.</summary>
    public InterstitialWindow? interstitialWindow;

    /// <summary>When created: registers the click, then takes the place's window from the stored document.</summary>
    protected override void Awake()
    {
        base.Awake();
        string? id = PlaceInterstitialId(interstitialPlaceId);
        if (id is null) return;
        if (InterstitialContainer.Instance?[id]?.interstitialWindow is { } named) interstitialWindow = named;
        else InterstitialManager.deReriri.LogWarning("place '" + interstitialPlaceId + "' names '" + id + "', which has no window; the button keeps its own");
    }

    /// <inheritdoc />
    protected override void OnButtonClicked() => interstitialWindow?.ActivateInterstitialWindow(true);

    /// <summary>The interstitial id that the stored document names for <paramref name="placeId"/>, or null.</summary>
    public static string? PlaceInterstitialId(string placeId)
    {
        string stored = Preferences.GetString(GCCconfigsHandler.STORAGE_KEY, string.Empty);
        if (stored.Length == 0 || placeId.Length == 0) return null;
        JSONNode? node;
        try
        {
            node = JSON.Parse(stored)?["offers"]?["config"]?["InterstitialPlaces"]?[placeId];
        }
        catch (FormatException failure)
        {
            InterstitialManager.deReriri.LogError("the stored configuration document is not JSON: " + failure.Message);
            return null;
        }

        return node is JSONString text && text.Value.Length > 0 ? text.Value : null;
    }
}
