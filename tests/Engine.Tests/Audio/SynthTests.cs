/*
 * Checks the sound synthesis by measuring the samples it returns instead of listening or comparing
 * with stored audio. Tests build clips through Synth, SoundKit, Envelope and Pitch, then judge
 * them by frame count, peak and two shared helpers: ZeroCrossings stands in for frequency and Rms
 * for loudness. Most work needs no engine host; the bad-note test creates one because it reads the
 * warning from the runtime's logger. Repeatability matters as much as shape, so seeded noise and
 * the kit sounds are generated twice and compared sample by sample.
 */
using Xunit;

namespace KnockoutLeague.Engine.Tests.Audio;

public sealed class SynthTests
{
    /// <summary>
    /// Counts sign changes between neighbouring samples, with zero counted as positive. A plain
    /// tone crosses twice per cycle, so 441 Hz over one second gives about 882.
    /// </summary>
    private static int ZeroCrossings(ReadOnlySpan<float> s)
    {
        var n = 0;
        for (var i = 1; i < s.Length; i++)
            if ((s[i - 1] < 0) != (s[i] < 0)) n++;
        return n;
    }

    /// <summary>
    /// Sums in double so that long clips do not lose precision, and returns 0 for an empty span
    /// instead of dividing by zero.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var v in s) sum += v * v;
        return s.Length == 0 ? 0 : (float)Math.Sqrt(sum / s.Length);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void A_tone_has_its_length_its_frequency_and_a_bounded_peak(Waveform wave)
    {
        var clip = Synth.Tone("t", wave, 441f, 1f, new Envelope(0.01f, 0f, 1f, 0.1f), 0.8f);

        Assert.Equal(48510, clip.FrameCount); // held 1 s plus the 0.1 s release
        // Just the held second is counted, because the release would add crossings. 441 cycles
        // times two is 882, and the range leaves two either way for the edges.
        Assert.InRange(ZeroCrossings(clip.ReadSamples()[..44100]), 880, 884);
        Assert.InRange(clip.Peak, 0.5f, 0.8f);
        Assert.Equal(0f, clip.ReadSamples()[^1], 2);
    }

    /// <summary>
    /// Comparing the first and last quarter avoids assuming the exact curve of the slide from 800
    /// Hz to 100 Hz; a factor of three is enough to prove a real drop.
    /// </summary>
    [Fact]
    public void A_pitch_slide_ends_lower_than_it_starts()
    {
        var clip = Synth.Tone("slide", Waveform.Sine, 800f, 1f, Envelope.Gate, 1f, slideTo: 100f);
        var quarter = clip.FrameCount / 4;

        Assert.True(ZeroCrossings(clip.ReadSamples()[..quarter]) > 3 * ZeroCrossings(clip.ReadSamples()[^quarter..]));
    }

    /// <summary>
    /// Columns are time, how long the note is held, and expected level. With held 0.5, time 0.2 is
    /// halfway through the decay from 1 to 0.5, giving 0.75, and time 0.6 is halfway through the
    /// release, giving 0.25. The last two rows let go during the attack: release starts from the
    /// 0.5 reached at 0.05, and a quarter of the way down leaves 0.375.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0f)]
    [InlineData(0.05f, 0.5f, 0.5f)]
    [InlineData(0.1f, 0.5f, 1f)]
    [InlineData(0.2f, 0.5f, 0.75f)]
    [InlineData(0.4f, 0.5f, 0.5f)]
    [InlineData(0.6f, 0.5f, 0.25f)]
    [InlineData(0.8f, 0.5f, 0f)]
    [InlineData(0.05f, 0.05f, 0.5f)]
    [InlineData(0.1f, 0.05f, 0.375f)]
    public void An_envelope_rises_decays_sustains_and_releases_from_where_it_was(float t, float held, float level)
    {
        var env = new Envelope(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.2f);

        Assert.Equal(level, env.Level(t, held), 3);
    }

    [Fact]
    public void Noise_is_deterministic_per_seed_and_a_low_pass_takes_the_hiss_out()
    {
        var a = Synth.Noise("n", NoiseColor.White, 0.5f, seed: 7);
        var b = Synth.Noise("n", NoiseColor.White, 0.5f, seed: 7);
        var c = Synth.Noise("n", NoiseColor.White, 0.5f, seed: 8);
        var dark = Synth.Noise("n", NoiseColor.White, 0.5f, lowPassHz: 500f, seed: 7);

        Assert.Equal(a.ReadSamples(), b.ReadSamples());
        Assert.NotEqual(a.ReadSamples(), c.ReadSamples());
        // The first difference measures high-frequency content; a 500 Hz low-pass must cut it by far.
        float Roughness(AudioClip clip) => Rms(clip.ReadSamples().Zip(clip.ReadSamples().Skip(1), (x, y) => y - x).ToArray()) / Rms(clip.ReadSamples());
        // Dividing by the clip's own Rms cancels loudness, so a filter that merely made the noise
        // quieter would not pass.
        Assert.True(Roughness(dark) < Roughness(a) / 5);
    }

    /// <summary>
    /// Covers lower case, sharps and flats that name the same pitch, a negative octave, and a bare
    /// number taken as hertz.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.626f)]
    [InlineData("a#4", 466.164f)]
    [InlineData("Bb4", 466.164f)]
    [InlineData("C-1", 8.176f)]
    [InlineData("330", 330f)]
    public void Note_names_give_equal_tempered_frequencies(string note, float hz)
    {
        Assert.True(Pitch.TryParse(note, out var f));
        Assert.Equal(hz, f, 2);
    }

