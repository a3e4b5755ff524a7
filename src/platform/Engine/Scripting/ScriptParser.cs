/*
 * Turns script text into a list of ScriptCommand records in a single pass that holds no state
 * between calls. Parse cuts the text into lines, strips comments, splits off the verb and hands
 * the remainder to ParseLine, which checks the arguments for that verb and returns either a
 * command or an error text. Key names are resolved through KeyNames, and numbers go through
 * TryParseSeconds. Parsing goes on after a bad line, so one call collects the problems of the
 * whole script. Names of scenes and UI elements are not looked up here; ScriptRunner does that
 * while it plays the commands.
 */
using System.Globalization;

namespace KnockoutLeague.Engine;

/// <summary>
/// Reads a run script: one command a line (<c>wait SECONDS</c>, <c>waitfor NAME [SECONDS]</c>, <c>click NAME</c>,
/// <c>key KEY</c>, <c>hold KEY SECONDS</c>, <c>screenshot FILE</c>, <c>tap X Y</c>, <c>scene NAME</c>, <c>mark NAME</c>,
/// <c>quit</c>), blank lines and '#' comments ignored. Every bad line is
/// reported with its number; a script with errors does not run at all.
/// </summary>
public static class ScriptParser
{
    /// <summary>The time-out of a wait for an element when the script gives none.</summary>
    public const double DefaultTimeout = 10;

    /// <summary>Parses <paramref name="text"/>; <paramref name="errors"/> lists "line N: why" for every bad line.</summary>
    public static IReadOnlyList<ScriptCommand> Parse(string text, out IReadOnlyList<string> errors)
    {
        var commands = new List<ScriptCommand>();
        var problems = new List<string>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Counted before blank and comment lines are skipped, so the number matches the line
            // in the source text.
            var number = i + 1;
            var line = StripComment(lines[i]).Trim();
            if (line.Length == 0) continue;
            // A null separator splits on any whitespace, and the limit of 2 keeps the arguments
            // together: "screenshot my shot.png" gives "screenshot" and "my shot.png", so a file
            // name may contain spaces.
            var parts = line.Split((char[]?)null, 2, StringSplitOptions.RemoveEmptyEntries);
            var verb = AsciiLower(parts[0]);
            var rest = parts.Length > 1 ? parts[1].Trim() : "";
            var error = ParseLine(number, verb, rest, out var command);
            // ParseLine returns null only after it has set the command, which is what makes the
            // null-forgiving operator valid here.
            if (error != null) problems.Add($"line {number}: {error}");
            else commands.Add(command!);
        }
        // The good commands are returned even when other lines failed, so a caller must look at
        // the errors before running the list.
        errors = problems;
        return commands;
    }

    private static string? ParseLine(int line, string verb, string rest, out ScriptCommand? command)
    {
        command = null;
        switch (verb)
        {
            case "wait":
                if (!TryParseSeconds(rest, out var seconds)) return $"'wait' needs a number of seconds (0 or more), got '{rest}'";
                command = new ScriptCommand(line, ScriptCommandKind.Wait, Seconds: seconds);
                return null;
            case "waitfor":
            case "click":
            {
                var words = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                if (words.Length == 0) return $"'{verb}' needs the name of a UI element";
                var timeout = DefaultTimeout;
                // With one word the parse is skipped and the default stays: "click Play" waits up
                // to 10 seconds, "click Play 3" up to 3.
                if (words.Length > 2 || (words.Length == 2 && !TryParseSeconds(words[1], out timeout)))
                    return $"'{verb}' takes a name and an optional time-out in seconds, got '{rest}'";
                var kind = verb == "click" ? ScriptCommandKind.Click : ScriptCommandKind.WaitFor;
                command = new ScriptCommand(line, kind, words[0], timeout);
                return null;
            }
            case "key":
                if (!KeyNames.TryParse(rest, out var key)) return $"unknown key '{rest}'";
                // Name keeps the key as it was typed, while Key holds the parsed value that the
                // runner presses.
                command = new ScriptCommand(line, ScriptCommandKind.Key, rest, Key: key);
                return null;
            case "hold":
            {
                var words = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                if (words.Length != 2 || !TryParseSeconds(words[1], out var held))
                    return $"'hold' takes a key and a number of seconds (0 or more), got '{rest}'";
                if (!KeyNames.TryParse(words[0], out var heldKey)) return $"unknown key '{words[0]}'";
                command = new ScriptCommand(line, ScriptCommandKind.Hold, words[0], held, heldKey);
                return null;
            }
            case "screenshot":
                if (rest.Length == 0) return "'screenshot' needs a file name";
                command = new ScriptCommand(line, ScriptCommandKind.Screenshot, rest);
                return null;
            case "mark":
                if (rest.Length == 0 || rest.Any(char.IsWhiteSpace)) return $"'mark' needs one word naming the moment, got '{rest}'";
                command = new ScriptCommand(line, ScriptCommandKind.Mark, rest);
                return null;
            case "tap":
            {
                var words = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                // The seconds parser serves for coordinates too, because both need a finite number
                // of 0 or more; fractions pass.
                if (words.Length != 2 || !TryParseSeconds(words[0], out var x) || !TryParseSeconds(words[1], out var y))
                    return $"'tap' needs a window position X Y in pixels (0 or more), got '{rest}'";
                command = new ScriptCommand(line, ScriptCommandKind.Tap, At: new System.Numerics.Vector2((float)x, (float)y));
                return null;
            }
            case "scene":
                if (rest.Length == 0 || rest.Contains(' ')) return $"'scene' needs one scene name, got '{rest}'";
                command = new ScriptCommand(line, ScriptCommandKind.Scene, rest);
                return null;
            case "quit":
                if (rest.Length > 0) return "'quit' takes nothing after it";
                command = new ScriptCommand(line, ScriptCommandKind.Quit);
                return null;
            default:
                return $"unknown command '{verb}' (known: wait, waitfor, click, key, hold, screenshot, tap, scene, mark, quit)";
        }
    }

    // The verbs are ASCII words: lowered without the culture tables, which a start would otherwise load (on the main
    // thread, before the window opens) for this alone.
    private static string AsciiLower(string word)
    {
        // A word without capitals is returned as is, with no new string. Otherwise 'A' to 'Z' move
        // up by 32, so "Wait" becomes "wait"; other characters stay unchanged.
        foreach (var c in word)
            if (c is >= 'A' and <= 'Z') return string.Create(word.Length, word, static (span, w) =>
            {
                for (var i = 0; i < w.Length; i++) span[i] = w[i] is >= 'A' and <= 'Z' ? (char)(w[i] + 32) : w[i];
            });
        return word;
    }

    /// <summary>
    /// The invariant culture makes "0.5" read the same on every machine. The finite check turns
    /// away "NaN" and "Infinity", which the parse itself accepts.
    /// </summary>
    private static bool TryParseSeconds(string s, out double seconds) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && double.IsFinite(seconds) && seconds >= 0;

    private static string StripComment(string line)
    {
        // The first '#' ends the line wherever it stands, even inside a word, so no argument can
        // contain one.
        var hash = line.IndexOf('#');
        return hash >= 0 ? line[..hash] : line;
    }
}
