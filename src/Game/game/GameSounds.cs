using KnockoutLeague.Fighting;

/// <summary>The game's own synthesised clips: the button tap and the win sting.</summary>
public static class GameSounds
{
    private const int Rate = 22050;
    private static readonly Lazy<SynthSound> TapClip = new(MakeTap);
    private static readonly Lazy<SynthSound> WinClip = new(MakeWinSting);

    /// <summary>A short tick for buttons.</summary>
    public static SynthSound Tap => TapClip.Value;

    /// <summary>A rising three-note sting for a won tournament.</summary>
    public static SynthSound WinSting => WinClip.Value;

    private static SynthSound MakeTap()
    {
        var samples = new float[(int)(Rate * 0.05f)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            samples[i] = MathF.Sin(2 * MathF.PI * 1800 * t) * MathF.Exp(-t * 90) * 0.6f;
        }
        return new SynthSound("tap", samples, Rate);
    }

    private static SynthSound MakeWinSting()
    {
        float[] notes = { 523.25f, 659.25f, 783.99f }; // C5 E5 G5
        const float noteSeconds = 0.16f, tail = 0.5f;
        var samples = new float[(int)(Rate * (noteSeconds * notes.Length + tail))];
        for (var n = 0; n < notes.Length; n++)
        {
            var start = (int)(Rate * noteSeconds * n);
            var length = n == notes.Length - 1 ? samples.Length - start : (int)(Rate * noteSeconds * 1.5f);
            for (var i = 0; i < length && start + i < samples.Length; i++)
            {
                var t = i / (float)Rate;
                var tone = MathF.Sin(2 * MathF.PI * notes[n] * t) + 0.3f * MathF.Sin(4 * MathF.PI * notes[n] * t);
                samples[start + i] += tone * MathF.Min(1, t * 200) * MathF.Exp(-t * 4) * 0.35f;
            }
        }
        return new SynthSound("win sting", samples, Rate);
    }
}
