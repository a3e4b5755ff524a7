using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game;

/// <summary>
/// The game's own clips, built once from the engine's synthesiser: the button tap, the lesson's step chime and the
/// win sting. They play
/// through the engine's mixer under the fighting engine's sound-effects switch and volume.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> TapClip = new(() => SoundKit.Tick(1.1f));
    private static readonly Lazy<AudioClip> WinClip = new(MakeWinSting);
    private static readonly Lazy<AudioClip> StepClip = new(MakeStepChime);

    /// <summary>A short dry tick for buttons.</summary>
    public static AudioClip Tap => TapClip.Value;

    /// <summary>A small bright two-note chime over a tick: a step of the education fight is done.</summary>
    public static AudioClip StepDone => StepClip.Value;

    /// <summary>A rising three-note sting over a bright shimmer, for a won tournament.</summary>
    public static AudioClip WinSting => WinClip.Value;

    /// <summary>
    /// Plays a clip once: an engine clip through the engine's mixer when sound effects are on, at their volume; any
    /// other clip goes to the fighting engine's sound output. Null plays nothing.
    /// </summary>
    public static void Play(object? clip)
    {
        if (clip is AudioClip engineClip)
        {
            if (FightController.GetSoundFX()) Audio.PlayClip(engineClip, FightController.GetSoundFXVolume());
            return;
        }
        FightController.PlaySound(clip as AudioClip);
    }

    private static AudioClip MakeStepChime()
    {
        var note = new Envelope(0.004f, 0.08f, 0.35f, 0.12f);
        return Synth.Normalize(Synth.Layer("step done",
            new ClipLayer(SoundKit.Tick(1.4f), 0.6f, 0f),
            new ClipLayer(Synth.Tone("", Waveform.Sine, Pitch.Of("E6"), 0.08f, note, 0.6f), 0.8f, 0f),
            new ClipLayer(Synth.Tone("", Waveform.Sine, Pitch.Of("B6"), 0.14f, note, 0.5f), 0.7f, 0.07f)), 0.6f);
    }

    private static AudioClip MakeWinSting()
    {
        var note = new Envelope(0.006f, 0.12f, 0.55f, 0.18f);
        var layers = new List<ClipLayer>();
        var at = 0f;
        foreach (var n in new[] { "C5", "E5", "G5" })
        {
            layers.Add(new ClipLayer(Synth.Tone("", Waveform.Triangle, Pitch.Of(n), 0.14f, note, 0.7f), 1f, at));
            layers.Add(new ClipLayer(Synth.Tone("", Waveform.Sine, Pitch.Of(n) * 2f, 0.14f, note, 0.3f), 0.5f, at));
            at += 0.15f;
        }
        // The last note rings on as a chord.
        foreach (var n in new[] { "C6", "E6", "G6" })
            layers.Add(new ClipLayer(Synth.Tone("", Waveform.Sine, Pitch.Of(n), 0.35f, new Envelope(0.01f, 0.25f, 0.4f, 0.45f), 0.4f), 0.6f, at));
        layers.Add(new ClipLayer(SoundKit.Tick(0.8f), 0.5f, at));
        return Synth.Normalize(Synth.Layer("win sting", layers.ToArray()), 0.85f);
    }
}
