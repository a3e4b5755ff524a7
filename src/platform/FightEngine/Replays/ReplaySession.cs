using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting.Replays;

/// <summary>The replays of one engine runtime: the library, the last fight recorded, and the playback asked for or running.</summary>
public sealed class ReplaySession
{
    /// <summary>A session over the data folder <paramref name="dataPath"/> (in memory when null).</summary>
    public ReplaySession(string? dataPath) => Library = new ReplayLibrary(dataPath);

    /// <summary>The kept replays.</summary>
    public ReplayLibrary Library { get; }
    /// <summary>
    /// The replay of the last fight recorded in this session, or null: the engine sets it when a played game is
    /// decided; a game may put a replay it read there for its screens to offer.
    /// </summary>
    public FightReplay? Last { get; set; }
    /// <summary>The replay the next battle plays, until it begins.</summary>
    internal FightReplay? Pending { get; set; }
    /// <summary>The running playback, or null.</summary>
    public ReplayPlayback? Playback { get; internal set; }
    /// <summary>The template of the playback controls shown over a replay; the engine's default when unset.</summary>
    public ScreenBase? ControlsTemplate { get; set; }

    /// <summary>Raised when a fight's replay was recorded (its result is fixed), before it is written.</summary>
    public event Action<FightReplay>? Recorded;

    internal void RaiseRecorded(FightReplay replay)
    {
        if (Recorded is { } handlers) FightController.Guard(() => handlers(replay), "replay recorded listener");
    }
}
