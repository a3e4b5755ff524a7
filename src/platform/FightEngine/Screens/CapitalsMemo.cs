using System.Globalization;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// The capitals of texts that come back again and again (a fight's announcements: "Fight!", "Counter!", a combo of
/// three), each made once per language, so showing one of them again allocates nothing.
/// </summary>
public sealed class CapitalsMemo
{
    // Texts are few (fixed words and combo counts); a run of new ones starts the memo over rather than grow it.
    private const int MaxTexts = 128;
    private readonly Dictionary<string, string> capitals = new(MaxTexts, StringComparer.Ordinal);
    private CultureInfo? culture;

    /// <summary>The text in capitals (see <see cref="TextCase.Upper"/>) in the current <see cref="TextCase.Culture"/>.</summary>
    public string For(string text)
    {
        var now = TextCase.Culture;
        if (!Equals(now, culture) || capitals.Count >= MaxTexts)
        {
            capitals.Clear();
            culture = now;
        }
        if (!capitals.TryGetValue(text, out var upper)) capitals.Add(text, upper = TextCase.Upper(text));
        return upper;
    }
}
