/*
 * Runs a hosting and a joining window side by side and keeps them in step through marks that their
 * scripts set. The host must reach its hosting mark before the joiner starts, and the joiner's
 * typing mark tells the test when to type the address from outside the script. Once both processes
 * have ended, their outputs are compared for the result and the rematch, and the pictures are
 * checked and copied out.
 */
using System.Text.RegularExpressions;

namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>
/// Two game windows, each on a virtual display of its own, go through the network screens over loopback: one hosts
/// from the menu, the other types the address and joins, both pick, the computer plays each local side, both see the
/// same result and the rematch starts on both. Screenshots of the host and join screens, the pick, the indicator over
/// the fight and the result go to artifacts/screens/.
/// </summary>
[LongScenario]
public sealed class NetworkScreenScenarios
{
    /// <summary>
    /// The dot does not cross a line break, so a match stays within one output line. Match returns
    /// the first such line, and its Value is empty when there is none.
    /// </summary>
    private static readonly Regex Over = new(@"network match over: .*checksum [0-9a-f]+", RegexOptions.Compiled);

    [WindowFact]
    public Task TwoWindowsGoThroughTheNetworkScreensToARematch() => Scenario.RunAsync(async s =>
    {
        // The same port goes into the host's arguments and into the address typed on the joining
        // side.
        var port = NetworkMatchScenarios.FreeUdpPort().ToString();
        var joinData = s.DataFolder("screens-join-data");
        // StartAsync leaves the window running while the test goes on, as both must be open at
        // once. The host's 90 seconds for NetworkPickReadyButton have to cover the joiner's start,
        // its way through the menu and the typing.
        using var host = await s.StartAsync(new GameLaunch
        {
            Name = "screens-host", DataFolder = s.DataFolder("screens-host-data"), Autoplay = true, Timeout = TimeSpan.FromMinutes(4),
            Arguments = ["--mock-plugins", "--netplay-port", port],
            Script = """
                waitfor NetworkButton 30
                wait 0.5
                click NetworkButton
                waitfor NetworkHostButton 10
                wait 0.5
                click NetworkHostButton
                waitfor NetworkHostAddresses 5
                wait 0.5
                screenshot network-host.png
                mark hosting
                waitfor NetworkPickReadyButton 90
                wait 1
                key D
                key J
                waitfor NetworkIndicatorText 30
                wait 3
                screenshot network-indicator.png
                waitfor NetworkRematchButton 200
                wait 1
                click NetworkRematchButton
                waitfor NetworkIndicatorText 30
                wait 1
                quit
                """,
        });
        // Joining before the host listens could end without an answer, so the joiner starts only
        // after this mark; without it there is nothing to join and the test stops here.
        if (!s.Expect(await host.WaitForMarkAsync("hosting", TimeSpan.FromSeconds(90)), "the host never showed its waiting state")) return;
        using var join = await s.StartAsync(new GameLaunch
        {
            Name = "screens-join", DataFolder = joinData, Autoplay = true, Timeout = TimeSpan.FromMinutes(4),
            Arguments = ["--mock-plugins"],
            Script = """
                waitfor NetworkButton 30
                wait 0.5
                click NetworkButton
                waitfor NetworkJoinButton 10
                wait 1
                mark typing
                wait 4
                screenshot network-join.png
                click NetworkJoinButton
                waitfor NetworkPickReadyButton 30
                wait 2.5
                screenshot network-pick.png
                key J
                waitfor NetworkRematchButton 200
                wait 3
                screenshot network-result.png
                click NetworkRematchButton
                waitfor NetworkIndicatorText 30
                wait 2
                quit
                """,
        });
        // The joiner's script waits 4 seconds after this mark before its screenshot and the click
        // on NetworkJoinButton, so the whole address must be typed within that time. A failure
        // here does not return: both windows are still waited for and checked.
        if (s.Expect(await join.WaitForMarkAsync("typing", TimeSpan.FromSeconds(90)), "the join panel never showed"))
        {
            using var keyboard = DisplayKeyboard.Open(join.Display!);
            await keyboard.TypeAsync("127.0.0.1:" + port);
        }
        var joined = await join.EndAsync();
        var hosted = await host.EndAsync();
        s.ExpectExit(hosted, 0, "the hosting window");
        s.ExpectExit(joined, 0, "the joining window");
        var hostLine = Over.Match(hosted.Output).Value;
        var joinLine = Over.Match(joined.Output).Value;
        s.Expect(hostLine.Length > 0 && hostLine == joinLine, $"the two windows disagree on the result: host '{hostLine}', joiner '{joinLine}'");
        // The line is expected twice in each output, once for the first match and once for the
        // rematch.
        s.Expect(Regex.Matches(hosted.Output, "the match begins").Count == 2 && Regex.Matches(joined.Output, "the match begins").Count == 2,
            "the rematch did not begin on both windows");
        s.Expect(Scenario.Preferences(joinData).Text.Contains("127.0.0.1:" + port), "the joined address was not kept as a recent one");
        var kept = Path.Combine(Repository.Artifacts, "screens");
        Directory.CreateDirectory(kept);
        // Only a picture that passes the check is copied; overwrite is needed because File.Copy
        // otherwise throws when an earlier run's copy is there.
        foreach (var shot in new[] { "network-host", "network-join", "network-pick", "network-indicator", "network-result" })
            if (s.ExpectDrawn($"{shot}.png", colours: 32)) File.Copy(s.PathOf($"{shot}.png"), Path.Combine(kept, $"{shot}.png"), overwrite: true);
    });
}
