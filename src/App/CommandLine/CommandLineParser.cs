/*
 * Turns the argument list into a ParseOutcome, walking it once from left to right. Parse splits
 * off an inline value, lets the matching case fetch and check its value through TakeValue, and
 * replaces the immutable options record with a changed copy. A case reports trouble by setting the
 * local error, which is examined once after the switch and ends the parsing. A repeated option
 * overwrites its earlier value, so the last one wins. TryParseSize and IsLanguageCode hold the
 * checks too long to sit in a case.
 */
using System.Globalization;

namespace KnockoutLeague.App;

/// <summary>
/// Reads the command line by hand: <c>--name value</c> or <c>--name=value</c>, flags without values. The first
/// bad option ends parsing with a message naming it.
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// The limits are inclusive, and SizeError quotes the minimum in its message.
    /// </summary>
    public const int MinimumWidth = 320;
    public const int MinimumHeight = 180;
    /// <summary>The largest window where the monitors are not known yet (an 8K screen); the window itself is
    /// limited to the largest monitor once it opens.</summary>
    public const int MaximumWidth = 7680;
    public const int MaximumHeight = 4320;

    /// <summary>
    /// Does not throw for bad input: the caller gets options, a help or version request, or a
    /// message. Options gathered before an error are dropped with it.
    /// </summary>
    public static ParseOutcome Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg, value = "";
            var hasInlineValue = false;
            // The index must exceed 2 so that a name stands between the dashes and the sign:
            // "--seed=7" splits at 6, while "--=7" stays whole and ends as an unknown option. Just
            // the first sign splits, so a value may contain others.
            if (arg.StartsWith("--", StringComparison.Ordinal) && arg.IndexOf('=') is var eq and > 2)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
                hasInlineValue = true;
            }

            string? error = null;
            // Gives the current option's value, inline first, otherwise the next argument. On
            // failure it sets error itself, which is why the cases simply break when it returns
            // false.
            bool TakeValue(out string v)
            {
                if (hasInlineValue) { v = value; return true; }
                // Advancing i here makes the outer loop skip the consumed value. An argument
                // starting with two dashes counts as the next option, but one dash is accepted, so
                // "--seed -5" works; a value that begins with two dashes has to be given inline.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) { v = args[++i]; return true; }
                v = "";
                error = $"{name} needs a value";
                return false;
            }

            switch (name)
            {
                // Returns at once: later arguments are not looked at, but a bad option standing
                // earlier has already ended the parsing with its error.
                case "--help" or "-h" or "-?":
                    return ParseOutcome.Help();
                case "--version":
                    return ParseOutcome.Version();
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--mock-plugins":
                    options = options with { MockPlugins = true };
                    break;
                case "--no-interstitials":
                    options = options with { NoInterstitials = true };
                    break;
                case "--verbose":
                    options = options with { Verbose = true };
                    break;
                case "--demo-fight":
                    options = options with { DemoFight = true };
                    break;
                case "--analytics-report":
                    options = options with { AnalyticsReport = true };
                    break;
                case "--console-code-hash":
                    options = options with { ConsoleCodeHash = true };
                    break;
                case "--size":
                    if (!TakeValue(out var size)) break;
                    // SizeGiven is set along with the size, so an explicit 1280x720 can still be
                    // told from the default.
                    if (!TryParseSize(size, out var w, out var h)) error = SizeError(size, MaximumWidth, MaximumHeight);
                    else options = options with { Width = w, Height = h, SizeGiven = true };
                    break;
                case "--lang":
                    if (!TakeValue(out var lang)) break;
                    if (!IsLanguageCode(lang)) error = $"--lang expects a language code such as 'en' or 'ru', got '{lang}'";
                    else options = options with { Language = lang };
                    break;
                case "--data-dir":
                    if (!TakeValue(out var dir)) break;
                    // An inline value may be empty, as in "--data-dir=", so having a value is not
                    // enough and blank text is refused here.
                    if (string.IsNullOrWhiteSpace(dir) || dir.IndexOfAny(Path.GetInvalidPathChars()) >= 0) error = $"--data-dir expects a folder, got '{dir}'";
                    else options = options with { DataDir = dir };
                    break;
                case "--config-server":
                    if (!TakeValue(out var server)) break;
                    if (!Uri.TryCreate(server, UriKind.Absolute, out var serverUri) || (serverUri.Scheme != Uri.UriSchemeHttp && serverUri.Scheme != Uri.UriSchemeHttps))
                        error = $"--config-server expects an http or https address, got '{server}'";
                    else options = options with { ConfigServer = server.TrimEnd('/') };
                    break;
                case "--seed":
                    if (!TakeValue(out var seed)) break;
                    // The Integer style permits a sign, unlike the port and size checks; numbers
                    // outside the int range are refused.
                    if (!int.TryParse(seed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) error = $"--seed expects a whole number, got '{seed}'";
                    else options = options with { Seed = n };
                    break;
                case "--script":
                    if (!TakeValue(out var script)) break;
                    if (string.IsNullOrWhiteSpace(script)) error = "--script expects a file";
                    else options = options with { ScriptPath = script };
                    break;
                case "--export-icons":
                    if (!TakeValue(out var icons)) break;
                    if (string.IsNullOrWhiteSpace(icons)) error = "--export-icons expects a folder";
                    else options = options with { ExportIconsDir = icons };
                    break;
                case "--host":
                    if (!TakeValue(out var hostPort)) break;
                    // NumberStyles.None takes digits alone, so "+80" and " 80" fail; 0 parses but
                    // is below the range.
                    if (!int.TryParse(hostPort, NumberStyles.None, CultureInfo.InvariantCulture, out var hp) || hp is < 1 or > 65535)
                        error = $"--host expects a UDP port from 1 to 65535, got '{hostPort}'";
                    else options = options with { HostPort = hp };
                    break;
                case "--netplay-port":
                    if (!TakeValue(out var netplayPort)) break;
                    if (!int.TryParse(netplayPort, NumberStyles.None, CultureInfo.InvariantCulture, out var np) || np is < 1 or > 65535)
                        error = $"--netplay-port expects a UDP port from 1 to 65535, got '{netplayPort}'";
                    else options = options with { NetplayPort = np };
                    break;
                case "--join":
                    if (!TakeValue(out var join)) break;
                    // The property pattern demands a non-empty address as well as a port in range;
                    // the text is stored unsplit.
                    if (NetworkMatchRunner.SplitAddress(join) is not { Port: >= 1 and <= 65535, Address.Length: > 0 })
                        error = $"--join expects ADDRESS:PORT, got '{join}'";
                    else options = options with { JoinAddress = join };
                    break;
                case "--replay":
                    if (!TakeValue(out var replay)) break;
                    if (string.IsNullOrWhiteSpace(replay)) error = "--replay expects a file";
                    else options = options with { ReplayPath = replay };
                    break;
                default:
                    // Quotes the whole argument, including an inline value, so the message shows
                    // what was typed.
                    error = arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'";
                    break;
            }
            // The cases for flags do not look at an inline value, so "--verbose=no" would
            // otherwise switch the flag on. A new flag without a value must be added to this list
            // as well as to the switch.
            if (error == null && hasInlineValue && name is "--fullscreen" or "--mock-plugins" or "--no-interstitials" or "--verbose" or "--demo-fight" or "--analytics-report" or "--console-code-hash")
                error = $"{name} takes no value";
            if (error != null) return ParseOutcome.Fail(error);
        }
        return ParseOutcome.Ok(options);
    }

    /// <summary>The message for a --size value outside <see cref="MinimumWidth"/>x<see cref="MinimumHeight"/> to <paramref name="maxWidth"/>x<paramref name="maxHeight"/>.</summary>
    public static string SizeError(string given, int maxWidth, int maxHeight) =>
        $"--size expects WIDTHxHEIGHT with {MinimumWidth}x{MinimumHeight} to {maxWidth}x{maxHeight}, got '{given}'";

    /// <summary>Parses "1280x720" (also with 'X' or '×') within the limits of a window whose monitors are not known yet.</summary>
    public static bool TryParseSize(string s, out int width, out int height)
    {
        // The out values matter only when the result is true: "100x720" returns false yet leaves
        // 100 and 720 in them.
        width = height = 0;
        // Outer spaces are trimmed, but NumberStyles.None refuses inner ones, so "1280 x 720"
        // fails. Three parts, as in "1x2x3", fail on the count.
        var parts = s.Trim().Split('x', 'X', '×');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinimumWidth and <= MaximumWidth
            && height is >= MinimumHeight and <= MaximumHeight;
    }

    /// <summary>Two or three letters, optionally a region ("pt-BR", "en_US").</summary>
    private static bool IsLanguageCode(string s)
    {
        var parts = s.Split('-', '_');
        // Split yields at least one part, so parts[0] exists even for empty text, which then fails
        // on its length.
        if (parts.Length > 2 || parts[0].Length is < 2 or > 3 || !parts[0].All(char.IsAsciiLetter)) return false;
        // The second part may hold digits and up to four characters, so "es-419" and "zh-Hant"
        // pass, while "en-" fails on its empty part.
        return parts.Length == 1 || (parts[1].Length is >= 2 and <= 4 && parts[1].All(char.IsAsciiLetterOrDigit));
    }
}
