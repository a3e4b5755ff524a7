using KnockoutLeague.Engine;

namespace DedoRor.OfferTemplates;

/// <summary>Sets an analytics word each time the banner's close mark is clicked.</summary>
public sealed class CrossClickedAnalyticsKey : Component
{
    /// <summary>The word's key.</summary>
    public string key = string.Empty;

    /// <summary>The word.</summary>
    public string value = string.Empty;

    /// <summary>Follows the close mark.</summary>
    protected override void Start() => ZURodivi.Ad.CrossClicked += OnCrossClicked;

    /// <summary>Stops following it.</summary>
    protected override void OnDestroy() => ZURodivi.Ad.CrossClicked -= OnCrossClicked;

    private void OnCrossClicked() => AnalyticsDictionaryExtensions.SetAnalyticsWord(key, value);
}
