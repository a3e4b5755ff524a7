namespace KnockoutLeague.Fighting;

/// <summary>The engine's default translation: the English text with its placeholders filled.</summary>
public sealed class PlaceholderTranslator : IBattleTextTranslator
{
    /// <inheritdoc />
    public string Translate(BattleText text) => text.Filled();
}
