using KnockoutLeague.Fighting;

namespace LocalizeSpace;

/// <summary>The engine's battle-text hook, answered from the game's dictionary.</summary>
public sealed class DictionaryBattleTextTranslator : IBattleTextTranslator
{
    /// <summary>The text to show for an announcement; called by the battle screen before it shows one.</summary>
    public string Translate(BattleText text)
    {
        var dictionary = Localizator.Instance;
        // Without a dictionary in the scene the fight still reads: the engine's English text, filled in.
        if (dictionary == null) return text.Filled();
        return BattleTextTranslator.Translate(dictionary, text.Text, text.OpponentComboHits, text.Round);
    }
}
