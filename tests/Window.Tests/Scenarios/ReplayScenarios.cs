namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>
/// A replay from the result screen: the last fight of tournament 1 is played by the computer and won, the result
/// overlay offers its replay, which plays (at double speed after a moment) to the same result and comes back to the
/// overlay, counting nothing; meanwhile --replay plays the kept file on its own and quits with 0, and a damaged copy
/// is refused with 2 before any window opens.
/// </summary>
[LongScenario]
public sealed class ReplayScenarios
{
    [WindowFact]
    public Task WonFightsReplayPlaysToTheSameResultAndTheFileOnItsOwn() => Scenario.RunAsync(async s =>
    {
        var data = s.DataFolder("data", Seeds.Of([.. Seeds.LadderOrder,
            ("TournamentState1", 1), ("1Stage", 4), ("1PreviousStage", 4), ("1Player0", 1), ("1Player1", 1), ("1Player2", 1), ("1Player3", 1),
            ("CurrentCharacter1", 1)]));
        using var fight = await s.StartAsync(new GameLaunch
        {
            Name = "replay",
            DataFolder = data,
            Autoplay = true,
            Arguments = ["--seed", "5"],
            Timeout = TimeSpan.FromSeconds(500),
            Script = $"""
                waitfor TournamentsButton 15
                wait 0.5
                {Steps.OpenTournament1}
                waitfor LadderFightButton 8
                wait 1.5
                click LadderFightButton
                waitfor ResultWatchReplayButton 240
                mark result
                wait 2
                screenshot replay-1-result.png
                click ResultWatchReplayButton
                waitfor ReplaySpeedButton 10
                wait 4
                screenshot replay-2-playing.png
                click ReplaySpeedButton
                waitfor ResultWatchReplayButton 240
                wait 1.5
                screenshot replay-3-back.png
                quit
                """,
        });
        // The replay is kept the moment the fight is decided: the file plays on its own beside the replay from the overlay.
        var decided = await fight.WaitForMarkAsync("result", TimeSpan.FromSeconds(300));
        var replays = Path.Combine(data, "replays");
        var kept = decided && Directory.Exists(replays) ? Directory.GetFiles(replays, "fight-*.klreplay").Order().FirstOrDefault() : null;
        Task<ProcessOutcome>? alone = null;
        var fileData = s.PathOf("file-data");
        if (kept != null)
        {
            var copy = s.PathOf("kept.klreplay");
            File.Copy(kept, copy);
            alone = s.RunAsync(new GameLaunch
            {
                Name = "replay-file",
                DataFolder = fileData,
                Arguments = ["--replay", copy],
                Timeout = TimeSpan.FromSeconds(300),
                Script = "waitfor ReplaySpeedButton 20\nwait 0.5\nclick ReplaySpeedButton\nwait 240\nquit\n",
            });
        }
        var outcome = await fight.EndAsync();

        s.ExpectExit(outcome, 0, "the replay run");
        // The tournament is won (state 2) by one game; the replay adds none.
        var counted = Scenario.Preferences(data).Ints("TournamentState1", "GameCount", "WinCount");
        s.Expect(counted == "2 1 1", $"(state, games, wins) is '{counted}', not '2 1 1'");
        var log = ReadOrEmpty(Path.Combine(data, "knockout-league.log"));
        s.Expect(log.Contains("the replay reached its recorded result"), "the replay did not reach its recorded result");
        s.Expect(!log.Contains("did not reach its recorded result"), "the log says a replay did not reach its result");
        foreach (var shot in new[] { "replay-1-result", "replay-2-playing", "replay-3-back" }) s.ExpectDrawn($"{shot}.png");

        if (!s.Expect(kept != null && alone != null, "no replay file was kept in the data folder when the result came")) return;
        var played = await alone!;
        s.ExpectExit(played, 0, "--replay");
        s.Expect(ReadOrEmpty(Path.Combine(fileData, "knockout-league.log")).Contains("the replay reached its recorded result"), "--replay did not reach the recorded result");
        s.Expect(!Directory.Exists(Path.Combine(fileData, "replays")), "--replay recorded a replay of its own");

        var cut = s.PathOf("cut.klreplay");
        await File.WriteAllBytesAsync(cut, (await File.ReadAllBytesAsync(kept!)).Take(100).ToArray());
        var refused = await s.RunAsync(new GameLaunch { Name = "cut", Display = null, Arguments = ["--replay", cut] });
        if (s.ExpectExit(refused, 2, "a cut-off replay file"))
            s.Expect(refused.Has("cannot play"), $"the refusal does not say it cannot play:\n{refused.Output}");
    });

    private static string ReadOrEmpty(string path) => File.Exists(path) ? File.ReadAllText(path) : "";
}
