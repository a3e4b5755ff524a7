namespace KnockoutLeague.Engine;

/// <summary>
/// Plays clips for its object: one main clip (<see cref="Play"/>, looped or not) and any number of overlapping
/// one-shots. Volume, pitch and mute apply at once to everything it plays. Disabling or destroying the component
/// stops its sounds. The playing state lives in the runtime's <see cref="AudioMixer"/>, so copies of a template
/// never share a sound.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private float pitch = 1f;

    /// <summary>The clip <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>0…1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = AudioMixer.Volume01(value);
    }

    /// <summary>Playback speed and pitch together (0.1…4); 1 plays the clip as it is.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 4f) : 1f;
    }

    /// <summary>The main clip starts over when it ends (read at every wrap, so switching it while playing takes effect).</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute { get; set; }

    /// <summary>Starts <see cref="Clip"/> when the component starts.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Keeps playing through the global audio pause (for sounds of a pause menu).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>True while the main clip plays (also while the global pause holds it; false when paused by <see cref="Pause"/>).</summary>
    public bool IsPlaying => Mixer is { } m && m.MainState(this, out var held) && !held;

    /// <summary>Position of the main clip in seconds; setting it seeks.</summary>
    public float Time
    {
        get => Mixer?.MainTime(this) ?? 0f;
        set => Mixer?.SeekMain(this, value);
    }

    private static AudioMixer? Mixer => EngineRuntime.CurrentOrNull?.Services.Get<AudioMixer>();

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing the main clip if one plays; no clip plays nothing.</summary>
    public void Play()
    {
        if (Clip == null || Mixer is not { } mixer || !IsActiveAndEnabled) return;
        mixer.StopMain(this);
        mixer.Start(Clip, this, 1f, Loop, oneShot: false);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else the source plays, at a volume scale 0…1.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || Mixer is not { } mixer || !IsActiveAndEnabled) return;
        mixer.Start(clip, this, AudioMixer.Volume01(volumeScale), loop: false, oneShot: true);
    }

    /// <summary>Stops the main clip and the one-shots.</summary>
    public void Stop()
    {
        Mixer?.StopAllOf(this);
    }

    /// <summary>Holds the main clip and the one-shots where they are.</summary>
    public void Pause() => SetPaused(true);

    /// <summary>Continues after <see cref="Pause"/>.</summary>
    public void UnPause() => SetPaused(false);

    protected internal override void Start()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    private void SetPaused(bool value) => Mixer?.SetPausedAllOf(this, value);
}
