using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.Netplay;

/// <summary>
/// The last <see cref="Capacity"/> addresses joined successfully, newest first, kept in the preferences under
/// "NetplayRecentAddresses" (one a line). Lines that are no "ADDRESS:PORT" are dropped when read.
/// </summary>
public static class RecentAddresses
{
    /// <summary>The preference key.</summary>
    public const string Key = "NetplayRecentAddresses";
    /// <summary>Addresses kept.</summary>
    public const int Capacity = 5;

    /// <summary>The kept addresses, newest first.</summary>
    public static IReadOnlyList<string> All =>
        Preferences.GetString(Key, "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(IsAddress).Distinct().Take(Capacity).ToList();

    /// <summary>Puts <paramref name="address"/> first (once), dropping the oldest past <see cref="Capacity"/>.</summary>
    public static void Remember(string address)
    {
        if (!IsAddress(address)) return;
        var list = All.Where(a => a != address).Prepend(address).Take(Capacity);
        Preferences.SetString(Key, string.Join('\n', list));
    }

    /// <summary>True for "ADDRESS:PORT" with a port of 1 to 65535 and nothing odd in it.</summary>
    public static bool IsAddress(string text)
    {
        var (address, port) = AddressText.Split(text);
        return port is >= 1 and <= 65535 && address.Length is > 0 and <= 253 && address.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or ':' or '-');
    }
}
