namespace KnockoutLeague.Engine;

/// <summary>
/// Makes <see cref="AudioClip"/>s from code at start-up: tones with envelopes and pitch slides, noise bursts
/// through a low-pass, layered mixes and music loops. Everything is deterministic: the same call gives the same
/// samples. Clips are mono at 44100 Hz unless a stereo clip is layered in.
/// </summary>
public static class Synth
{
    /// <summary>Sample rate of everything the synthesiser makes.</summary>
    public const int Rate = AudioClip.DefaultFrequency;

    /// <summary>
    /// A tone held for <paramref name="duration"/> seconds (the clip adds the envelope's release). With
    /// <paramref name="slideTo"/> &gt; 0 the pitch glides exponentially to that frequency over the whole clip.
    /// </summary>
    public static AudioClip Tone(string name, Waveform wave, float frequency, float duration, Envelope? envelope = null,
        float volume = 0.8f, float slideTo = 0f)
    {
        var env = envelope ?? Envelope.Gate;
        var samples = new float[FramesFor(duration + env.Release)];
        RenderTone(samples, 0, wave, frequency, slideTo, duration, env, volume);
        return new AudioClip(name, samples);
    }

    /// <summary>
    /// A noise burst held for <paramref name="duration"/> seconds. A positive <paramref name="lowPassHz"/> darkens it;
    /// with <paramref name="lowPassEndHz"/> the cut-off sweeps from the first to the second value (a whoosh).
    /// </summary>
    public static AudioClip Noise(string name, NoiseColor color, float duration, Envelope? envelope = null,
        float lowPassHz = 0f, float volume = 0.8f, float lowPassEndHz = 0f, int seed = 1)
    {
        var env = envelope ?? Envelope.Gate;
        var samples = new float[FramesFor(duration + env.Release)];
        var noise = new NoiseGenerator(color, seed);
        float y1 = 0f, y2 = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var x = noise.Next();
            if (lowPassHz > 0)
            {
                var progress = samples.Length > 1 ? i / (float)(samples.Length - 1) : 0f;
                var cutoff = lowPassEndHz > 0 ? lowPassHz * MathF.Pow(lowPassEndHz / lowPassHz, progress) : lowPassHz;
                var a = LowPassCoefficient(cutoff);
                // Two poles in series: a one-pole filter alone leaves noise too hissy.
                y1 += a * (x - y1);
                y2 += a * (y1 - y2);
                x = y2;
            }
            samples[i] = x * env.Level(t, duration) * volume;
        }
        return new AudioClip(name, samples);
    }

    /// <summary>Sums clips, each with a gain and a start offset; stereo when any layer is stereo.</summary>
    public static AudioClip Layer(string name, params ClipLayer[] layers)
    {
        var channels = layers.Any(l => l.Clip.Channels == 2) ? 2 : 1;
        var frames = 0;
        foreach (var l in layers) frames = Math.Max(frames, OffsetFrames(l) + ResampledFrames(l.Clip));
        var mix = new float[frames * channels];
        foreach (var l in layers)
        {
            var offset = OffsetFrames(l);
            var clip = l.Clip;
            var count = ResampledFrames(clip);
            var ratio = clip.Frequency / (double)Rate;
            for (var f = 0; f < count; f++)
            {
                var src = Math.Min(clip.FrameCount - 1, (int)(f * ratio));
                for (var c = 0; c < channels; c++)
                    mix[(offset + f) * channels + c] += clip.Sample(src, c) * l.Gain;
            }
        }
        return new AudioClip(name, mix, channels);
    }

    /// <summary>Plays clips one after another, each starting where the previous one ends.</summary>
    public static AudioClip Sequence(string name, params AudioClip[] clips)
    {
        var layers = new List<ClipLayer>();
        var at = 0f;
        foreach (var c in clips)
        {
            layers.Add(new ClipLayer(c, 1f, at));
            at += c.Length;
        }
        return Layer(name, layers.ToArray());
    }

    /// <summary>Scales a clip so that its loudest sample reaches <paramref name="peak"/>; silence stays silence.</summary>
    public static AudioClip Normalize(AudioClip clip, float peak = 0.9f, string? name = null)
    {
        var samples = clip.ReadSamples();
        var max = clip.Peak;
        if (max > 0)
        {
            var k = peak / max;
            for (var i = 0; i < samples.Length; i++) samples[i] *= k;
        }
        return new AudioClip(name ?? clip.Name, samples, clip.Channels, clip.Frequency);
    }

    /// <summary>Renders a music loop whose length is exactly its steps, so it repeats without a seam.</summary>
    public static AudioClip Music(string name, MusicLoop loop) => MusicRenderer.Render(name, loop);

    // ---- shared by the renderers ------------------------------------------------------------------------

    internal static int FramesFor(float seconds) => Math.Max(1, (int)Math.Round(Math.Max(0f, seconds) * Rate));

    /// <summary>
    /// Adds a tone into <paramref name="buffer"/> starting at frame <paramref name="start"/>; frames beyond the end
    /// wrap to the start (music loops let their tails ring into the next repetition).
    /// </summary>
    internal static void RenderTone(float[] buffer, int start, Waveform wave, float frequency, float slideTo, float held,
        Envelope env, float volume, bool wrap = false, float detuneCents = 0f)
    {
        if (buffer.Length == 0 || !(frequency > 0)) return;
        var frames = FramesFor(held + env.Release);
        var total = frames / (double)Rate;
        var detune = detuneCents != 0 ? Math.Pow(2, detuneCents / 1200.0) : 1.0;
        double phase = 0, phase2 = 0.25;
        for (var i = 0; i < frames; i++)
        {
            var index = start + i;
            if (index >= buffer.Length)
            {
                if (!wrap) break;
                index %= buffer.Length;
            }
            var t = i / (double)Rate;
            var f = slideTo > 0 ? frequency * Math.Pow(slideTo / frequency, t / total) : frequency;
            var s = Oscillator.Sample(wave, phase);
            if (detuneCents != 0) s = (s + Oscillator.Sample(wave, phase2)) * 0.5f;
            buffer[index] += s * env.Level((float)t, held) * volume;
            phase += f / Rate;
            phase2 += f * detune / Rate;
        }
    }

    internal static float LowPassCoefficient(float cutoffHz) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoffHz, 10f, Rate / 2f) / Rate);

    private static int OffsetFrames(ClipLayer l) => (int)Math.Round(Math.Max(0f, l.OffsetSeconds) * Rate);

    private static int ResampledFrames(AudioClip clip) => (int)Math.Round(clip.FrameCount * (double)Rate / clip.Frequency);
}
