namespace KnockoutLeague.App;

/// <summary>The dictionary words the layouts show, read when a layout is built.</summary>
public static class Words
{
    /// <summary>The localized word for <paramref name="key"/>, upper-cased for buttons and titles.</summary>
    public static string Up(string key) => ScreenWords.Get(key).ToUpperInvariant();

    /// <summary>"Back".</summary>
    public static string Back => Up("Back");
}
