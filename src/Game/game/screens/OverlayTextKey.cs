using KnockoutLeague.Engine;
using LocalizeSpace;

/// <summary>
/// Shows the dictionary's word for <see cref="key"/> in the text of its own object, again whenever the language
/// changes. Without a dictionary the key itself is shown.
/// </summary>
public sealed class OverlayTextKey : Component
{
    /// <summary>The dictionary key; set in the layout.</summary>
    public string key = "";

    /// <summary>When shown: fills the text and follows language changes.</summary>
    protected override void OnEnable()
    {
        Localizator.OnLanguageChanged += OnLanguageChanged;
        Refresh();
    }

    /// <summary>When hidden: stops following language changes.</summary>
    protected override void OnDisable() => Localizator.OnLanguageChanged -= OnLanguageChanged;

    /// <summary>Puts the current word into the text.</summary>
    public void Refresh()
    {
        if (Owner.GetComponent<UiText>() is not { } text) return;
        var word = Localizator.Instance?.GetWord(key);
        text.Text = string.IsNullOrEmpty(word) ? key : word;
    }

    private void OnLanguageChanged(object? sender, LanguageChangedArgs args) => Refresh();
}
