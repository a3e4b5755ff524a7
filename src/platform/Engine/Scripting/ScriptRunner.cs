using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// Plays a parsed run script against a runtime. The host calls <see cref="BeforeFrame"/> before every frame, after
/// it read the devices: the runner then writes the script's input for that frame. Waits are measured on the
/// runtime's real-time clock (virtual on the headless host). A failed step logs why and asks the runtime to quit
/// with exit code 1; <c>quit</c> asks for exit code 0.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>The exit code of a run whose script failed.</summary>
    public const int FailureExitCode = 1;

    private readonly IReadOnlyList<ScriptCommand> commands;
    private readonly ScreenshotRequest screenshot;
    private readonly string workingFolder;
    private readonly Action<string>? mark;
    private int index;
    private double stepStart = double.NaN;
    private int phase;
    private bool screenshotPending;
    private string? screenshotError;
    private bool screenshotDone;

    /// <param name="workingFolder">Relative screenshot paths are taken from here (the current folder by default).</param>
    /// <param name="mark">Hears the name of every <c>mark</c> step as it is reached (nothing happens without it).</param>
    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, ScreenshotRequest screenshot, string? workingFolder = null, Action<string>? mark = null)
    {
        this.commands = commands;
        this.screenshot = screenshot;
        this.workingFolder = workingFolder ?? Directory.GetCurrentDirectory();
        this.mark = mark;
    }

    /// <summary>True when every command ran (or the run failed).</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Why the run failed ("line N (command): reason"), or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>The command being played, or null when finished.</summary>
    public ScriptCommand? Current => IsFinished || index >= commands.Count ? null : commands[index];

    /// <summary>Advances the script as far as this frame allows and writes its input; call before each frame.</summary>
    public void BeforeFrame(EngineRuntime runtime)
    {
        var now = runtime.Clock.RealTimeExact;
        while (!IsFinished)
        {
            if (index >= commands.Count) { IsFinished = true; return; }
            if (double.IsNaN(stepStart)) stepStart = now;
            var command = commands[index];
            var elapsed = now - stepStart;
            switch (command.Kind)
            {
                case ScriptCommandKind.Wait:
                    if (elapsed < command.Seconds) return;
                    Next();
                    continue;

                case ScriptCommandKind.WaitFor:
                    if (IsVisible(runtime, command.Name, out _)) { Next(); continue; }
                    if (elapsed >= command.Seconds) Fail(runtime, command, $"'{command.Name}' was not visible within {command.Seconds:0.###} s");
                    return;

                case ScriptCommandKind.Click:
                    if (phase == 0)
                    {
                        if (IsVisible(runtime, command.Name, out var centre))
                        {
                            runtime.Input.SetPointer(centre, true);
                            phase = 1;
                        }
                        else if (elapsed >= command.Seconds)
                        {
                            Fail(runtime, command, $"'{command.Name}' was not visible within {command.Seconds:0.###} s");
                        }
                        return;
                    }
                    // The frame after the press releases at the same place: a click.
                    IsVisible(runtime, command.Name, out var at);
                    runtime.Input.SetPointer(at == default ? runtime.Input.PointerPosition : at, false);
                    Next();
                    return;

                case ScriptCommandKind.Key:
                    runtime.Input.TapKey(command.Key);
                    Next();
                    return;

                case ScriptCommandKind.Tap:
                    // Pressed for one frame and released the next, like a click.
                    runtime.Input.SetPointer(command.At, phase == 0);
                    if (phase == 0) { phase = 1; return; }
                    Next();
                    return;

                case ScriptCommandKind.Scene:
                    if (runtime.Scenes.IndexOf(command.Name) < 0) { Fail(runtime, command, $"there is no scene named '{command.Name}'"); return; }
                    runtime.Scenes.Load(command.Name);
                    Next();
                    return;

                case ScriptCommandKind.Hold:
                    // Written every frame, after the host read the real keyboard, so the key stays down throughout.
                    if (elapsed < command.Seconds)
                    {
                        runtime.Input.SetKey(command.Key, true);
                        return;
                    }
                    runtime.Input.SetKey(command.Key, false);
                    Next();
                    return;

                case ScriptCommandKind.Screenshot:
                    if (!screenshotPending)
                    {
                        screenshotPending = true;
                        screenshotDone = false;
                        var path = Path.IsPathRooted(command.Name) ? command.Name : Path.Combine(workingFolder, command.Name);
                        screenshot(path, error => { screenshotError = error; screenshotDone = true; });
                        if (!screenshotDone) return;
                    }
                    if (!screenshotDone) return;
                    screenshotPending = false;
                    if (screenshotError != null) { Fail(runtime, command, screenshotError); return; }
                    Next();
                    continue;

                case ScriptCommandKind.Mark:
                    mark?.Invoke(command.Name);
                    Next();
                    continue;

                case ScriptCommandKind.Quit:
                    runtime.RequestQuit(0);
                    IsFinished = true;
                    return;
            }
        }
    }

    /// <summary>
    /// True when an active object named <paramref name="name"/> exists and, for a UI element, has a size and lies at
    /// least partly on the screen; <paramref name="centre"/> is where a click would land.
    /// </summary>
    public static bool IsVisible(EngineRuntime runtime, string name, out Vector2 centre)
    {
        centre = default;
        var obj = SceneObject.Find(name);
        if (obj == null || !obj.ActiveInHierarchy) return false;
        if (obj.Transform is not UiRect rect)
        {
            var p = obj.Transform.Position;
            centre = new Vector2(p.X, p.Y);
            return true;
        }
        var world = rect.WorldRect;
        if (world.Width <= 0 || world.Height <= 0) return false;
        var onScreen = world.Intersect(new Rect(0, 0, runtime.ScreenWidth, runtime.ScreenHeight));
        if (onScreen.Width <= 0 || onScreen.Height <= 0) return false;
        centre = onScreen.Center;
        return true;
    }

    private void Next()
    {
        index++;
        phase = 0;
        stepStart = double.NaN;
    }

    private void Fail(EngineRuntime runtime, ScriptCommand command, string why)
    {
        Failure = $"line {command.Line} ({command}): {why}";
        Log.Error($"Script failed at {Failure}");
        IsFinished = true;
        runtime.RequestQuit(FailureExitCode);
    }
}
