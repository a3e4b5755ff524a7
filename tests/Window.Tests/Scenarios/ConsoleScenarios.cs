using System.Text.Json.Nodes;

namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>
/// The hidden log console: six taps on its hot-spot open the access prompt, and the shipped code typed on the
/// display's keyboard unlocks it (the window only ever shows it masked); F12's screenshot log line is then listed.
/// The shipped configuration holds only the code's salted hash, and the game's hash command writes such an entry.
/// </summary>
public sealed class ConsoleScenarios
{
    /// <summary>The environment variable that gives the testers' code, when it is not the shipped one.</summary>
    public const string CodeVariable = "KNOCKOUT_CONSOLE_CODE";

    // The testers' code whose hash the shipped app_config.json holds.
    private static string Code => Environment.GetEnvironmentVariable(CodeVariable) is { Length: > 0 } code ? code : "ko4league@1";

    [WindowFact]
    public Task TheAccessCodeTypedIntoThePromptUnlocksTheConsole() => Scenario.RunAsync(async s =>
    {
        var code = Code;
        var configText = await File.ReadAllTextAsync(Path.Combine(ReleaseBuild.AppFolder, "StreamingAssets", "app_config.json"));
        var console = JsonNode.Parse(configText)!["console"]!.AsObject();
        s.Expect(console.ContainsKey("access_code_hash") && !console.ContainsKey("access_code"), "app_config.json holds no access_code_hash, or a clear access_code");
        s.Expect(!configText.Contains(code, StringComparison.Ordinal), "the access code stands in app_config.json in the clear");
        var data = s.DataFolder("data");
        ProcessOutcome outcome;
        using (var run = await s.StartAsync(new GameLaunch
               {
                   Name = "console",
                   DataFolder = data,
                   Script = $"""
                       waitfor ConsoleHotSpot 10
                       waitfor SingleFightButton 10
                       wait 0.5
                       {Steps.TapConsoleHotSpot}
                       wait 0.3
                       screenshot prompt.png
                       mark prompt
                       wait 8
                       screenshot console.png
                       quit
                       """,
               }))
        {
            if (s.Expect(await run.WaitForMarkAsync("prompt", TimeSpan.FromSeconds(60)), "the access prompt never came up"))
            {
                await Task.Delay(500);
                using var keyboard = DisplayKeyboard.Open(run.Display!);
                // The prompt's field lies at (width/150, height/100), width/7 by height/20: its middle on the 1280x720 window.
                await keyboard.ClickAsync(100, 25);
                await keyboard.TypeAsync(code);
                await keyboard.PressAsync("F12", beats: 6);
            }
            outcome = await run.EndAsync();
        }
        s.ExpectExit(outcome, 0, "the console run");
        s.Expect(Scenario.Preferences(data).Text.Contains("\"DEReriri\""), "the console's unlock is not stored (DEReriri)");
        // The first log row sits under the window's title strip in white; the game behind is dimmed, so bright
        // pixels there are the row's text (an empty list leaves none).
        if (s.Shot("console.png") is { } shown)
        {
            var lit = shown.BrightShare(new Box(30, 58, 600, 30), 0.85);
            s.Expect(lit >= 0.03, $"the console shows no log row (bright share {lit:0.0000})");
        }
        else
        {
            s.Expect(false, "no console.png");
        }
        var leaks = new[] { outcome.Output, Scenario.Preferences(data).Text }
            .Concat(Directory.GetFiles(data, "*.log").Select(File.ReadAllText));
        s.Expect(!leaks.Any(text => text.Contains(code, StringComparison.Ordinal)), "the access code appears in the output, the log or the preferences");

        var hash = await s.RunAsync(new GameLaunch { Name = "hash", Display = null, Arguments = ["--console-code-hash"], Input = code + "\n" });
        s.ExpectExit(hash, 0, "--console-code-hash");
        s.Expect(hash.Has("\"access_code_hash\": \"pbkdf2-sha256$") && !hash.Has(code), $"--console-code-hash printed no hash entry, or the code: {Scenario.Tail(hash.Output, 3)}");
    });
}
