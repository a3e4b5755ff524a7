namespace KnockoutLeague.Engine;

/// <summary>
/// A sound in memory: mono or interleaved stereo samples in -1…1 at a sample rate (44100 Hz by default), kept as
/// 16-bit PCM (half the memory of floats, and as fine as the sound card's own output). Clips are assets: sources
/// share them and never change them.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The sample rate of synthesised clips and of the mixer's output.</summary>
    public const int DefaultFrequency = 44100;

    /// <summary>Full scale of the 16-bit samples: a sample <c>s</c> stands for <c>s / PcmScale</c>.</summary>
    public const float PcmScale = 32768f;

    private readonly short[] data;
    private float? peak;

    /// <summary>
    /// A clip of <paramref name="samples"/> (interleaved when stereo), stored as 16-bit PCM: values beyond -1…1 are
    /// clipped, and values that are not finite become silence, so a broken generator cannot poison the mix.
    /// </summary>
    public AudioClip(string name, float[] samples, int channels = 1, int frequency = DefaultFrequency)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "the sample rate must be positive");
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length % channels != 0) throw new ArgumentException("stereo samples come in pairs", nameof(samples));
        data = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) data[i] = ToPcm(samples[i]);
        Name = name ?? string.Empty;
        Channels = channels;
        Frequency = frequency;
    }

    /// <summary>A clip of silence (a placeholder where a sound is optional but a clip is required).</summary>
    public static AudioClip Silence(string name, float seconds, int frequency = DefaultFrequency) =>
        new(name, new float[Math.Max(0, (int)Math.Round(seconds * frequency))], 1, frequency);

    public string Name { get; }

    /// <summary>1 (mono) or 2 (interleaved stereo).</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Number of sample frames (one sample per channel each).</summary>
    public int FrameCount => data.Length / Channels;

    /// <summary>Length in seconds at the clip's own rate.</summary>
    public float Length => FrameCount / (float)Frequency;

    /// <summary>A new array of the samples as floats in -1…1, interleaved when stereo.</summary>
    public float[] ReadSamples()
    {
        var samples = new float[data.Length];
        for (var i = 0; i < data.Length; i++) samples[i] = data[i] / PcmScale;
        return samples;
    }

    /// <summary>The largest absolute sample value.</summary>
    public float Peak => peak ??= ComputePeak();

    /// <summary>The 16-bit samples (of full scale <see cref="PcmScale"/>), interleaved when stereo.</summary>
    internal short[] Pcm => data;

    /// <summary>The sample of a channel at a frame (mono clips give the same value on both channels).</summary>
    public float Sample(int frame, int channel) =>
        (Channels == 1 ? data[frame] : data[frame * 2 + Math.Clamp(channel, 0, 1)]) / PcmScale;

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {Frequency} Hz)";

    private static short ToPcm(float sample)
    {
        if (!float.IsFinite(sample)) return 0;
        return (short)Math.Clamp(MathF.Round(sample * PcmScale), short.MinValue, short.MaxValue);
    }

    private float ComputePeak()
    {
        var max = 0;
        foreach (var s in data) max = Math.Max(max, Math.Abs((int)s));
        return max / PcmScale;
    }
}
