namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// A player who plays as a person does, for measuring the ladder with people in mind: it sees its foe through the same
/// delayed eyes as the computer (<see cref="DelayedSight"/>), so a move is seen a reaction delay after it starts; it
/// presses no faster than a hand can (<see cref="HumanStyle.PressGap"/>); it guards what it saw coming, hits back in a
/// recovery it saw, walks in and attacks in between. Acts only through a side's controls and draws every chance from
/// its own random stream, so a seed replays it.
/// </summary>
public sealed class HumanLikePlayer
{
    private readonly SimRandom random;
    private readonly DelayedSight sight;
    private AiIntent intent = AiIntent.Wait;
    private int sincePress = int.MaxValue / 2, holdSteps;
    private bool threatAnswered, recoveryAnswered, stunAnswered, walkInAnswered;
    private float lastDistance;

    /// <summary>A player of a style, drawing from <paramref name="random"/>.</summary>
    public HumanLikePlayer(HumanStyle style, SimRandom random)
    {
        Style = style;
        this.random = random;
        sight = new DelayedSight(style.Reaction, random.Fork());
    }

    /// <summary>How the player plays.</summary>
    public HumanStyle Style { get; }

    /// <summary>The controls of <paramref name="side"/> for the next step of <paramref name="match"/>.</summary>
    public FighterInput Think(Match match, FighterSide side)
    {
        if (match.Phase != RoundPhase.Fighting)
        {
            sight.Reset();
            intent = AiIntent.Wait;
            lastDistance = 0;
            holdSteps = 0;
            threatAnswered = recoveryAnswered = stunAnswered = false;
            return FighterInput.None;
        }
        Fighter self = match[side];
        float distance = MathF.Abs(match.Opponent(side).X - self.X);
        sight.Look(match, side);
        FoeView foe = sight.Seen;
        // How fast the foe closes in: walking is followed as it happens, unlike what the foe starts.
        float closing = lastDistance - distance;
        lastDistance = distance;
        sincePress++;
        if (holdSteps > 0) holdSteps--;
        FighterInput input = default;

        if (self.Action == FighterAction.Thrown)
        {
            // Held: once the throw is seen, the hand goes for the break (a press in the grab's first steps).
            if ((foe.Action == FighterAction.Throwing || foe.Move?.Kind == MoveKind.Throw) && random.NextFloat() < Style.EscapeChance)
                input.Throw = true;
            return input;
        }
        if (self.Action == FighterAction.BlockStun)
        {
            // A careful hand presses as the guard's push ends, so the answer comes out at once.
            if (!stunAnswered && self.StunLeft <= MoveStateMachine.BufferWindow)
            {
                stunAnswered = true;
                if (distance <= Range(match.Moves[MoveKind.Punch]) + 4f && random.NextFloat() < Style.PunishChance)
                    Press(ref input, MoveKind.Punch, self);
            }
            input.Block |= intent == AiIntent.Guard;
            return input;
        }
        stunAnswered = false;
        if (closing <= 0.5f) walkInAnswered = false;

        bool attacking = foe.Action == FighterAction.Attack && foe.Move is not null;
        // A throw coming is no threat a guard meets.
        bool threat = attacking && foe.Move!.Kind != MoveKind.Throw && foe.Phase != MovePhase.Recovery && distance < Reach(foe.Move) + 14f;
        if (!attacking) { threatAnswered = false; recoveryAnswered = false; }
        if (Style.SuperWhenFull && self.GaugeFull && self.IsFree) Press(ref input, MoveKind.Super, self);

        if (threat && !threatAnswered)
        {
            // Seen coming: the guard goes up, or the player is too slow to think of it.
            threatAnswered = true;
            if (random.NextFloat() < Style.GuardChance) { intent = AiIntent.Guard; holdSteps = foe.Move!.Startup + foe.Move.Active; }
        }
        else if (attacking && foe.Phase == MovePhase.Recovery && !recoveryAnswered && self.IsFree)
        {
            // Seen missing or blocked: hit back while it recovers, walking in when it is a step away.
            recoveryAnswered = true;
            if (random.NextFloat() < Style.PunishChance)
            {
                float punch = Range(match.Moves[MoveKind.Punch]);
                if (distance <= punch) { intent = AiIntent.Wait; Press(ref input, self.GaugeFull ? MoveKind.Super : MoveKind.Punch, self); }
                else if (distance <= punch + 25f) { intent = AiIntent.Approach; holdSteps = 6; }
            }
        }
        else if (Style.Spacing > 0 && self.IsFree && closing > 1.5f && !attacking && Meets(match, distance))
        {
            // The foe walks in: a kick that reaches further meets it on the way, once per walk-in.
            if (!walkInAnswered && random.NextFloat() < Style.Spacing) { intent = AiIntent.Wait; Press(ref input, MoveKind.Kick, self); }
            walkInAnswered = true;
        }
        else if (holdSteps == 0 && (intent != AiIntent.Guard || !threat))
        {
            if (intent == AiIntent.Guard && !(Style.GuardsInReach && distance <= Range(match.Moves[MoveKind.Kick]))) intent = AiIntent.Wait;
            if (self.IsFree && random.NextFloat() < Style.DecisionsPerStep) Decide(match, self, foe, distance, ref input);
        }

        // Walking in stops where the punch reaches; a careful player then stands in guard.
        if (intent == AiIntent.Approach && holdSteps == 0 && distance <= Range(match.Moves[MoveKind.Punch]))
            intent = Style.GuardsInReach ? AiIntent.Guard : AiIntent.Wait;
        switch (intent)
        {
            case AiIntent.Approach: input.Forward = true; break;
            case AiIntent.Retreat: input.Back = true; break;
            case AiIntent.Guard: input.Block = true; break;
        }
        return input;
    }

