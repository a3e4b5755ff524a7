namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>
/// The smallest window, 800x600: the controls page shows no ad banner over its last rows (the banner shows only on the
/// screens that ask for it), and the tournament list spans the main menu instead of leaving its right half empty.
/// </summary>
public sealed class SmallWindowScenarios
{
    // The banner card's colour, and the tournaments' gold.
    private const string BannerColour = "1F2A44", Gold = "F2B51C";

    [WindowFact]
    public Task ControlsPageHasNoBannerAndTheTournamentListSpansTheMenu() => Scenario.RunAsync(async s =>
    {
        var outcome = await s.RunAsync(new GameLaunch
        {
            Name = "small",
            DataFolder = s.DataFolder("data"),
            Display = (800, 600),
            Arguments = ["--size", "800x600"],
            Script = """
                waitfor TournamentsButton 15
                wait 0.6
                click TournamentsButton
                wait 0.8
                screenshot tournaments-800.png
                click TournamentsBackButton
                wait 0.6
                click OptionsButton
                waitfor ControlsButton 5
                wait 0.6
                click ControlsButton
                waitfor ControlsKeyThrow 5
                wait 0.8
                screenshot controls-800.png
                quit
                """,
        });
        s.ExpectExit(outcome, 0, "the small window run");
        if (s.Shot("controls-800.png") is { } controls)
        {
            var banner = controls.NearShare(new Box(140, 545, 520, 50), BannerColour);
            s.Expect(banner < 0.2, $"the controls page's bottom band is {banner:0.00} banner colour");
        }
        if (s.Shot("tournaments-800.png") is { } tournaments)
        {
            var gold = tournaments.NearShare(new Box(700, 195, 70, 25), Gold);
            s.Expect(gold >= 0.03, $"the right of the tournament list holds {gold:0.000} of its gold: the list does not span the menu");
        }
        var help = await s.RunAsync(new GameLaunch { Name = "help", Display = null, Arguments = ["--help"] });
        s.ExpectExit(help, 0, "--help");
        s.Expect(help.Has("--verbose"), "--help does not list --verbose");
    });
}
