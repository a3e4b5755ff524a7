using KnockoutLeague.Fighting.Replays;

namespace KnockoutLeague.Fighting.Simulation;

/// <summary>Plays matches against the computer to their end without drawing anything.</summary>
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
        return Play(rules, player1, m => ai1.Think(m, FighterSide.Player1), player2, ai2, afterEachStep, recorder);
    }

    /// <summary>
    /// Plays one match of player 1's <paramref name="controls"/> (a scripted player: asked for its controls before
    /// every step) against the computer at <paramref name="inputFrequency2"/>; the seed fixes the computer's side.
    /// </summary>
    public static MatchSummary Run(MatchRules rules, FighterStats player1, Func<Match, FighterInput> controls,
        FighterStats player2, float inputFrequency2, ulong seed, Action<Match>? afterEachStep = null)
    {
        var random = new SimRandom(seed);
        random.Fork(); // the stream player 1's computer would have had, so player 2 meets the same dice either way
        var ai2 = new ComputerOpponent(inputFrequency2, random.Fork());
        return Play(rules, player1, controls, player2, ai2, afterEachStep, null);
    }

    private static MatchSummary Play(MatchRules rules, FighterStats player1, Func<Match, FighterInput> controls1,
        FighterStats player2, ComputerOpponent ai2, Action<Match>? afterEachStep, ReplayRecorder? recorder)
    {
        var match = new Match(rules, player1, player2);
        match.Begin();
        recorder?.Stepped(match);
        long limit = StepLimit(rules);
        while (!match.IsOver && match.StepCount < limit)
        {
            FighterInput i1 = controls1(match);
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
