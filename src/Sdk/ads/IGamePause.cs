namespace KnockoutLeague.Sdk.Ads;

/// <summary>
/// The game's own pause as the pause around interstitials sees it: a game the player (or the game itself) paused while
/// the interstitial covered the screen stays paused after the close, and resumes later at the clock's stored scale.
/// </summary>
public interface IGamePause
{
    /// <summary>True while the game is paused by its own pause.</summary>
    bool IsPaused { get; }

    /// <summary>The time scale the game's own resume will put back; set on a close that finds the game paused.</summary>
    float ResumeTimeScale { set; }
}
