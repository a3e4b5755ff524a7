using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>A battle director that lets player 2 do nothing at all, so player 1 wins whatever the ladder's difficulty.</summary>
internal sealed class OpponentHeldBack : IBattleDirector
{
    public void Steer(Match match, ref FighterInput player1, ref FighterInput player2) => player2 = default;

    public void Observe(Match match) { }
}
