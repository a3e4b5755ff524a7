using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace KnockoutLeague.Window.Tests;

/// <summary>
/// One scenario of the window tests: a folder of its own (scripts, outputs, data folders, screenshots) under
/// artifacts/window/, game runs on displays of their own, and expectations that are all checked before the
/// scenario fails. A scenario that passes leaves nothing behind; one that fails keeps its folder and names every
/// expectation it missed.
/// </summary>
public sealed class Scenario
{
    // The folders of the last run's failed scenarios go when this run's first scenario starts.
    private static readonly Lazy<string> RunFolder = new(() =>
    {
        var folder = Path.Combine(Repository.Artifacts, "window");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        return folder;
    });

    private readonly List<string> missed = new();

    private Scenario(string name, string folder)
    {
        Name = name;
        Folder = folder;
    }

    /// <summary>"Class.Method" of the test.</summary>
    public string Name { get; }

    /// <summary>The scenario's folder: the working folder of its runs, so relative screenshot paths land here.</summary>
    public string Folder { get; }

    /// <summary>Runs a scenario: builds the Release app first (once for all), then the body; fails with every missed expectation.</summary>
    public static Task RunAsync(Func<Scenario, Task> body, [CallerMemberName] string test = "", [CallerFilePath] string file = "") =>
        RunNamedAsync($"{Path.GetFileNameWithoutExtension(file)}.{test}", body);

    /// <summary>Runs a scenario of this name (its folder's name).</summary>
    public static async Task RunNamedAsync(string name, Func<Scenario, Task> body)
    {
        var folder = Path.Combine(RunFolder.Value, name);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        var scenario = new Scenario(name, folder);
        await ReleaseBuild.ReadyAsync();
        try
        {
            await body(scenario);
        }
        catch (Exception ex)
        {
            scenario.missed.Add($"stopped by {ex.GetType().Name}: {ex.Message}");
        }
        if (scenario.missed.Count == 0)
        {
            Directory.Delete(folder, recursive: true);
            return;
        }
        throw new ScenarioFailedException(name, scenario.missed, Path.GetRelativePath(Repository.Root, folder));
    }

    /// <summary>A path in the scenario's folder.</summary>
    public string PathOf(string relative) => Path.Combine(Folder, relative);

    /// <summary>Records a missed expectation when <paramref name="holds"/> is false; returns it.</summary>
    public bool Expect(bool holds, string what)
    {
        if (!holds) missed.Add(what);
        return holds;
    }

    /// <summary>A new data folder holding <paramref name="preferences"/> as its preference file (none for null).</summary>
    public string DataFolder(string name, string? preferences = Seeds.Returning)
    {
        var folder = PathOf(name);
        Directory.CreateDirectory(folder);
        if (preferences != null) File.WriteAllText(Path.Combine(folder, "preferences.json"), preferences);
        return folder;
    }

    /// <summary>Starts a game run; the caller ends it with <see cref="GameRun.EndAsync"/>.</summary>
    public async Task<GameRun> StartAsync(GameLaunch launch)
    {
        var arguments = new List<string> { launch.App ?? ReleaseBuild.AppDll };
        if (launch.NoInterstitials) arguments.Add("--no-interstitials");
        if (launch.DataFolder != null) arguments.AddRange(["--data-dir", launch.DataFolder]);
        if (launch.Script != null)
        {
            var script = PathOf($"{launch.Name}.txt");
            await File.WriteAllTextAsync(script, launch.Script);
            arguments.AddRange(["--script", script]);
        }
        arguments.AddRange(launch.Arguments);

        var display = launch.Display is { } size ? await VirtualDisplay.StartAsync(size.Width, size.Height) : null;
        var environment = new Dictionary<string, string?>(display?.Environment ?? new Dictionary<string, string?>());
        if (launch.Autoplay) environment["KNOCKOUT_AUTOPLAY"] = "1";
        try
        {
            var process = ChildProcess.Start("dotnet", arguments, launch.WorkingFolder ?? Folder, environment, launch.Input);
            return new GameRun(process, display, PathOf($"{launch.Name}.out"), launch.Timeout);
        }
        catch
        {
            display?.Dispose();
            throw;
        }
    }

    /// <summary>Runs the game to its end (or its time-out).</summary>
    public async Task<ProcessOutcome> RunAsync(GameLaunch launch)
    {
        using var run = await StartAsync(launch);
        return await run.EndAsync();
    }

    /// <summary>Expects the run to end with <paramref name="code"/>.</summary>
    public bool ExpectExit(ProcessOutcome outcome, int code, string run) =>
        Expect(outcome.ExitCode == code, $"{run}: expected exit code {code}, got {outcome.Describe()}; last lines:\n{Tail(outcome.Output)}");

    /// <summary>Expects a screenshot in the scenario's folder that is there and not blank (at least <paramref name="colours"/> colours).</summary>
    public bool ExpectDrawn(string file, int colours = 64)
    {
        var picture = Shot(file);
        if (picture == null) return Expect(false, $"{file}: no screenshot written");
        var found = picture.Colours(colours);
        return Expect(found >= colours, $"{file}: looks blank ({found} colours, at least {colours} expected)");
    }

    /// <summary>The screenshot, or null when it is missing or unreadable.</summary>
    public Picture? Shot(string file)
    {
        var path = Path.IsPathRooted(file) ? file : PathOf(file);
        if (!File.Exists(path) || new FileInfo(path).Length == 0) return null;
        try
        {
            return Picture.Load(path);
        }
        catch (InvalidDataException ex)
        {
            Expect(false, ex.Message);
            return null;
        }
    }

    /// <summary>The values of a data folder's preference file (empty when it is missing or unreadable).</summary>
    public static StoredPreferences Preferences(string dataFolder) => StoredPreferences.Read(Path.Combine(dataFolder, "preferences.json"));

    /// <summary>
    /// A copy of the Release output in the scenario's folder, for runs with other configuration files: each named
    /// JSON file of StreamingAssets is edited in place.
    /// </summary>
    public string CopyApp(string name, params (string File, Action<JsonObject> Edit)[] edits)
    {
        var target = PathOf(name);
        CopyFolder(ReleaseBuild.AppFolder, target);
        foreach (var (file, edit) in edits)
        {
            var path = Path.Combine(target, "StreamingAssets", file);
            var json = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            edit(json);
            File.WriteAllText(path, json.ToJsonString());
        }
        return Path.Combine(target, "KnockoutLeague.dll");
    }

    /// <summary>The last lines of an output, for messages.</summary>
    public static string Tail(string output, int lines = 20) =>
        string.Join('\n', output.TrimEnd().Split('\n').TakeLast(lines));

    private static void CopyFolder(string source, string target)
    {
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(source)) File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        foreach (var folder in Directory.GetDirectories(source)) CopyFolder(folder, Path.Combine(target, Path.GetFileName(folder)));
    }
}
