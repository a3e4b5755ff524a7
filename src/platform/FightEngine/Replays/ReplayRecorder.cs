using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting.Replays;

/// <summary>
/// Records a match as it is played. Call <see cref="Stepped"/> right after <see cref="Match.Begin"/> and after every
/// <see cref="Match.Step"/>, and <see cref="Record"/> with the controls right before the next step: whatever was set in
/// the match in between (a held round clock, a life kept up by a lesson, a test's knock-out) is recorded beside the
/// controls, so that playback reaches the very same match.
/// </summary>
public sealed class ReplayRecorder
{
    // A cap on the room reserved up front, for rules with absurd round counts or clocks (the list grows past it).
    private const long MaxReservedSteps = 1 << 20;
    private const int ReservedAdjustments = 256;

    private readonly FightReplay header;
    private MatchSnapshot after;

    /// <summary>Creates a recorder for a fight with its seed, mode, rules, fighters and stage.</summary>
    public ReplayRecorder(ulong seed, GameMode mode, MatchRules rules, ReplayFighter player1, ReplayFighter player2, ReplayStage stage, DateTime recordedAt)
    {
        header = new FightReplay
        {
            Seed = seed, Mode = mode, RecordedAt = recordedAt,
            Rounds = rules.Rounds, RoundTime = rules.RoundTime, MaxGauge = rules.MaxGauge,
            Player1 = player1, Player2 = player2, Stage = stage,
            // Room for the longest match the rules allow, so a fight's frames never wait on a growing list; values
            // set from outside come a few a round (the clock held and let go, a lesson's life), and may still grow.
            Track = new ReplayTrack((int)Math.Min(HeadlessMatchRunner.StepLimit(rules) + 1, MaxReservedSteps), ReservedAdjustments),
        };
    }

    /// <summary>What was recorded so far.</summary>
    public ReplayTrack Track => header.Track;

    /// <summary>The result, from the step the match was decided in; null before.</summary>
    public ReplayResult? Result { get; private set; }

    /// <summary>Takes the match as its own step (or its set-up) left it, and its result in the step it is decided.</summary>
    public void Stepped(Match match)
    {
        after = MatchSnapshot.Of(match);
        if (Result is null && match.DecidedWinner is { } winner) Result = ReplayResult.Of(match, winner);
    }

    /// <summary>Records the controls of the coming step and every value set in the match since <see cref="Stepped"/>.</summary>
    public void Record(Match match, in FighterInput player1, in FighterInput player2)
    {
        int step = (int)match.StepCount;
        after.RecordChanges(MatchSnapshot.Of(match), step, Track);
        Track.Record(step, player1, player2);
    }

    /// <summary>The whole replay once the match is decided; null before.</summary>
    public FightReplay? Finish() => Result is not { } result ? null : new FightReplay
    {
        Seed = header.Seed, Mode = header.Mode, RecordedAt = header.RecordedAt,
        Rounds = header.Rounds, RoundTime = header.RoundTime, MaxGauge = header.MaxGauge,
        Player1 = header.Player1, Player2 = header.Player2, Stage = header.Stage,
        Track = header.Track, Result = result,
    };
}
