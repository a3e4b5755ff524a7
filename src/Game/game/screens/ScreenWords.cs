using LocalizeSpace;

/// <summary>Words of the dictionary for the screens' own labels.</summary>
public static class ScreenWords
{
    /// <summary>The word for <paramref name="key"/> in the current language; the key itself when the dictionary has none.</summary>
    public static string Get(string key)
    {
        var word = Localizator.Instance?.GetWord(key);
        return string.IsNullOrEmpty(word) ? key : word;
    }
}
