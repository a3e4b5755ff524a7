using KnockoutLeague.Engine;
using KnockoutLeague.Fighting.Netplay;

namespace KnockoutLeague.Game.Netplay;

/// <summary>
/// The input delay of a network match: from the measured round trip (a high percentile of the samples), unless the
/// player forced one of 0 to 3 steps (kept in the preferences under "NetplayInputDelay"; -1 is automatic).
/// </summary>
public static class NetplayDelayChoice
{
    /// <summary>The preference key of a forced delay.</summary>
    public const string Key = "NetplayInputDelay";
    /// <summary>The share of round-trip samples the delay covers.</summary>
    public const double Percentile = 0.9;

    /// <summary>The forced delay (0 to 3), or -1 for one chosen from the round trip.</summary>
    public static int Forced
    {
        get
        {
            int stored = Preferences.GetInt(Key, -1);
            return stored is >= 0 and <= InputDelay.Max ? stored : -1;
        }
        set => Preferences.SetInt(Key, value is >= 0 and <= InputDelay.Max ? value : -1);
    }

    /// <summary>The delay a match with <paramref name="roundTripMs"/> plays with.</summary>
    public static int For(int roundTripMs) => Forced >= 0 ? Forced : InputDelay.FromRoundTrip(roundTripMs);

    /// <summary>Automatic, then 0, 1, 2, 3, then automatic again.</summary>
    public static void Cycle() => Forced = Forced >= InputDelay.Max ? -1 : Forced + 1;
}
