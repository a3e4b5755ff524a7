/*
 * Covers the prefixed logger and its two outlets. GetInstance yields a logger whose lines go to
 * the engine log, captured in bed.Lines, and during start-up also straight into the static
 * DEReririConsole.logs. SplitTimestamp is tested apart from both: it turns a text into a console
 * row.
 */
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.core.logging;

public class DEReririTests
{
    /// <summary>
    /// A blank is added only where one is missing, so it is never doubled, and an empty or null
    /// prefix stays empty instead of becoming a lone blank.
    /// </summary>
    [Theory]
    [InlineData("ZURodivi:", "ZURodivi: ")]
    [InlineData("ZURodivi: ", "ZURodivi: ")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Prefixes_get_one_trailing_blank(string? prefix, string expected)
    {
        Assert.Equal(expected, DEReriri.GetInstance(prefix).LogPrefix);
    }

    [Fact]
    public void Lines_reach_the_engine_log_with_prefix_and_level()
    {
        using var bed = new SdkCoreTestBed();
        DEReriri logger = DEReriri.GetInstance("VizizivOza:");
        logger.Log("one");
        logger.LogWarning("two");
        logger.LogError("three");
        // Null messages and null exceptions write nothing, so the six calls leave four lines and
        // the real exception sits at index 3.
        logger.Log(null);
        logger.LogException(null);
        logger.LogException(new InvalidOperationException("four"));

        Assert.Equal(
            [("VizizivOza: one", LogType.Log), ("VizizivOza: two", LogType.Warning), ("VizizivOza: three", LogType.Error)],
            bed.Lines.Take(3));
        Assert.Equal(LogType.Exception, bed.Lines[3].Type);
        Assert.Contains("four", bed.Lines[3].Text);
        Assert.Equal(4, bed.Lines.Count);
        // Outside the resource manager's start-up, the loggers leave the console alone.
        Assert.Null(DEReririConsole.logs);
    }

    [Fact]
    public void Before_the_start_up_gate_opens_the_loggers_feed_the_console_directly()
    {
        using var bed = new SdkCoreTestBed();
        // Direct feeding needs customCodeEnable set and customCodeIsInit still false. Once the
        // latter is set, "late" no longer reaches the list and the count stays at 2.
        DEReririConsole.customCodeEnable = true;
        DEReriri logger = DEReriri.GetInstance("CustomResourceManager: ");
        logger.LogWarning("early");
        logger.LogException(new InvalidOperationException("boom"));
        DEReririConsole.customCodeIsInit = true;
        logger.Log("late");

        Assert.Equal(2, DEReririConsole.logs!.Count);
        Assert.Equal(("CustomResourceManager: early", LogType.Warning), (DEReririConsole.logs[0].message, DEReririConsole.logs[0].type));
        Assert.Equal(LogType.Exception, DEReririConsole.logs[1].type);
        Assert.Contains("boom", DEReririConsole.logs[1].message);
    }

    /// <summary>
    /// The date is split off only when text follows it; a date alone remains the message, with an
    /// empty timestamp.
    /// </summary>
    [Theory]
    [InlineData("[2024-03-05 10:11:12] hello", true, "hello")]
    [InlineData("plain text without a date", false, "plain text without a date")]
    [InlineData("[2024-03-05 10:11:12]", false, "[2024-03-05 10:11:12]")]
    public void A_leading_date_becomes_the_timestamp(string text, bool hasTimestamp, string message)
    {
        DEReririConsole.Log line = DEReriri.SplitTimestamp(text, "", LogType.Log);
        Assert.Equal(message, line.message);
        Assert.Equal(hasTimestamp, line.timestamp.Length > 0);
    }
}
