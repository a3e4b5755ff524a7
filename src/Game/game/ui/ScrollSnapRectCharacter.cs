using KnockoutLeague.Game.UI;

/// <summary>The paged list of the player's fighters: the page is the chosen fighter, stored on every page change.</summary>
public class ScrollSnapRectCharacter : PagedScrollView
{
    /// <summary>Starts on the stored choice of the current mode.</summary>
    protected override int StartPage() => GameStats.GetCurrentCharacter();

    /// <summary>Stores the page as the chosen fighter (per tournament, for single fights, not in training).</summary>
    protected override void OnPageChanged(int page) => GameStats.SetCurrentCharacter(page);
}
