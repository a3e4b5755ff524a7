namespace KnockoutLeague.Engine;

/// <summary>The synthesiser's oscillator shapes as functions of the phase (0…1 per cycle).</summary>
internal static class Oscillator
{
    public static float Sample(Waveform wave, double phase)
    {
        var p = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => (float)Math.Sin(p * 2 * Math.PI),
            Waveform.Square => p < 0.5 ? 0.8f : -0.8f, // squares sound twice as loud as sines at equal peak
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Waveform.Saw => (float)(2 * p - 1) * 0.8f,
            _ => 0f,
        };
    }
}
