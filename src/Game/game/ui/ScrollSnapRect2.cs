using KnockoutLeague.Game.UI;

/// <summary>
/// The paged view of a knockout-bracket ladder: the shared paging (<see cref="PagedScrollView"/>) with the swipe, glide
/// and page-icon settings at their defaults (0.3 s, 100 units, 10 per second), opening on the page that holds the
/// ladder's current pair (<see cref="screen"/>), or on <see cref="PagedScrollView.startingPage"/> without a ladder.
/// </summary>
public sealed class ScrollSnapRect2 : PagedScrollView
{
    /// <summary>The bracket ladder whose pairs are the pages; set in the layout.</summary>
    public IBracketLadder? screen;

    /// <inheritdoc />
    protected override int StartPage() => screen?.CurrentPairPage ?? startingPage;
}
