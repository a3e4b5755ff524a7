using System.Globalization;

namespace ZURodivi;

/// <summary>
/// Turns the social networks' birthday texts into the profile's "yyyy:MM:dd" form and an age in whole years. Texts that
/// do not parse, dates that do not exist and dates after today give empty text (a future date keeps its birthday but
/// has no age).
/// </summary>
internal static class BirthdayConversion
{
    // The check of a date without a year uses a leap year, so the 29th of February passes.
    private const int LeapYear = 2000;

    /// <summary>Facebook's month/day/year, or month/day without a year (year "0000", no age).</summary>
    public static (string Birthday, string Age) FromMonthDayYear(string? text, DateTime now)
    {
        string[] pieces = Split(text, '/');
        bool hasMonth = pieces.Length >= 2 && TryNumber(pieces[0], out _);
        bool hasDay = pieces.Length >= 2 && TryNumber(pieces[1], out _);
        if (pieces.Length >= 3 && TryNumber(pieces[0], out int month) && TryNumber(pieces[1], out int day) && TryNumber(pieces[2], out int year))
        {
            return WithYear(year, month, day, now);
        }

        if (hasMonth && hasDay && (pieces.Length == 2 || !TryNumber(pieces[2], out _)))
        {
            TryNumber(pieces[0], out int m);
            TryNumber(pieces[1], out int d);
            return Exists(LeapYear, m, d) ? ("0000:" + TwoDigits(m) + ":" + TwoDigits(d), string.Empty) : Empty;
        }

        return Empty;
    }

    /// <summary>VK's day.month.year.</summary>
    public static (string Birthday, string Age) FromDayMonthYear(string? text, DateTime now)
    {
        string[] pieces = Split(text, '.');
        if (pieces.Length >= 3 && TryNumber(pieces[0], out int day) && TryNumber(pieces[1], out int month) && TryNumber(pieces[2], out int year))
        {
            return WithYear(year, month, day, now);
        }

        return Empty;
    }

    private static (string, string) Empty => (string.Empty, string.Empty);

    private static (string, string) WithYear(int year, int month, int day, DateTime now)
    {
        if (!Exists(year, month, day))
        {
            return Empty;
        }

        var date = new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Unspecified);
        string birthday = year.ToString("D4", CultureInfo.InvariantCulture) + ":" + TwoDigits(month) + ":" + TwoDigits(day);
        if (date > now)
        {
            return (birthday, string.Empty);
        }

        // Whole calendar years: one less while this year's birthday is still to come (a 29th of February counts on the
        // 1st of March in other years).
        int years = now.Year - year;
        if (now.Month < month || (now.Month == month && now.Day < day)) years--;
        return (birthday, years.ToString(CultureInfo.InvariantCulture));
    }

    private static bool Exists(int year, int month, int day) =>
        year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month);

    private static string TwoDigits(int value) => value.ToString("D2", CultureInfo.InvariantCulture);

    private static string[] Split(string? text, char separator) =>
        (text ?? string.Empty).Split(separator, StringSplitOptions.RemoveEmptyEntries);

    private static bool TryNumber(string piece, out int value) =>
        int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
