namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>
/// The arena of a single fight comes from cached layers that the window renders into textures: the hall's crowd behind
/// the cage and the front crowd band under the fight must be there in the real window, at 16:9 and at 4:3, not a dark
/// or empty texture.
/// </summary>
public sealed class ArenaLayerScenarios
{
    private const string Script = """
        waitfor SingleFightButton 20
        wait 0.5
        click SingleFightButton
        waitfor ConfirmFighterButton 10
        wait 0.5
        click ConfirmFighterButton
        waitfor BattleScreen 20
        wait 4
        screenshot fight.png
        quit
        """;

    [WindowFact]
    public Task TheArenaLayersAreDrawnAtSixteenByNine() => Scenario.RunAsync(s => FightArena(s, 1280, 720));

    [WindowFact]
    public Task TheArenaLayersAreDrawnAtTheSmallestWindow() => Scenario.RunAsync(s => FightArena(s, 800, 600));

    private static async Task FightArena(Scenario s, int width, int height)
    {
        var outcome = await s.RunAsync(new GameLaunch
        {
            Name = "fight",
            DataFolder = s.DataFolder("data"),
            Display = (width, height),
            Arguments = ["--size", $"{width}x{height}", "--seed", "1"],
            Script = Script,
        });
        s.ExpectExit(outcome, 0, "the fight run");
        if (s.Shot("fight.png") is not { } fight)
        {
            s.Expect(false, "no fight.png");
            return;
        }
        // The hall's crowd fills a band just above the cage's top rail, left of the fighters; the front crowd the
        // window's bottom rows. Each is many colours of spectators; a layer left empty or dark would be a few.
        var hall = fight.Colours(new Box(0, (int)(height * 0.53), width / 5, (int)(height * 0.07)), 200);
        var front = fight.Colours(new Box(0, height - 20, width, 16), 200);
        s.Expect(hall >= 6, $"the hall's crowd is not drawn ({hall} colours in its band)");
        s.Expect(front >= 24, $"the front crowd is not drawn ({front} colours in its band)");
    }
}
