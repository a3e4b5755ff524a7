namespace KnockoutLeague.Fighting;

/// <summary>A synthesised clip: mono PCM samples (−1 to 1) at a sample rate, and whether it loops.</summary>
public sealed record SynthSound(string Name, float[] Samples, int SampleRate, bool Loop = false)
{
    /// <summary>Length in seconds.</summary>
    public float Seconds => Samples.Length / (float)SampleRate;
}
