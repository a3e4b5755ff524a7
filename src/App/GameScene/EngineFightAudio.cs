using System.Runtime.CompilerServices;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.App;

/// <summary>
/// Plays the fighting engine's music and sounds through the engine's mixer: one looping source for the music and one
/// for the effects, on an object kept across scene loads. Clips come as engine clips or as synthesised sounds.
/// </summary>
public sealed class EngineFightAudio : IFightAudio
{
    private readonly ConditionalWeakTable<SynthSound, AudioClip> converted = new();
    private AudioSource? musicSource;
    private AudioSource? effectSource;
    private object? playing;

    /// <inheritdoc />
    public void PlayMusic(object clip, float volume)
    {
        if (ToClip(clip) is not { } c || Source(ref musicSource, "Music") is not { } s) return;
        s.Volume = volume;
        // The same loop asked for again (every menu screen asks) keeps playing instead of starting over.
        if (ReferenceEquals(playing, clip) && s.IsPlaying) return;
        playing = clip;
        s.Clip = c;
        s.Loop = true;
        s.Play();
    }

    /// <inheritdoc />
    public void PlaySound(object clip, float volume)
    {
        if (ToClip(clip) is { } c && Source(ref effectSource, "Effects") is { } s) s.PlayOneShot(c, volume);
    }

    /// <inheritdoc />
    public void StopSounds() => effectSource?.Stop();

    /// <inheritdoc />
    public void StopMusic()
    {
        musicSource?.Stop();
        playing = null;
    }

    private AudioClip? ToClip(object clip) => clip switch
    {
        AudioClip a => a,
        SynthSound s => converted.GetValue(s, k => new AudioClip(k.Name, k.Samples, 1, k.SampleRate)),
        _ => null,
    };

    private static AudioSource? Source(ref AudioSource? source, string name)
    {
        if (source != null && Component.IsAlive(source)) return source;
        var host = new SceneObject("Audio" + name);
        SceneObject.KeepAcrossLoads(host);
        source = host.AddComponent<AudioSource>();
        return source;
    }
}
