namespace KnockoutLeague.Fighting;

/// <summary>One language of the engine's language settings.</summary>
public sealed class LanguageOptions
{
    /// <summary>Language code, such as "EN".</summary>
    public string languageName = "EN";
    /// <summary>One tournament name per tournament, in tournament order.</summary>
    public List<string> tournamentName = new();
}
