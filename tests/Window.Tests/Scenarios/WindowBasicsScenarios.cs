/*
 * Covers the two ways a scripted run ends, the Escape key and the quit command, each expected to
 * exit with 0. Each run also takes a screenshot, checked for its drawing in one case and for its
 * location in the other.
 */
namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>The window opens, a script clicks and takes screenshots, and the game ends with 0 by Escape and by <c>quit</c>.</summary>
public sealed class WindowBasicsScenarios
{
    [WindowFact]
    public Task EscapeOnTheMainMenuQuitsWithZero() => Scenario.RunAsync(async s =>
    {
        // The script has no quit, so Escape alone must end the game. It is pressed after a visit
        // to the tournament list and back.
        var outcome = await s.RunAsync(new GameLaunch
        {
            Name = "escape",
            DataFolder = s.DataFolder("data"),
            Script = """
                waitfor SingleFightButton 10
                wait 0.6
                click TournamentsButton
                wait 0.4
                click TournamentsBackButton
                wait 0.4
                screenshot shot.png
                key Escape
                """,
        });
        s.ExpectExit(outcome, 0, "Escape on the main menu");
        s.ExpectDrawn("shot.png");
    });

    [WindowFact]
    public Task QuitSavesARelativeScreenshotInTheWorkingFolder() => Scenario.RunAsync(async s =>
    {
        // The test creates only this folder; the rel folder inside it must come from the game's
        // run.
        var cwd = s.PathOf("cwd");
        Directory.CreateDirectory(cwd);
        var outcome = await s.RunAsync(new GameLaunch
        {
            Name = "quit",
            DataFolder = s.DataFolder("data"),
            WorkingFolder = cwd,
            Script = "waitfor OptionsButton 10\nscreenshot rel/shot.png\nquit\n",
        });
        s.ExpectExit(outcome, 0, "quit");
        s.Expect(File.Exists(Path.Combine(cwd, "rel", "shot.png")), "no screenshot at rel/shot.png under the working folder");
    });
}
