namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// Measures how late the computer's guard goes up against a move it did not expect: a fresh computer (nothing read
/// yet) stands idle while its foe, just out of reach, starts a kick; the steps from the kick's start to the first step
/// the computer asks for its guard are counted. The computer is held in place (only its guard is passed on), so its
/// own walking cannot bring it into the kick; trials where it never guards within the kick are left out.
/// </summary>
public static class GuardReactionProbe
{
    /// <summary>The centre distance of the kick: inside the reach the computer guards against, outside its hit box.</summary>
    public const float Distance = 128f;

    /// <summary>The guard delays, in steps, over <paramref name="trials"/> seeded trials at an input frequency, sorted.</summary>
    public static int[] Delays(float inputFrequency, int trials, ulong seed = 1)
    {
        var delays = new List<int>(trials);
        for (int t = 0; t < trials; t++)
        {
            var random = new SimRandom(seed * 1_000_003UL + (ulong)t);
            var ai = new ComputerOpponent(inputFrequency, random.Fork());
            var match = new Match(new MatchRules { Rounds = 1, RoundTime = 99f }, FighterStats.Plain(700), FighterStats.Plain(700));
            match.Begin();
            while (match.Phase != RoundPhase.Fighting) match.Step(default, default);
            int warmUp = random.Range(20, 60);
            for (int i = 0; i < warmUp; i++) match.Step(default, Held(ai.Think(match, FighterSide.Player2)));
            Place(match);
            match.Step(new FighterInput { Kick = true }, Held(ai.Think(match, FighterSide.Player2)));
            MoveData kick = match.Moves[MoveKind.Kick];
            for (int step = 1; step <= kick.TotalSteps + 20; step++)
            {
                FighterInput answer = ai.Think(match, FighterSide.Player2);
                if (answer.Block) { delays.Add(step); break; }
                match.Step(default, Held(answer));
            }
        }
        delays.Sort();
        return delays.ToArray();
    }

    /// <summary>The median of sorted delays (0 when there are none).</summary>
    public static double Median(int[] sorted) =>
        sorted.Length == 0 ? 0 : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2.0;

    private static FighterInput Held(FighterInput input) => new() { Block = input.Block };

    private static void Place(Match match)
    {
        float c = match.Rules.ArenaWidth / 2;
        match.Player1.X = c - Distance / 2;
        match.Player2.X = c + Distance / 2;
    }
}
