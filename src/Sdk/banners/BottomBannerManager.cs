using KnockoutLeague.Engine;

namespace DedoRor.InterstitialManager;

/// <summary>
/// Shows or hides the bottom banner while its object is active. The banner is opt-in: it shows only while a screen
/// with a manager set to <see cref="BottomBannerOnEnable.Show"/> is up, so a screen without a manager shows none. The
/// managers whose objects are active form a stack in the order they became active: the latest decides, and when one
/// goes the one below it decides again (with none left the banner hides). So nested screens leave the banner as it
/// was, and a screen that goes only after the next one came (a screen switch) does not undo the next one's choice. The
/// wanted state is shared by every manager of the engine runtime; the facade shows nothing while advertising is off.
/// </summary>
public class BottomBannerManager : Component
{

    /// <summary>Show or hide when the object becomes active.</summary>
    public BottomBannerOnEnable bottomBannerOnEnable = BottomBannerOnEnable.Hide;

    /// <summary>The banner state found when this manager last changed it.</summary>
    public bool previousActivity = true;

    /// <summary>Whether the banner should be visible (false until a screen asks for it).</summary>
    public static bool currentActivity { get => State.currentActivity; set => State.currentActivity = value; }

    private static BannerStack State => EngineRuntime.Current.Services.GetOrAdd(static () => new BannerStack());

    private bool Wish => bottomBannerOnEnable == BottomBannerOnEnable.Show;

    /// <summary>When its object becomes active: shows or hides the banner and follows the facade's re-enabling of ads.</summary>
    protected override void OnEnable()
    {
        BannerStack stack = State;
        stack.Active.Remove(this);
        stack.Active.Add(this);
        ActivateBottomBanner(Wish);
        ZURodivi.Ad.FinishEnableAd += OnFinishEnableAd;
    }

    /// <summary>When its object becomes inactive: the manager below it decides again (none left: the banner hides).</summary>
    protected override void OnDisable()
    {
        ZURodivi.Ad.FinishEnableAd -= OnFinishEnableAd;
        BannerStack stack = State;
        bool wasTop = stack.Active.Count > 0 && stack.Active[^1] == this;
        stack.Active.Remove(this);
        // One that goes from under the top changes nothing: the top still decides.
        if (!wasTop) return;
        ActivateBottomBanner(stack.Active.Count > 0 ? stack.Active[^1].Wish : false);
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
