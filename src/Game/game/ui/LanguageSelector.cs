using KnockoutLeague.Engine;
using LocalizeSpace;

namespace KnockoutLeague.Game.UI;

/// <summary>
/// The options' language row: the current language by its own name between a previous and a next arrow. A press
/// chooses the neighbouring language at once (stored; every shown text follows).
/// </summary>
public sealed class LanguageSelector : Component
{
    /// <summary>The text that shows the current language's own name.</summary>
    public UiText? nameText;

    /// <summary>When shown: shows the current name and follows language changes.</summary>
    protected override void OnEnable()
    {
        LocalizeSpace.Localizator.OnLanguageChanged += OnLanguageChanged;
        Refresh();
    }

    /// <summary>When hidden: stops following language changes.</summary>
    protected override void OnDisable() => LocalizeSpace.Localizator.OnLanguageChanged -= OnLanguageChanged;

    /// <summary>Chooses the next language of the list (round).</summary>
    public void ChooseNext() => LanguageChoice.Choose(LanguageChoice.Next(1));

    /// <summary>Chooses the previous language of the list (round).</summary>
    public void ChoosePrevious() => LanguageChoice.Choose(LanguageChoice.Next(-1));

    /// <summary>Shows the current language's own name.</summary>
    public void Refresh()
    {
        if (nameText != null) nameText.Text = LanguageChoice.Current.OwnName;
    }

    private void OnLanguageChanged(object? sender, LanguageChangedArgs args) => Refresh();
}
