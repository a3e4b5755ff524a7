namespace DedoRor.OfferTemplates;

/// <summary>A sender that sets its parameters' words and sends each time it is enabled.</summary>
public sealed class CustomEnableAnalyticsSender : CustomAnalyticsSender
{
    /// <summary>Words set before sending, or null.</summary>
    public Parameters? parameters;

    /// <summary>Sets the words and sends.</summary>
    protected override void OnEnable()
    {
        parameters?.SetParameters();
        CustomSend();
    }
}
