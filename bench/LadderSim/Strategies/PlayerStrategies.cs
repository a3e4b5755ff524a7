using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.LadderSim.Strategies;

/// <summary>
/// The scripted strategies of the strategies table: one button repeated, two buttons in turn, a guard that hits
/// back, a guard that never lets go, and running away. Each plays player 1 and sees only what a player sees on screen (where both stand, what the other does).
/// </summary>
public static class PlayerStrategies
{
    /// <summary>Every strategy of the table, in its order.</summary>
    public static IReadOnlyList<PlayerStrategy> All { get; } =
    [
        new("mash punch", "walk in until the punch reaches, then press punch every step", () => m => Mash(m, MoveKind.Punch)),
        new("mash kick", "walk in until the kick reaches, then press kick every step", () => m => Mash(m, MoveKind.Kick)),
        new("mash super", "walk in until the super reaches, then press super every step (fires on a full gauge)", () => m => Mash(m, MoveKind.Super)),
        new("punch, kick", "walk in until the punch reaches, then punch and kick by turns", PunchKick),
        new("block, punch", "hold the guard, press punch as each blocked hit lets go", () => BlockPunch),
        new("turtle", "hold the guard the whole fight and never press a button", () => _ => new FighterInput { Block = true }),
        new("walk away", "walk away from the opponent the whole fight", () => _ => new FighterInput { Back = true }),
    ];

    /// <summary>Centre distance at which a move's hit box still touches the other body.</summary>
    public static float Reach(Match m, MoveKind kind) => m.Moves[kind].ReachFar + Fighter.HalfWidth - 4f;

    private static float Distance(Match m) => MathF.Abs(m.Player2.X - m.Player1.X);

    private static FighterInput Mash(Match m, MoveKind kind)
    {
        if (Distance(m) > Reach(m, kind)) return new FighterInput { Forward = true };
        return Press(kind);
    }

    private static Func<Match, FighterInput> PunchKick()
    {
        MoveKind next = MoveKind.Punch;
        return m =>
        {
            Fighter self = m.Player1;
            // Once the pressed move came out, the other button is next.
            if (self.Action == FighterAction.Attack && self.Move?.Kind == next)
                next = next == MoveKind.Punch ? MoveKind.Kick : MoveKind.Punch;
            return Distance(m) > Reach(m, MoveKind.Punch) ? new FighterInput { Forward = true } : Press(next);
        };
    }

    private static FighterInput BlockPunch(Match m)
    {
        // The press lands in the move buffer while the guard is still pushed back, so the punch comes out at once.
        Fighter self = m.Player1;
        return self.Action == FighterAction.BlockStun && self.StunLeft <= MoveStateMachine.BufferWindow
            ? Press(MoveKind.Punch)
            : new FighterInput { Block = true };
    }

    private static FighterInput Press(MoveKind kind) => kind switch
    {
        MoveKind.Punch => new FighterInput { Punch = true },
        MoveKind.Kick => new FighterInput { Kick = true },
        _ => new FighterInput { Super = true },
    };
}
