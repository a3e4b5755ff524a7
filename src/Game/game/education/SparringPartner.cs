using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Game.Education;

/// <summary>
/// The sparring partner's controls while the lesson runs. It stands in the open and takes the hits; only when the
/// block step asks for an attack does it walk in and throw a punch, the first after <see cref="FirstAttackDelay"/>
/// steps (time to read the prompt) and then one every <see cref="AttackEvery"/> steps until one is blocked.
/// Decided from the match alone, so the fight stays deterministic.
/// </summary>
public sealed class SparringPartner
{
    /// <summary>Fixed steps from the block prompt to the first punch.</summary>
    public const int FirstAttackDelay = 60;

    /// <summary>Fixed steps between two punches.</summary>
    public const int AttackEvery = 70;

    private int attackingFor;
    private int nextPunchAt = FirstAttackDelay;

    /// <summary>The partner's controls for the next step: still, or attacking when <paramref name="attack"/> is set.</summary>
    public FighterInput Controls(Match match, FighterSide side, bool attack)
    {
        if (!attack)
        {
            attackingFor = 0;
            nextPunchAt = FirstAttackDelay;
            return FighterInput.None;
        }
        attackingFor++;
        Fighter self = match[side], player = match.Opponent(side);
        // A little inside the punch's reach, so that the punch arrives.
        float reach = match.Moves[MoveKind.Punch].ReachFar + Fighter.HalfWidth - 8f;
        if (MathF.Abs(player.X - self.X) > reach) return new FighterInput { Forward = true };
        if (attackingFor < nextPunchAt || !self.IsFree) return FighterInput.None;
        nextPunchAt = attackingFor + AttackEvery;
        return new FighterInput { Punch = true };
    }
}
