namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>Reads the four hexadecimal digits of a backslash-u escape.</summary>
internal static class JSONHex
{
    /// <summary>Parses exactly four hexadecimal digits into one UTF-16 unit; false for anything else.</summary>
    public static bool TryParse4(ReadOnlySpan<char> digits, out char unit)
    {
        int value = 0;
        for (int i = 0; i < 4; i++)
        {
            int d = Digit(digits[i]);
            if (d < 0)
            {
                unit = '\0';
                return false;
            }

            value = (value << 4) | d;
        }

        unit = (char)value;
        return true;
    }

    private static int Digit(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
