namespace KnockoutLeague.Engine;

/// <summary>
/// An attack-decay-sustain-release envelope in seconds (sustain is a level 0…1). A note held for h seconds rises
/// over <see cref="Attack"/>, falls to <see cref="Sustain"/> over <see cref="Decay"/>, stays until h, then fades
/// out over <see cref="Release"/>.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Instant on and off (a raw tone).</summary>
    public static Envelope Gate => new(0.002f, 0f, 1f, 0.005f);

    /// <summary>A hit: fast attack, fast fall to nothing.</summary>
    public static Envelope Percussive => new(0.001f, 0.12f, 0f, 0.05f);

    /// <summary>A plucked string: fast attack, medium decay to a low level.</summary>
    public static Envelope Pluck => new(0.003f, 0.18f, 0.25f, 0.12f);

    /// <summary>A soft pad: slow attack and release.</summary>
    public static Envelope Pad => new(0.12f, 0.2f, 0.7f, 0.35f);

    /// <summary>An organ-like held tone.</summary>
    public static Envelope Organ => new(0.01f, 0.05f, 0.85f, 0.08f);

    /// <summary>Level 0…1 at <paramref name="t"/> seconds after the note began, for a note held <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0) return 0f;
        if (t < held) return HeldLevel(t);
        if (Release <= 0) return 0f;
        var r = (t - held) / Release;
        return r >= 1f ? 0f : HeldLevel(held) * (1f - r);
    }

    private float HeldLevel(float t)
    {
        if (t < Attack) return Attack <= 0 ? 1f : t / Attack;
        var d = t - Attack;
        if (Decay <= 0 || d >= Decay) return Sustain;
        return 1f + (Sustain - 1f) * (d / Decay);
    }
}
