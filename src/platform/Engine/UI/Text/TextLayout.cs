/*
 * Turns a string into lines of positioned, styled pieces. Build splits the text into runs and
 * feeds them in order to one Builder, which cuts each run into words and stretches of spaces and
 * places them on the open line. The open line and its pen position x belong together: EndLine
 * moves the finished line into the layout, updates the totals and resets both. Finish has to
 * follow the last run, since text after the last break is still only in the open line.
 */
using System.Globalization;
using System.Text;

namespace KnockoutLeague.Engine;

/// <summary>
/// A text broken into lines and styled pieces, measured by the runtime's text measurer. Lines break at line feeds
/// and, when wrapping, between words; a word wider than the whole line is broken between characters.
/// </summary>
public sealed class TextLayout
{
    private TextLayout() { }

    public List<TextLine> Lines { get; } = new();
    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }
    /// <summary>Sum of the line heights.</summary>
    public float Height { get; private set; }

    /// <summary>Lays <paramref name="text"/> out; a null or empty text gives no lines.</summary>
    public static TextLayout Build(string? text, in TextLayoutSettings s, ITextMeasurer measurer)
    {
        var layout = new TextLayout();
        if (string.IsNullOrEmpty(text)) return layout;
        var runs = s.RichText ? RichTextParser.Parse(text) : new List<RichTextRun> { new(text, FontStyle.Normal, null, null) };
        var builder = new Builder(layout, s, measurer);
        foreach (var run in runs)
        {
            // Capitals are applied before measuring, because they change widths and can add
            // letters (ß becomes SS).
            var content = s.UpperCase ? TextCase.Upper(run.Text) : run.Text;
            // The scale applies to tagged and untagged sizes alike: with FontSize 20, a tag of 40
            // and scale 0.5, the runs get 10 and 20.
            var size = Math.Max(1f, (run.Size ?? s.FontSize) * s.SizeScale);
            builder.AddRun(content, size, run.Style | s.Style, run.Color);
        }
        builder.Finish();
        return layout;
    }

    private sealed class Builder(TextLayout layout, TextLayoutSettings s, ITextMeasurer measurer)
    {
        private TextLine line = new();
        /// <summary>
        /// Where the next piece starts, including the letter spacing after the previous one.
        /// </summary>
        private float x;
        private readonly StringBuilder token = new();

        /// <summary>
        /// Tokens end with their run, so a word whose style changes midway is placed as two tokens
        /// and may wrap between them.
        /// </summary>
        public void AddRun(string text, float size, FontStyle style, Color? color)
        {
            var i = 0;
            while (i < text.Length)
            {
                var c = text[i];
                // Skipped so that a CR LF pair breaks the line once, at the line feed.
                if (c == '\r') { i++; continue; }
                if (c == '\n') { EndLine(size); i++; continue; }
                // A token is either a run of spaces or a word up to the next space or line break.
                token.Clear();
                var space = c == ' ' || c == '\t';
                while (i < text.Length && text[i] != '\n' && text[i] != '\r' && (text[i] == ' ' || text[i] == '\t') == space)
                {
                    var ch = text[i++];
                    if (ch == '\t') token.Append("    ");
                    else token.Append(ch);
                }
                Place(token.ToString(), space, size, style, color);
            }
        }

        private void Place(string word, bool space, float size, FontStyle style, Color? color)
        {
            var m = measurer.Measure(word, size, style, s.LetterSpacing);
            var width = m.X + s.LetterSpacing;
            // Spaces never cause a wrap; they may hang past the edge, and TrimmedWidth leaves them
            // out of the line's width. An empty line is not ended here, so an overlong word leaves
            // no blank line before it.
            if (s.Wrap && !space && line.Pieces.Count > 0 && x + width > s.MaxWidth + 0.01f)
                EndLine(size);
            if (space && s.Wrap && line.Pieces.Count == 0 && layout.Lines.Count > 0 && x == 0)
                return; // spaces that caused a wrap do not start the next line
            if (s.Wrap && !space && width > s.MaxWidth && s.MaxWidth > 0 && word.Length > 1)
            {
                BreakLongWord(word, size, style, color);
                return;
            }
            Append(word, width, m.Y, size, style, color);
        }

        private void BreakLongWord(string word, float size, FontStyle style, Color? color)
        {
            var start = 0;
            while (start < word.Length)
            {
                var count = 1;
                // Takes the longest prefix that fits, but at least one character so the loop
                // advances even in a very narrow view. If each character measures 10 without
                // spacing, 12 characters in a width of 50 become 5, 5 and 2; the last part's line
                // stays open for the text that follows.
                while (start + count < word.Length &&
                       x + measurer.Measure(word.Substring(start, count + 1), size, style, s.LetterSpacing).X + s.LetterSpacing <= s.MaxWidth)
                    count++;
                var part = word.Substring(start, count);
                var m = measurer.Measure(part, size, style, s.LetterSpacing);
                // Start has not moved, so the same characters are tried again on the fresh line,
                // where this test cannot hold.
                if (line.Pieces.Count > 0 && x + m.X > s.MaxWidth) { EndLine(size); continue; }
                Append(part, m.X + s.LetterSpacing, m.Y, size, style, color);
                start += count;
                if (start < word.Length) EndLine(size);
            }
        }

        private void Append(string text, float width, float height, float size, FontStyle style, Color? color)
        {
            // A merged piece keeps the first one's X and height, which suits both because their
            // size and style match.
            var pieces = line.Pieces;
            // Neighbouring words of one style become one piece, so a plain line is one draw command.
            if (pieces.Count > 0 && pieces[^1] is var last && last.Style == style && last.Size == size && last.Color == color)
                pieces[^1] = last with { Text = last.Text + text, Width = last.Width + width };
            else
                pieces.Add(new TextPiece(text, x, width, height, size, style, color));
            x += width;
            line.Height = Math.Max(line.Height, height * s.LineSpacing);
        }

        private void EndLine(float size)
        {
            // A line without pieces, as between two line feeds, still takes the height of a space
            // at the size of the run that ended it.
            if (line.Height <= 0) line.Height = measurer.Measure(" ", size, s.Style, 0).Y * s.LineSpacing;
            line.Width = TrimmedWidth(line);
            layout.Lines.Add(line);
            layout.Width = Math.Max(layout.Width, line.Width);
            layout.Height += line.Height;
            line = new TextLine();
            x = 0;
        }

        public void Finish()
        {
            // A closing line feed adds no empty line: "a\n" gives one line, "a\n\nb" three.
            if (line.Pieces.Count > 0) EndLine(s.FontSize * s.SizeScale);
        }

        private float TrimmedWidth(TextLine l)
        {
            if (l.Pieces.Count == 0) return 0;
            var last = l.Pieces[^1];
            var trimmed = last.Text.TrimEnd(' ');
            var lastWidth = trimmed.Length == last.Text.Length ? last.Width
                : trimmed.Length == 0 ? 0 : measurer.Measure(trimmed, last.Size, last.Style, s.LetterSpacing).X;
            // An untrimmed width includes the spacing after its last letter, which is taken off
            // here; a remeasured one never had it added.
            return last.X + lastWidth - (trimmed.Length == last.Text.Length ? s.LetterSpacing : 0);
        }
    }
}
