using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting.Replays;

/// <summary>How a recorded match was decided, taken in the step its deciding round ended.</summary>
/// <param name="Winner">The side that won.</param>
/// <param name="RoundsWon1">Rounds player 1 took.</param>
/// <param name="RoundsWon2">Rounds player 2 took.</param>
/// <param name="DecidedStep">The match's step count when the decision fell.</param>
/// <param name="Life1">Player 1's life at the decision.</param>
/// <param name="Life2">Player 2's life at the decision.</param>
public readonly record struct ReplayResult(FighterSide Winner, int RoundsWon1, int RoundsWon2, long DecidedStep, int Life1, int Life2)
{
    /// <summary>The result of a decided match.</summary>
    public static ReplayResult Of(Match m, FighterSide winner) =>
        new(winner, m.Player1.RoundsWon, m.Player2.RoundsWon, m.StepCount, m.Player1.Life, m.Player2.Life);

    /// <inheritdoc />
    public override string ToString() =>
        $"{(Winner == FighterSide.Player1 ? "player 1" : "player 2")} won {RoundsWon1}:{RoundsWon2} at step {DecidedStep} (life {Life1}/{Life2})";
}
