using DedoRor.Notifications;
using KnockoutLeague.Game.Interstitials;
using KnockoutLeague.Sdk.Ads;
using KnockoutLeague.Sdk.Core.Fronts;

namespace KnockoutLeague.Game;

/// <summary>
/// What the game hands the SDK when it starts: the notice the SDK's internet and legal buttons show (the game's
/// no-internet alert) and the game's own pause, which the pause around interstitials keeps once the ad closes.
/// </summary>
public static class GameSdkHooks
{
    /// <summary>Fills the SDK's hooks for the current runtime; installing again replaces them.</summary>
    public static void Install()
    {
        NoInternetNotice.Install(static () => Notification.ShowNotification(NotificationType.NoInternet));
        InterstitialPause.Current.GamePause = new FightGamePause();
    }
}
