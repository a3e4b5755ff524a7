/*
 * Feeds script text to the parser and checks the commands and error messages that come back. A bad
 * line does not stop the parser: it yields no command, adds a message that starts with its line
 * number, and parsing goes on. Key names are resolved by KeyNames, which is also tested by itself.
 */
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Scripting;

public sealed class ScriptParserTests
{
    [Fact]
    public void A_script_reads_every_command_and_skips_comments_and_blank_lines()
    {
        var commands = ScriptParser.Parse("""
            # a demonstration
            wait 0.5
            WaitFor StartButton      # default time-out
            waitfor Panel 2.5
            click StartButton
            key esc
            hold Right 0.75

            screenshot out/shot 1.png
            mark fight-1
            quit
            """, out var errors);

        Assert.Empty(errors);
        Assert.Equal(
            new[] { ScriptCommandKind.Wait, ScriptCommandKind.WaitFor, ScriptCommandKind.WaitFor, ScriptCommandKind.Click, ScriptCommandKind.Key, ScriptCommandKind.Hold, ScriptCommandKind.Screenshot, ScriptCommandKind.Mark, ScriptCommandKind.Quit },
            commands.Select(c => c.Kind));
        Assert.Equal(0.5, commands[0].Seconds);
        // Without a number the default time-out applies, and the comment at the end of the line is
        // not part of the name.
        Assert.Equal(("StartButton", ScriptParser.DefaultTimeout), (commands[1].Name, commands[1].Seconds));
        Assert.Equal(2.5, commands[2].Seconds);
        Assert.Equal(Key.Escape, commands[4].Key);
        Assert.Equal((Key.Right, 0.75), (commands[5].Key, commands[5].Seconds));
        // The file name is the rest of the line, so it may contain spaces.
        Assert.Equal("out/shot 1.png", commands[6].Name);
        Assert.Equal("fight-1", commands[7].Name);
        Assert.Equal(11, commands[8].Line);
    }

    /// <summary>
    /// Numbers must be finite and not negative, with a point as the decimal sign, so "-1", "NaN"
    /// and "1,5" all fail. Surplus words are errors too, not ignored. "key 42" must fail although
    /// an enum parser would accept a bare number.
    /// </summary>
    [Theory]
    [InlineData("wait", "line 1: 'wait' needs a number")]
    [InlineData("wait -1", "'wait' needs a number")]
    [InlineData("wait NaN", "'wait' needs a number")]
    [InlineData("wait 1,5", "'wait' needs a number")]
    [InlineData("waitfor", "needs the name")]
    [InlineData("waitfor A soon", "optional time-out")]
    [InlineData("click A 1 2", "optional time-out")]
    [InlineData("key", "unknown key")]
    [InlineData("key 42", "unknown key '42'")]
    [InlineData("key Hyper", "unknown key 'Hyper'")]
    [InlineData("hold J", "takes a key and a number of seconds")]
    [InlineData("hold J soon", "takes a key and a number of seconds")]
    [InlineData("hold Hyper 1", "unknown key 'Hyper'")]
    [InlineData("screenshot", "needs a file name")]
    [InlineData("mark", "'mark' needs one word")]
    [InlineData("mark two words", "'mark' needs one word")]
    [InlineData("quit now", "takes nothing")]
    [InlineData("jump 3", "unknown command 'jump'")]
    [InlineData("tap 10", "'tap' needs a window position")]
    [InlineData("tap -4 10", "'tap' needs a window position")]
    [InlineData("tap x y", "'tap' needs a window position")]
    [InlineData("scene", "'scene' needs one scene name")]
    [InlineData("scene Menu Extra", "'scene' needs one scene name")]
    public void A_bad_line_is_reported_with_its_number_and_reason(string line, string expected)
    {
        var commands = ScriptParser.Parse(line, out var errors);

        // A rejected line leaves no half-read command behind.
        Assert.Empty(commands);
        var error = Assert.Single(errors);
        Assert.StartsWith("line 1: ", error);
        Assert.Contains(expected, error);
    }

    [Fact]
    public void Every_bad_line_is_reported_not_only_the_first()
    {
        ScriptParser.Parse("wait 1\nfly\nquit\nkey ???\n", out var errors);

        Assert.Equal(new[] { 2, 4 }, errors.Select(e => int.Parse(e.Split(':')[0]["line ".Length..])));
    }

    /// <summary>
    /// One digit names a digit key, and "Return" is a second name for Enter.
    /// </summary>
    [Theory]
    [InlineData("7", Key.Digit7)]
    [InlineData("enter", Key.Enter)]
    [InlineData("Return", Key.Enter)]
    [InlineData("f11", Key.F11)]
    [InlineData("LEFT", Key.Left)]
    [InlineData("space", Key.Space)]
    public void Keys_are_named_case_insensitively_with_digits_and_aliases(string name, Key expected)
    {
        Assert.True(KeyNames.TryParse(name, out var key));
        Assert.Equal(expected, key);
    }
}
