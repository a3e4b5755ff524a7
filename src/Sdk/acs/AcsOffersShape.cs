using System.Text.Json;

namespace KnockoutLeague.Sdk.Acs;

/// <summary>
/// Whether a configuration reply's "offers" → "config" object can be used: when it names any of the sections the game
/// reads ("Interstitial", "Cycles" …), at least one of them must have its form. A configuration whose sections are all
/// of the wrong kind would leave the game with nothing to schedule, so it must not replace a good stored one.
/// </summary>
public static class AcsOffersShape
{
    /// <summary>The provider whose configuration the game reads.</summary>
    public const string PROVIDER = "offers";

    // The sections the readers take, and the kind each must be; a list's entries must be of the entry kind.
    private static readonly (string Name, JsonValueKind Kind, JsonValueKind? Entry)[] Sections =
    [
        ("Interstitial", JsonValueKind.Object, JsonValueKind.Object),
        ("InterstitialKeys", JsonValueKind.Object, null),
        ("Cycles", JsonValueKind.Array, JsonValueKind.Array),
        ("StartInterstitial", JsonValueKind.Array, null),
        ("InterstitialOnSessions", JsonValueKind.Array, JsonValueKind.Object),
        ("InterstitialPlaces", JsonValueKind.Object, null),
    ];

    /// <summary>Null when the configuration may be kept; otherwise why not.</summary>
    public static string? Problem(JsonElement config)
    {
        int named = 0;
        foreach (var (name, kind, entry) in Sections)
        {
            if (!config.TryGetProperty(name, out JsonElement section)) continue;
            named++;
            if (HasForm(section, kind, entry)) return null;
        }

        return named == 0 ? null : "none of the " + named + " sections of the reply's \"offers\" configuration has its form";
    }

    private static bool HasForm(JsonElement section, JsonValueKind kind, JsonValueKind? entry)
    {
        if (section.ValueKind != kind) return false;
        if (entry is not { } entryKind) return true;
        IEnumerable<JsonElement> entries = kind == JsonValueKind.Array
            ? section.EnumerateArray()
            : section.EnumerateObject().Select(p => p.Value);
        // An empty section is a form the operators may mean (nothing to show); a filled one needs one usable entry.
        bool any = false;
        foreach (JsonElement e in entries)
        {
            if (e.ValueKind == entryKind) return true;
            any = true;
        }

        return !any;
    }
}
