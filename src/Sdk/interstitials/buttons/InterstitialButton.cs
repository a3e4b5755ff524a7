namespace DedoRor.InterstitialManager;

/// <summary>A button that opens or closes its window.</summary>
public sealed class InterstitialButton : AbstractButtonView
{
    /// <summary>The window.</summary>
    public InterstitialWindow? interstitialWindow;

    /// <summary>Open or close.</summary>
    public InterstitialAction interstitialAction;

    /// <inheritdoc />
    protected override void OnButtonClicked() => interstitialWindow?.ActivateInterstitialWindow(interstitialAction == InterstitialAction.Open);
}
