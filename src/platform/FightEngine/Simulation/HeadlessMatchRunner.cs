using KnockoutLeague.Fighting.Replays;

namespace KnockoutLeague.Fighting.Simulation;

/// <summary>Plays computer-against-computer matches to their end without drawing anything.</summary>
public static class HeadlessMatchRunner
{
    /// <summary>
    /// Plays one match between two computer opponents; the seed fixes everything that happens. A
    /// <paramref name="recorder"/> records it step by step for a replay.
    /// </summary>
    public static MatchSummary Run(MatchRules rules, FighterStats player1, float inputFrequency1,
        FighterStats player2, float inputFrequency2, ulong seed, Action<Match>? afterEachStep = null, ReplayRecorder? recorder = null)
    {
        var random = new SimRandom(seed);
        var ai1 = new ComputerOpponent(inputFrequency1, random.Fork());
        var ai2 = new ComputerOpponent(inputFrequency2, random.Fork());
        var match = new Match(rules, player1, player2);
        match.Begin();
        recorder?.Stepped(match);
        long limit = StepLimit(rules);
        while (!match.IsOver && match.StepCount < limit)
        {
            FighterInput i1 = ai1.Think(match, FighterSide.Player1);
            FighterInput i2 = ai2.Think(match, FighterSide.Player2);
            recorder?.Record(match, i1, i2);
            match.Step(i1, i2);
            recorder?.Stepped(match);
            afterEachStep?.Invoke(match);
        }
        FighterSide winner = match.Winner ?? (match.Player1.Life > match.Player2.Life ? FighterSide.Player1 : FighterSide.Player2);
        return new MatchSummary(winner, match.Player1.RoundsWon, match.Player2.RoundsWon, match.StepCount,
            match.StepCount * (double)rules.StepSeconds, match.RoundResults.ToArray());
    }

    /// <summary>A safety stop far beyond any real match under <paramref name="rules"/>, in case of settings that never end a round.</summary>
    public static long StepLimit(MatchRules rules) =>
        (long)((rules.SafeRounds + rules.MaxExtraRounds + 1) * (rules.SafeRoundTime + 10f) / rules.StepSeconds);
}
