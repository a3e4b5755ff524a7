using System.Globalization;

namespace LocalizeSpace;

/// <summary>
/// Turns the announcements the fighting engine shows during a fight into the current language: the fixed texts
/// become the word of the same key, the combo and round texts are filled in, anything else is shown unchanged.
/// </summary>
public static class BattleTextTranslator
{
    private static readonly HashSet<string> FixedTexts = new(StringComparer.Ordinal)
    {
        "Fight!", "K.O.", "Counter!", "You Lose!", "Final Round", "First Hit!", "You Win!", "Throw Escape!",
    };

    /// <summary>
    /// The text to show for the engine's announcement <paramref name="text"/>; called by the battle screen each time it
    /// announces something. <paramref name="opponentComboHits"/> is the combo count held by the concerned fighter's
    /// opponent, <paramref name="round"/> the current round number.
    /// </summary>
    public static string Translate(ILocalizator? dictionary, string text, int opponentComboHits, int round)
    {
        if (dictionary == null) return text;
        // The first announcement of a fight (its round) comes before any combo: the usual combo counts are made then.
        PrepareCombos(dictionary.GetWord("{0} hit combo!"));
        if (FixedTexts.Contains(text)) return dictionary.GetWord(text);
        if (text == "%combo% hit combo!") return Format(dictionary.GetWord("{0} hit combo!"), opponentComboHits);
        if (text == "Round %round%") return Format(dictionary.GetWord("Round {0}"), round);
        return text;
    }

    // Filled texts by format and number: a fight announces the same few combos and rounds over and over, and each one
    // is made once per language. A run of new ones starts the memo over rather than grow it.
    private const int MaxFilled = 256;
    private const int MaxFormats = 8;
    // Room for the counts a fight usually reaches, made with the first of them (a larger table would be garbage at once).
    private const int CountsAtFirst = 16;
    private static readonly Dictionary<string, Dictionary<int, string>> Filled = new(StringComparer.Ordinal);
    private static int filledCount;

    private const int PreparedCombos = 12;

    private static void PrepareCombos(string format)
    {
        lock (Filled)
        {
            if (Filled.ContainsKey(format)) return;
        }
        for (var hits = 2; hits <= PreparedCombos; hits++) Format(format, hits);
    }

    private static string Format(string format, int value)
    {
        lock (Filled)
        {
            if (!Filled.TryGetValue(format, out var byValue))
            {
                if (Filled.Count >= MaxFormats) { Filled.Clear(); filledCount = 0; }
                Filled.Add(format, byValue = new Dictionary<int, string>(CountsAtFirst));
            }
            if (byValue.TryGetValue(value, out var text)) return text;
            if (filledCount >= MaxFilled) { Filled.Clear(); filledCount = 0; Filled.Add(format, byValue = new Dictionary<int, string>(CountsAtFirst)); }
            text = Fill(format, value);
            byValue.Add(value, text);
            filledCount++;
            return text;
        }
    }

    // A translation with a broken placeholder must not take the fight screen down: show it as it stands.
    private static string Fill(string format, int value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, value.ToString(CultureInfo.InvariantCulture));
        }
        catch (FormatException)
        {
            KnockoutLeague.Engine.Log.Warning("battle text has a broken placeholder: " + format);
            return format;
        }
    }
}
