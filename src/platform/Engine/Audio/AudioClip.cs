namespace KnockoutLeague.Engine;

/// <summary>
/// A sound in memory: PCM float samples in -1…1, mono or interleaved stereo, at a sample rate (44100 Hz by default).
/// Clips are assets: sources share them and never change them.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The sample rate of synthesised clips and of the mixer's output.</summary>
    public const int DefaultFrequency = 44100;

    private readonly float[] data;
    private float? peak;

    /// <summary>
    /// Wraps <paramref name="samples"/> (interleaved when stereo; the clip takes ownership of the array).
    /// Values that are not finite become silence, so a broken generator cannot poison the mix.
    /// </summary>
    public AudioClip(string name, float[] samples, int channels = 1, int frequency = DefaultFrequency)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "the sample rate must be positive");
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length % channels != 0) throw new ArgumentException("stereo samples come in pairs", nameof(samples));
        for (var i = 0; i < samples.Length; i++)
            if (!float.IsFinite(samples[i])) samples[i] = 0f;
        Name = name ?? string.Empty;
        data = samples;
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

    /// <summary>The raw samples, interleaved when stereo.</summary>
    public ReadOnlySpan<float> Samples => data;

    /// <summary>The largest absolute sample value.</summary>
    public float Peak => peak ??= ComputePeak();

    internal float[] Data => data;

    /// <summary>The sample of a channel at a frame (mono clips give the same value on both channels).</summary>
    public float Sample(int frame, int channel) => Channels == 1 ? data[frame] : data[frame * 2 + Math.Clamp(channel, 0, 1)];

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {Frequency} Hz)";

    private float ComputePeak()
    {
        var max = 0f;
        foreach (var s in data) max = Math.Max(max, Math.Abs(s));
        return max;
    }
}
