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
        if (FixedTexts.Contains(text)) return dictionary.GetWord(text);
        if (text == "%combo% hit combo!") return Format(dictionary.GetWord("{0} hit combo!"), opponentComboHits);
        if (text == "Round %round%") return Format(dictionary.GetWord("Round {0}"), round);
        return text;
    }

    // A translation with a broken placeholder must not take the fight screen down: show it as it stands.
    private static string Format(string format, int value)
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
