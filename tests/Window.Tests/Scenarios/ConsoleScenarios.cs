using System.Text.Json.Nodes;

namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>
/// The hidden log console: six taps on its hot-spot open the access prompt, and the shipped code typed on the
/// display's keyboard unlocks it (the window only ever shows it masked); F12's screenshot log line is then listed.
/// </summary>
public sealed class ConsoleScenarios
{
    [WindowFact]
    public Task TheAccessCodeTypedIntoThePromptUnlocksTheConsole() => Scenario.RunAsync(async s =>
    {
        var config = JsonNode.Parse(await File.ReadAllTextAsync(Path.Combine(ReleaseBuild.AppFolder, "StreamingAssets", "app_config.json")))!;
        var code = config["console"]!["access_code"]!.GetValue<string>();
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
        if (s.Shot("console.png") is { } console)
        {
            var lit = console.BrightShare(new Box(30, 58, 600, 30), 0.85);
            s.Expect(lit >= 0.03, $"the console shows no log row (bright share {lit:0.0000})");
        }
        else
        {
            s.Expect(false, "no console.png");
        }
        var leaks = new[] { outcome.Output, Scenario.Preferences(data).Text }
            .Concat(Directory.GetFiles(data, "*.log").Select(File.ReadAllText));
        s.Expect(!leaks.Any(text => text.Contains(code, StringComparison.Ordinal)), "the access code appears in the output, the log or the preferences");
    });
}
