namespace LocalizeSpace;

/// <summary>The argument of <see cref="Localizator.OnLanguageChanged"/>: the code of the language now current.</summary>
public sealed class LanguageChangedArgs : EventArgs
{
    /// <summary>Made when a language's words have been loaded.</summary>
    public LanguageChangedArgs(string language) => Language = language;

    /// <summary>The code of the language now current, such as "EN".</summary>
    public string Language { get; }
}
