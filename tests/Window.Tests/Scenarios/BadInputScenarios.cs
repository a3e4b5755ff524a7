/*
 * Starts the game with input it must reject and checks both the exit code and the text that
 * explains it. Each scenario prepares one fault, runs the game to its end and reads the captured
 * output. Bad sizes and scripts must give exactly 2, while failures after the start may give any
 * non-zero code.
 */
namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>Bad command lines, scripts and configuration files end the game with their codes and messages, before any menu.</summary>
public sealed class BadInputScenarios
{
    [WindowFact]
    public Task BadSizesExitWithTwoBeforeAWindowOpens() => Scenario.RunAsync(async s =>
    {
        // Too small and beyond an 8K screen are refused without a display; beyond the largest monitor (the virtual
        // display's 1280x720) gets the same message with the monitor's size.
        foreach (var (size, display, range) in new[]
                 {
                     ("12x34", false, "320x180 to 7680x4320"),
                     ("16384x16384", false, "320x180 to 7680x4320"),
                     ("1920x1080", true, "320x180 to 1280x720"),
                 })
        {
            var outcome = await s.RunAsync(new GameLaunch
            {
                Name = $"size-{size}",
                DataFolder = s.PathOf($"data-{size}"),
                Arguments = ["--size", size],
                Display = display ? (1280, 720) : null,
            });
            // The message is checked only when the exit code was right, so one wrong exit is not
            // reported twice.
            if (s.ExpectExit(outcome, 2, $"--size {size}"))
                s.Expect(outcome.Has($"--size expects WIDTHxHEIGHT with {range}, got '{size}'"), $"--size {size}: no size message in:\n{outcome.Output}");
        }
    });

    [WindowFact]
    public Task BadScriptLineIsRefusedWithTwo() => Scenario.RunAsync(async s =>
    {
        // "soon" is no number of seconds, so the script's first line is the bad one; the run gets
        // no display.
        var outcome = await s.RunAsync(new GameLaunch { Name = "bad-script", Script = "wait soon\n", Display = null });
        if (s.ExpectExit(outcome, 2, "a script with a bad line"))
            s.Expect(outcome.Has("line 1"), $"the refusal names no line:\n{outcome.Output}");
    });

    [WindowFact]
    public Task FailedStepEndsTheRunWithItsReason() => Scenario.RunAsync(async s =>
    {
        var outcome = await s.RunAsync(new GameLaunch
        {
            Name = "missing",
            DataFolder = s.DataFolder("data"),
            Script = "waitfor NoSuchElement 1\nquit\n",
        });
        // The pattern also demands that an exit code exists: a null one fails here instead of
        // passing as non-zero.
        s.Expect(outcome.ExitCode is { } code && code != 0, $"a failed waitfor gave {outcome.Describe()}");
        s.Expect(outcome.Has("NoSuchElement"), $"the failure does not name the element:\n{Scenario.Tail(outcome.Output)}");
    });

    [WindowFact]
    public Task BrokenSdkConfigurationEndsTheStartWithItsMessage() => Scenario.RunAsync(async s =>
    {
        var app = s.CopyApp("broken");
        // Overwrites the file in the scenario's "broken" folder, which the run uses as its app.
        // The JSON is well formed, but its only entry has a bundle and no innerID, the field the
        // expected message names.
        await File.WriteAllTextAsync(Path.Combine(s.PathOf("broken"), "StreamingAssets", "am_builds.txt"),
            """{"build_params": [{"bundle": "com.knockoutleague.desktop"}]}""");
        var outcome = await s.RunAsync(new GameLaunch { Name = "broken-run", App = app, DataFolder = s.PathOf("broken-data") });
        s.Expect(outcome.ExitCode is { } code && code != 0, $"a broken am_builds.txt gave {outcome.Describe()}");
        s.Expect(outcome.Has("AMConfigParser: am_builds.txt: build_params: innerID field parsing failed!"),
            $"no parse message:\n{Scenario.Tail(outcome.Output)}");
    });
}
