namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>
/// The Linux package as a player gets it (tools/package/check): built self-contained, unpacked into a fresh folder and
/// started on a virtual display with no dotnet on PATH and no DOTNET_ROOT; it moves a former data folder's progress,
/// reaches the main menu and quits with 0.
/// </summary>
[LongScenario]
public sealed class PackageScenarios
{
    [WindowFact]
    public Task TheLinuxPackagePlaysWithoutDotnet() => Scenario.RunAsync(async s =>
    {
        var environment = new Dictionary<string, string?> { ["DOTNET_ROOT"] = null };
        var check = await ChildProcess.RunAsync("bash", [Repository.File("tools/package/check")], TimeSpan.FromMinutes(8),
            Repository.Root, environment);
        await File.WriteAllTextAsync(s.PathOf("check.out"), check.Output);
        s.ExpectExit(check, 0, "tools/package/check");
        s.Expect(check.Has("reached the main menu and quit with 0"), $"the package check did not report its run: {Scenario.Tail(check.Output, 5)}");
    });
}
