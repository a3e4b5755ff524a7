namespace KnockoutLeague.Engine;

/// <summary>
/// A short piece of music that loops: a tempo, a grid of steps, and up to three pitched parts (melody, chords,
/// bass) plus drums. A part is a line of space-separated tokens, one per step: a note ("C4"), a chord of notes
/// joined by '+' ("C4+E4+G4"), "-" to hold the previous note one step longer, or "." for silence. Parts shorter
/// than the loop repeat.
/// </summary>
public sealed record MusicLoop
{
    /// <summary>Beats per minute.</summary>
    public float Tempo { get; init; } = 120f;

    /// <summary>Steps per beat (4: sixteenth notes).</summary>
    public int StepsPerBeat { get; init; } = 4;

    /// <summary>Length of the loop in steps; 0 takes the longest part.</summary>
    public int Steps { get; init; }

    public string Melody { get; init; } = "";
    public Instrument MelodyInstrument { get; init; } = Instrument.Lead;

    public string Chords { get; init; } = "";
    public Instrument ChordInstrument { get; init; } = Instrument.Pad;

    public string Bass { get; init; } = "";
    public Instrument BassInstrument { get; init; } = Instrument.Bass;

    public DrumPattern? Drums { get; init; }

    /// <summary>Overall level of the rendered loop.</summary>
    public float Volume { get; init; } = 0.8f;

    /// <summary>Seconds per step.</summary>
    public float StepSeconds => 60f / Math.Max(1f, Tempo) / Math.Max(1, StepsPerBeat);
}
