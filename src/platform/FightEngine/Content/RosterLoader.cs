/*
 * Turns the roster's JSON text into a FightConfig in one pass, beginning in Load, which fetches
 * the text and hands it to Parse. Parse walks the document section by section, and each section is
 * optional, so a missing one leaves the configuration's own defaults in place. The small readers
 * at the end supply a fallback when a field is absent or has the wrong JSON type. Fighters are
 * also dressed with their textures here, while the first stage and language become the selected
 * ones. Nothing is kept between calls.
 */
using System.Globalization;
using System.Text.Json;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Reads the roster content file (fighters, stages, rounds, languages) into a configuration and
/// generates every fighter's textures, portraits and flag. A damaged file or entry is logged and
/// skipped; a missing file gives an empty roster, never a crash.
/// </summary>
public static class RosterLoader
{
    /// <summary>Resource path of the roster (under the content root's "Resources" folder).</summary>
    public const string ResourcePath = "Fighting/roster";

    /// <summary>Loads the roster through the engine's text resources; a missing roster gives an empty one.</summary>
    public static FightConfig Load()
    {
        string? text = Resources.LoadText(ResourcePath);
        if (text is null)
        {
            Log.Error($"RosterLoader: no resource '{ResourcePath}'; starting with an empty roster");
            return new FightConfig();
        }
        return Parse(text);
    }

