using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// The fighting engine's sounds, built from the engine's sound kit and synthesiser on first use and
/// shared from then on (clips never change): a thump for hits, a slap for blocks, a whoosh for
/// misses, a grip and a floor slam for throws, the round bell, the announcer's stings, the knock-out sting, a tick for menu buttons and
/// one music loop per screen kind.
/// </summary>
public static class FightSounds
{
    private static readonly Lazy<AudioClip> HitClip = new(() => Rename(SoundKit.Thump(1.15f), "fight-hit"));
    private static readonly Lazy<AudioClip> HeavyClip = new(() => Synth.Normalize(Synth.Layer("fight-heavy-hit",
        new ClipLayer(SoundKit.Thump(0.75f)), new ClipLayer(SoundKit.Slap(0.8f), 0.5f), new ClipLayer(SoundKit.Thump(0.6f), 0.7f, 0.05f))));
    private static readonly Lazy<AudioClip> BlockClip = new(() => Rename(SoundKit.Slap(), "fight-block"));
    private static readonly Lazy<AudioClip> WhooshClip = new(() => Rename(SoundKit.Whoosh(), "fight-whoosh"));
    // The grip: a low slap of gloves on shoulders under a short rush of cloth.
    private static readonly Lazy<AudioClip> GrabClip = new(() => Synth.Normalize(Synth.Layer("fight-grab",
        new ClipLayer(SoundKit.Slap(0.6f)), new ClipLayer(SoundKit.Whoosh(1.6f), 0.35f)), 0.7f));
    // The landing: a body on the canvas, a deep double thud with a slap of skin on top.
    private static readonly Lazy<AudioClip> SlamClip = new(() => Synth.Normalize(Synth.Layer("fight-throw-slam",
        new ClipLayer(SoundKit.Thump(0.5f)), new ClipLayer(SoundKit.Thump(0.38f), 0.8f, 0.07f), new ClipLayer(SoundKit.Slap(0.55f), 0.45f, 0.01f))));
    private static readonly Lazy<AudioClip> BellClip = new(() => Rename(SoundKit.Bell(), "fight-bell"));
    private static readonly Lazy<AudioClip> EndBellClip = new(() => Rename(SoundKit.Bell(3), "fight-end-bell"));
    private static readonly Lazy<AudioClip> KnockOutClip = new(() => Rename(SoundKit.Sting(), "fight-ko-sting"));
    private static readonly Lazy<AudioClip> AnnouncerClip = new(() => Stab("fight-announcer", ["A3", "E4", "A4"], 1f));
    private static readonly Lazy<AudioClip> HighlightClip = new(() => Stab("fight-highlight", ["E4", "B4"], 1.5f));
    private static readonly Lazy<AudioClip> VictoryClip = new(() => Rename(SoundKit.Fanfare(), "fight-victory"));
    private static readonly Lazy<AudioClip> TickClip = new(() => Rename(SoundKit.Tick(), "fight-tick"));
    private static readonly Lazy<AudioClip>[] StageLoops =
    [
        new(() => Synth.Music("stage-music-0", FightMusicLoop)),
        new(() => Synth.Music("stage-music-1", FightMusicLoop with { Tempo = 120 })),
        new(() => Synth.Music("stage-music-2", FightMusicLoop with { Tempo = 144 })),
    ];
    private static readonly Lazy<AudioClip> MenuLoop = new(() => Synth.Music("menu-music", MenuMusicLoop));

    /// <summary>
    /// Builds the fight's effect clips on a worker, so none is synthesised on the main thread when it is first heard
    /// (the first hit or super of the session made a hitch and most of a fight's garbage). A clip asked for while its
    /// worker builds it waits for that one build.
    /// </summary>
    public static Task PrepareEffects() => Worker.Run(() =>
    {
        foreach (var clip in new[] { HitClip, HeavyClip, BlockClip, WhooshClip, BellClip, EndBellClip, KnockOutClip, AnnouncerClip, HighlightClip, VictoryClip })
            _ = clip.Value;
    });

