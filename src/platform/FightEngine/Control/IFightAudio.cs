using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>Where the engine's music and sounds go; the default plays them through the engine's audio sources.</summary>
public interface IFightAudio
{
    /// <summary>Loops a music clip at a volume (0 to 1), replacing the current music; the same clip only changes its volume.</summary>
    void PlayMusic(AudioClip clip, float volume);
    /// <summary>Plays a sound once at a volume.</summary>
    void PlaySound(AudioClip clip, float volume);
    /// <summary>Changes the volume of the music that plays now.</summary>
    void SetMusicVolume(float volume);
    /// <summary>Stops every sound (not the music).</summary>
    void StopSounds();
    /// <summary>Stops the music.</summary>
    void StopMusic();
}