    /// <summary>Reads roster JSON text into a new configuration.</summary>
    public static FightConfig Parse(string json)
    {
        var cfg = new FightConfig();
        JsonDocument doc;
        // Comments and trailing commas are allowed so that a hand-edited roster still loads; the
        // parser's default options throw on both.
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException e)
        {
            Log.Error($"RosterLoader: the roster is not valid JSON ({e.Message}); starting with an empty roster");
            return cfg;
        }
        // The elements read below point into the document's memory, so everything must be copied
        // out as strings, numbers or colours before this block disposes it.
        using (doc)
        {
            JsonElement root = doc.RootElement;
            // Text such as [] or 3 is valid JSON and gets this far, but looking up a property on
            // it would throw.
            if (root.ValueKind != JsonValueKind.Object) { Log.Error("RosterLoader: the roster is not a JSON object"); return cfg; }
            ReadCharacters(root, "yourCharacters", cfg.yourCharacters);
            ReadCharacters(root, "characters", cfg.characters);
            ReadCharacters(root, "tutorialCharacters", cfg.tutorialCharacters);
            if (root.TryGetProperty("stages", out JsonElement stages) && stages.ValueKind == JsonValueKind.Array)
                foreach (JsonElement s in stages.EnumerateArray()) cfg.stages.Add(ReadStage(s));
            if (root.TryGetProperty("rounds", out JsonElement r) && r.ValueKind == JsonValueKind.Object)
            {
                // A missing count gives 3, while 0 or a negative one is raised to 1.
                cfg.roundOptions.totalRounds = Math.Max(1, Int(r, "totalRounds", 3));
                // The pattern names the value so it is read once; a timer of 0 or -5 becomes 60
                // rather than being clamped.
                cfg.roundOptions.timer = Float(r, "timer", 60f) is var t && t > 0 ? t : 60f;
            }
            if (root.TryGetProperty("languages", out JsonElement langs) && langs.ValueKind == JsonValueKind.Array)
                foreach (JsonElement l in langs.EnumerateArray())
                {
                    var lang = new LanguageOptions { languageName = Str(l, "languageName", "EN") };
                    // Entries that aren't strings are dropped and later ones move up: ["A", 5,
                    // "B"] puts "B" at index 1.
                    if (l.TryGetProperty("tournamentName", out JsonElement names) && names.ValueKind == JsonValueKind.Array)
                        foreach (JsonElement n in names.EnumerateArray())
                            if (n.ValueKind == JsonValueKind.String) lang.tournamentName.Add(n.GetString()!);
                    cfg.languages.Add(lang);
                }
        }
        // Must follow the filling of both lists; an empty list selects null.
        cfg.selectedLanguage = cfg.languages.FirstOrDefault();
        cfg.selectedStage = cfg.stages.FirstOrDefault();
        return cfg;
    }

    /// <summary>
    /// Appends in file order without checking for repeated names.
    /// </summary>
    private static void ReadCharacters(JsonElement root, string key, List<CharacterInfo> into)
    {
        if (!root.TryGetProperty(key, out JsonElement list) || list.ValueKind != JsonValueKind.Array)
        {
            Log.Warning($"RosterLoader: no '{key}' list in the roster");
            return;
        }
        int i = 0;
        foreach (JsonElement e in list.EnumerateArray())
        {
            // Counted before the check, so the number in the warning is the entry's position from
            // 1, skipped entries included.
            i++;
            if (e.ValueKind != JsonValueKind.Object || Str(e, "characterName", "") is not { Length: > 0 } name)
            {
                Log.Warning($"RosterLoader: entry {i} of '{key}' has no characterName; skipped");
                continue;
            }
            var c = new CharacterInfo
            {
                characterName = name,
                Country = Str(e, "Country", ""),
                countryCode = Str(e, "countryCode", ""),
                height = Float(e, "height", 180), weight = Float(e, "weight", 80),
                punch = Float(e, "punch", 1), kick = Float(e, "kick", 1), superPower = Float(e, "superPower", 1),
                inputFrequency = Float(e, "inputFrequency", 0.5f), lifePoints = Int(e, "lifePoints", 700),
                customization = Int(e, "customization", 1), HairType = Int(e, "HairType", 0),
                skinTone = Col(e, "skinTone", "#C98E66"), hairColor = Col(e, "hairColor", "#1A1209"),
                shortsColorR = Col(e, "shortsColorR", "#E0262F"), shortsColorG = Col(e, "shortsColorG", "#F2F3F5"), shortsColorB = Col(e, "shortsColorB", "#1A1C23"),
                glovesColorR = Col(e, "glovesColorR", "#E0262F"), glovesColorG = Col(e, "glovesColorG", "#F2F3F5"), glovesColorB = Col(e, "glovesColorB", "#1A1C23"),
            };
            // Comes after the initializer because the textures, portraits and flag are derived
            // from the name, colours and country code set there.
            LookFactory.Dress(c);
            into.Add(c);
        }
    }

    private static StageOptions ReadStage(JsonElement s) => new()
    {
        stageName = Str(s, "stageName", "Arena"),
        style = Int(s, "style", 0),
        floorColor = Col(s, "floorColor", "#2A2D38"),
        accentColor = Col(s, "accentColor", "#E0262F"),
        backColor = Col(s, "backColor", "#0E0F13"),
        lightColor = Col(s, "lightColor", "#F2F3F5"),
    };

    /// <summary>
    /// The object check comes first because TryGetProperty throws on other kinds.
    /// </summary>
    private static string Str(JsonElement e, string key, string fallback) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(key, out JsonElement v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : fallback;

    /// <summary>
    /// A number too large for a double is refused by the finite check and gives the fallback.
    /// </summary>
    private static float Float(JsonElement e, string key, float fallback) =>
        e.TryGetProperty(key, out JsonElement v) && v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && double.IsFinite(d) ? (float)d : fallback;

    /// <summary>
    /// Reads through double, so 3.0 is accepted and 2.9 is cut to 2.
    /// </summary>
    private static int Int(JsonElement e, string key, int fallback) =>
        e.TryGetProperty(key, out JsonElement v) && v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && double.IsFinite(d) ? (int)d : fallback;

    /// <summary>
    /// An absent key yields the fallback text without a warning, so the fallback itself must be
    /// valid hex.
    /// </summary>
    private static Color Col(JsonElement e, string key, string fallback)
    {
        string text = Str(e, key, fallback);
        if (Color.TryParseHex(text, out Color c)) return c;
        Log.Warning($"RosterLoader: '{key}' = '{text}' is not a colour; using {fallback}");
        return Color.FromHex(fallback);
    }
}
