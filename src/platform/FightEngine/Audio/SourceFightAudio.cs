using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Plays the fight's audio through two engine audio sources on an object kept across scene loads:
/// one looping music source and one for the overlapping effects. The object is made again when a
/// new runtime starts or it was destroyed.
/// </summary>
public sealed class SourceFightAudio : IFightAudio
{
    /// <summary>Name of the object that carries the two sources.</summary>
    public const string ObjectName = "FightAudio";
    private AudioSource? music, effects;

    /// <summary>The music source, made on first use.</summary>
    public AudioSource Music => Ensure().music;
    /// <summary>The effects source, made on first use.</summary>
    public AudioSource Effects => Ensure().effects;

    /// <inheritdoc />
    public void PlayMusic(AudioClip clip, float volume)
    {
        AudioSource music = Music;
        music.Volume = volume;
        // The same loop carries on where it is, so switching between screens of one kind never restarts it.
        if (music.Clip == clip && music.IsPlaying) return;
        music.Clip = clip;
        music.Loop = true;
        music.Play();
    }

    /// <inheritdoc />
    public void PlaySound(AudioClip clip, float volume) => Effects.PlayOneShot(clip, volume);

    /// <inheritdoc />
    public void SetMusicVolume(float volume) => Music.Volume = volume;

    /// <inheritdoc />
    public void StopSounds() => Effects.Stop();

    /// <inheritdoc />
    public void StopMusic()
    {
        Music.Stop();
        Music.Clip = null;
    }

    private (AudioSource music, AudioSource effects) Ensure()
    {
        if (music is null || effects is null || !Component.IsAlive(music) || !Component.IsAlive(effects))
        {
            var host = new SceneObject(ObjectName);
            SceneObject.KeepAcrossLoads(host);
            music = host.AddComponent<AudioSource>();
            effects = host.AddComponent<AudioSource>();
        }
        return (music, effects);
    }
}
