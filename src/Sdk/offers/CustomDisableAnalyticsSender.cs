namespace DedoRor.OfferTemplates;

/// <summary>A sender that sets its parameters' words and sends each time it is disabled.</summary>
public sealed class CustomDisableAnalyticsSender : CustomAnalyticsSender
{
    /// <summary>Words set before sending, or null.</summary>
    public Parameters? parameters;

    /// <summary>Sets the words and sends.</summary>
    protected override void OnDisable()
    {
        parameters?.SetParameters();
        CustomSend();
    }
}
