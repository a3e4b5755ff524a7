namespace KnockoutLeague.Game.Netplay;

/// <summary>The dictionary's word of a key, or the key itself when the dictionary has none.</summary>
internal static class NetworkWords
{
    public static string Of(string key) => LocalizeSpace.Localizator.Instance?.GetWord(key) is { Length: > 0 } w ? w : key;
}
