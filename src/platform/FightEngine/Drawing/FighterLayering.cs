using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Decides which fighter is drawn in front when the two overlap: the one pressing the action (attacking,
/// then guarding, then standing) reads as the nearer one; a fighter reeling or falling goes behind. On a
/// tie player 1 stays in front, so the player's own fighter is never hidden.
/// </summary>
public static class FighterLayering
{
    /// <summary>True when player 2 should be drawn over player 1.</summary>
    public static bool Player2InFront(Fighter player1, Fighter player2) => Rank(player2) > Rank(player1);

    private static int Rank(Fighter f) => f.Action switch
    {
        FighterAction.Attack or FighterAction.Throwing => 4,
        FighterAction.Block or FighterAction.BlockStun => 3,
        FighterAction.HitStun or FighterAction.Thrown => 1,
        FighterAction.KnockDown or FighterAction.KnockedOut or FighterAction.GetUp => 0,
        _ => 2,
    };
}
