/*
 * Starts the game twice over, once with a configuration address where the scenario starts no
 * server and once against a running ConfigServer. Both scenarios judge the run by its exit code
 * and its output; the second also compares the server's output and the saved preferences, using a
 * version mark made for that run.
 */
namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>
/// Start-up and the remote configuration: with no server the start scene shows and the intro follows at once on the
/// default document; with tools/ConfigServer on a free port, the value its document carries reaches the game and is kept.
/// </summary>
public sealed class StartupScenarios
{
    [WindowFact]
    public Task WithoutAServerTheIntroComesOnTheDefaultDocument() => Scenario.RunAsync(async s =>
    {
        // Only a port number is obtained here and nothing is started on it, so the game has to
        // fall back. The intro must then come within the script's limit of 5.
        var outcome = await s.RunAsync(new GameLaunch
        {
            Name = "start",
            DataFolder = s.DataFolder("data"),
            Arguments = ["--config-server", $"http://127.0.0.1:{ConfigServerRun.FreePort()}"],
            Script = "screenshot start-scene.png\nwaitfor IntroScreen 5\nscreenshot start-intro.png\nquit\n",
        });
        s.ExpectExit(outcome, 0, "the start without a server");
        s.Expect(outcome.Has("configuration from the default document: offers version default-1"), "the default document was not used");
        s.Expect(outcome.Has("AssetBundle successfully cached"), "the asset bundle was not checked");
        s.ExpectDrawn("start-scene.png", colours: 16);
        s.Expect(s.Shot("start-intro.png") != null, "no start-intro.png");
    });

    [WindowFact]
    public Task ConfigServersDocumentReachesTheGameAndIsKept() => Scenario.RunAsync(async s =>
    {
        // The 7 characters of "window-" and the first 9 hex digits of the GUID make 16. A fresh
        // mark per run means that a match below cannot come from an older document.
        var mark = $"window-{Guid.NewGuid():N}"[..16];
        var document = s.PathOf("document.json");
        var shipped = await File.ReadAllTextAsync(Repository.File("tools/ConfigServer/config_document.json"));
        // The quotes are part of the search text, so only the whole value "server-1" is replaced.
        // If the shipped document stops carrying it, the copy stays unmarked and the three mark
        // checks fail.
        await File.WriteAllTextAsync(document, shipped.Replace("\"server-1\"", $"\"{mark}\""));
        var data = s.DataFolder("data");
        // Both are declared outside the using block because the checks need them after the server
        // is disposed; its output is read while it still exists.
        ProcessOutcome outcome;
        string served;
        using (var server = await ConfigServerRun.StartAsync(document))
        {
            outcome = await s.RunAsync(new GameLaunch
            {
                Name = "server-run",
                DataFolder = data,
                Arguments = ["--config-server", server.Address],
                Script = "waitfor IntroScreen 10\nquit\n",
            });
            served = server.Output;
        }
        await File.WriteAllTextAsync(s.PathOf("server.out"), served);
        s.ExpectExit(outcome, 0, "the start with the server");
        s.Expect(outcome.Has($"configuration from the server's reply: offers version {mark}"), "the server's document was not used");
        s.Expect(Scenario.Preferences(data).Text.Contains(mark), "the server's document is not kept in the preferences");
        s.Expect(served.Contains($"ConfigServer: served offers (version {mark})"), "the server did not serve the document");
    });
}
