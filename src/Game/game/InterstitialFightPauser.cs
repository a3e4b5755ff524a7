using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game;

/// <summary>
/// On the battle screen: an interstitial appearing during a fight pauses the fight through the fighting engine, so the
/// pause overlay is what the player finds when the advertisement closes. Not once the match is decided (state
/// <see cref="State.End"/>) and not when the fight is already paused. The engine's own pause flag is what counts here:
/// the advertisement pause has already stopped the clock by then.
/// </summary>
public sealed class InterstitialFightPauser : Component
{
    /// <summary>Listens to interstitial impressions while the battle screen is enabled.</summary>
    protected override void OnEnable() => ZURodivi.Ad.Interstitial.Impression += OnImpression;

    /// <summary>Stops listening.</summary>
    protected override void OnDisable() => ZURodivi.Ad.Interstitial.Impression -= OnImpression;

    private void OnImpression()
    {
        if (GameState.currentState == State.End || FightController.IsPaused() || FightController.gameMode == GameMode.NetworkGame) return;
        FightController.PauseGame(true);
    }
}
