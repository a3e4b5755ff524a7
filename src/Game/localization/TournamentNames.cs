using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game;

namespace LocalizeSpace;

/// <summary>The three tournament names: per language for the engine's language settings, and by number.</summary>
public static class TournamentNames
{
    /// <summary>
    /// One language setting per listed language (the default "EN" first), each with the tournament names in tournament
    /// order read from that language's file; called once when the game is plugged into the engine.
    /// </summary>
    public static List<LanguageOptions> LanguageSettings()
    {
        var codes = new List<string> { "EN" };
        var list = GameTextResources.Load("Languages");
        if (list != null)
            foreach (var line in list.Split('\n'))
            {
                var code = line.Trim();
                if (code.Length > 0 && !codes.Contains(code)) codes.Add(code);
            }

        var settings = new List<LanguageOptions>();
        foreach (var code in codes)
        {
            var words = ReadWords(code);
            settings.Add(new LanguageOptions
            {
                languageName = code,
                tournamentName = WordKeys.TournamentNames.Select(k => words.TryGetValue(k, out var w) && w.Length > 0 ? w : k).ToList(),
            });
        }
        return settings;
    }

    /// <summary>
    /// The name of tournament <paramref name="tournament"/> (1..3) in the engine's first language; the English key
    /// when the language settings lack it. Used for the notification that announces the next tournament.
    /// </summary>
    public static string NameInFirstLanguage(int tournament)
    {
        var names = FightController.config.FirstLanguage.tournamentName;
        var index = tournament - 1;
        if (index >= 0 && index < names.Count) return names[index];
        Log.Warning($"TournamentNames: the first language has no name for tournament {tournament}");
        return index >= 0 && index < WordKeys.TournamentNames.Count ? WordKeys.TournamentNames[index] : "";
    }

    private static Dictionary<string, string> ReadWords(string code)
    {
        var words = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var text = GameTextResources.Load("Languages/" + code);
        if (text == null) return words;
        foreach (var line in text.Split('\n'))
            if (Localizator.ParseLine(line.TrimEnd('\r')) is { } entry)
                words.TryAdd(entry.Key, entry.Word);
        return words;
    }
}
