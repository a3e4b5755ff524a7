using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting.Replays;

/// <summary>
/// Everything a fight needs to be played again exactly: the format version, the seed, the game mode, the rules, both
/// fighters' records, the stage, what each side did on every fixed step (<see cref="Track"/>) and how it ended.
/// </summary>
public sealed class FightReplay
{
    /// <summary>
    /// The format this build writes; files of a later version are refused. Format 1 is the first rules (no throw);
    /// format 2 the current ones. A change to the simulation (moves, rules, physics, hits) that makes the same controls
    /// play out differently needs a new revision of the rules (<see cref="MatchRules.Revision"/>) kept beside the
    /// earlier ones, and a new format that plays by it, so that every older replay still reaches its result.
    /// </summary>
    public const int CurrentVersion = 2;

    /// <summary>The format version.</summary>
    public int Version { get; init; } = CurrentVersion;
    /// <summary>The seed of the fight's computer opponents.</summary>
    public ulong Seed { get; init; }
    /// <summary>The engine's game mode the fight was played in.</summary>
    public GameMode Mode { get; init; }
    /// <summary>When the fight was recorded (UTC).</summary>
    public DateTime RecordedAt { get; init; }
    /// <summary>Rounds of the match.</summary>
    public int Rounds { get; init; } = 3;
    /// <summary>Seconds on the round clock.</summary>
    public float RoundTime { get; init; } = 60f;
    /// <summary>Gauge points of a super move.</summary>
    public float MaxGauge { get; init; } = 100f;
    /// <summary>Player 1 as the fight began.</summary>
    public ReplayFighter Player1 { get; init; } = new();
    /// <summary>Player 2 as the fight began.</summary>
    public ReplayFighter Player2 { get; init; } = new();
    /// <summary>The arena.</summary>
    public ReplayStage Stage { get; init; } = new();
    /// <summary>Both sides' controls and the values set from outside, per step.</summary>
    public ReplayTrack Track { get; init; } = new();
    /// <summary>How the fight was decided.</summary>
    public ReplayResult Result { get; init; }

    /// <summary>The rules the match is played by.</summary>
    public MatchRules Rules => new()
    {
        Rounds = Rounds, RoundTime = RoundTime, MaxGauge = MaxGauge,
        Revision = Version >= 2 ? MatchRules.CurrentRevision : MatchRules.FirstRevision,
    };

    /// <summary>Seconds of fight up to the decision.</summary>
    public double Seconds => Result.DecidedStep * (double)Rules.StepSeconds;
}
