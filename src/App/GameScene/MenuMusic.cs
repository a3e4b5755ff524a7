using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>The menus' music: a moody, driving loop rendered once by the synthesiser, quieter than the effects.</summary>
public static class MenuMusic
{
    private static AudioClip? clip;

    /// <summary>The rendered loop (made on first use).</summary>
    public static AudioClip Clip => clip ??= Synth.Music("menu music", new MusicLoop
    {
        Tempo = 96,
        Chords = "A2+E3+A3 - - - - - - - F2+C3+F3 - - - - - - - C3+G3+C4 - - - - - - - G2+D3+G3 - - - - - - -",
        Bass = "A1 . A1 . . A1 . . F1 . F1 . . F1 . . C2 . C2 . . C2 . . G1 . G1 . . G1 G1 .",
        Melody = ". . . . E4 - . . . . . . C4 - . . . . . . G4 - . . . . . . D4 - . .",
        Drums = new DrumPattern("x.......x.x.....", "....x.......x...", "..x...x...x...x.", 0.35f),
        Volume = 0.45f,
    });
}
