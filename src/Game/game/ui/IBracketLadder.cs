namespace KnockoutLeague.Game.UI;

/// <summary>A knockout-bracket ladder shown on a paged view: one page per pair of the current round.</summary>
public interface IBracketLadder
{
    /// <summary>The page that holds the pair the player fights in next.</summary>
    int CurrentPairPage { get; }
}
