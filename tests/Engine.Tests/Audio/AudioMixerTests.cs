/*
 * Drives the audio mixer through a headless host and checks the mixed samples, the voices in use
 * and the log of played sounds. Clips of one constant value let a single output sample show the
 * sum of what is heard. Playback has two clocks: host.StepSeconds moves it by frame time, until a
 * pull through MixFrames makes the mixer device-driven and frame time no longer counts. A test
 * that mixes and then wants frame time back must clear Mixer.IsDeviceDriven. xUnit builds a new
 * instance for each test case, so each has its own host.
 */
using Xunit;

namespace KnockoutLeague.Engine.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineOptions { LogToConsole = false });

    private AudioMixer Mixer => KnockoutLeague.Engine.Audio.Mixer;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The sample count is seconds times frequency, cut to a whole number: 0.5 s at 22050 Hz gives
    /// 11025 samples. With one channel, a sample is a frame.
    /// </summary>
    private static AudioClip Constant(string name, float value, float seconds = 1f, int frequency = 44100) =>
        new(name, Enumerable.Repeat(value, (int)(seconds * frequency)).ToArray(), 1, frequency);

    private static AudioSource Source(string name, AudioClip clip, float volume = 1f)
    {
        var source = new SceneObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        return source;
    }

    /// <summary>
    /// The buffer is interleaved stereo, so frame n has its left sample at 2n and its right at 2n +
    /// 1. The mixer must report the full frame count even when the output is silent.
    /// </summary>
    private float[] MixFrames(int frames)
    {
        var buffer = new float[frames * 2];
        Assert.Equal(frames, Mixer.Mix(buffer));
        return buffer;
    }

    [Fact]
    public void Two_voices_sum_with_their_volumes_the_master_volume_mute_and_listener()
    {
        var a = Source("a", Constant("half", 0.5f));
        var b = Source("b", Constant("quarter", 0.25f), volume: 0.5f);
        host.Step();
        a.Play();
        b.Play();

        // 0.5 at full volume plus 0.25 at volume 0.5 gives 0.625; the master volume of 0.5 then
        // halves it to 0.3125.
        Assert.Equal(0.625f, MixFrames(4)[0], 4);
        KnockoutLeague.Engine.Audio.Volume = 0.5f;
        var halved = MixFrames(4);
        Assert.Equal(0.3125f, halved[0], 4);
        Assert.Equal(halved[0], halved[1]);
        b.Mute = true;
        Assert.Equal(0.25f, MixFrames(4)[6], 4);
        KnockoutLeague.Engine.Audio.Listener = false;
        Assert.All(MixFrames(4), s => Assert.Equal(0f, s));
        Assert.True(a.IsPlaying);
    }

    [Fact]
    public void Stereo_clips_keep_their_channels_and_the_sum_is_limited_to_full_scale()
    {
        var stereo = new AudioClip("wide", new[] { 0.2f, -0.2f, 0.2f, -0.2f, 0.2f, -0.2f }, channels: 2);
        Source("s", stereo).Also(s => host.Step()).Play();
        for (var i = 0; i < 4; i++) Source($"loud{i}", Constant("loud", 0.9f)).Play();

        var mix = MixFrames(2);

        // The left sum is 0.2 + 4 × 0.9 = 3.8 and the right one 3.4, so both are held at 1.
        Assert.Equal(1f, mix[0]);
        Assert.Equal(1f, mix[1]);
        Mixer.StopAll();
        Source("s2", stereo).Play();
        mix = MixFrames(2);
        Assert.Equal(0.2f, mix[0], 4);
        Assert.Equal(-0.2f, mix[1], 4);
    }

    /// <summary>
    /// The expected end is the half second of sound divided by the pitch: 0.5 / 2 = 0.25 s. A 22050
    /// Hz clip has half the samples but the same length, so its end does not move.
    /// </summary>
    [Theory]
    [InlineData(1f, 44100, 0.5f)]
    [InlineData(2f, 44100, 0.25f)]
    [InlineData(1f, 22050, 0.5f)]
    public void Without_a_device_a_clip_ends_after_its_length_over_its_pitch(float pitch, int frequency, float expectedEnd)
    {
        var source = Source("voice", Constant("beep", 0.1f, 0.5f, frequency), volume: 0.7f);
        source.Pitch = pitch;
        host.Step();
        source.Play();

        host.StepSeconds(expectedEnd - 0.05f);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
        var played = Assert.Single(KnockoutLeague.Engine.Audio.Played);
        Assert.Equal(("beep", 0.7f, "voice", false), (played.ClipName, played.Volume, played.SourceName, played.OneShot));
    }

    [Fact]
    public void A_device_pulling_samples_drives_playback_and_rate_conversion()
    {
        // One second at 22050 Hz lasts 44100 output frames at the mixer's rate.
        var source = Source("voice", Constant("slow", 0.3f, 1f, 22050));
        host.Step();
        source.Play();

        // 100 of the 44100 frames are left. The two seconds of frame time that follow must not use
        // them up, since the pull has made the device the clock; the next 200 frames do.
        MixFrames(44000);
        host.StepSeconds(2f);
        Assert.True(source.IsPlaying);
        MixFrames(200);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_global_pause_holds_every_source_and_resumes_it_where_it_was()
    {
        var source = Source("music", Constant("tune", 0.5f, 1f));
        var menu = Source("menu", Constant("menu", 0.5f, 5f));
        menu.IgnoreListenerPause = true;
        host.Step();
        source.Play();
        menu.Play();
        host.StepSeconds(0.5f);

        KnockoutLeague.Engine.Audio.Paused = true;
        host.StepSeconds(2f);

        // A global pause leaves IsPlaying true, unlike a source's own Pause. The source stays at
        // 0.5 s while the menu runs on to 0.5 + 2 = 2.5 s.
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.45f, 0.55f);
        Assert.InRange(menu.Time, 2.45f, 2.55f);
        Assert.Equal(0.5f, MixFrames(1)[0], 4); // only the source that ignores the pause is heard
        Mixer.IsDeviceDriven = false; // the pull above made the "device" the clock; go back to frame time
        KnockoutLeague.Engine.Audio.Paused = false;
        host.StepSeconds(0.45f);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_on_until_loop_is_switched_off_then_ends_within_one_pass()
    {
        var ramp = new AudioClip("ramp", new[] { 0.1f, 0.2f, 0.3f, 0.4f });
        var source = Source("loop", ramp);
        source.Loop = true;
        host.Step();
        source.Play();

        var mix = MixFrames(10);
        // Clips keep 16-bit samples: equal to four places.
        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0.1f, 0.2f, 0.3f, 0.4f, 0.1f, 0.2f }, Enumerable.Range(0, 10).Select(i => MathF.Round(mix[i * 2], 4)));
        Assert.True(source.IsPlaying);
        // Ten frames are two passes of four and two samples more, so two are left of the third
        // pass and a pull of two frames ends the sound.
        source.Loop = false;
        MixFrames(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_the_main_clip_and_stop_pause_and_disable_reach_them_all()
    {
        var source = Source("fighter", Constant("music", 0.1f, 2f));
        host.Step();
        source.Play();
        source.PlayOneShot(Constant("hit", 0.2f, 2f), 0.5f);
        // A null clip is ignored: it adds no entry to the log checked at the end.
        source.PlayOneShot(null);

        Assert.Equal(0.2f, MixFrames(1)[0], 4);
        source.Pause();
        Assert.Equal(0f, MixFrames(1)[0]);
        Assert.False(source.IsPlaying);
        source.UnPause();
        Assert.True(source.IsPlaying);
        source.Enabled = false;
        Assert.Equal(0, Mixer.VoiceCount);
        Assert.Equal(new[] { "music", "hit" }, KnockoutLeague.Engine.Audio.Played.Select(p => p.ClipName));
    }

    [Fact]
    public void A_source_without_a_clip_plays_nothing_and_broken_samples_become_silence()
    {
        var source = new SceneObject("empty").AddComponent<AudioSource>();
        host.Step();
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Empty(KnockoutLeague.Engine.Audio.Played);

        // Not finite is silence; beyond full scale is clipped to the loudest 16-bit sample.
        var clip = new AudioClip("bad", new[] { float.NaN, float.PositiveInfinity, 0.5f, 2f, -3f });
        Assert.Equal(new[] { 0f, 0f, 0.5f, 32767 / 32768f, -1f }, clip.ReadSamples());
        Assert.Equal(1f, clip.Peak);
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("x", new float[4], channels: 3));
    }

    // The mixer starts new sounds on voices that finished; a source that let its voice go must not see or move the
    // sound another source now plays on it, whether its voice was stopped or ran out by itself.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_voice_let_go_by_one_source_and_started_again_by_another_stays_the_other_ones(bool stopped)
    {
        var first = Source("first", Constant("blip", 0.1f, 0.05f));
        var second = Source("second", Constant("long", 0.3f, 2f));
        host.Step();
        first.Play();
        // The blip has 2205 samples, so a pull of 4410 frames runs it out; both ways leave no
        // voice in use.
        if (stopped) first.Stop();
        else MixFrames(44100 / 10);
        Assert.Equal(0, Mixer.VoiceCount);

        second.Play();
        // 1.5 s lies inside the second clip's two seconds, so a seek that reached the wrong voice
        // would show in second.Time, and a stray pause or stop in second.IsPlaying and the last
        // mix.
        first.Time = 1.5f;
        first.Pause();
        first.Stop();

        Assert.False(first.IsPlaying);
        Assert.Equal(0f, first.Time);
        Assert.True(second.IsPlaying);
        Assert.Equal(0f, second.Time);
        Assert.Equal(0.3f, MixFrames(1)[0], 4);
    }

    [Fact]
    public void A_full_mixer_lets_the_oldest_one_shot_go_and_the_log_keeps_the_newest_sounds_oldest_first()
    {
        var source = Source("crowd", Constant("music", 0.1f, 5f));
        host.Step();
        source.Play();
        var shots = Enumerable.Range(0, AudioMixer.MaxVoices + 2).Select(i => Constant($"shot{i}", 0f, 5f)).ToArray();
        foreach (var shot in shots) source.PlayOneShot(shot);

        // The music and 63 one-shots fill the mixer; each of the last three one-shots took the oldest one's place.
        Assert.Equal(AudioMixer.MaxVoices, Mixer.VoiceCount);
        // The main clip is the oldest sound of all, so this shows that it is passed over when a
        // place is needed.
        Assert.True(source.IsPlaying, "the main clip gave way to a one-shot");
        Assert.Equal(new[] { false, false, false, true }, shots.Take(4).Select(Mixer.IsPlaying));
        Assert.True(Mixer.IsPlaying(shots[^1]));

        // Enough plays to fill the log and push five entries past its limit, which drops the five
        // oldest.
        var extra = AudioMixer.MaxPlayedEntries - Mixer.Played.Count + 5;
        var tick = Constant("tick", 0f, 0.01f);
        for (var i = 0; i < extra; i++) Mixer.PlayClip(tick);
        var played = Mixer.Played;
        Assert.Equal(AudioMixer.MaxPlayedEntries, played.Count);
        // The music and the first four one-shots were the oldest five entries.
        Assert.Equal("shot4", played[0].ClipName);
        Assert.Equal("tick", played[^1].ClipName);
    }

    // Playing, asking about, seeking, pausing and stopping sounds of sources and sourceless clips, with the device
    // pulling samples in between, allocates nothing once the mixer's voices and log are made.
    [Fact]
    public void A_thousand_sounds_played_asked_about_and_stopped_allocate_nothing()
    {
        var music = Source("music", Constant("loop", 0.1f, 1f));
        var effects = Source("effects", Constant("unused", 0f, 0.1f));
        var hit = Constant("hit", 0.2f, 0.02f);
        var buffer = new float[2 * 256];
        host.Step();

        // Returns the bytes this thread allocated in a thousand passes. It calls Mixer.Mix with
        // one shared buffer, because MixFrames makes a new array on each call.
        long Round()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 1000; i++)
            {
                // Started again every 50 passes, or 12800 frames, the clip stays short of its
                // 44100 frames even with the small seeks below, so music still plays when the
                // round ends.
                if (i % 50 == 0) music.Play();
                effects.PlayOneShot(hit, 0.5f);
                if (i % 7 == 0) Mixer.PlayClip(hit);
                _ = music.IsPlaying && Mixer.IsPlaying(hit) && Mixer.VoiceCount > 0;
                music.Time = music.Time + 0.001f;
                if (i % 10 == 0) { effects.Pause(); effects.UnPause(); }
                if (i % 25 == 0) effects.Stop();
                Mixer.Mix(buffer);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The runtime may allocate while it recompiles a hot method, so the least of a few rounds counts.
        Round();
        // The first round is a warm-up and does not count. Up to five more are measured, ending
        // early at the first that allocates nothing.
        var rounds = new List<long>();
        do rounds.Add(Round());
        while (rounds[^1] != 0 && rounds.Count < 5);
        Assert.True(rounds.Min() == 0, $"bytes allocated per round: {string.Join(", ", rounds)}");
        Assert.True(music.IsPlaying);
    }
}
