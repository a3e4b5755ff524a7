using System.Globalization;

namespace KnockoutLeague.Game.Netplay;

/// <summary>"ADDRESS:PORT" as players type it: an IPv6 address in brackets, the default port when none is given.</summary>
public static class AddressText
{
    /// <summary>Splits "ADDRESS:PORT" (an IPv6 address in brackets); a port of 0 when it is missing or not a number.</summary>
    public static (string Address, int Port) Split(string text)
    {
        text = text.Trim();
        int colon = text.LastIndexOf(':');
        // A bare IPv6 address has colons but no port.
        if (colon <= 0 || text.IndexOf(':') != colon && !text.Contains(']')) return (text.Trim('[', ']'), 0);
        if (!int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int port)) return (text, 0);
        return (text[..colon].Trim('[', ']'), port);
    }

    /// <summary>The text with the default port added when it names none.</summary>
    public static string WithPort(string text, int defaultPort)
    {
        text = text.Trim();
        return Split(text).Port == 0 && text.Length > 0 && !text.EndsWith(':') ? $"{text}:{defaultPort}" : text;
    }
}
