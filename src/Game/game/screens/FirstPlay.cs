using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.Screens;

/// <summary>
/// Whether this start is the player's first: a fresh install (no first-play record and no fight ever finished), or
/// the stored first-play flag. A first play opens with the one-round education fight, so that a new player learns
/// the controls before the menus; it is recorded as done before that fight starts, so it happens once.
/// </summary>
public static class FirstPlay
{
    private const string Key = "FirstPlay";

    /// <summary>True when the intro should lead into the education fight instead of the main menu.</summary>
    public static bool IsFirstPlay() =>
        GameStats.GetFirstPlay() || (!Preferences.HasKey(Key) && GameStats.GetGameCount() == 0);

    /// <summary>Records that the first play has happened.</summary>
    public static void MarkDone() => GameStats.SetFirstPlay(false);
}
