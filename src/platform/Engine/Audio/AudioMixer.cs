namespace KnockoutLeague.Engine;

/// <summary>
/// Mixes every playing voice into interleaved stereo floats. The window backend calls <see cref="Mix"/> whenever
/// its audio stream wants data, and from that moment the stream drives playback. Without a device (the headless
/// host, a machine without sound) voices advance by the frame's unscaled time at each frame start instead, so
/// sources still end after their clip's length. Every started sound is written to <see cref="Played"/>.
/// Voices are kept and started again (nothing outside the mixer holds one: sources ask about their sounds by source),
/// and the played-sounds log is a ring, so sounds started in a steady frame allocate nothing.
/// </summary>
public sealed class AudioMixer : IFrameSystem
{
    /// <summary>The most voices that sound at once; the oldest one-shot gives way to a new sound.</summary>
    public const int MaxVoices = 64;

    /// <summary>The most entries the played-sounds log keeps; older ones are dropped.</summary>
    public const int MaxPlayedEntries = 4096;

    private readonly object gate = new();
    // Sounding voices, oldest first (the oldest one-shot gives way first), and finished ones ready to start again.
    private readonly List<AudioVoice> voices = new(MaxVoices);
    // Voices are made only while fewer than MaxVoices exist, so the pool never holds more.
    private readonly Stack<AudioVoice> idle = new(MaxVoices);
    // The played-sounds log: a ring made on the first sound, its oldest entry at playedStart.
    private PlayedSound[]? played;
    private int playedStart, playedCount;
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
        get
        {
            lock (gate)
            {
                var copy = new PlayedSound[playedCount];
                for (var i = 0; i < playedCount; i++) copy[i] = played![(playedStart + i) % MaxPlayedEntries];
                return copy;
            }
        }
    }

    /// <summary>Number of voices that have not finished (paused ones included).</summary>
    public int VoiceCount
    {
        get
        {
            lock (gate)
            {
                var count = 0;
                foreach (var v in voices)
                    if (!v.Finished) count++;
                return count;
            }
        }
    }

    /// <summary>Forgets the played-sounds log (tests start a step with a clean log).</summary>
    public void ClearPlayed()
    {
        lock (gate) playedStart = playedCount = 0;
    }

    /// <summary>True while a voice of <paramref name="clip"/> has not finished.</summary>
    public bool IsPlaying(AudioClip clip)
    {
        lock (gate)
        {
            foreach (var v in voices)
                if (!v.Finished && v.Clip == clip) return true;
            return false;
        }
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
            foreach (var v in voices) Retire(v);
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
            Sweep();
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
            Sweep();
        }
    }

    /// <summary>The app quits: silence.</summary>
    public void OnQuit() => StopAll();

    // ---- used by sources ---------------------------------------------------------------------------------

    internal void Start(AudioClip clip, AudioSource? source, float volume, bool loop, bool oneShot)
    {
        lock (gate)
        {
            Sweep();
            if (voices.Count >= MaxVoices)
            {
                var victim = 0;
                while (victim < voices.Count && !voices[victim].OneShot) victim++;
                if (victim == voices.Count) victim = 0;
                Retire(voices[victim]);
                voices.RemoveAt(victim);
            }
            var voice = idle.Count > 0 ? idle.Pop() : new AudioVoice();
            voice.Begin(clip, source, volume, loop, oneShot);
            voices.Add(voice);
            var heard = source == null ? volume : (source.Mute ? 0f : source.Volume * volume);
            Log(new PlayedSound(clip.Name, clock.RealTimeSinceStartup, heard, source?.Owner.Name, oneShot, loop));
        }
    }

    /// <summary>Whether the source's main clip sounds and, if so, whether it is paused by the source.</summary>
    internal bool MainState(AudioSource source, out bool held)
    {
        lock (gate)
        {
            var main = MainVoice(source);
            held = main is { Paused: true };
            return main != null;
        }
    }

    /// <summary>Position of the source's main clip in seconds; 0 when none sounds.</summary>
    internal float MainTime(AudioSource source)
    {
        lock (gate) return MainVoice(source) is { } v ? (float)(v.Position / v.Clip.Frequency) : 0f;
    }

    /// <summary>Moves the source's main clip to <paramref name="seconds"/> (within the clip); nothing when none sounds.</summary>
    internal void SeekMain(AudioSource source, float seconds)
    {
        lock (gate)
        {
            if (MainVoice(source) is { } v)
                v.Position = Math.Clamp(seconds * (double)v.Clip.Frequency, 0, Math.Max(0, v.Clip.FrameCount - 1));
        }
    }

    /// <summary>Stops the source's main clip, leaving its one-shots sounding.</summary>
    internal void StopMain(AudioSource source)
    {
        lock (gate)
        {
            if (MainVoice(source) is not { } v) return;
            Retire(v);
            voices.Remove(v);
        }
    }

    /// <summary>Stops every voice of the source (its main clip and its one-shots).</summary>
    internal void StopAllOf(AudioSource source)
    {
        lock (gate)
        {
            foreach (var v in voices)
                if (v.Source == source) v.Release();
            Sweep();
        }
    }

    /// <summary>Holds (or lets go on) every sounding voice of the source.</summary>
    internal void SetPausedAllOf(AudioSource source, bool value)
    {
        lock (gate)
        {
            foreach (var v in voices)
                if (v.Source == source && !v.Finished) v.Paused = value;
        }
    }

    internal static float Volume01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;

    // ---- under the gate ----------------------------------------------------------------------------------

    private AudioVoice? MainVoice(AudioSource source)
    {
        foreach (var v in voices)
            if (v.Source == source && !v.Finished && !v.OneShot) return v;
        return null;
    }

    // Marks a voice finished and hands it to the pool; the caller takes it out of the sounding list.
    private void Retire(AudioVoice voice)
    {
        voice.Release();
        idle.Push(voice);
    }

    // Takes finished voices (ended by themselves or stopped) out of the sounding list, keeping the others' order.
    private void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.Finished) Retire(v);
            else voices[kept++] = v;
        }
        voices.RemoveRange(kept, voices.Count - kept);
    }

    private void Log(in PlayedSound sound)
    {
        played ??= new PlayedSound[MaxPlayedEntries];
        if (playedCount < MaxPlayedEntries) played[(playedStart + playedCount++) % MaxPlayedEntries] = sound;
        else
        {
            played[playedStart] = sound;
            playedStart = (playedStart + 1) % MaxPlayedEntries;
        }
    }
}
