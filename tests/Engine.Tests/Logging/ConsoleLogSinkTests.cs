/*
 * Feeds one message of each of four log types to the console sink and checks the exact lines it
 * writes, with and without information lines.
 */
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Logging;

public sealed class ConsoleLogSinkTests
{
    [Theory]
    [InlineData(false, "[warn] [Analytics]: slow|[error] broken <3|[exception] Boom: it failed")]
    [InlineData(true, "[info] [Analytics]:EndSession|[warn] [Analytics]: slow|[error] broken <3|[exception] Boom: it failed")]
    public void The_terminal_gets_plain_text_and_information_lines_only_when_asked(bool showInfo, string expected)
    {
        var written = new StringWriter();
        var sink = new ConsoleLogSink(showInfo, written);
        sink.Write(LogType.Log, "[<color=green>Analytics</color>]:EndSession", "");
        sink.Write(LogType.Warning, "[<color=#FFAA00FF>Analytics</color>]: <b>slow</b>", "");
        // Colour and bold tags are stripped, but a lone < is no tag and stays. The exception's
        // stack text does not reach the terminal.
        sink.Write(LogType.Error, "broken <3", "");
        sink.Write(LogType.Exception, "Boom: it failed", "at somewhere");
        Assert.Equal(expected, string.Join("|", written.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)));
    }
}
