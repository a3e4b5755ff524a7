namespace KnockoutLeague.Engine;

/// <summary>Spectrum of a noise burst: white (flat, hissy), pink (softer, -3 dB/octave), brown (rumbling, -6 dB/octave).</summary>
public enum NoiseColor
{
    White,
    Pink,
    Brown,
}
