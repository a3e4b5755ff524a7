/*
 * Turns the members of one JSON object into checked values, falling back to the caller's default
 * member by member, so one bad entry does not spoil the rest. The typed readers look a member up
 * through TryGet, which also notes its name as known; a missing member gives the fallback
 * silently, while a wrong one goes through Replace, which logs it. WarnAboutUnknownMembers
 * compares the object with the noted names, so it must run after the last read.
 */
using System.Globalization;
using System.Text.Json;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Events;

/// <summary>Reads and checks the members of the settings object, logging each one it has to replace.</summary>
internal sealed class EventsSettingsReader
{
    private const float MaxSeconds = 3600f;

    /// <summary>
    /// Must be a JSON object, or the lookups throw, and its JsonDocument must stay undisposed while
    /// this reader is in use.
    /// </summary>
    private readonly JsonElement root;
    private readonly HashSet<string> known = new(StringComparer.Ordinal);

    public EventsSettingsReader(JsonElement root)
    {
        this.root = root;
    }

    public float Seconds(string name, float fallback) =>
        Number(name, fallback, v => v is >= 0 and <= MaxSeconds, "a number of seconds from 0 to 3600");

    public double Share(string name, double fallback) =>
        Number(name, fallback, v => v is >= 0 and <= 1, "a share from 0 to 1");

    /// <summary>
    /// The whole-number test matters because the later conversion to int would round: 30.0 gives
    /// 30, but 30.5 is replaced by the fallback.
    /// </summary>
    public int Count(string name, int fallback) =>
        (int)Number(name, fallback, v => v is >= 0 and <= 1_000_000 && Math.Floor(v) == v, "a whole number from 0 to 1000000");

    public float Size(string name, float fallback) =>
        Number(name, fallback, v => v is >= 1 and <= 4096, "a size from 1 to 4096");

    public string Text(string name, string fallback)
    {
        if (!TryGet(name, out JsonElement value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.String)
        {
            return value.GetString() ?? fallback;
        }

        return Replace(name, "a text", fallback);
    }

    public string Address(string name, string fallback)
    {
        string text = Text(name, fallback);
        // A fallback that came back from Text passes through this check too. An accepted address
        // is returned as written, not in Uri's normalised form.
        if (Uri.TryCreate(text, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            return text;
        }

        return Replace(name, "an http or https address", fallback);
    }

    public IReadOnlyList<string> Names(string name, IReadOnlyList<string> fallback)
    {
        if (!TryGet(name, out JsonElement value))
        {
            return fallback;
        }

        // One blank or non-string element rejects the whole list; an empty array passes and gives
        // an empty list.
        if (value.ValueKind != JsonValueKind.Array || value.EnumerateArray().Any(e => e.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(e.GetString())))
        {
            return Replace(name, "a list of names", fallback);
        }

        // A loop over the elements: a query over them would be compiled at run time, before the first frame.
        var names = new string[value.GetArrayLength()];
        int at = 0;
        foreach (JsonElement e in value.EnumerateArray()) names[at++] = e.GetString()!.Trim();
        return names;
    }

    public int? Seed(string name)
    {
        if (!TryGet(name, out JsonElement value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        // TryGetInt32 refuses fractions and values beyond int, so 1.5 or 3000000000 is logged and
        // gives null.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int seed))
        {
            return seed;
        }

        return Replace<int?>(name, "a whole number or null", null);
    }

    public void WarnAboutUnknownMembers()
    {
        foreach (JsonProperty member in root.EnumerateObject())
        {
            if (!known.Contains(member.Name))
            {
                Log.Warning($"Events plug-in: {EventsPluginSettings.FileName}: unknown setting \"{member.Name}\" is ignored.");
            }
        }
    }

    private T Number<T>(string name, T fallback, Func<double, bool> valid, string expected)
        where T : struct, IConvertible
    {
        if (!TryGet(name, out JsonElement value))
        {
            return fallback;
        }

        // The range is tested on the double, before narrowing to T, so the conversion cannot
        // overflow.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double number) && valid(number))
        {
            return (T)Convert.ChangeType(number, typeof(T), CultureInfo.InvariantCulture);
        }

        return Replace(name, expected, fallback);
    }

    private bool TryGet(string name, out JsonElement value)
    {
        // Noted even when the member is absent. Matching is case-sensitive, so "Seed" does not
        // count as "seed" and is reported as unknown.
        known.Add(name);
        return root.TryGetProperty(name, out value);
    }

    private static T Replace<T>(string name, string expected, T fallback)
    {
        Log.Warning($"Events plug-in: {EventsPluginSettings.FileName}: \"{name}\" must be {expected}; using {fallback?.ToString() ?? "none"}.");
        return fallback;
    }
}
