using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Interstitials;

/// <summary>The teaser window's "show me": over the main menu it opens the tournament list; elsewhere the window just closes.</summary>
public sealed class TournamentTeaserAction : AbstractButtonView
{
    /// <inheritdoc />
    protected override void OnButtonClicked()
    {
        if (FightController.currentScreen is ZentaMainMenuScreen menu) menu.GoToSelectTournamentScreenZenta();
    }
}
