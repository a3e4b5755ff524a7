using System.Text;
using KnockoutLeague.Sdk.Core.Logging;

namespace KnockoutLeague.App;

/// <summary>
/// <c>--console-code-hash</c>: reads a log-console access code (one line of the standard input; typed at a terminal it is
/// not echoed) and prints the "access_code_hash" entry that app_config.json's "console" object takes for it. Only the
/// entry is printed, never the code.
/// </summary>
public static class ConsoleCodeHashCommand
{
    /// <summary>Runs the command; 0 when the entry was printed, <see cref="Program.BadInputExitCode"/> for a code of the wrong shape.</summary>
    public static int Run(TextReader input, TextWriter output, TextWriter error, bool interactive)
    {
        if (interactive) error.Write("Access code (11 characters: lower-case letters, digits and one @): ");
        string code = interactive ? ReadHidden() : input.ReadLine() ?? string.Empty;
        if (interactive) error.WriteLine();
        if (!DEReririConsole.IsWellFormedAccessCode(code))
        {
            error.WriteLine("KnockoutLeague: an access code is 11 characters of lower-case letters and digits with exactly one @");
            return Program.BadInputExitCode;
        }

        output.WriteLine("\"" + AMAppConfigInside.ACCESS_CODE_HASH_KEY + "\": \"" + AccessCodeHash.Create(code) + "\"");
        return 0;
    }

    // Reads a line from the terminal without showing what is typed.
    private static string ReadHidden()
    {
        var typed = new StringBuilder();
        while (true)
        {
            ConsoleKeyInfo key = Console.ReadKey(intercept: true);
            if (key.Key == ConsoleKey.Enter) return typed.ToString();
            if (key.Key == ConsoleKey.Backspace)
            {
                if (typed.Length > 0) typed.Length--;
            }
            else if (!char.IsControl(key.KeyChar))
            {
                typed.Append(key.KeyChar);
            }
        }
    }
}
