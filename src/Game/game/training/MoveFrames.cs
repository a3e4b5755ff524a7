using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Game.Training;

/// <summary>
/// A move's frame data in fight steps: start-up, active and recovery, and the advantage on hit and on block, counted
/// from a hit on the first active step: the stun the foe is left in less the attacker's remaining steps
/// (active − 1 + recovery). A throw knocks down and has no advantage (null).
/// </summary>
public readonly record struct MoveFrames(MoveKind Kind, int Startup, int Active, int Recovery, int? OnHit, int? OnBlock)
{
    /// <summary>The frame data of <paramref name="move"/>.</summary>
    public static MoveFrames Of(MoveData move)
    {
        var remaining = move.Active - 1 + move.Recovery;
        bool throws = move.Kind == MoveKind.Throw;
        return new MoveFrames(move.Kind, move.Startup, move.Active, move.Recovery, throws ? null : move.HitStun - remaining, throws ? null : move.BlockStun - remaining);
    }
}
