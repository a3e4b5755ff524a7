namespace KnockoutLeague.Engine;

/// <summary>
/// Ready-made punchy game sounds built from the synthesiser: the blocks a game assembles its own clips from.
/// Each takes a <c>pitch</c> factor (1 = as designed) so that variations of one sound are one call away.
/// All are deterministic and normalised to a common peak.
/// </summary>
public static class SoundKit
{
    private const float Peak = 0.9f;

    // A struck sound lives in its attack and decay, so the note is held exactly that long before the release.
    private static AudioClip StruckTone(Waveform wave, float from, float to, float attack, float decay, float release) =>
        Synth.Tone("", wave, from, attack + decay, new Envelope(attack, decay, 0f, release), 1f, to);

    private static AudioClip StruckNoise(NoiseColor color, float lowPassHz, float attack, float decay, float release, int seed) =>
        Synth.Noise("", color, attack + decay, new Envelope(attack, decay, 0f, release), lowPassHz, 1f, seed: seed);

    /// <summary>A short, dry click for buttons and cursor moves.</summary>
    public static AudioClip Tick(float pitch = 1f) => Synth.Normalize(Synth.Layer("tick",
        new ClipLayer(StruckTone(Waveform.Sine, 2200f * pitch, 1400f * pitch, 0.0005f, 0.012f, 0.01f)),
        new ClipLayer(StruckNoise(NoiseColor.White, 7000f, 0f, 0.004f, 0.002f, 11), 0.35f)), Peak * 0.6f);

    /// <summary>A heavy body hit: a falling low sine under a dull noise burst.</summary>
    public static AudioClip Thump(float pitch = 1f) => Synth.Normalize(Synth.Layer("thump",
        new ClipLayer(StruckTone(Waveform.Sine, 150f * pitch, 42f * pitch, 0.001f, 0.16f, 0.05f)),
        new ClipLayer(StruckNoise(NoiseColor.Brown, 900f * pitch, 0.0005f, 0.07f, 0.02f, 21), 0.8f),
        new ClipLayer(StruckNoise(NoiseColor.White, 4000f, 0f, 0.006f, 0.003f, 22), 0.4f)), Peak);

    /// <summary>A lighter, brighter smack (a blocked hit).</summary>
    public static AudioClip Slap(float pitch = 1f) => Synth.Normalize(Synth.Layer("slap",
        new ClipLayer(StruckNoise(NoiseColor.White, 5200f * pitch, 0.0005f, 0.05f, 0.02f, 31)),
        new ClipLayer(StruckTone(Waveform.Triangle, 420f * pitch, 240f * pitch, 0.0005f, 0.06f, 0.02f), 0.6f)), Peak * 0.8f);

    /// <summary>Air moving past: pink noise swelling and fading through a rising filter (a miss).</summary>
    public static AudioClip Whoosh(float pitch = 1f) => Synth.Normalize(
        Synth.Noise("whoosh", NoiseColor.Pink, 0.16f, new Envelope(0.12f, 0.04f, 0.6f, 0.14f), 350f * pitch, 1f, 2600f * pitch, seed: 41),
        Peak * 0.6f);

    /// <summary>A ringing bell: inharmonic sine partials with a long decay; <paramref name="strikes"/> rings in a row.</summary>
    public static AudioClip Bell(int strikes = 1, float pitch = 1f)
    {
        var fundamental = 820f * pitch;
        (float ratio, float gain, float decay)[] partials = { (1f, 1f, 1.4f), (2.76f, 0.5f, 0.8f), (5.4f, 0.25f, 0.45f), (8.93f, 0.12f, 0.25f) };
        // Loops rather than queries over the layers: the compiled-ahead image holds no query over the layer type.
        var tones = new ClipLayer[partials.Length];
        for (int i = 0; i < partials.Length; i++)
        {
            var p = partials[i];
            tones[i] = new ClipLayer(StruckTone(Waveform.Sine, fundamental * p.ratio, 0f, 0.001f, p.decay, 0.01f), p.gain);
        }
        var one = Synth.Layer("", tones);
        var rings = new ClipLayer[Math.Max(1, strikes)];
        for (int i = 0; i < rings.Length; i++) rings[i] = new ClipLayer(one, 1f, i * 0.28f);
        return Synth.Normalize(Synth.Layer("bell", rings), Peak);
    }

