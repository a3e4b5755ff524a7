using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting.Replays;

/// <summary>A replay being played: its speed, pause and leave, and what happens when it ends.</summary>
public sealed class ReplayPlayback
{
    /// <summary>The fast speed.</summary>
    public const float FastSpeed = 2f;

    private readonly Action<ReplayEnd>? onEnd;

    internal ReplayPlayback(FightReplay replay, Action<ReplayEnd>? onEnd)
    {
        Replay = replay;
        this.onEnd = onEnd;
    }

    /// <summary>The replay played.</summary>
    public FightReplay Replay { get; }
    /// <summary>The battle playing it, once it began.</summary>
    public Battle? Battle { get; internal set; }
    /// <summary>1, or <see cref="FastSpeed"/>.</summary>
    public float Speed { get; private set; } = 1f;
    /// <summary>True while the playback stands still.</summary>
    public bool Paused => FightController.IsPaused();
    /// <summary>True once the playback ended or was left; it does nothing more.</summary>
    public bool Ending { get; private set; }
    /// <summary>The result the playback reached, once decided.</summary>
    public ReplayResult? Played { get; internal set; }
    /// <summary>Steps played so far, of <see cref="TotalSteps"/>.</summary>
    public long Step => Battle?.Match?.StepCount ?? 0;
    /// <summary>Steps of the recorded fight up to its decision.</summary>
    public long TotalSteps => Math.Max(1, Replay.Result.DecidedStep);

    /// <summary>Pauses or resumes the playback.</summary>
    public void TogglePause()
    {
        if (!Ending) FightController.PauseGame(!FightController.IsPaused());
    }

    /// <summary>Switches between normal and fast speed; applied at once unless paused.</summary>
    public void ToggleSpeed() => SetSpeed(Speed == 1f ? FastSpeed : 1f);

    /// <summary>Plays at normal speed (1) or fast (<see cref="FastSpeed"/>); other values are taken as normal.</summary>
    public void SetSpeed(float speed)
    {
        if (Ending) return;
        Speed = speed == FastSpeed ? FastSpeed : 1f;
        if (!FightController.IsPaused()) Time.TimeScale = Speed;
    }

    /// <summary>Leaves the playback before its end.</summary>
    public void Leave() => Finish(left: true);

    /// <summary>Ends the playback: normal time again, then the end action (unless <paramref name="notify"/> is false).</summary>
    internal void Finish(bool left, bool notify = true)
    {
        if (Ending) return;
        Ending = true;
        if (FightController.IsPaused()) FightController.PauseGame(false);
        Time.TimeScale = 1f;
        if (!notify) return;
        var end = new ReplayEnd(Replay, Played, left);
        if (onEnd is { } action) FightController.Guard(() => action(end), "replay end action");
        else FightController.StartMainMenuScreen();
    }
}
