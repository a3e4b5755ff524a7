using KnockoutLeague.Engine;
using LocalizeSpace;

/// <summary>
/// The controls hint line of a menu: each key as printed on the keyboard, then the dictionary's word for what it does
/// (upper case), shown in the text on its own object and again whenever the language changes.
/// </summary>
public sealed class KeyHintLine : Component
{
    /// <summary>The keys and the dictionary keys of their actions, in the order shown.</summary>
    public string[] keys = { "J", "K", "L", "S" };

    /// <summary>The dictionary keys of the actions, one per entry of <see cref="keys"/>.</summary>
    public string[] words = { WordKeys.PunchButton, WordKeys.KickButton, WordKeys.SuperButton, WordKeys.BlockButton };

    /// <summary>When shown: fills the line and follows language changes.</summary>
    protected override void OnEnable()
    {
        LocalizeSpace.Localizator.OnLanguageChanged += OnLanguageChanged;
        Refresh();
    }

    /// <summary>When hidden: stops following language changes.</summary>
    protected override void OnDisable() => LocalizeSpace.Localizator.OnLanguageChanged -= OnLanguageChanged;

    /// <summary>Puts the current words into the line.</summary>
    public void Refresh()
    {
        if (Owner.GetComponent<UiText>() is not { } text) return;
        var n = Math.Min(keys.Length, words.Length);
        text.Text = string.Join("    ", Enumerable.Range(0, n).Select(i => keys[i] + "  " + LetterCase.Apply(LocalizedWord.Of(words[i]), Capitalization.ToUpperCase)));
    }

    private void OnLanguageChanged(object? sender, LanguageChangedArgs args) => Refresh();
}