    /// <summary>A dramatic stab for a knock-out: a falling minor chord over a hit and a crash.</summary>
    public static AudioClip Sting(float pitch = 1f)
    {
        var env = new Envelope(0.004f, 0.3f, 0.45f, 0.5f);
        var layers = new List<ClipLayer>(6);
        foreach (var n in new[] { "D3", "F3", "A3", "D4" })
            layers.Add(new ClipLayer(Synth.Tone("", Waveform.Saw, Pitch.Of(n) * pitch, 0.45f, env, 0.5f, Pitch.Of(n) * pitch * 0.94f), 0.5f));
        var crash = StruckNoise(NoiseColor.White, 6500f, 0.001f, 0.9f, 0.1f, 51);
        layers.Add(new ClipLayer(Thump(pitch * 0.8f), 0.9f));
        layers.Add(new ClipLayer(crash, 0.35f));
        return Synth.Normalize(Synth.Layer("sting", layers.ToArray()), Peak);
    }

    /// <summary>A short brass-like fanfare rising to a held major chord (a trophy).</summary>
    public static AudioClip Fanfare(float pitch = 1f)
    {
        var brass = new Envelope(0.012f, 0.08f, 0.7f, 0.12f);
        var layers = new List<ClipLayer>();
        var at = 0f;
        foreach (var n in new[] { "G4", "C5", "E5" })
        {
            layers.Add(new ClipLayer(Synth.Tone("", Waveform.Saw, Pitch.Of(n) * pitch, 0.11f, brass, 0.5f), 1f, at));
            at += 0.13f;
        }
        foreach (var n in new[] { "C5", "E5", "G5", "C6" })
            layers.Add(new ClipLayer(Synth.Tone("", Waveform.Square, Pitch.Of(n) * pitch, 0.7f, new Envelope(0.02f, 0.2f, 0.6f, 0.4f), 0.35f), 0.7f, at));
        layers.Add(new ClipLayer(StruckNoise(NoiseColor.White, 7000f, 0.001f, 0.5f, 0.1f, 61), 0.2f, at));
        return Synth.Normalize(Synth.Layer("fanfare", layers.ToArray()), Peak);
    }

    /// <summary>A kick drum for music loops.</summary>
    public static AudioClip Kick(float pitch = 1f) => Synth.Normalize(Synth.Layer("kick",
        new ClipLayer(StruckTone(Waveform.Sine, 120f * pitch, 45f * pitch, 0.001f, 0.22f, 0.04f)),
        new ClipLayer(StruckNoise(NoiseColor.White, 3000f, 0f, 0.004f, 0.002f, 71), 0.3f)), Peak);

    /// <summary>A snare drum for music loops.</summary>
    public static AudioClip Snare(float pitch = 1f) => Synth.Normalize(Synth.Layer("snare",
        new ClipLayer(StruckNoise(NoiseColor.White, 6000f * pitch, 0.001f, 0.16f, 0.05f, 81)),
        new ClipLayer(StruckTone(Waveform.Triangle, 210f * pitch, 160f * pitch, 0.001f, 0.08f, 0.03f), 0.5f)), Peak * 0.8f);

    /// <summary>A closed hi-hat for music loops.</summary>
    public static AudioClip HiHat(float pitch = 1f) => Synth.Normalize(
        Synth.Noise("hihat", NoiseColor.White, 0.0455f, new Envelope(0.0005f, 0.045f, 0f, 0.015f), 12000f * pitch, 1f, seed: 91), Peak * 0.5f);
}
