/*
 * Render parses the three pitched lines into step-based events, fixes the loop length in steps,
 * then adds tones and drum hits into one float buffer before scaling it as a whole. All parts
 * share that buffer and the StartOf grid, so every contribution is added rather than assigned, and
 * the peak can only be measured after the last part. Shorter parts and drum lines repeat to fill
 * the loop; longer ones are cut at its end.
 */
namespace KnockoutLeague.Engine;

/// <summary>Turns a <see cref="MusicLoop"/> into samples: parts to notes, notes to tones, drums from the sound kit.</summary>
internal static class MusicRenderer
{
    /// <summary>
    /// Step counts from the start of the part, not of the loop. Frequencies holds at least one
    /// entry, because Parse drops tokens without a valid note; AddPart divides by the root of its
    /// length.
    /// </summary>
    private readonly record struct NoteEvent(int Step, int Length, float[] Frequencies);

    public static AudioClip Render(string name, MusicLoop loop)
    {
        var melody = Parse(loop.Melody, name, "melody");
        var chords = Parse(loop.Chords, name, "chords");
        var bass = Parse(loop.Bass, name, "bass");
        // A positive Steps wins even over longer parts; otherwise the longest part or drum line
        // decides.
        var steps = loop.Steps > 0
            ? loop.Steps
            : new[] { melody.steps, chords.steps, bass.steps, loop.Drums?.Steps ?? 0 }.Max();
        if (steps <= 0)
        {
            Log.Warning($"music '{name}' has no steps; it renders as one beat of silence");
            return AudioClip.Silence(name, 60f / Math.Max(1f, loop.Tempo));
        }
        var stepSeconds = loop.StepSeconds;
        var buffer = new float[Synth.FramesFor(steps * stepSeconds)];
        // Exact step starts from the loop's own length keep the grid from drifting over long loops.
        int StartOf(int step) => (int)((long)buffer.Length * step / steps);

        AddPart(buffer, melody, loop.MelodyInstrument, steps, stepSeconds, StartOf);
        AddPart(buffer, chords, loop.ChordInstrument, steps, stepSeconds, StartOf);
        AddPart(buffer, bass, loop.BassInstrument, steps, stepSeconds, StartOf);
        if (loop.Drums is { } drums) AddDrums(buffer, drums, steps, StartOf);

        // With a peak of 2 and Volume 0.8, 1.6 exceeds 0.95, so the gain becomes 0.475. A silent
        // buffer never reaches the division by its zero peak.
        var peak = 0f;
        foreach (var s in buffer) peak = Math.Max(peak, Math.Abs(s));
        // Dense parts can sum above full scale; scale the whole loop down rather than clip it.
        var gain = peak * loop.Volume > 0.95f ? 0.95f / peak : loop.Volume;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= gain;
        return new AudioClip(name, buffer);
    }

    private static void AddPart(float[] buffer, (List<NoteEvent> notes, int steps) part, Instrument instrument, int loopSteps,
        float stepSeconds, Func<int, int> startOf)
    {
        // An empty part would leave the offset at 0 and the loop below would never end.
        if (part.steps == 0) return;
        var octave = MathF.Pow(2f, instrument.Octave);
        // A part shorter than the loop repeats until the loop is full.
        for (var offset = 0; offset < loopSteps; offset += part.steps)
        {
            foreach (var note in part.notes)
            {
                var step = offset + note.Step;
                // Parse yields notes in step order, so the rest of this pass lies beyond the end
                // too. A 6-step part in a 16-step loop starts at 0, 6 and 12, and the last pass
                // keeps only its steps 0 to 3.
                if (step >= loopSteps) break;
                // A little gap before the next note keeps repeated notes from running together.
                var held = note.Length * stepSeconds * 0.92f;
                // Dividing by the root keeps chords from growing in level with each note: three
                // notes get about 0.58 of the volume each.
                var perNote = instrument.Volume / MathF.Sqrt(note.Frequencies.Length);
                foreach (var f in note.Frequencies)
                    Synth.RenderTone(buffer, startOf(step), instrument.Wave, f * octave, 0f, held, instrument.Envelope, perNote,
                        wrap: true, detuneCents: instrument.DetuneCents);
            }
        }
    }

    private static void AddDrums(float[] buffer, DrumPattern drums, int loopSteps, Func<int, int> startOf)
    {
        AddDrumLine(buffer, drums.Kick, SoundKit.Kick(), drums.Volume, loopSteps, startOf);
        AddDrumLine(buffer, drums.Snare, SoundKit.Snare(), drums.Volume, loopSteps, startOf);
        AddDrumLine(buffer, drums.Hat, SoundKit.HiHat(), drums.Volume * 0.6f, loopSteps, startOf);
    }

    private static void AddDrumLine(float[] buffer, string line, AudioClip hit, float volume, int loopSteps, Func<int, int> startOf)
    {
        if (line.Length == 0) return;
        var data = hit.Pcm;
        for (var step = 0; step < loopSteps; step++)
        {
            var c = line[step % line.Length];
            if (c is not ('x' or 'X')) continue;
            var gain = volume * (c == 'X' ? 1f : 0.7f) / AudioClip.PcmScale;
            var start = startOf(step);
            // The modulo carries a hit's tail past the end into the loop's beginning, so it rings
            // on across the repeat.
            for (var i = 0; i < data.Length; i++) buffer[(start + i) % buffer.Length] += data[i] * gain;
        }
    }

    private static (List<NoteEvent> notes, int steps) Parse(string part, string name, string partName)
    {
        var notes = new List<NoteEvent>();
        var tokens = part.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        for (var step = 0; step < tokens.Length; step++)
        {
            var token = tokens[step];
            if (token == "-")
            {
                // A hold counts only directly after the note's current end: in "C4 - . -" the note
                // lasts 2 steps and the last hold stays silent.
                if (notes.Count > 0 && notes[^1].Step + notes[^1].Length == step)
                    notes[^1] = notes[^1] with { Length = notes[^1].Length + 1 };
                continue;
            }
            if (token == ".") continue;
            var freqs = new List<float>();
            foreach (var n in token.Split('+', StringSplitOptions.RemoveEmptyEntries))
            {
                if (Pitch.TryParse(n, out var f)) freqs.Add(f);
                else Log.Warning($"music '{name}', {partName} step {step}: '{n}' is not a note; played as silence");
            }
            if (freqs.Count > 0) notes.Add(new NoteEvent(step, 1, freqs.ToArray()));
        }
        // The count includes rests and holds, so trailing ones lengthen the part's repeat.
        return (notes, tokens.Length);
    }
}
