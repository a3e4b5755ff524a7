/*
 * Follows the console's access code from its stored form to the prompt. AccessCodeHash creates,
 * parses and matches an entry. The console tests change or keep app_config.json, start the reader,
 * open the prompt through PromptOpen and type a code. The last test runs the command that produces
 * an entry, and parses its output back to show that the configuration format and the command
 * agree.
 */
using KnockoutLeague.App;
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Core.Logging;
using KnockoutLeague.Sdk.Tests.core;
using Xunit;

namespace KnockoutLeague.Game.Tests.sdk.core.logging;

/// <summary>The console's access code kept as a salted hash: the entry, what app_config.json may hold, the command that prints one.</summary>
public class AccessCodeHashTests
{
    private const string Code = "ab3cd@ef9gh";

    /// <summary>
    /// Brings a console to the point where it asks for the code. Call it after StartReader, so that
    /// the configuration is in place. One step lets the new console start; the static flag is then
    /// noticed in the next step, which shows the prompt.
    /// </summary>
    private static DEReririConsole PromptOpen(SdkCoreTestBed bed)
    {
        var console = new SceneObject("DEReririConsole").AddComponent<DEReririConsole>();
        bed.Host.Step(1);
        DEReririConsole.deReririEnable = true;
        bed.Host.Step(1);
        Assert.True(console.PromptShown);
        return console;
    }

    [Fact]
    public void An_entry_accepts_its_own_code_only_and_two_entries_of_one_code_differ_by_their_salt()
    {
        // A low iteration count keeps the test quick. The count is stored in the text and read
        // back, so entries made with different counts can be checked side by side.
        var entry = AccessCodeHash.Create(Code, iterations: 1000);
        Assert.True(AccessCodeHash.TryParse(entry.ToString(), out var read, out _));
        Assert.Equal(1000, read!.Iterations);
        Assert.True(read.Matches(Code));
        Assert.False(read.Matches("ab3cd@ef9gi"));
        Assert.DoesNotContain(Code, entry.ToString());
        // Equal codes give different texts, so entries cannot be compared as strings; Matches is
        // the way to test a code.
        Assert.NotEqual(entry.ToString(), AccessCodeHash.Create(Code, iterations: 1000).ToString());
    }

    /// <summary>
    /// An entry has four parts separated by $: scheme, iterations, salt and hash in base64. The
    /// rows break one rule at a time: empty text, a plain code, another scheme, a count that is
    /// zero, beyond the int range or negative, a salt that is not base64, a hash that is too short,
    /// and a missing hash.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(Code)]
    [InlineData("md5$1000$c2FsdHNhbHQ=$AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=")]
    [InlineData("pbkdf2-sha256$0$c2FsdHNhbHQ=$AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=")]
    [InlineData("pbkdf2-sha256$99999999999$c2FsdHNhbHQ=$AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=")]
    [InlineData("pbkdf2-sha256$-5$c2FsdHNhbHQ=$AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=")]
    [InlineData("pbkdf2-sha256$1000$not base64$AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=")]
    [InlineData("pbkdf2-sha256$1000$c2FsdHNhbHQ=$AAAA")]
    [InlineData("pbkdf2-sha256$1000$c2FsdHNhbHQ=")]
    public void What_is_not_an_entry_is_refused(string text)
    {
        // Refusal is reported through false, a null entry and a reason, not through an exception,
        // so a caller can log the reason.
        Assert.False(AccessCodeHash.TryParse(text, out var read, out var problem));
        Assert.Null(read);
        Assert.NotEmpty(problem);
    }

    [Fact]
    public void The_shipped_configuration_keeps_a_hash_that_opens_the_console_with_the_code_of_earlier_builds()
    {
        using var bed = new SdkCoreTestBed();
        string shipped = File.ReadAllText(Path.Combine(bed.StreamingAssets, "app_config.json"));
        // The quotes belong to the search: without them a longer key that begins with the same
        // name would match too.
        Assert.DoesNotContain("\"" + AMAppConfigInside.ACCESS_CODE_KEY + "\"", shipped);
        bed.StartReader();
        var console = PromptOpen(bed);

        console.TypeAccessCode("ko4league@1");
        Assert.True(console.Visible);
    }

    [Fact]
    public void A_clear_text_code_in_the_configuration_is_refused_with_how_to_write_the_hash_and_never_logged()
    {
        using var bed = new SdkCoreTestBed();
        // Replaces the whole console section, so no hash stands beside the clear text and the
        // right code still does not open the console.
        bed.Mutate("app_config.json", v => v["console"] = new Dictionary<string, object?> { ["access_code"] = Code });
        bed.StartReader();
        var console = PromptOpen(bed);

        console.TypeAccessCode(Code);
        Assert.False(console.Visible);
        // The error has to name both the key to use instead and the command that writes its value.
        Assert.Contains(bed.Errors, e => e.Contains("\"access_code\" holds the access code in clear text and is refused")
            && e.Contains("\"access_code_hash\"") && e.Contains("--console-code-hash"));
        // Searches every logged line and not just the errors, since the typed code could slip into
        // an ordinary message as well.
        Assert.DoesNotContain(bed.Lines, l => l.Text.Contains(Code));
        Assert.Contains(bed.Lines, l => l.Text.Contains("no access code hash is configured"));
    }

    [Fact]
    public void A_damaged_hash_entry_is_refused_with_a_log_line_and_the_console_stays_locked()
    {
        using var bed = new SdkCoreTestBed();
        // Has three parts instead of four, so parsing fails and no code can match.
        bed.Mutate("app_config.json", v => v["console"] = new Dictionary<string, object?> { ["access_code_hash"] = "pbkdf2-sha256$1000$x" });
        bed.StartReader();
        var console = PromptOpen(bed);

        console.TypeAccessCode(Code);
        Assert.False(console.Visible);
        Assert.Contains(bed.Errors, e => e.Contains("\"access_code_hash\" is refused"));
    }

    [Fact]
    public void The_command_prints_the_entry_for_a_code_read_from_its_input_and_never_the_code()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(0, ConsoleCodeHashCommand.Run(new StringReader(Code + "\n"), output, error, interactive: false));

        string line = output.ToString().Trim();
        Assert.StartsWith("\"access_code_hash\": \"pbkdf2-sha256$600000$", line);
        // Splitting at the quotes gives an empty piece, the key, the colon and then the entry,
        // which is why index 3 is taken.
        Assert.True(AccessCodeHash.TryParse(line.Split('"')[3], out var entry, out _));
        Assert.True(entry!.Matches(Code));
        // Both writers are checked together, so the code may appear neither in the result nor in a
        // message.
        Assert.DoesNotContain(Code, output.ToString() + error);

        Assert.Equal(Program.BadInputExitCode, ConsoleCodeHashCommand.Run(new StringReader("too short\n"), new StringWriter(), error, interactive: false));
        Assert.True(CommandLineParser.Parse(["--console-code-hash"]).Options!.ConsoleCodeHash);
        // The switch is a plain flag. The code comes from the input reader, and a value after an
        // equals sign is refused.
        Assert.Equal("--console-code-hash takes no value", CommandLineParser.Parse(["--console-code-hash=x"]).Error);
    }
}
