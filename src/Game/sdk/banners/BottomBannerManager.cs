using KnockoutLeague.Engine;

namespace DedoRor.InterstitialManager;

/// <summary>
/// Shows or hides the bottom banner while its object is active, and puts back the state it found when the object goes:
/// screens that open and close in nested order leave the banner as it was. The wanted state is shared by every manager
/// of the engine runtime; the facade shows nothing while advertising is off.
/// </summary>
public class BottomBannerManager : Component
{
    private static readonly RuntimeLocal<bool> Activity = new(static () => true);

    /// <summary>Show or hide when the object becomes active.</summary>
    public BottomBannerOnEnable bottomBannerOnEnable = BottomBannerOnEnable.Hide;

    /// <summary>The banner state found when this manager last changed it.</summary>
    public bool previousActivity = true;

    /// <summary>Whether the banner should be visible.</summary>
    public static bool currentActivity { get => Activity.Value; set => Activity.Value = value; }

    /// <summary>When its object becomes active: shows or hides the banner and follows the facade's re-enabling of ads.</summary>
    protected override void OnEnable()
    {
        ActivateBottomBanner(bottomBannerOnEnable == BottomBannerOnEnable.Show);
        ZURodivi.Ad.FinishEnableAd += OnFinishEnableAd;
    }

    /// <summary>When its object becomes inactive: puts back the state it found.</summary>
    protected override void OnDisable()
    {
        ZURodivi.Ad.FinishEnableAd -= OnFinishEnableAd;
        ActivateBottomBanner(previousActivity);
    }

    /// <summary>Remembers the current state, then makes <paramref name="status"/> the state and applies it.</summary>
    public void ActivateBottomBanner(bool status)
    {
        previousActivity = currentActivity;
        currentActivity = status;
        BannerVisible();
    }

    /// <summary>Puts back the state found last.</summary>
    public void ReturnBottomBanner() => ActivateBottomBanner(previousActivity);

    /// <summary>Applies the wanted state through the facade.</summary>
    public virtual void BannerVisible() => ZURodivi.Ad.Banner.SetBannerVisible(currentActivity);

    private void OnFinishEnableAd(bool success) => BannerVisible();
}
