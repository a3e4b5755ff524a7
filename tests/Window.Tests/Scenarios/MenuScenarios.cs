/*
 * Drives one game window through a single script and then checks its exit code and six pictures. A
 * waitfor that runs out of its seconds fails the run, so exit code 0 also shows that the awaited
 * screens came up in order; the second wait for SingleFightButton is what proves the way back from
 * the pause.
 */
namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>The menus: intro, main menu, single fight, fighter choice, the fight, and back to the main menu from the pause screen.</summary>
public sealed class MenuScenarios
{
    [WindowFact]
    public Task MenusLeadIntoAFightAndPauseLeadsBack() => Scenario.RunAsync(async s =>
    {
        var outcome = await s.RunAsync(new GameLaunch
        {
            Name = "menus",
            DataFolder = s.DataFolder("data"),
            Script = """
                wait 0.4
                screenshot menus-intro.png
                waitfor SingleFightButton 10
                wait 0.5
                screenshot menus-main.png
                click SingleFightButton
                waitfor ConfirmFighterButton 5
                wait 0.6
                key Right
                wait 0.6
                screenshot menus-fighter.png
                click ConfirmFighterButton
                wait 0.6
                screenshot menus-loading.png
                waitfor BattleScreen 10
                wait 1
                screenshot menus-fight.png
                key Escape
                waitfor PauseMainMenuButton 5
                click PauseMainMenuButton
                waitfor SingleFightButton 5
                wait 0.4
                screenshot menus-back.png
                quit
                """,
        });
        s.ExpectExit(outcome, 0, "the menus run");
        // These names must match the script's screenshot lines. The intro and loading pictures
        // follow fixed waits, so their timing decides what they show.
        foreach (var shot in new[] { "intro", "main", "fighter", "loading", "fight", "back" }) s.ExpectDrawn($"menus-{shot}.png");
    });
}
