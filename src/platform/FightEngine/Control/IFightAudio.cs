namespace KnockoutLeague.Fighting;

/// <summary>Where the engine's music and sounds go; the app plugs in the audio device, the default is silent.</summary>
public interface IFightAudio
{
    /// <summary>Starts a looping music clip at a volume (0 to 1), replacing the current music.</summary>
    void PlayMusic(object clip, float volume);
    /// <summary>Plays a sound once at a volume.</summary>
    void PlaySound(object clip, float volume);
    /// <summary>Stops every sound (not the music).</summary>
    void StopSounds();
    /// <summary>Stops the music.</summary>
    void StopMusic();
}
