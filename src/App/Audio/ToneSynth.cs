namespace KnockoutLeague.App;

/// <summary>
/// A tiny synthesiser for the engine check screen: short enveloped tones mixed into 44100 Hz stereo. It stands in
/// for the engine's audio mixer on this screen; the mixer feeds the sound card in its place once it is installed.
/// </summary>
public sealed class ToneSynth
{
    private const int SampleRate = 44100;
    private readonly List<Voice> voices = new();
    private readonly object gate = new();

    private sealed class Voice
    {
        public double Frequency;
        public int Length;
        public int Position;
        public float Volume;
    }

    /// <summary>Voices sounding now (for tests and the screen's readout).</summary>
    public int ActiveVoices { get { lock (gate) return voices.Count; } }

    /// <summary>Starts a tone of <paramref name="frequency"/> Hz for <paramref name="seconds"/>.</summary>
    public void Play(double frequency, double seconds, float volume = 0.25f)
    {
        lock (gate)
            voices.Add(new Voice { Frequency = frequency, Length = Math.Max(1, (int)(seconds * SampleRate)), Volume = volume });
    }

    /// <summary>Adds the sounding tones to <paramref name="stereo"/>; returns the frames written.</summary>
    public int Mix(Span<float> stereo)
    {
        var frames = stereo.Length / 2;
        lock (gate)
        {
            foreach (var v in voices)
            {
                for (var i = 0; i < frames && v.Position < v.Length; i++, v.Position++)
                {
                    var t = v.Position / (double)SampleRate;
                    // A fast attack and an exponential decay: a short percussive "tick".
                    var envelope = Math.Min(1.0, v.Position / 200.0) * Math.Exp(-6.0 * v.Position / v.Length);
                    var s = (float)(Math.Sin(2 * Math.PI * v.Frequency * t) * envelope * v.Volume);
                    stereo[2 * i] += s;
                    stereo[2 * i + 1] += s;
                }
            }
            voices.RemoveAll(v => v.Position >= v.Length);
        }
        return frames;
    }
}
