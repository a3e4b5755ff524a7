namespace DedoRor.InterstitialManager;

/// <summary>A button that starts the interstitial cycle again at its first element.</summary>
public sealed class ResetButton : AbstractButtonView
{
    /// <inheritdoc />
    protected override void OnButtonClicked() => InterstitialEventManager.ResetCycle();
}
