/*
 * Scans the text once, collecting characters in a buffer and cutting a run whenever a valid tag
 * changes the style. State holds the tags open at that point; Parse asks it whether a tag is
 * valid, flushes the buffer under the old style, and only then applies the tag. StripTags joins
 * the text of the same runs, so both methods agree on what counts as a tag.
 */
using System.Globalization;
using System.Text;

namespace KnockoutLeague.Engine;

/// <summary>
/// Splits a text with style tags into runs. Known tags (case-insensitive): <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>,
/// <c>&lt;size=N&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c>, <c>&lt;color=name&gt;</c> and
/// their closing tags; they nest. Anything else between angle brackets, a tag with a bad value, and a closing tag
/// that closes nothing stay in the text as they are. A tag left open applies to the end of the text.
/// </summary>
public static class RichTextParser
{
    /// <summary>The runs of <paramref name="text"/> in order; empty runs are left out.</summary>
    public static List<RichTextRun> Parse(string? text)
    {
        var runs = new List<RichTextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var state = new State();
        var sb = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                // Rejects a missing '>' (-1) as well as an empty "<>".
                if (close > i + 1)
                {
                    var tag = text.Substring(i + 1, close - i - 1);
                    // In "3 < 4 <b>x</b>" the first '<' pairs with the '>' of the bold tag; the
                    // inner '<' rules that candidate out, so the first one stays text and the real
                    // tag is found later.
                    if (tag.IndexOf('<') < 0 && state.CanApply(tag))
                    {
                        // Must come before Apply, since the buffered text belongs to the style in
                        // force before this tag.
                        Flush(runs, sb, state);
                        state.Apply(tag);
                        i = close + 1;
                        continue;
                    }
                }
            }
            // A rejected '<' lands here as plain text, and only one character is consumed, so what
            // follows it is still scanned for tags.
            sb.Append(c);
            i++;
        }
        Flush(runs, sb, state);
        return runs;
    }

    /// <summary>The text without its tags (what a reader sees).</summary>
    public static string StripTags(string? text)
    {
        var sb = new StringBuilder();
        foreach (var r in Parse(text)) sb.Append(r.Text);
        return sb.ToString();
    }

    private static void Flush(List<RichTextRun> runs, StringBuilder sb, State state)
    {
        // Adjacent tags such as "<b><i>" leave nothing between them and add no run.
        if (sb.Length == 0) return;
        runs.Add(new RichTextRun(sb.ToString(), state.Style, state.Size, state.Color));
        sb.Clear();
    }

    private sealed class State
    {
        /// <summary>
        /// Counters rather than flags, so in "&lt;b&gt;&lt;b&gt;x&lt;/b&gt;y&lt;/b&gt;" the y is
        /// still bold. Sizes and colours are stacks, where a closing tag brings back the enclosing
        /// value. The four are independent, so tags may also close out of order.
        /// </summary>
        private int bold;
        private int italic;
        private readonly List<float> sizes = new();
        private readonly List<Color> colors = new();

        public FontStyle Style => (bold > 0 ? FontStyle.Bold : 0) | (italic > 0 ? FontStyle.Italic : 0);
        public float? Size => sizes.Count > 0 ? sizes[^1] : null;
        public Color? Color => colors.Count > 0 ? colors[^1] : null;

        public bool CanApply(string tag) => Interpret(tag, apply: false);

        public void Apply(string tag) => Interpret(tag, apply: true);

        /// <summary>
        /// Returns whether the tag is valid in the current state, and changes that state only when
        /// apply is true. Each check comes before its change, so a rejected tag leaves no trace.
        /// </summary>
        private bool Interpret(string tag, bool apply)
        {
            var t = tag.ToLowerInvariant();
            switch (t)
            {
                case "b": if (apply) bold++; return true;
                case "i": if (apply) italic++; return true;
                case "/b": if (bold == 0) return false; if (apply) bold--; return true;
                case "/i": if (italic == 0) return false; if (apply) italic--; return true;
                case "/size": if (sizes.Count == 0) return false; if (apply) sizes.RemoveAt(sizes.Count - 1); return true;
                case "/color": if (colors.Count == 0) return false; if (apply) colors.RemoveAt(colors.Count - 1); return true;
            }
            if (t.StartsWith("size=", StringComparison.Ordinal))
            {
                // The value is cut from the tag as written; the lower-case copy serves only for
                // matching.
                if (!TryParseSize(Unquote(tag[5..]), out var size)) return false;
                if (apply) sizes.Add(size);
                return true;
            }
            if (t.StartsWith("color=", StringComparison.Ordinal))
            {
                if (!TryParseColor(Unquote(tag[6..]), out var color)) return false;
                if (apply) colors.Add(color);
                return true;
            }
            return false;
        }

        private static string Unquote(string v)
        {
            v = v.Trim();
            // Strips one pair of matching quotes; the length test keeps a lone quote from counting
            // as both ends.
            if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) v = v[1..^1];
            return v;
        }

        private static bool TryParseSize(string v, out float size)
        {
            if (v.EndsWith("px", StringComparison.OrdinalIgnoreCase)) v = v[..^2];
            // "24" and "24px" both give 24, with a decimal point whatever the system's culture.
            // Both limits are exclusive, which also turns away NaN and infinity.
            return float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0 && size < 10000;
        }

        private static bool TryParseColor(string v, out Color color)
        {
            color = default;
            // The lengths include the '#', so the short form "#F00" is refused. The type name is
            // qualified because Color alone means the property in this class.
            if (v.StartsWith('#'))
                return (v.Length == 7 || v.Length == 9) && KnockoutLeague.Engine.Color.TryParseHex(v, out color);
            return RichTextColors.TryGet(v, out color);
        }
    }
}
