using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>
/// Two game windows, each on a virtual display of its own, play one network match over loopback (the computer on both
/// local sides): both report the same winner, rounds and match checksum and exit 0. A join where no game listens ends
/// with 1 and says so.
/// </summary>
[LongScenario]
public sealed class NetworkMatchScenarios
{
    private static readonly Regex Over = new(@"network match over: .*checksum [0-9a-f]+", RegexOptions.Compiled);

    [WindowFact]
    public Task TwoWindowsOverLoopbackAgreeOnTheMatch() => Scenario.RunAsync(async s =>
    {
        var port = FreeUdpPort();
        string[] common = ["--mock-plugins", "--seed", "5"];
        using var host = await s.StartAsync(new GameLaunch
        {
            Name = "host", DataFolder = s.DataFolder("host-data"), Autoplay = true, Timeout = TimeSpan.FromMinutes(4),
            Arguments = [.. common, "--host", port.ToString()],
        });
        await Task.Delay(TimeSpan.FromSeconds(2));
        var joined = await s.RunAsync(new GameLaunch
        {
            Name = "join", DataFolder = s.DataFolder("join-data"), Autoplay = true, Timeout = TimeSpan.FromMinutes(4),
            Arguments = [.. common, "--join", $"127.0.0.1:{port}"],
        });
        var hosted = await host.EndAsync();
        s.ExpectExit(hosted, 0, "the host");
        s.ExpectExit(joined, 0, "the joiner");
        var hostLine = Over.Match(hosted.Output).Value;
        var joinLine = Over.Match(joined.Output).Value;
        s.Expect(hostLine.Length > 0 && hostLine == joinLine, $"the two sides disagree: host '{hostLine}', joiner '{joinLine}'");

        var refused = await s.RunAsync(new GameLaunch
        {
            Name = "refused", DataFolder = s.DataFolder("refused-data"), Timeout = TimeSpan.FromSeconds(60),
            Arguments = [.. common, "--join", $"127.0.0.1:{FreeUdpPort()}"],
        });
        s.ExpectExit(refused, 1, "a join where no game listens");
        s.Expect(refused.Has("no game answered"), $"the refused join did not say so: {Scenario.Tail(refused.Output, 3)}");
    });

    /// <summary>A UDP port free on loopback now.</summary>
    public static int FreeUdpPort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }
}
