namespace KnockoutLeague.Fighting;

/// <summary>Turns an announcement into the text shown; the game plugs in its dictionary here.</summary>
public interface IBattleTextTranslator
{
    /// <summary>The text to show for an announcement; called once per announcement, before it is shown.</summary>
    string Translate(BattleText text);
}