    private void Decide(Match match, Fighter self, in FoeView foe, float distance, ref FighterInput input)
    {
        float punch = Range(match.Moves[MoveKind.Punch]), kick = Range(match.Moves[MoveKind.Kick]);
        float roll = random.NextFloat();
        if (foe.Down)
        {
            // Nothing to hit on the floor: close in and wait for the rise.
            intent = distance > punch ? AiIntent.Approach : AiIntent.Wait;
            return;
        }
        if (Style.GuardsInReach && distance <= kick + 10f)
        {
            // Within the foe's reach a careful player keeps its guard up between attacks (no one sees a punch in time)
            // and attacks now and then when its own punch reaches.
            intent = AiIntent.Guard;
            if (distance <= punch && self.GaugeFull && foe.Action == FighterAction.HitStun) Press(ref input, MoveKind.Super, self);
            else if (distance <= Range(match.Moves[MoveKind.Throw]) && foe.Action == FighterAction.Block && roll < Style.Throws)
                Press(ref input, MoveKind.Throw, self);
            else if (distance <= punch && roll < Style.Attacks && foe.Action != FighterAction.Attack)
                Press(ref input, random.NextFloat() < 0.7f ? MoveKind.Punch : MoveKind.Kick, self);
            else if (distance > punch && roll < Style.Attacks * 0.3f) intent = AiIntent.Approach;
            holdSteps = 6;
        }
        else if (distance <= punch)
        {
            intent = AiIntent.Wait;
            if (roll < Style.Attacks)
            {
                MoveKind kind = !Style.SuperWhenFull && self.GaugeFull && foe.Action == FighterAction.HitStun ? MoveKind.Super
                    : random.NextFloat() < 0.65f ? MoveKind.Punch : MoveKind.Kick;
                Press(ref input, kind, self);
            }
            else if (roll < Style.Attacks + (1 - Style.Attacks) * 0.7f) { intent = AiIntent.Guard; holdSteps = 10; }
            else { intent = AiIntent.Retreat; holdSteps = 8; }
        }
        else
        {
            // A newcomer walks straight in to where its punch reaches; it does not keep its distance.
            intent = roll < 0.85f ? AiIntent.Approach : AiIntent.Wait;
        }
    }

    // Presses a button when the hand is ready for it again; a super without a full gauge is not pressed.
    private void Press(ref FighterInput input, MoveKind kind, Fighter self)
    {
        if (sincePress < Style.PressGap) return;
        if (kind == MoveKind.Super && !self.GaugeFull) kind = MoveKind.Punch;
        sincePress = 0;
        switch (kind)
        {
            case MoveKind.Punch: input.Punch = true; break;
            case MoveKind.Kick: input.Kick = true; break;
            case MoveKind.Throw: input.Throw = true; break;
            default: input.Super = true; break;
        }
    }

    // True when a kick started now meets a foe walking in at its speed while the foe's punch would not reach yet.
    private static bool Meets(Match match, float distance)
    {
        MoveData kick = match.Moves[MoveKind.Kick];
        float kickRange = Range(kick);
        return distance > kickRange - 6f && distance <= kickRange + FighterPhysics.WalkForwardSpeed * (kick.Startup + 1);
    }

    private static float Range(MoveData m) => m.ReachFar + Fighter.HalfWidth - 4f;

    private static float Reach(MoveData m) => m.ReachFar + Fighter.HalfWidth + (m.Lunge > 0 ? m.Lunge * (m.Startup + m.Active) : 0);
}
