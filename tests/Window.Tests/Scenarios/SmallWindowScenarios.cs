namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>
/// The smallest window, 800x600: the controls page shows no ad banner over its last rows (the banner shows only on the
/// screens that ask for it), the tournament list spans the main menu instead of leaving its right half empty, and the
/// no-connection notice that a legal link raises shows under the options' title, leaving the title as it was.
/// </summary>
public sealed class SmallWindowScenarios
{
    // The banner card's colour, the tournaments' gold and the notice mark's red.
    private const string BannerColour = "1F2A44", Gold = "F2B51C", Red = "E0262F";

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

    [WindowFact]
    public Task TheNoConnectionNoticeShowsUnderTheOptionsTitle() => Scenario.RunAsync(async s =>
    {
        var outcome = await s.RunAsync(new GameLaunch
        {
            Name = "notice",
            DataFolder = s.DataFolder("data"),
            Display = (800, 600),
            Arguments = ["--size", "800x600"],
            Script = """
                waitfor OptionsButton 15
                wait 0.6
                click OptionsButton
                waitfor TermsOfUseButton 5
                wait 0.8
                screenshot options-800.png
                click TermsOfUseButton
                waitfor NoConnectionWindow 5
                wait 0.4
                screenshot notice-800.png
                quit
                """,
        });
        s.ExpectExit(outcome, 0, "the notice run");
        if (s.Shot("options-800.png") is { } plain && s.Shot("notice-800.png") is { } notice)
        {
            // The title row (Back and "OPTIONS") stays as it was; the band under it holds the notice, its red mark first.
            var title = plain.DifferShare(notice, new Box(0, 0, 800, 70));
            s.Expect(title < 0.01, $"{title:0.000} of the title row changed under the notice");
            var mark = notice.NearShare(new Box(190, 85, 30, 55), Red);
            s.Expect(mark >= 0.05, $"only {mark:0.000} of the notice's mark is red under the title: the notice did not show there");
        }
    });
}
