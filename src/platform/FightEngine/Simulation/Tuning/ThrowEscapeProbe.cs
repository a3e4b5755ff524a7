namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// Measures how often the computer breaks a throw: a fresh computer stands idle close in front of its foe, who
/// throws it; the share of grabs it breaks is counted. It breaks one only by pressing the throw within the grab's
/// first steps, after its eyes have shown it the throw.
/// </summary>
public static class ThrowEscapeProbe
{
    /// <summary>The centre distance of the throw: within its reach.</summary>
    public const float Distance = 80f;

    /// <summary>The share of <paramref name="trials"/> seeded grabs that the computer at an input frequency breaks.</summary>
    public static double EscapeRate(float inputFrequency, int trials, ulong seed = 1)
    {
        int grabbed = 0, escaped = 0;
        for (int t = 0; t < trials; t++)
        {
            var random = new SimRandom(seed * 1_000_003UL + (ulong)t);
            var ai = new ComputerOpponent(inputFrequency, random.Fork());
            var match = new Match(new MatchRules { Rounds = 1, RoundTime = 99f }, FighterStats.Plain(700), FighterStats.Plain(700));
            match.Begin();
            while (match.Phase != RoundPhase.Fighting) match.Step(default, default);
            int warmUp = random.Range(20, 60);
            // Only the computer's throw presses are passed on: it stays where it stands.
            for (int i = 0; i < warmUp; i++) match.Step(default, Held(ai.Think(match, FighterSide.Player2)));
            float c = match.Rules.ArenaWidth / 2;
            match.Player1.X = c - Distance / 2;
            match.Player2.X = c + Distance / 2;
            match.Step(new FighterInput { Throw = true }, Held(ai.Think(match, FighterSide.Player2)));
            bool held = false;
            for (int step = 0; step < ThrowResolver.HoldSteps + 10; step++)
            {
                FighterInput answer = ai.Think(match, FighterSide.Player2);
                match.Step(default, Held(answer));
                held |= match.Player2.Action == FighterAction.Thrown;
                bool broke = false;
                foreach (MatchEvent e in match.Events)
                    if (e.Kind == MatchEventKind.ThrowEscaped) broke = true;
                if (broke) { escaped++; break; }
                if (held && match.Player2.Action != FighterAction.Thrown) break;
            }
            if (held) grabbed++;
        }
        return grabbed == 0 ? 0 : escaped / (double)grabbed;
    }

    private static FighterInput Held(FighterInput input) => new() { Throw = input.Throw };
}
