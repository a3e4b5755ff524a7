namespace KnockoutLeague.Fighting;

/// <summary>Plays nothing but remembers what was asked, so tests can see what would have sounded.</summary>
public sealed class SilentFightAudio : IFightAudio
{
    /// <summary>Every clip asked for, music and sounds, in order.</summary>
    public List<object> Played { get; } = new();
    /// <summary>The music that would be playing.</summary>
    public object? Music { get; private set; }

    /// <inheritdoc />
    public void PlayMusic(object clip, float volume) { Music = clip; Played.Add(clip); }
    /// <inheritdoc />
    public void PlaySound(object clip, float volume) => Played.Add(clip);
    /// <inheritdoc />
    public void StopSounds() { }
    /// <inheritdoc />
    public void StopMusic() => Music = null;
}
