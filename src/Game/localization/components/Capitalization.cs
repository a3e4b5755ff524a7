namespace LocalizeSpace;

/// <summary>The letter-case rule a localized text is shown with.</summary>
public enum Capitalization
{
    None = 0,
    ToUpperCase = 1,
    ToLowerCase = 2,
    ToTitleCase = 3,
    ToSentenceCase = 4,
}
