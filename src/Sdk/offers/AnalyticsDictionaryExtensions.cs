using KnockoutLeague.Engine;

namespace DedoRor.OfferTemplates;

/// <summary>
/// The analytics words: key → word, for the whole run, that events carry as parameters. A word is set when it is
/// neither empty nor only white space. A static front over the current engine runtime's store.
/// </summary>
public static class AnalyticsDictionaryExtensions
{
    private static readonly RuntimeLocal<Dictionary<string, string>> Words = new(static () => []);

    /// <summary>The store.</summary>
    public static Dictionary<string, string> analyticsKeys => Words.Value;

    /// <summary>Stores <paramref name="word"/> under <paramref name="key"/>, replacing an earlier one.</summary>
    public static void SetAnalyticsWord(string key, string? word) => Words.Value[key] = word ?? string.Empty;

    /// <summary>The word under <paramref name="key"/>; a new key is added with "" and "" is returned.</summary>
    public static string GetAnalyticsWord(string key)
    {
        Dictionary<string, string> words = Words.Value;
        if (words.TryGetValue(key, out string? word)) return word;
        words[key] = string.Empty;
        return string.Empty;
    }

    /// <summary>Adds (key, word) to <paramref name="dict"/> when the key's word is set (a key already there keeps its value); returns <paramref name="dict"/>.</summary>
    public static Dictionary<string, string> TryAddWord(this Dictionary<string, string> dict, string key)
    {
        string word = GetAnalyticsWord(key);
        if (!string.IsNullOrWhiteSpace(word)) dict.TryAdd(key, word);
        return dict;
    }

    /// <summary><see cref="TryAddWord"/> for each key in order; returns <paramref name="dict"/>.</summary>
    public static Dictionary<string, string> TryAddWords(this Dictionary<string, string> dict, IEnumerable<string> keys)
    {
        foreach (string key in keys) dict.TryAddWord(key);
        return dict;
    }
}
