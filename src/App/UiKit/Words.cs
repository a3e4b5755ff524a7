using KnockoutLeague.Engine;
using LocalizeSpace;

namespace KnockoutLeague.App;

/// <summary>
/// Puts dictionary words into the layouts' texts: each text gets a <see cref="UILocalize"/> with its key, so it shows the
/// word of the current language from the start and again whenever the language changes.
/// </summary>
public static class Words
{
    /// <summary>"Back".</summary>
    public const string Back = WordKeys.Back;

    /// <summary>The Back button's frame: an arrow before the word.</summary>
    public const string BackFrame = "‹  {0}";

    /// <summary>
    /// Shows the word of <paramref name="key"/> in <paramref name="text"/> (upper case unless told otherwise), inside
    /// <paramref name="frame"/> ("{0}" is the word), with the word's own placeholders filled by <paramref name="arguments"/>.
    /// </summary>
    public static UiText Show(UiText text, string key, Capitalization letterCase = Capitalization.ToUpperCase, string frame = "{0}",
        params string[] arguments)
    {
        var localize = text.Owner.AddComponent<UILocalize>();
        localize.Key = key;
        localize.Capitalize = letterCase;
        localize.Frame = frame;
        localize.Arguments = arguments;
        // The template is measured as built: it shows the current word already.
        localize.TextCanvas = text;
        localize.LocalizeWord();
        return text;
    }

    /// <summary>Shows the word of <paramref name="key"/> on <paramref name="button"/>'s label.</summary>
    public static UiButton Show(UiButton button, string key, string frame = "{0}")
    {
        Show(UiKit.ButtonLabel(button), key, Capitalization.ToUpperCase, frame);
        return button;
    }
}