    /// <summary>A clean hit.</summary>
    public static AudioClip Hit => HitClip.Value;
    /// <summary>A super move landing.</summary>
    public static AudioClip HeavyHit => HeavyClip.Value;
    /// <summary>A blocked attack.</summary>
    public static AudioClip Block => BlockClip.Value;
    /// <summary>A miss.</summary>
    public static AudioClip Whoosh => WhooshClip.Value;
    /// <summary>A throw taking hold.</summary>
    public static AudioClip Grab => GrabClip.Value;
    /// <summary>A throw landing its foe on the floor.</summary>
    public static AudioClip ThrowSlam => SlamClip.Value;
    /// <summary>The bell that opens a round.</summary>
    public static AudioClip Bell => BellClip.Value;
    /// <summary>The three strikes that close a round.</summary>
    public static AudioClip EndBell => EndBellClip.Value;
    /// <summary>The knock-out sting.</summary>
    public static AudioClip KnockOutSting => KnockOutClip.Value;
    /// <summary>The announcer's sting under "Round n" and "Fight!".</summary>
    public static AudioClip AnnouncerSting => AnnouncerClip.Value;
    /// <summary>A brighter sting under "First Hit!", "Counter!" and combos.</summary>
    public static AudioClip HighlightSting => HighlightClip.Value;
    /// <summary>The fanfare under the match result.</summary>
    public static AudioClip Victory => VictoryClip.Value;
    /// <summary>A menu button.</summary>
    public static AudioClip Tick => TickClip.Value;
    /// <summary>The default stage music, a driving loop.</summary>
    public static AudioClip FightMusic => StageMusic(0);
    /// <summary>The music of an arena layout (0 cage, 1 ring, 2 open floor): the fight loop at the arena's own pace.</summary>
    public static AudioClip StageMusic(int style) => StageLoops[Math.Clamp(style, 0, StageLoops.Length - 1)].Value;
    /// <summary>The music of a stage: its own clip when it has one, otherwise the loop of its arena layout.</summary>
    public static AudioClip StageMusic(StageOptions stage) => stage.music ?? StageMusic(stage.style);
    /// <summary>The menu screens' music, a calmer loop.</summary>
    public static AudioClip MenuMusic => MenuLoop.Value;

    /// <summary>The fight loop: 132 beats a minute, four-on-the-floor, a minor bass riff and stabs.</summary>
    public static MusicLoop FightMusicLoop => new()
    {
        Tempo = 132, StepsPerBeat = 4, Steps = 64, Volume = 0.8f,
        Bass = "A1 - . A1 . . A1 . C2 - . A1 . . G1 . A1 - . A1 . . A1 . E2 - . D2 . . C2 . "
             + "F1 - . F1 . . F1 . A1 - . F1 . . G1 . G1 - . G1 . . B1 . D2 - . C2 . . B1 .",
        Chords = "A3+C4+E4 - - - . . . . . . . . . . . . . . . . . . . . . . . . . . . . "
               + "F3+A3+C4 - - - . . . . . . . . . . . . G3+B3+D4 - - - . . . . . . . . . . . .",
        Drums = new DrumPattern(
            Kick: "x...x...x...x...x...x...x...x.x.x...x...x...x...x...x...x...x.xx",
            Snare: "....X.......X.......X.......X.......X.......X.......X.......X.x.",
            Hat: "..x...x...x...x...x...x...x...x...x...x...x...x...x...x...x...x.",
            Volume: 0.55f),
    };

    /// <summary>The menu loop: a slower pulse, pad chords and a plucked line.</summary>
    public static MusicLoop MenuMusicLoop => new()
    {
        Tempo = 100, StepsPerBeat = 4, Steps = 64, Volume = 0.7f,
        Chords = "A3+C4+E4 - - - - - - - - - - - - - - - F3+A3+C4 - - - - - - - - - - - - - - - "
               + "C3+E3+G3 - - - - - - - - - - - - - - - G3+B3+D4 - - - - - - - - - - - - - - -",
        Melody = "E5 . . C5 . . A4 . . . . . . . . . F5 . . C5 . . A4 . . . . . . . . . "
               + "G5 . . E5 . . C5 . . . . . . . . . D5 . . B4 . . G4 . . . . . . . . .",
        MelodyInstrument = Instrument.Pluck,
        Bass = "A1 - - - . . . . A1 - . . . . . . F1 - - - . . . . F1 - . . . . . . "
             + "C2 - - - . . . . C2 - . . . . . . G1 - - - . . . . G1 - . . . . . .",
        Drums = new DrumPattern(Kick: "x.......x.......", Hat: "....x.......x...", Volume: 0.35f),
    };

    private static AudioClip Rename(AudioClip clip, string name) => new(name, clip.ReadSamples(), clip.Channels, clip.Frequency);

    // A short brass-like stab: the notes struck together with a quick pitch fall and a noise crack.
    private static AudioClip Stab(string name, string[] notes, float pitch)
    {
        var env = new Envelope(0.003f, 0.12f, 0.35f, 0.18f);
        // A loop over the notes: a query over the layers would be compiled at run time when the first fight begins.
        var layers = new ClipLayer[notes.Length + 1];
        for (int i = 0; i < notes.Length; i++)
            layers[i] = new ClipLayer(Synth.Tone("", Waveform.Saw, Pitch.Of(notes[i]) * pitch, 0.22f, env, 0.5f, Pitch.Of(notes[i]) * pitch * 0.97f), 0.6f);
        layers[^1] = new ClipLayer(Synth.Noise("", NoiseColor.White, 0.03f, Envelope.Percussive, 6000f, 0.5f, seed: 7), 0.4f);
        return Synth.Normalize(Synth.Layer(name, layers), 0.8f);
    }
}
