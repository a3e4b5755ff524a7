namespace KnockoutLeague.Engine;

/// <summary>
/// One clip being played by the mixer: its position, its own volume and, when it belongs to a source, the source
/// whose volume, pitch and mute it follows at every mix. The mixer keeps finished voices and starts new sounds on
/// them, so a voice never leaves the mixer: callers ask about a source's sounds, never hold a voice.
/// </summary>
internal sealed class AudioVoice
{
    // What a voice in the pool holds: an empty clip, so a released voice keeps no sound's samples alive.
    private static readonly AudioClip None = new(string.Empty, []);
    private bool loop;

    /// <summary>Makes a finished (or new) voice play <paramref name="clip"/> from the start.</summary>
    public void Begin(AudioClip clip, AudioSource? source, float volume, bool loop, bool oneShot)
    {
        Clip = clip;
        Source = source;
        Volume = volume;
        this.loop = loop;
        OneShot = oneShot;
        Paused = false;
        Finished = false;
        Position = 0;
    }

    /// <summary>Lets go of the clip and the source, so a voice in the pool keeps neither alive.</summary>
    public void Release()
    {
        Finished = true;
        Clip = None;
        Source = null;
    }

    public AudioClip Clip { get; private set; } = None;
    public AudioSource? Source { get; private set; }
    /// <summary>The voice's own scale (the one-shot volume, or the volume of a sourceless sound).</summary>
    public float Volume { get; private set; }
    /// <summary>A source's main clip follows the source's loop switch; one-shots never loop.</summary>
    public bool Loop => !OneShot && Source != null ? Source.Loop : loop;
    public bool OneShot { get; private set; }
    /// <summary>Paused by its source.</summary>
    public bool Paused { get; set; }
    public bool Finished { get; set; }
    /// <summary>Position in clip frames (fractional: pitch and rate conversion move it by non-whole steps).</summary>
    public double Position { get; set; }

    public bool IgnoresGlobalPause => Source?.IgnoreListenerPause ?? false;

    private float Pitch => Source?.Pitch ?? 1f;

    /// <summary>The gain this voice contributes with right now (source volume and mute included).</summary>
    public float Gain
    {
        get
        {
            if (Source == null) return Volume;
            return Source.Mute ? 0f : Source.Volume * Volume;
        }
    }

    /// <summary>Moves the voice on by <paramref name="seconds"/> of playback without producing samples.</summary>
    public void Advance(double seconds)
    {
        if (Finished || seconds <= 0) return;
        Position += seconds * Clip.Frequency * Pitch;
        Wrap();
    }

    /// <summary>Adds this voice into an interleaved stereo buffer of <paramref name="frames"/> frames at <paramref name="outputRate"/>.</summary>
    public void MixInto(Span<float> stereo, int frames, int outputRate, float gain)
    {
        var data = Clip.Pcm;
        // The clip's 16-bit samples come to -1…1 with the voice's gain.
        gain /= AudioClip.PcmScale;
        var count = Clip.FrameCount;
        if (count == 0) { Finished = true; return; }
        var step = Clip.Frequency * (double)Pitch / outputRate;
        var stereoClip = Clip.Channels == 2;
        for (var f = 0; f < frames && !Finished; f++)
        {
            var i = (int)Position;
            var frac = (float)(Position - i);
            // Linear interpolation between this frame and the next; at the end the next frame is the loop start or silence.
            var next = i + 1 < count ? i + 1 : (Loop ? 0 : -1);
            float left, right;
            if (stereoClip)
            {
                float l0 = data[i * 2];
                float r0 = data[i * 2 + 1];
                float l1 = next >= 0 ? data[next * 2] : 0;
                float r1 = next >= 0 ? data[next * 2 + 1] : 0;
                left = l0 + (l1 - l0) * frac;
                right = r0 + (r1 - r0) * frac;
            }
            else
            {
                float s0 = data[i];
                float s1 = next >= 0 ? data[next] : 0;
                left = right = s0 + (s1 - s0) * frac;
            }
            stereo[f * 2] += left * gain;
            stereo[f * 2 + 1] += right * gain;
            Position += step;
            Wrap();
        }
    }

    private void Wrap()
    {
        var count = Clip.FrameCount;
        if (Position < count) return;
        if (Loop && count > 0)
        {
            Position %= count;
            return;
        }
        Position = count;
        Finished = true;
    }
}
