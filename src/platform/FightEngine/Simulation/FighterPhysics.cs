namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// Moves both fighters for one fixed step: walking, lunges, knock-back with friction, the arena
/// walls, and the push boxes that keep the two bodies from overlapping.
/// </summary>
public static class FighterPhysics
{
    /// <summary>Walking speed forwards, units per step.</summary>
    public const float WalkForwardSpeed = 3.2f;
    /// <summary>Walking speed backwards, units per step.</summary>
    public const float WalkBackSpeed = 2.5f;
    /// <summary>Share of the push speed kept from one step to the next.</summary>
    public const float PushFriction = 0.78f;
    /// <summary>Gap between a body and the arena edge.</summary>
    public const float WallMargin = 12f;

    /// <summary>Advances both fighters' positions; called after both move state machines ran.</summary>
    public static void Step(Fighter a, Fighter b, MatchRules rules)
    {
        Move(a);
        Move(b);
        float min = WallMargin + Fighter.HalfWidth, max = rules.ArenaWidth - min;
        a.X = Math.Clamp(a.X, min, max);
        b.X = Math.Clamp(b.X, min, max);
        Separate(a, b, min, max);
        Face(a, b);
        Face(b, a);
    }

    /// <summary>True when a fighter stands within a small distance of either wall.</summary>
    public static bool NearWall(Fighter f, MatchRules rules, float distance = 6f)
    {
        float min = WallMargin + Fighter.HalfWidth, max = rules.ArenaWidth - min;
        return f.X - min < distance || max - f.X < distance;
    }

    private static void Move(Fighter f)
    {
        float speed = f.Action switch
        {
            FighterAction.WalkForward => WalkForwardSpeed,
            FighterAction.WalkBack => -WalkBackSpeed,
            FighterAction.Attack when f.Move is { Lunge: > 0 } m && f.Phase != MovePhase.Recovery => m.Lunge,
            _ => 0f,
        };
        f.X += speed * f.Facing + f.PushVelocity;
        f.PushVelocity *= PushFriction;
        if (MathF.Abs(f.PushVelocity) < 0.05f) f.PushVelocity = 0;
    }

    private static void Separate(Fighter a, Fighter b, float min, float max)
    {
        float gap = b.X - a.X;
        float need = 2 * Fighter.PushHalfWidth;
        if (MathF.Abs(gap) >= need) return;
        // Two bodies on the same spot part in the direction they faced, so nobody crosses over.
        float dir = gap != 0 ? MathF.Sign(gap) : a.Facing;
        float overlap = need - MathF.Abs(gap);
        a.X -= dir * overlap / 2;
        b.X += dir * overlap / 2;
        // A body pressed against a wall hands its share of the push to the other one.
        if (a.X < min) { b.X += min - a.X; a.X = min; }
        if (a.X > max) { b.X -= a.X - max; a.X = max; }
        if (b.X < min) { a.X += min - b.X; b.X = min; }
        if (b.X > max) { a.X -= b.X - max; b.X = max; }
    }

    private static void Face(Fighter f, Fighter opponent)
    {
        // Only a fighter in guard turns round; a move or a reaction keeps its direction.
        if (!f.IsFree) return;
        float d = opponent.X - f.X;
        if (d != 0) f.Facing = d > 0 ? 1 : -1;
    }
}
