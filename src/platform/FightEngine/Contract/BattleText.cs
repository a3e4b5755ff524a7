namespace KnockoutLeague.Fighting;

/// <summary>
/// An announcement of the battle screen before it is shown: the engine's text (such as "K.O." or
/// "%combo% hit combo!"), the fighter it concerns, that fighter's opponent's combo hit count and the
/// current round.
/// </summary>
/// <param name="Text">The engine's text, with its %combo% and %round% placeholders.</param>
/// <param name="Character">The fighter the text concerns, if any.</param>
/// <param name="OpponentComboHits">Combo hits held by the concerned fighter's opponent.</param>
/// <param name="Round">The current round, from 1.</param>
public readonly record struct BattleText(string Text, CharacterInfo? Character, int OpponentComboHits, int Round)
{
    /// <summary>The text with its placeholders filled, untranslated.</summary>
    public string Filled() => Text
        .Replace("%combo%", OpponentComboHits.ToString(System.Globalization.CultureInfo.InvariantCulture))
        .Replace("%round%", Round.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
