namespace KnockoutLeague.Engine;

/// <summary>
/// Writes log lines to standard error (or <see cref="ConsoleLogSink(bool, TextWriter?)"/>'s writer) with a short level
/// tag, as plain text: rich-text tags such as <c>&lt;color=green&gt;</c> are stripped, since a terminal would print
/// them as they stand. Information lines are written only when the sink shows them; warnings, errors, asserts and
/// exceptions always are.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly bool showInfo;
    private readonly TextWriter? writer;

    /// <summary>A sink that writes every level to standard error.</summary>
    public ConsoleLogSink() : this(showInfo: true) { }

    /// <summary>A sink that writes information lines only with <paramref name="showInfo"/>, to <paramref name="writer"/> (standard error when null).</summary>
    public ConsoleLogSink(bool showInfo, TextWriter? writer = null)
    {
        this.showInfo = showInfo;
        this.writer = writer;
    }

    /// <inheritdoc />
    public void Write(LogType type, string text, string stackTrace)
    {
        if (type == LogType.Log && !showInfo) return;
        var tag = type switch
        {
            LogType.Error => "error",
            LogType.Assert => "assert",
            LogType.Warning => "warn",
            LogType.Exception => "exception",
            _ => "info",
        };
        // Only text with a tag in it is parsed: most lines have none.
        var plain = text.Contains('<', StringComparison.Ordinal) ? RichTextParser.StripTags(text) : text;
        (writer ?? Console.Error).WriteLine($"[{tag}] {plain}");
    }
}
