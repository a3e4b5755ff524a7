/*
 * Starts the game as a returning player whose plug-in supplies two addresses, then goes from the
 * main menu through the options to one legal link per case, and checks both that nothing was
 * opened and that the alert is up.
 */
using KnockoutLeague.App;
using KnockoutLeague.Engine;
using KnockoutLeague.Plugins.Events;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>The options' legal links over a plug-in whose addresses cannot be opened: each click is answered by the alert.</summary>
public sealed class ShippedLegalLinkTests : IDisposable
{
    private readonly ShippedGame game = new(() =>
    {
        ShippedGame.ReturningPlayer();
        EventsPlugin.Register(EngineRuntime.Current, new EventsPluginSettings { TosUrl = "javascript:alert(1)", PrivacyUrl = "legal/privacy.html" });
    });

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(LegalLinksLayout.TermsButtonName)]
    [InlineData(LegalLinksLayout.PrivacyButton)]
    public void A_legal_link_whose_address_cannot_be_opened_shows_the_no_connection_alert(string link)
    {
        game.WaitFor<ZentaMainMenuScreen>();
        game.ClickWhenShown("OptionsButton");
        game.ClickWhenShown(link);
        game.Host.Step(2);

        // The alert alone would not show that nothing was opened, so the opener's list is checked
        // as well.
        Assert.Empty(AppInfo.Opener.Opened);
        Assert.True(game.Host.Find(NoConnectionAlertLayout.WindowName)?.ActiveInHierarchy, "the no-connection alert did not show");
    }
}
