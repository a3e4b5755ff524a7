using System.Text;

namespace LocalizeSpace;

/// <summary>
/// Reads the entries of one line-based language file ("key: word" a line) and says what is wrong with a file that
/// cannot be used whole: a line that is not an entry (no colon, or control characters and undecodable bytes, which
/// a text file never holds), or no entry at all. Blank lines are skipped.
/// </summary>
public static class LanguageFile
{
    private const int ShownLineLength = 60;

    /// <summary>
    /// Appends the entries of <paramref name="text"/> to <paramref name="into"/> up to the first bad line; returns
    /// null when the whole file was read and had entries, otherwise the log line naming <paramref name="fileName"/>
    /// (and the line number and the line as printable text).
    /// </summary>
    public static string? Read(string fileName, string text, List<KeyWord> into)
    {
        var lines = text.Split('\n');
        var read = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].EndsWith('\r') ? lines[i][..^1] : lines[i];
            if (string.IsNullOrWhiteSpace(line)) continue;
            var entry = IsText(line) ? Localizator.ParseLine(line) : null;
            if (entry == null) return $"Incorrect file format! {fileName} line {i + 1}: {Printable(line)}";
            into.Add(entry);
            read++;
        }
        return read == 0 ? $"{fileName} holds no entries" : null;
    }

    /// <summary>
    /// <paramref name="line"/> as it can go into a log: control characters and undecodable bytes as \uXXXX escapes,
    /// cut after <see cref="ShownLineLength"/> characters.
    /// </summary>
    public static string Printable(string line)
    {
        var shown = new StringBuilder();
        foreach (var c in line)
        {
            if (shown.Length >= ShownLineLength)
            {
                shown.Append('…');
                break;
            }
            if (char.IsControl(c) || c == '\uFFFD') shown.Append($"\\u{(int)c:X4}");
            else shown.Append(c);
        }
        return shown.ToString();
    }

    // Tabs are blanks; any other control character, or the mark of bytes that were not UTF-8, means the file is not text.
    private static bool IsText(string line)
    {
        foreach (var c in line)
            if ((char.IsControl(c) && c != '\t') || c == '\uFFFD') return false;
        return true;
    }
}
