using System.Globalization;

namespace LocalizeSpace;

/// <summary>The letter-case rules of the text components, by the invariant culture.</summary>
public static class LetterCase
{
    /// <summary><paramref name="text"/> under <paramref name="rule"/>; an empty text stays empty under every rule.</summary>
    public static string Apply(string text, Capitalization rule) => rule switch
    {
        Capitalization.ToUpperCase => text.ToUpperInvariant(),
        Capitalization.ToLowerCase => text.ToLowerInvariant(),
        Capitalization.ToTitleCase => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(text.ToLowerInvariant()),
        Capitalization.ToSentenceCase => Sentence(text),
        _ => text,
    };

    /// <summary>The first character upper case, the rest lower case.</summary>
    public static string Sentence(string text) =>
        text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..].ToLowerInvariant();
}
