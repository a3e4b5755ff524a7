using KnockoutLeague.Fighting;

namespace LocalizeSpace;

/// <summary>The engine's label hook, answered from the game's dictionary.</summary>
public static class FightLabelWords
{
    /// <summary>
    /// The shown text of the engine label <paramref name="label"/>: button faces upper-cased as the engine draws
    /// them; a label the dictionary does not know, or no dictionary, leaves the engine's text.
    /// </summary>
    public static string Translate(string label)
    {
        var key = KeyOf(label, out var upper);
        if (key == null || Localizator.Instance is not { } dictionary) return label;
        var word = dictionary.GetWord(key);
        if (string.IsNullOrEmpty(word)) return label;
        return upper ? word.ToUpperInvariant() : word;
    }

    /// <summary>Follows language changes: has the engine read its shown labels again.</summary>
    public static void OnLanguageChanged(object? sender, LanguageChangedArgs args) => FightController.RefreshLabels();

    private static string? KeyOf(string label, out bool upper)
    {
        upper = true;
        switch (label)
        {
            case FightLabels.Punch: return WordKeys.PunchButton;
            case FightLabels.Kick: return WordKeys.KickButton;
            case FightLabels.Super: return WordKeys.SuperButton;
            case FightLabels.Block: return WordKeys.BlockButton;
            case FightLabels.Throw: return WordKeys.ThrowButton;
        }
        upper = false;
        return label switch
        {
            FightLabels.Paused => WordKeys.Paused,
            FightLabels.Resume => WordKeys.Resume,
            FightLabels.MainMenu => WordKeys.MainMenu,
            FightLabels.Replay => WordKeys.Replay,
            FightLabels.Pause => WordKeys.PauseButton,
            FightLabels.Leave => WordKeys.Leave,
            _ => null,
        };
    }
}
