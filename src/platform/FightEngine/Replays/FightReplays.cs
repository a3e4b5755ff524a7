using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting.Replays;

/// <summary>
/// The engine's replays: every game is recorded and kept in the <see cref="Library"/> the moment it is decided, and
/// <see cref="Play"/> plays a replay in the battle screen with the recorded controls, under its own battle behaviour
/// (nothing of the game's progress, counters or reports runs), with the playback controls over it. One session per
/// engine runtime.
/// </summary>
public static class FightReplays
{
    /// <summary>The replays of the current engine runtime.</summary>
    public static ReplaySession Session => EngineRuntime.Current.Services.GetOrAdd(() => new ReplaySession(EngineRuntime.Current.Options.DataPath));

    /// <summary>The kept replays.</summary>
    public static ReplayLibrary Library => Session.Library;

    /// <summary>The replay of the last fight recorded in this session, or null.</summary>
    public static FightReplay? Last => Session.Last;

    /// <summary>The running playback, or null.</summary>
    public static ReplayPlayback? Playback => Session.Playback is { Ending: false } p ? p : null;

    /// <summary>
    /// Plays <paramref name="replay"/> after a fade of <paramref name="fadeTime"/> (the screen fade by default): the
    /// current screen goes, the battle screen shows the replayed fight with the playback controls, and
    /// <paramref name="onEnd"/> runs when the playback ends or is left (the main menu follows when it is null).
    /// </summary>
    public static void Play(FightReplay replay, Action<ReplayEnd>? onEnd = null, float? fadeTime = null)
    {
        ReplaySession session = Session;
        session.Playback?.Finish(left: true, notify: false);
        float f = Math.Max(0, fadeTime ?? FightController.config.guiOptions.screenFadeDuration);
        Color colour = FightController.config.guiOptions.screenFadeColor;
        FightController.eventSystemEnabled = false;
        CameraFade.FadeOut(colour, f / 2, () =>
        {
            var playback = new ReplayPlayback(replay, onEnd);
            session.Playback = playback;
            FightController.battleHandlers = new ReplayBattleHandlers(ReplayBattleHandlers.GameHandlers(FightController.battleHandlers), playback);
            session.Pending = replay;
            // A fade of no length runs at once: the battle takes the replay within this call, or never.
            FightController.StartGame(0);
            session.Pending = null;
            if (playback.Battle is null)
            {
                Log.Error("FightReplays: the replay's battle did not begin");
                playback.Finish(left: true);
                return;
            }
            CameraFade.FadeOut(colour, 0);
            CameraFade.FadeIn(f / 2);
            Log.Info($"FightReplays: playing {replay.Player1.Name} against {replay.Player2.Name}, recorded {replay.Result}");
        });
    }

    /// <summary>The replay a beginning battle plays, taken once; null for a game that is played.</summary>
    internal static FightReplay? TakePending(Battle battle)
    {
        ReplaySession session = Session;
        if (session.Pending is not { } replay) return null;
        session.Pending = null;
        if (session.Playback is { } playback) playback.Battle = battle;
        return replay;
    }

    /// <summary>A played game was decided: its replay is the last one and is written to the library.</summary>
    internal static void Keep(FightReplay replay)
    {
        ReplaySession session = Session;
        session.Last = replay;
        session.RaiseRecorded(replay);
        try { session.Library.Save(replay); }
        catch (Exception e) { Log.Exception("FightReplays: the replay could not be kept", e); }
    }

    /// <summary>A replayed game was decided: a result other than the recorded one is a fault, and is logged as one.</summary>
    internal static void Decided(FightReplay replay, ReplayResult played)
    {
        if (Session.Playback is { } playback && ReferenceEquals(playback.Replay, replay)) playback.Played = played;
        if (played == replay.Result) Log.Info($"FightReplays: the replay reached its recorded result: {played}");
        else Log.Error($"FightReplays: the replay did not reach its recorded result: recorded {replay.Result}, played {played}");
    }
}
