using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Screens;

/// <summary>The sounds every menu screen plays when it is shown: its music and its load sound after a short delay.</summary>
public static class ScreenAudio
{
    /// <summary>
    /// Plays <paramref name="music"/> and then <paramref name="onLoadSound"/> after <paramref name="delay"/> seconds
    /// (the engine's delayed action), stopping all sounds first when <paramref name="stopPrevious"/>; called from
    /// a screen's show hook. Unset clips are skipped.
    /// </summary>
    public static void PlayOnShow(AudioClip? music, AudioClip? onLoadSound, bool stopPrevious, float delay)
    {
        if (music != null) FightController.DelayLocalAction(() => FightController.PlayMusic(music), delay);
        if (stopPrevious) FightController.StopSounds();
        if (onLoadSound != null) FightController.DelayLocalAction(() => FightController.PlaySound(onLoadSound), delay);
    }
}
