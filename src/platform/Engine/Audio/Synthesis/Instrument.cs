namespace KnockoutLeague.Engine;

/// <summary>
/// How the music renderer plays a note: an oscillator shape, an envelope, a volume, an octave shift and an
/// optional second, detuned oscillator (cents) that thickens the sound.
/// </summary>
public sealed record Instrument(Waveform Wave, Envelope Envelope, float Volume = 0.3f, int Octave = 0, float DetuneCents = 0f)
{
    /// <summary>A bright lead for melodies.</summary>
    public static Instrument Lead => new(Waveform.Square, new Envelope(0.005f, 0.1f, 0.5f, 0.08f), 0.16f, 0, 7f);

    /// <summary>A round bass.</summary>
    public static Instrument Bass => new(Waveform.Triangle, new Envelope(0.004f, 0.15f, 0.6f, 0.06f), 0.42f);

    /// <summary>A soft chord pad.</summary>
    public static Instrument Pad => new(Waveform.Saw, Envelope.Pad, 0.07f, 0, 9f);

    /// <summary>A short pluck for arpeggios.</summary>
    public static Instrument Pluck => new(Waveform.Triangle, Envelope.Pluck, 0.25f);
}
