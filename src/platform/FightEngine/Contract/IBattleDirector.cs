using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting;

/// <summary>
/// A game's hand on one running game (<see cref="Battle.Director"/>): on every fixed step of the match it may change
/// either side's controls before they are applied (drive or hold back the computer, hold the round clock through
/// <see cref="Match.ClockRunning"/>), and after the step it sees what happened. Both calls run on the fixed step, so
/// a director that decides only from the match and the controls it is handed keeps the fight deterministic.
/// </summary>
public interface IBattleDirector
{
    /// <summary>
    /// Called on every fixed step, before the match steps, with the controls each side is about to use (a person's
    /// or the computer's); changes to them are what the fighters do in this step.
    /// </summary>
    void Steer(Match match, ref FighterInput player1, ref FighterInput player2);

    /// <summary>Called after every fixed step of the match; <see cref="Match.Events"/> lists what happened in it.</summary>
    void Observe(Match match);
}
