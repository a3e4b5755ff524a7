namespace DedoRor.OfferTemplates;

/// <summary>A button that sets an analytics word when clicked.</summary>
public sealed class ButtonSetAnalyticsKey : AbstractButtonView
{
    /// <summary>The word's key.</summary>
    public string key = string.Empty;

    /// <summary>The word.</summary>
    public string value = string.Empty;

    /// <inheritdoc />
    protected override void OnButtonClicked() => AnalyticsDictionaryExtensions.SetAnalyticsWord(key, value);
}
