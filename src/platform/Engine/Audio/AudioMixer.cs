namespace KnockoutLeague.Engine;

/// <summary>
/// Mixes every playing voice into interleaved stereo floats. The window backend calls <see cref="Mix"/> whenever
/// its audio stream wants data, and from that moment the stream drives playback. Without a device (the headless
/// host, a machine without sound) voices advance by the frame's unscaled time at each frame start instead, so
/// sources still end after their clip's length. Every started sound is written to <see cref="Played"/>.
/// </summary>
public sealed class AudioMixer : IFrameSystem
{
    /// <summary>The most voices that sound at once; the oldest one-shot gives way to a new sound.</summary>
    public const int MaxVoices = 64;

    /// <summary>The most entries the played-sounds log keeps; older ones are dropped.</summary>
    public const int MaxPlayedEntries = 4096;

    private readonly object gate = new();
    private readonly List<AudioVoice> voices = new();
    private readonly List<PlayedSound> played = new();
    private readonly Clock clock;
    private float masterVolume = 1f;
    private bool paused;
    private int outputRate = AudioClip.DefaultFrequency;

    /// <summary>Created by the audio installer when the runtime starts.</summary>
    public AudioMixer(Clock clock) => this.clock = clock;

    /// <summary>Runs after the web results so that sounds started by their handlers count from this frame.</summary>
    public int Order => 50;

    /// <summary>Sample rate of the mixed output (the backend sets its stream's rate before the first <see cref="Mix"/>).</summary>
    public int OutputRate
    {
        get => outputRate;
        set => outputRate = Math.Clamp(value, 8000, 192000);
    }

    /// <summary>Master volume 0…1, applied to everything.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Global pause: every voice (except sources that ignore it) holds its place until resumed.</summary>
    public bool Paused
    {
        get => paused;
        set { lock (gate) paused = value; }
    }

    /// <summary>False silences the output while voices go on (no one is listening).</summary>
    public bool ListenerEnabled { get; set; } = true;

    /// <summary>True once a device pulls samples through <see cref="Mix"/>; false lets frame time advance the voices.</summary>
    public bool IsDeviceDriven { get; set; }

    /// <summary>Sounds started so far, oldest first (at most <see cref="MaxPlayedEntries"/>).</summary>
    public IReadOnlyList<PlayedSound> Played
    {
        get { lock (gate) return played.ToArray(); }
    }

    /// <summary>Number of voices that have not finished (paused ones included).</summary>
    public int VoiceCount
    {
        get { lock (gate) return voices.Count(v => !v.Finished); }
    }

    /// <summary>Forgets the played-sounds log (tests start a step with a clean log).</summary>
    public void ClearPlayed()
    {
        lock (gate) played.Clear();
    }

    /// <summary>True while a voice of <paramref name="clip"/> has not finished.</summary>
    public bool IsPlaying(AudioClip clip)
    {
        lock (gate) return voices.Any(v => !v.Finished && v.Clip == clip);
    }

    /// <summary>Plays a clip without a source (interface sounds); it cannot be stopped except by <see cref="StopAll"/>.</summary>
    public void PlayClip(AudioClip clip, float volume = 1f)
    {
        Start(clip, null, Volume01(volume), loop: false, oneShot: true);
    }

    /// <summary>Stops every voice of every source.</summary>
    public void StopAll()
    {
        lock (gate)
        {
            foreach (var v in voices) v.Finished = true;
            voices.Clear();
        }
    }

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> (left, right, left …) with the mix of every voice and returns the
    /// number of frames written (always the whole buffer; silence where nothing plays). Called by the backend.
    /// </summary>
    public int Mix(Span<float> interleavedStereo)
    {
        var frames = interleavedStereo.Length / 2;
        interleavedStereo.Clear();
        lock (gate)
        {
            IsDeviceDriven = true;
            var master = ListenerEnabled ? masterVolume : 0f;
            foreach (var v in voices)
            {
                if (v.Finished || v.Paused || (paused && !v.IgnoresGlobalPause)) continue;
                v.MixInto(interleavedStereo, frames, outputRate, v.Gain * master);
            }
            voices.RemoveAll(v => v.Finished);
        }
        // Overlapping hits can sum above full scale; a hard limit is cheaper than distortion in the device.
        for (var i = 0; i < frames * 2; i++) interleavedStereo[i] = Math.Clamp(interleavedStereo[i], -1f, 1f);
        return frames;
    }

    /// <summary>Frame start: without a device, advances every voice by the frame's unscaled time.</summary>
    public void OnFrameStart()
    {
        lock (gate)
        {
            if (!IsDeviceDriven)
            {
                var seconds = clock.UnscaledDeltaTime;
                foreach (var v in voices)
                    if (!v.Paused && !(paused && !v.IgnoresGlobalPause)) v.Advance(seconds);
            }
            voices.RemoveAll(v => v.Finished);
        }
    }

    /// <summary>The app quits: silence.</summary>
    public void OnQuit() => StopAll();

    // ---- used by sources ---------------------------------------------------------------------------------

    internal AudioVoice Start(AudioClip clip, AudioSource? source, float volume, bool loop, bool oneShot)
    {
        var voice = new AudioVoice(clip, source, volume, loop, oneShot);
        lock (gate)
        {
            voices.RemoveAll(v => v.Finished);
            if (voices.Count >= MaxVoices)
            {
                var victim = voices.FirstOrDefault(v => v.OneShot) ?? voices[0];
                victim.Finished = true;
                voices.Remove(victim);
            }
            voices.Add(voice);
            if (played.Count >= MaxPlayedEntries) played.RemoveRange(0, played.Count - MaxPlayedEntries + 1);
            var heard = source == null ? volume : (source.Mute ? 0f : source.Volume * volume);
            played.Add(new PlayedSound(clip.Name, clock.RealTimeSinceStartup, heard, source?.Owner.Name, oneShot, loop));
        }
        return voice;
    }

    /// <summary>The source's voices still sounding (its main voice and one-shots).</summary>
    internal List<AudioVoice> VoicesOf(AudioSource source)
    {
        lock (gate) return voices.Where(v => v.Source == source && !v.Finished).ToList();
    }

    internal void Stop(AudioVoice voice)
    {
        lock (gate)
        {
            voice.Finished = true;
            voices.Remove(voice);
        }
    }

    internal void SetPaused(AudioVoice voice, bool value)
    {
        lock (gate) voice.Paused = value;
    }

    internal void Seek(AudioVoice voice, double frames)
    {
        lock (gate) voice.Position = Math.Clamp(frames, 0, Math.Max(0, voice.Clip.FrameCount - 1));
    }

    internal static float Volume01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
}
