using LocalizeSpace;

namespace KnockoutLeague.Game;

/// <summary>Looks words up in the game's dictionary for the ladder and result screens.</summary>
public static class LocalizedWord
{
    /// <summary>The word of <paramref name="key"/> in the current language; the key itself when there is no word.</summary>
    public static string Of(string key)
    {
        var word = LocalizeSpace.Localizator.Instance?.GetWord(key);
        // A missing dictionary or word still shows something readable: the key is the English text.
        return string.IsNullOrEmpty(word) ? key : word;
    }

    /// <summary>The localized name of tournament <paramref name="tournament"/> (1..3).</summary>
    public static string TournamentName(int tournament)
    {
        var names = WordKeys.TournamentNames;
        var i = tournament - 1;
        return i >= 0 && i < names.Count ? Of(names[i]) : "";
    }
}
