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
        // Between two people "You win" is nobody's: the winner is named by side.
        if (KnockoutLeague.Fighting.FightController.gameMode == KnockoutLeague.Fighting.GameMode.VersusMode && text.Text is "You Win!" or "You Lose!")
            return dictionary.GetWord(WordKeys.PlayerWins).Replace("{0}", text.Text == "You Win!" ? "1" : "2", StringComparison.Ordinal);
        return BattleTextTranslator.Translate(dictionary, text.Text, text.OpponentComboHits, text.Round);
    }
}
