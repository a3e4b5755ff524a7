namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>
/// The fast path for the plain numbers that make up nearly all JSON: an optional minus, at most 15 significant digits,
/// an optional fraction and exponent. Such a number is exactly a whole number scaled by a power of ten up to 10^22,
/// so one multiplication or division gives the correctly rounded double. Anything else is left to the framework's parser.
/// </summary>
internal static class JSONNumberParser
{
    private static readonly double[] PowersOfTen =
    [
        1e0, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11,
        1e12, 1e13, 1e14, 1e15, 1e16, 1e17, 1e18, 1e19, 1e20, 1e21, 1e22,
    ];

    /// <summary>True with the exact value when the text is a plain number the fast path can take.</summary>
    public static bool TryParseSimple(ReadOnlySpan<char> text, out double value)
    {
        value = 0;
        int i = 0;
        bool negative = false;
        if (i < text.Length && text[i] == '-')
        {
            negative = true;
            i++;
        }

        long mantissa = 0;
        int digits = 0;
        int intStart = i;
        while (i < text.Length && (uint)(text[i] - '0') <= 9)
        {
            mantissa = mantissa * 10 + (text[i] - '0');
            digits += mantissa == 0 ? 0 : 1;
            i++;
        }

        if (i == intStart)
        {
            return false;
        }

        int scale = 0;
        if (i < text.Length && text[i] == '.')
        {
            i++;
            int fracStart = i;
            while (i < text.Length && (uint)(text[i] - '0') <= 9)
            {
                mantissa = mantissa * 10 + (text[i] - '0');
                digits += mantissa == 0 ? 0 : 1;
                scale--;
                i++;
            }

            if (i == fracStart)
            {
                return false;
            }
        }

        if (i < text.Length && (text[i] == 'e' || text[i] == 'E'))
        {
            i++;
            bool negativeExponent = false;
            if (i < text.Length && (text[i] == '-' || text[i] == '+'))
            {
                negativeExponent = text[i] == '-';
                i++;
            }

            int expStart = i;
            int exponent = 0;
            while (i < text.Length && (uint)(text[i] - '0') <= 9 && exponent < 10000)
            {
                exponent = exponent * 10 + (text[i] - '0');
                i++;
            }

            if (i == expStart)
            {
                return false;
            }

            scale += negativeExponent ? -exponent : exponent;
        }

        if (i != text.Length || digits > 15)
        {
            return false;
        }

        double result = mantissa;
        if (scale < 0)
        {
            if (-scale > 22)
            {
                return false;
            }

            result /= PowersOfTen[-scale];
        }
        else if (scale > 0)
        {
            if (scale > 22)
            {
                return false;
            }

            result *= PowersOfTen[scale];
        }

        // A negative zero keeps its sign, as the framework's parser gives it.
        value = negative ? -result : result;
        return true;
    }
}
