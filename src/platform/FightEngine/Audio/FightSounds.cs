namespace KnockoutLeague.Fighting;

/// <summary>
/// The fight's sounds, synthesised once on first use: a thump for hits, a slap for blocks, a whoosh
/// for misses, a bell for rounds, a sting for the knock-out and a looping fight beat.
/// </summary>
public static class FightSounds
{
    private const int Rate = 22050;
    private static readonly Lazy<SynthSound> HitClip = new(() => Make("hit", 0.18f, (t, r) => Decay(t, 18) * (0.8f * Sine(90 - 200 * t, t) + 0.4f * Noise(r))));
    private static readonly Lazy<SynthSound> HeavyClip = new(() => Make("heavy-hit", 0.35f, (t, r) => Decay(t, 9) * (0.9f * Sine(70 - 80 * t, t) + 0.5f * Noise(r))));
    private static readonly Lazy<SynthSound> BlockClip = new(() => Make("block", 0.12f, (t, r) => Decay(t, 35) * (0.5f * Noise(r) + 0.3f * Sine(420, t))));
    private static readonly Lazy<SynthSound> WhooshClip = new(() => Make("whoosh", 0.22f, (t, r) => MathF.Sin(MathF.PI * t / 0.22f) * 0.35f * Noise(r)));
    private static readonly Lazy<SynthSound> BellClip = new(() => Make("bell", 1.2f, (t, _) => Decay(t, 3) * (0.5f * Sine(880, t) + 0.3f * Sine(1320, t) + 0.2f * Sine(2210, t))));
    private static readonly Lazy<SynthSound> StingClip = new(() => Make("ko-sting", 1.0f, (t, _) => Decay(t, 2.5f) * 0.4f * (Square(110, t) + Square(164.8f, t) * (t > 0.15f ? 1 : 0))));
    private static readonly Lazy<SynthSound> MusicClip = new(() => Make("fight-music", 4f, Beat, loop: true));

    /// <summary>A clean hit.</summary>
    public static SynthSound Hit => HitClip.Value;
    /// <summary>A super move landing.</summary>
    public static SynthSound HeavyHit => HeavyClip.Value;
    /// <summary>A blocked attack.</summary>
    public static SynthSound Block => BlockClip.Value;
    /// <summary>A miss.</summary>
    public static SynthSound Whoosh => WhooshClip.Value;
    /// <summary>The round bell.</summary>
    public static SynthSound Bell => BellClip.Value;
    /// <summary>The knock-out sting.</summary>
    public static SynthSound KnockOutSting => StingClip.Value;
    /// <summary>The fight music, a four-second loop.</summary>
    public static SynthSound FightMusic => MusicClip.Value;

    private static SynthSound Make(string name, float seconds, Func<float, uint, float> shape, bool loop = false)
    {
        var samples = new float[(int)(seconds * Rate)];
        uint noise = 0x12345678;
        for (int i = 0; i < samples.Length; i++)
        {
            noise ^= noise << 13; noise ^= noise >> 17; noise ^= noise << 5;
            samples[i] = Math.Clamp(shape(i / (float)Rate, noise), -1f, 1f);
        }
        return new SynthSound(name, samples, Rate, loop);
    }

    private static float Sine(float hz, float t) => MathF.Sin(2 * MathF.PI * hz * t);
    private static float Square(float hz, float t) => Sine(hz, t) >= 0 ? 0.5f : -0.5f;
    private static float Noise(uint r) => (r & 0xFFFF) / 32768f - 1f;
    private static float Decay(float t, float k) => MathF.Exp(-k * t);

    private static float Beat(float t, uint r)
    {
        // 120 beats a minute: a kick on every beat, a hat between, a low bass line.
        float beat = t % 0.5f, half = (t + 0.25f) % 0.5f;
        float kick = Decay(beat, 20) * Sine(60 - 60 * beat, beat) * 0.6f;
        float hat = Decay(half, 60) * Noise(r) * 0.12f;
        float[] notes = [55, 55, 65.4f, 49];
        float bass = Square(notes[(int)(t / 1f) % 4], t) * 0.12f;
        return kick + hat + bass;
    }
}
