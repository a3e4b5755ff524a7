namespace KnockoutLeague.Engine;

/// <summary>Static front of the current runtime's <see cref="AudioMixer"/>: global pause, master volume, listener.</summary>
public static class Audio
{
    /// <summary>The current runtime's mixer.</summary>
    public static AudioMixer Mixer => EngineRuntime.Current.Services.GetOrAdd(() => new AudioMixer(EngineRuntime.Current.Clock));

    /// <summary>Global pause of all audio (sources hold their place and resume where they were).</summary>
    public static bool Paused
    {
        get => Mixer.Paused;
        set => Mixer.Paused = value;
    }

    /// <summary>Master volume 0…1.</summary>
    public static float Volume
    {
        get => Mixer.MasterVolume;
        set => Mixer.MasterVolume = value;
    }

    /// <summary>False silences everything while sounds go on playing.</summary>
    public static bool Listener
    {
        get => Mixer.ListenerEnabled;
        set => Mixer.ListenerEnabled = value;
    }

    /// <summary>Plays a clip without a source (a button tick); a null clip plays nothing.</summary>
    public static void PlayClip(AudioClip? clip, float volume = 1f)
    {
        if (clip != null) Mixer.PlayClip(clip, volume);
    }

    /// <summary>Stops every sound of every source.</summary>
    public static void StopAll() => Mixer.StopAll();

    /// <summary>Sounds started so far (clip name, real time, volume), for tests and the headless host.</summary>
    public static IReadOnlyList<PlayedSound> Played => Mixer.Played;
}
