using System.Globalization;
using KnockoutLeague.Engine;

namespace LocalizeSpace;

/// <summary>
/// The letter-case rules of the text components: capitals and small letters by the shown language's rules (see
/// <see cref="TextCase"/>), title case by the invariant culture's.
/// </summary>
public static class LetterCase
{
    /// <summary><paramref name="text"/> under <paramref name="rule"/>; an empty text stays empty under every rule.</summary>
    public static string Apply(string text, Capitalization rule) => rule switch
    {
        Capitalization.ToUpperCase => TextCase.Upper(text),
        Capitalization.ToLowerCase => TextCase.Lower(text),
        Capitalization.ToTitleCase => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(TextCase.Lower(text)),
        Capitalization.ToSentenceCase => Sentence(text),
        _ => text,
    };

    /// <summary>The first character upper case, the rest lower case.</summary>
    public static string Sentence(string text) =>
        text.Length == 0 ? text : TextCase.Upper(text[..1]) + TextCase.Lower(text[1..]);
}