    /// <summary>
    /// Refused are an empty text, an unknown letter, a letter without an octave, an octave of 12
    /// and a negative frequency.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C12")]
    [InlineData("-5")]
    public void Anything_else_is_not_a_note(string note) => Assert.False(Pitch.TryParse(note, out _));

    [Fact]
    public void Layers_sum_with_gains_and_offsets_and_sequences_follow_each_other()
    {
        var one = new AudioClip("one", new[] { 0.5f, 0.5f });
        // Two samples over two channels make a single frame, left 0.1 and right -0.1.
        var stereo = new AudioClip("st", new[] { 0.1f, -0.1f }, channels: 2);

        var layered = Synth.Layer("l", new ClipLayer(one, 0.5f), new ClipLayer(stereo, 1f, 1f / Synth.Rate));
        var sequence = Synth.Sequence("s", one, one);

        Assert.Equal(2, layered.Channels);
        // Samples are interleaved left, right. The mono clip goes to both channels at half gain,
        // 0.25 each; the stereo clip starts one frame later, so the second frame is 0.25 + 0.1 and
        // 0.25 - 0.1.
        Assert.Equal(new[] { 0.25f, 0.25f, 0.35f, 0.15f }, layered.ReadSamples(), new FloatComparer());
        Assert.Equal(4, sequence.FrameCount);
    }

    [Fact]
    public void A_music_loop_is_exactly_its_steps_long_holds_notes_rests_and_repeats_short_parts()
    {
        var loop = new MusicLoop
        {
            Tempo = 120f,
            StepsPerBeat = 4,
            Melody = "A4 - . . . . . .",
            Bass = "A2 . . .",
            MelodyInstrument = new Instrument(Waveform.Sine, Envelope.Gate, 0.5f),
            BassInstrument = new Instrument(Waveform.Sine, Envelope.Gate, 0.5f),
            Volume = 1f,
        };

        var clip = Synth.Music("tune", loop);

        Assert.Equal(Synth.Rate, clip.FrameCount); // eight sixteenths at 120 bpm: one second
        // Integer division gives 5512 frames per step, half a frame short of the true length,
        // which the margins in StepRms absorb.
        var step = clip.FrameCount / 8;
        // Skips 200 samples at the start of a step and 1000 at its end, so that a neighbouring
        // note's edge does not leak into the measurement.
        float StepRms(int i) => Rms(clip.ReadSamples().AsSpan(i * step + 200, step - 1200));
        Assert.True(StepRms(1) > 0.2f, "the held melody note sounds on its second step");
        Assert.True(StepRms(2) < 0.01f, "the rest is silent");
        Assert.True(StepRms(4) > 0.1f, "the four-step bass line repeats in the second half");
        Assert.True(StepRms(5) < 0.01f);
    }

    [Fact]
    public void A_music_loop_with_a_bad_note_logs_it_and_plays_the_rest_and_an_empty_loop_is_silence()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToConsole = false });
        var warnings = new List<string>();
        // Must be attached before Synth.Music runs, since the warning is raised while the clip is
        // being built.
        host.Runtime.Logger.MessageReceived += (text, _, type) => { if (type == LogType.Warning) warnings.Add(text); };

        var clip = Synth.Music("bad", new MusicLoop { Melody = "C4 Q9 E4 .", Drums = new DrumPattern("x...", "..x.", "xxxx") });
        var empty = Synth.Music("empty", new MusicLoop { Tempo = 60f });

        Assert.Contains(warnings, w => w.Contains("'Q9'"));
        Assert.InRange(clip.Peak, 0.3f, 0.951f);
        // A loop without any parts still has a length: one second at 60 beats per minute, all of
        // it exactly zero.
        Assert.Equal(1f, empty.Length, 3);
        Assert.Equal(0f, empty.Peak);
    }

    /// <summary>
    /// Each row holds a factory, not a clip, so the test can build the sound twice and compare the
    /// results. The numbers are the shortest and longest allowed length in seconds.
    /// </summary>
    public static TheoryData<string, Func<AudioClip>, float, float> Kit => new()
    {
        { "tick", () => SoundKit.Tick(), 0.01f, 0.08f },
        { "thump", () => SoundKit.Thump(), 0.1f, 0.4f },
        { "slap", () => SoundKit.Slap(), 0.04f, 0.2f },
        { "whoosh", () => SoundKit.Whoosh(), 0.2f, 0.6f },
        { "bell", () => SoundKit.Bell(3), 1f, 2.5f },
        { "sting", () => SoundKit.Sting(), 0.6f, 1.5f },
        { "fanfare", () => SoundKit.Fanfare(), 0.8f, 2f },
        { "kick", () => SoundKit.Kick(), 0.1f, 0.4f },
        { "snare", () => SoundKit.Snare(), 0.1f, 0.3f },
        { "hihat", () => SoundKit.HiHat(), 0.02f, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Kit))]
    public void Kit_sounds_are_short_loud_enough_never_clip_and_come_out_the_same_every_time(string name, Func<AudioClip> make, float minLength, float maxLength)
    {
        var clip = make();

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, minLength, maxLength);
        // The extra 0.0001 above 0.9 leaves room for float rounding when a clip is scaled to its
        // peak.
        Assert.InRange(clip.Peak, 0.3f, 0.9001f);
        Assert.True(Rms(clip.ReadSamples()) > 0.01f);
        Assert.Equal(clip.ReadSamples(), make().ReadSamples());
    }

    /// <summary>
    /// Compares summed samples within 0.00001, as float addition rarely lands on the exact literal.
    /// The constant hash keeps the rule that equal values share a hash code, which a tolerance
    /// would otherwise break.
    /// </summary>
    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) < 1e-5f;
        public int GetHashCode(float obj) => 0;
    }
}
