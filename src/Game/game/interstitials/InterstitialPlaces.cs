using KnockoutLeague.Fighting;
using KnockoutLeague.Sdk.Ads;

namespace KnockoutLeague.Game.Interstitials;

/// <summary>
/// The game's rules for its interstitial windows: a window opens only over a screen where the player pauses (the main
/// menu, the ladder, the fighter selection, the options), never during a fight, over an overlay (a result, the pause, a
/// notice) or over an advertisement; and the first screen shown after a fight counts as the place after a fight's result.
/// </summary>
public static class InterstitialPlaces
{
    /// <summary>Whether the game opens interstitial windows at all (off for demonstrations and scripted runs).</summary>
    public static bool Enabled { get => !GameSession.Current.InterstitialsOff; set => GameSession.Current.InterstitialsOff = !value; }

    /// <summary>Whether a window may open now.</summary>
    public static bool MayOpenWindow() =>
        Enabled
        && !FightController.gameRunning
        && !InterstitialPause.Current.IsPaused
        && GameState.currentState is State.Menu or State.Tournament or State.SelectCharacter or State.Option;

    /// <summary>A fight's result was recorded; the next screen mark stands for the place after it.</summary>
    public static void FightEnded() => GameSession.Current.FightResultPending = true;

    /// <summary>Whether a fight's result is waiting for its mark; the answer clears it.</summary>
    public static bool TakeFightEnded()
    {
        GameSession session = GameSession.Current;
        bool pending = session.FightResultPending;
        session.FightResultPending = false;
        return pending;
    }
}
