using System.Globalization;

namespace KnockoutLeague.Engine;

/// <summary>Note names to frequencies, equal temperament with A4 = 440 Hz ("C4", "F#3", "Bb5", or a number in Hz).</summary>
public static class Pitch
{
    /// <summary>The frequency of a MIDI note number (69 = A4).</summary>
    public static float FromMidi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>Parses a note name; false for anything else.</summary>
    public static bool TryParse(string text, out float frequency)
    {
        frequency = 0f;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var s = text.Trim();
        if (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var hz))
        {
            frequency = hz;
            return hz > 0 && float.IsFinite(hz);
        }
        var semitone = char.ToUpperInvariant(s[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1,
        };
        if (semitone < 0) return false;
        var i = 1;
        while (i < s.Length && (s[i] == '#' || s[i] == 'b'))
        {
            semitone += s[i] == '#' ? 1 : -1;
            i++;
        }
        if (!int.TryParse(s.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave)) return false;
        if (octave is < -1 or > 9) return false;
        frequency = FromMidi((octave + 1) * 12 + semitone);
        return true;
    }

    /// <summary>Parses a note name; fails with a clear message for a bad one (note lists are written in code).</summary>
    public static float Of(string note) =>
        TryParse(note, out var f) ? f : throw new FormatException($"'{note}' is not a note name (like C4, F#3, Bb5)");
}
