using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Replays;

namespace KnockoutLeague.App;

/// <summary>
/// The replay of <c>--replay FILE</c>, read and checked before the window opens and held by the engine runtime until
/// the menu scene plays it in place of the intro; the app quits a moment after it ends.
/// </summary>
public sealed class CommandLineReplay
{
    /// <summary>Real seconds the end of the replay stays on screen before the app quits.</summary>
    public const float QuitDelay = 1.5f;

    private bool played;

    private CommandLineReplay(FightReplay replay) => Replay = replay;

    /// <summary>The replay to play.</summary>
    public FightReplay Replay { get; }

    /// <summary>Reads <paramref name="path"/>; a file that is missing, damaged, cut off or of a later version is refused with the reason.</summary>
    public static CommandLineReplay? Read(string path, out string? error)
    {
        ReplayReadResult read = ReplayCodec.ReadFile(path);
        error = read.Error is { } why ? $"--replay cannot play '{path}': {why}" : null;
        return read.Replay is { } replay ? new CommandLineReplay(replay) : null;
    }

    /// <summary>Hands the replay to <paramref name="runtime"/>, for the menu scene.</summary>
    public void Register(EngineRuntime runtime) => runtime.Services.Set(this);

    /// <summary>The replay handed to the current runtime and not yet played, or null.</summary>
    public static CommandLineReplay? Pending() =>
        EngineRuntime.Current.Services.Get<CommandLineReplay>() is { played: false } asked ? asked : null;

    /// <summary>Plays the replay and quits after it (exit code 1 when it did not reach its recorded result).</summary>
    public void Play()
    {
        if (played) return;
        played = true;
        FightReplays.Play(Replay, end =>
        {
            int code = end.Left || end.Matched ? 0 : 1;
            Log.Info(end.Left ? "Replay left; quitting" : $"Replay over ({(end.Matched ? "as recorded" : "NOT as recorded")}); quitting");
            FightController.DelayLocalAction(() => EngineRuntime.Current.RequestQuit(code), QuitDelay);
        }, fadeTime: 0);
    }
}
