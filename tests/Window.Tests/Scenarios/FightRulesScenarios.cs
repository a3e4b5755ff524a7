namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>
/// The moves a person wins with, in a fresh install's education fight (the partner stands during the lesson): a throw
/// from the keyboard, the thrown partner's fall and rise, and a super cut into a landed punch once the gauge is full.
/// Played at 1280x720 and 800x600; the pictures are kept for a reviewer in artifacts/screens/.
/// </summary>
public sealed class FightRulesScenarios
{
    // Walks in, throws, watches the fall and the rise, fills the gauge by punches and kicks, then punch into super.
    private static readonly string Script = $"""
        waitfor EducationAsksWalkIn 30
        hold D 1.0
        wait 0.3
        key I
        wait 0.42
        screenshot throw.png
        wait 0.9
        screenshot wakeup-down.png
        wait 0.6
        screenshot wakeup-up.png
        {string.Concat(Enumerable.Repeat("hold D 0.3\nkey J\nwait 0.45\nkey K\nwait 0.6\n", 7))}hold D 0.5
        screenshot combo-gauge.png
        key J
        wait 0.12
        key L
        wait 0.25
        screenshot combo-super.png
        quit
        """;

    [WindowFact]
    public Task ThrowWakeUpAndSuperComboAtSixteenByNine() => Scenario.RunAsync(s => PlayMoves(s, 1280, 720));

    [WindowFact]
    public Task ThrowWakeUpAndSuperComboAtTheSmallestWindow() => Scenario.RunAsync(s => PlayMoves(s, 800, 600));

    private static async Task PlayMoves(Scenario s, int width, int height)
    {
        var outcome = await s.RunAsync(new GameLaunch
        {
            Name = "moves",
            DataFolder = s.DataFolder("data", preferences: null),
            Display = (width, height),
            Arguments = ["--size", $"{width}x{height}", "--seed", "4"],
            Script = Script,
        });
        s.ExpectExit(outcome, 0, "the moves run");
        var kept = Path.Combine(Repository.Artifacts, "screens");
        Directory.CreateDirectory(kept);
        foreach (var shot in new[] { "throw", "wakeup-down", "wakeup-up", "combo-gauge", "combo-super" })
        {
            if (s.ExpectDrawn($"{shot}.png")) File.Copy(s.PathOf($"{shot}.png"), Path.Combine(kept, $"moves-{shot}-{width}x{height}.png"), overwrite: true);
        }
        // The thrown partner lies in another place than it stood: the fall changed the picture of the fight area.
        if (s.Shot("throw.png") is { } thrown && s.Shot("wakeup-down.png") is { } down)
        {
            var area = new Box(0, height / 3, width, height / 2);
            s.Expect(thrown.DifferShare(down, area) >= 0.01, "the throw's fall changed nothing in the fight area");
        }
    }
}
