using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting.Replays;

/// <summary>Plays replays headless, and records computer-against-computer matches as replays.</summary>
public static class ReplayRunner
{
    /// <summary>
    /// Plays <paramref name="replay"/> on a new match with its recorded controls until the match is decided; the
    /// result is what the playback reached (null when it never decided within the safety stop).
    /// </summary>
    public static ReplayResult? Play(FightReplay replay)
    {
        MatchRules rules = replay.Rules;
        var match = new Match(rules, replay.Player1.Stats, replay.Player2.Stats);
        match.Begin();
        var player = new ReplayPlayer(replay);
        long limit = HeadlessMatchRunner.StepLimit(rules);
        while (match.DecidedWinner is null && !match.IsOver && match.StepCount < limit)
        {
            player.Steer(match, out FighterInput i1, out FighterInput i2);
            match.Step(i1, i2);
        }
        return match.DecidedWinner is { } winner ? ReplayResult.Of(match, winner) : null;
    }

    /// <summary>
    /// Plays and records one computer-against-computer match (see <see cref="HeadlessMatchRunner.Run"/>), as a fight
    /// of <paramref name="mode"/> in <paramref name="stage"/>.
    /// </summary>
    public static FightReplay Record(MatchRules rules, ReplayFighter player1, ReplayFighter player2, ulong seed,
        Action<Match>? afterEachStep = null, ReplayStage? stage = null, GameMode mode = GameMode.VersusMode)
    {
        player1 = player1 with { Computer = true };
        player2 = player2 with { Computer = true };
        var recorder = new ReplayRecorder(seed, mode, rules, player1, player2, stage ?? new ReplayStage(), DateTime.UnixEpoch);
        HeadlessMatchRunner.Run(rules, player1.Stats, player1.InputFrequency, player2.Stats, player2.InputFrequency, seed, afterEachStep, recorder);
        return recorder.Finish() ?? throw new InvalidOperationException($"the match of seed {seed} was never decided");
    }
}
