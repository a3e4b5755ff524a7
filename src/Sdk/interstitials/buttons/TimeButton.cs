namespace DedoRor.InterstitialManager;

/// <summary>A button that starts the cool-down with its interstitial's interval (the close button of a game window).</summary>
public sealed class TimeButton : AbstractButtonView
{
    /// <summary>The interstitial whose interval starts.</summary>
    public InterstitialData? interstitialData;

    /// <inheritdoc />
    protected override void OnButtonClicked() => interstitialData?.AddTime();
}
