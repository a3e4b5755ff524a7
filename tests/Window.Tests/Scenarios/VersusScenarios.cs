namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>
/// Two players on one keyboard: both pick a fighter at once (player 1 on D and J, player 2 on the arrows and the
/// keypad), player 2 pauses with Backspace and player 1 resumes, player 1 wins on the keyboard, the result offers a
/// rematch, and the fight is kept as a replay. The training room opens with its hit and hurt boxes drawn, and its
/// pause menu leads back to the main menu.
/// </summary>
[LongScenario]
public sealed class VersusScenarios
{
    [WindowFact]
    public Task BothKeyboardSetsPlayAVersusMatchToItsRematch() => Scenario.RunAsync(async s =>
    {
        var data = s.DataFolder("data");
        var outcome = await s.RunAsync(new GameLaunch
        {
            Name = "versus",
            DataFolder = data,
            Timeout = TimeSpan.FromMinutes(4),
            Script = $"""
                waitfor VersusButton 30
                click VersusButton
                waitfor P1ReadyButton 10
                wait 1
                key D
                key Left
                key J
                key Keypad1
                wait 0.5
                screenshot versus-select.png
                key J
                waitfor P1Menu 15
                wait 4
                screenshot versus-fight.png
                hold Left 0.5
                hold D 1.5
                key Backspace
                wait 0.5
                screenshot versus-paused.png
                key Escape
                wait 0.5
                {string.Concat(Enumerable.Repeat("hold D 0.4\nkey J\nwait 0.35\nkey J\nwait 0.35\nkey J\nwait 0.35\n", 60))}waitfor AfterBattleRematchButton 60
                wait 1.5
                screenshot versus-result.png
                click AfterBattleRematchButton
                wait 4
                screenshot versus-rematch.png
                quit
                """,
        });
        s.ExpectExit(outcome, 0, "the versus run");
        var replays = Path.Combine(data, "replays");
        var kept = Directory.Exists(replays) ? Directory.GetFiles(replays, "*.klreplay").Length : 0;
        s.Expect(kept >= 1, $"the versus fight was not kept as a replay ({kept} files)");
        s.Expect(!outcome.Has("battleStart"), "a versus fight reported to analytics");
        Keep(s, "versus-select", "versus-paused", "versus-result", "versus-rematch");
        // The pause overlay covers the fight: the paused picture is not the fighter choice's.
        // Two players at one machine get no on-screen fight buttons: the throw button's blue ring (top of player 1's
        // cluster, top right) is not drawn.
        if (s.Shot("versus-fight.png") is { } fight)
        {
            var ring = fight.NearShare(new Box(1128, 304, 96, 96), "2FA6E8");
            s.Expect(ring < 0.02, $"{ring:0.000} of the throw button's place is its ring's blue: the versus fight shows fight buttons");
        }
        if (s.Shot("versus-select.png") is { } select && s.Shot("versus-paused.png") is { } paused)
            s.Expect(select.DifferShare(paused, new Box(0, 0, 1280, 720)) >= 0.1, "the pause did not come over the versus fight");
    });

    [WindowFact]
    public Task TheTrainingRoomDrawsItsBoxesAndLeavesThroughThePause() => Scenario.RunAsync(async s =>
    {
        var outcome = await s.RunAsync(new GameLaunch
        {
            Name = "training",
            DataFolder = s.DataFolder("data"),
            Script = """
                waitfor TrainingButton 30
                click TrainingButton
                waitfor TrainingStartButton 10
                wait 1
                screenshot training-select.png
                click TrainingStartButton
                wait 5
                screenshot training-plain.png
                key F3
                hold D 1.2
                key J
                wait 0.15
                screenshot training-boxes.png
                key Escape
                waitfor PauseLeaveButton 5
                click PauseLeaveButton
                waitfor TrainingButton 10
                quit
                """,
        });
        s.ExpectExit(outcome, 0, "the training run");
        Keep(s, "training-select", "training-boxes");
        // F3's outlines (and the panel's readouts) change the fight picture beyond the fighters' walk.
        if (s.Shot("training-plain.png") is { } plain && s.Shot("training-boxes.png") is { } boxes)
            s.Expect(plain.DifferShare(boxes, new Box(0, 0, 1280, 720)) >= 0.02, "the boxes switch changed nothing on screen");
    });

    private static void Keep(Scenario s, params string[] shots)
    {
        var kept = Path.Combine(Repository.Artifacts, "screens");
        Directory.CreateDirectory(kept);
        foreach (var shot in shots)
            if (s.ExpectDrawn($"{shot}.png", colours: 32)) File.Copy(s.PathOf($"{shot}.png"), Path.Combine(kept, $"{shot}.png"), overwrite: true);
    }
}
