/*
 * Hands argument arrays to the command-line parser and checks the outcome, which holds either the
 * parsed options or an error text. It covers the window size, the verbose switch and hosting or
 * joining a network match. Refusals are compared with the complete message, so changing the
 * wording in the parser breaks these tests.
 */
using KnockoutLeague.App;
using Xunit;

namespace KnockoutLeague.Game.Tests.App.CommandLine;

public sealed class CommandLineParserTests
{
    /// <summary>
    /// The rows include both limits themselves, 320x180 and 7680x4320, and a capital X as
    /// separator.
    /// </summary>
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("320x180", 320, 180)]
    [InlineData("7680x4320", 7680, 4320)]
    [InlineData("--size=1024X768", 1024, 768)]
    public void A_window_size_from_the_smallest_to_an_eight_k_screen_is_taken_as_asked(string arg, int width, int height)
    {
        // A row that starts with "--" is passed whole, as in "--size=1024X768"; any other becomes
        // two arguments, as in "--size" "1280x720". Both spellings are covered this way.
        var args = arg.StartsWith("--", StringComparison.Ordinal) ? new[] { arg } : new[] { "--size", arg };
        var options = CommandLineParser.Parse(args).Options!;
        Assert.Equal((width, height, true), (options.Width, options.Height, options.SizeGiven));
    }

    /// <summary>
    /// 7681x4320 and 7680x4321 are one pixel over the upper limit and 319x180 one under the lower,
    /// while "1280" has no height. Range and format mistakes share one message.
    /// </summary>
    [Theory]
    [InlineData("16384x16384")]
    [InlineData("7681x4320")]
    [InlineData("7680x4321")]
    [InlineData("319x180")]
    [InlineData("12x34")]
    [InlineData("1280")]
    public void Any_other_size_is_refused_with_the_range_it_must_lie_in(string size)
    {
        var outcome = CommandLineParser.Parse(new[] { "--size", size });
        Assert.Null(outcome.Options);
        Assert.Equal($"--size expects WIDTHxHEIGHT with 320x180 to 7680x4320, got '{size}'", outcome.Error);
    }

    [Fact]
    public void Without_a_size_the_window_takes_the_default_and_may_shrink_to_the_monitor()
    {
        var options = CommandLineParser.Parse(Array.Empty<string>()).Options!;
        // SizeGiven is what tells the default 1280x720 apart from the same size asked for by the
        // user.
        Assert.Equal((1280, 720, false), (options.Width, options.Height, options.SizeGiven));
    }

    [Fact]
    public void Verbose_asks_for_every_log_line_on_the_terminal_takes_no_value_and_is_listed_in_the_help()
    {
        Assert.False(CommandLineParser.Parse(Array.Empty<string>()).Options!.Verbose);
        Assert.True(CommandLineParser.Parse(new[] { "--verbose" }).Options!.Verbose);
        Assert.Equal("--verbose takes no value", CommandLineParser.Parse(new[] { "--verbose=yes" }).Error);
        Assert.Contains("--verbose", UsageText.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// A null error marks a row that must be accepted. The brackets in "[::1]:47810" keep the
    /// colons of the IPv6 address apart from the one before the port.
    /// </summary>
    [Theory]
    [InlineData("--host", "47810", null)]
    [InlineData("--join", "127.0.0.1:47810", null)]
    [InlineData("--join", "[::1]:47810", null)]
    [InlineData("--host", "0", "--host expects a UDP port from 1 to 65535, got '0'")]
    [InlineData("--host", "70000", "--host expects a UDP port from 1 to 65535, got '70000'")]
    [InlineData("--join", "127.0.0.1", "--join expects ADDRESS:PORT, got '127.0.0.1'")]
    [InlineData("--join", ":47810", "--join expects ADDRESS:PORT, got ':47810'")]
    [InlineData("--join", "127.0.0.1:0", "--join expects ADDRESS:PORT, got '127.0.0.1:0'")]
    public void A_network_match_is_hosted_on_a_port_and_joined_at_an_address_and_port(string option, string value, string? error)
    {
        var outcome = CommandLineParser.Parse(new[] { option, value });
        Assert.Equal(error, outcome.Error);
        // Options are read only for accepted rows: the host port arrives as a number, the join
        // address as the unchanged text.
        if (error is null && option == "--host") Assert.Equal(int.Parse(value), outcome.Options!.HostPort);
        if (error is null && option == "--join") Assert.Equal(value, outcome.Options!.JoinAddress);
    }
}
