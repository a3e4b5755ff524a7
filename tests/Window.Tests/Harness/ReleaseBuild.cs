namespace KnockoutLeague.Window.Tests;

/// <summary>
/// The Release build of the app and of the configuration server, built once for the whole run (the first scenario
/// that needs it waits; an up-to-date build takes a few seconds).
/// </summary>
public static class ReleaseBuild
{
    private static readonly TimeSpan BuildLimit = TimeSpan.FromMinutes(8);
    private static readonly Lazy<Task> Built = new(BuildAsync);

    /// <summary>The folder of the app's Release output.</summary>
    public static string AppFolder => Repository.File("src/App/bin/Release/net10.0");

    /// <summary>The app's assembly in <see cref="AppFolder"/>.</summary>
    public static string AppDll => Path.Combine(AppFolder, "KnockoutLeague.dll");

    /// <summary>The configuration server's assembly.</summary>
    public static string ConfigServerDll => Repository.File("tools/ConfigServer/bin/Release/net10.0/ConfigServer.dll");

    /// <summary>Completes when both builds are done; throws with the build's output when one failed.</summary>
    public static Task ReadyAsync() => Built.Value;

    private static async Task BuildAsync()
    {
        foreach (var project in new[] { "src/App", "tools/ConfigServer" })
        {
            var outcome = await ChildProcess.RunAsync("dotnet", ["build", project, "-c", "Release", "-v", "q", "-nologo"], BuildLimit);
            if (outcome.ExitCode != 0) throw new InvalidOperationException($"the Release build of {project} failed ({outcome.Describe()}):\n{outcome.Output}");
        }
    }
}
