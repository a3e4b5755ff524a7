namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// The computer's controls for one side. It sees what its foe does through delayed eyes (<see cref="DelayedSight"/>):
/// a move only after a reaction delay that shortens with <see cref="InputFrequency"/> (<see cref="ReactionDelay.ForComputer"/>),
/// so it can be fooled by what it has not seen yet; where the foe stands it follows at once. In each fixed step it
/// takes a decision with a chance that grows with the input frequency; between decisions it keeps its last intent.
/// From a middling frequency up it also reads its foe (<see cref="FoeReading"/>) and answers what it expects before it
/// sees it: against a foe who keeps pressing or repeats a move it guards ahead, hits back as its guard's push ends,
/// meets the walk-in with the kick and stands off a long move; it steps out of a read attack's reach, hits back in a
/// recovery or after a move started out of reach, and mixes kicks and the super into its attacks on a foe who keeps
/// blocking; its tempo changes from spell to spell (<see cref="Rhythm"/>). How often it answers follows
/// <see cref="ReadingStrength"/>. It acts only through a player's controls, runs on the fixed step and draws every
/// chance from its own random streams, so a seed replays it.
/// </summary>
public sealed class ComputerOpponent
{
    /// <summary>Decisions per step at input frequency 1.</summary>
    public const float DecisionsPerStepAtFull = 0.32f;
    /// <summary>The input frequency below which the computer reads nothing.</summary>
    public const float ReadingFrom = 0.3f;
    /// <summary>The input frequency from which the computer answers everything it reads.</summary>
    public const float ReadingFull = 0.6f;
    /// <summary>The foe's share of time in guard from which the computer counts it as a blocker.</summary>
    public const float BlockerShare = 0.45f;

    private readonly SimRandom random;
    private readonly Rhythm rhythm;
    private readonly DelayedSight sight;
    private float inputFrequency;
    private AiIntent intent = AiIntent.Wait;
    private bool readThis, punish, escaping, counterTaken, comboTaken;
    private int guardHold;
    private float lastDistance;
    private MovePhase? foePhase;

    /// <summary>Creates an opponent with its own random stream.</summary>
    public ComputerOpponent(float inputFrequency, SimRandom random)
    {
        this.random = random;
        rhythm = new Rhythm(random);
        // The eyes draw their delays from a stream of their own, so how late it sees leaves its other chances alone.
        sight = new DelayedSight(ReactionDelay.ForComputer(inputFrequency), random.Fork());
        InputFrequency = inputFrequency;
    }

    /// <summary>How often the computer acts, 0 (never) to 1; values outside are clamped. It sets the reaction delay too.</summary>
    public float InputFrequency
    {
        get => inputFrequency;
        set
        {
            inputFrequency = value;
            sight.Reaction = ReactionDelay.ForComputer(value);
        }
    }

    /// <summary>What the computer sees of its foe, its reaction delay back.</summary>
    public DelayedSight Sight => sight;

    /// <summary>The intent kept between decisions (for tests and debugging).</summary>
    public AiIntent Intent => intent;

    /// <summary>What the computer has seen its foe do lately.</summary>
    public FoeReading Reading { get; } = new();

    /// <summary>The controls of <paramref name="side"/> for the next step of <paramref name="match"/>.</summary>
    public FighterInput Think(Match match, FighterSide side)
    {
        if (match.Phase != RoundPhase.Fighting)
        {
            intent = AiIntent.Wait;
            readThis = punish = escaping = false;
            guardHold = 0;
            lastDistance = 0;
            foePhase = null;
            sight.Reset();
            return FighterInput.None;
        }
        Fighter self = match[side];
        // Where the foe stands it follows as it moves; what the foe does it sees only its reaction delay late.
        float distance = MathF.Abs(match.Opponent(side).X - self.X);
        float closing = lastDistance - distance;
        lastDistance = distance;
        int newlySeen = sight.Look(match, side);
        FoeView foe = sight.Seen;
        bool threatened = IsThreat(foe, distance);
        float reading = ReadingStrength(InputFrequency);
        if (reading > 0)
            for (int i = 0; i < newlySeen; i++) Notice(sight.NewlySeen(i), distance, reading);

        // A guard is let go by itself once the attack is over; holding it longer only loses time.
        if (guardHold > 0) guardHold--;
        if (intent == AiIntent.Guard && !threatened && guardHold == 0) intent = AiIntent.Wait;
        // So is a step back out of a read attack's reach.
        if (escaping && !threatened) { escaping = false; if (intent == AiIntent.Retreat) intent = AiIntent.Wait; }

        FighterInput input = default;
        if (self.Action == FighterAction.Thrown)
        {
            // Held: the grab is broken by a throw press in its first steps, but the press waits for the eyes to show the
            // throw, and then for the hand; so a grab is escaped sometimes, by a sharper computer more often.
            if ((foe.Action == FighterAction.Throwing || foe.Move?.Kind == MoveKind.Throw) && random.NextFloat() < EscapeChance(InputFrequency))
                input.Throw = true;
            intent = AiIntent.Wait;
            return input;
        }
        if (self.Action == FighterAction.Attack && self.MoveLanded && self.Move is { Kind: MoveKind.Punch } && !comboTaken)
        {
            // Its own punch landed (felt, not seen): a sharper computer follows it up at once, with the super cut into
            // the punch when the gauge is full, else with the next punch, which the reeling foe cannot guard.
            comboTaken = true;
            if (random.NextFloat() < 0.3f + 0.7f * reading)
            {
                if (self.GaugeFull) input.Super = true; else input.Punch = true;
            }
        }
        if (self.Action != FighterAction.Attack || !self.MoveLanded) comboTaken = false;
        if (reading > 0 && self.Action == FighterAction.BlockStun && self.StunLeft <= MoveStateMachine.BufferWindow && !counterTaken)
        {
            // A guard pushed back by a move the foe keeps repeating: the punch is pressed into the buffer as the push
            // ends, so it comes out before the foe's next one. It feels its own guard; it does not need to see.
            counterTaken = true;
            if (Reading.Anticipated is not null && random.NextFloat() < reading)
            {
                // In reach of the punch it punches; pushed further, the kick meets the foe walking back in.
                if (distance <= Range(match.Moves, MoveKind.Punch) + 4f) input.Punch = true;
                else if (distance <= Range(match.Moves, MoveKind.Kick) + 30f) input.Kick = true;
            }
        }
        if (self.Action != FighterAction.BlockStun) counterTaken = false;
        bool answered = reading > 0 && self.IsFree && Answer(self, foe, distance, closing, threatened, reading, ref input, match.Moves, match.Rules);
        float chance = Liveliness(InputFrequency) * DecisionsPerStepAtFull * rhythm.Step(reading);
        if (!answered && self.IsFree && random.NextFloat() < chance)
            Decide(self, foe, distance, threatened, reading, ref input, match.Moves);

        switch (intent)
        {
            case AiIntent.Approach: input.Forward = true; break;
            case AiIntent.Retreat: input.Back = true; break;
            case AiIntent.Guard: input.Block = true; break;
        }
        return input;
    }

    /// <summary>
    /// The share of <see cref="DecisionsPerStepAtFull"/> at which the computer decides for an input frequency: 0 never
    /// acts; above it the rate starts at <see cref="LowestLiveliness"/> and grows linearly to 1, so a weak opponent
    /// still walks in, throws hits and guards now and then instead of standing still.
    /// </summary>
    public static float Liveliness(float inputFrequency)
    {
        float f = Clamp01(inputFrequency);
        return f <= 0 ? 0 : LowestLiveliness + (1 - LowestLiveliness) * f;
    }

    /// <summary>
    /// The chance per step, once a grab on the computer is seen, that it presses the throw to break it: from 0.08 at the
    /// easy end to 0.18 at the hardest.
    /// </summary>
    public static float EscapeChance(float inputFrequency) => inputFrequency <= 0 ? 0 : 0.08f + 0.1f * Clamp01(inputFrequency);

    /// <summary>The liveliness just above input frequency 0.</summary>
    public const float LowestLiveliness = 0.55f;

    /// <summary>
    /// How much of what it reads the computer answers, 0 to 1: nothing up to <see cref="ReadingFrom"/>, rising
    /// smoothly to everything at <see cref="ReadingFull"/>, so an easy opponent can still be beaten by mashing.
    /// </summary>
    public static float ReadingStrength(float inputFrequency)
    {
        float t = Math.Clamp((Clamp01(inputFrequency) - ReadingFrom) / (ReadingFull - ReadingFrom), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    private static float Clamp01(float v) => Math.Clamp(float.IsFinite(v) ? v : 0f, 0f, 1f);

    // A strike coming within reach; a throw is no threat a guard can meet.
    private static bool IsThreat(in FoeView foe, float distance) =>
        foe.Action == FighterAction.Attack && foe.Move is { Kind: not MoveKind.Throw } m && foe.Phase != MovePhase.Recovery
        && distance < m.ReachFar + Fighter.HalfWidth + 12f + (m.Lunge > 0 ? m.Lunge * m.Startup : 0);

    private static float Range(MoveSet moves, MoveKind kind) => moves[kind].ReachFar + Fighter.HalfWidth - 4f;

    // Watches the foe: whether the move it just started is what the computer expected (then it is ready for it),
    // and, once per recovery, whether the computer means to hit back in it.
    private void Notice(in FoeView foe, float distance, float reading)
    {
        Reading.Record(foe.Started, distance, foe.Guarding);
        if (Reading.Started is { } started)
        {
            readThis = Reading.StartedAsExpected && random.NextFloat() < reading;
            // A move started out of its reach will miss: the computer means to walk in on its recovery.
            if (foe.Move is { } m && distance > Reach(m) + 4f) punish = random.NextFloat() < reading;
        }
        MovePhase? phase = foe.Phase;
        if (phase == MovePhase.Recovery && foePhase != MovePhase.Recovery)
            punish = readThis || random.NextFloat() < reading;
        else if (phase is null) { punish = false; if (foe.Action != FighterAction.Attack) readThis = false; }
        foePhase = phase;
    }

    // The answers to what the computer has read; true when one of them took this step's decision.
    private bool Answer(Fighter self, in FoeView foe, float distance, float closing, bool threatened, float reading, ref FighterInput input, MoveSet moves, MatchRules rules)
    {
        float punchRange = Range(moves, MoveKind.Punch), kickRange = Range(moves, MoveKind.Kick);
        if (threatened && readThis && foe.Move is { } coming)
        {
            // The attack it has seen again and again: out of its reach when a step back gets there before the hit box
            // comes out, else the guard goes up as it starts.
            int stepsToHit = coming.Startup - foe.ActionStep;
            bool escapes = foe.Phase == MovePhase.Startup && !FighterPhysics.NearWall(self, rules, 40f)
                && distance + FighterPhysics.WalkBackSpeed * stepsToHit > Reach(coming) + 2f;
            intent = escapes ? AiIntent.Retreat : AiIntent.Guard;
            escaping = escapes;
            return true;
        }
        if (punish && foe.Action == FighterAction.Attack && foe.Move is { } open && !threatened)
        {
            // Hit back while the move recovers: at once when in reach, walking in when it is still long enough.
            int stepsLeft = open.TotalSteps - foe.ActionStep;
            int needed = (int)MathF.Ceiling(Math.Max(0, distance - punchRange) / FighterPhysics.WalkForwardSpeed) + moves[MoveKind.Punch].Startup;
            if (needed > stepsLeft + 1) return false;
            if (distance > punchRange) { intent = AiIntent.Approach; return true; }
            intent = AiIntent.Wait;
            if (self.GaugeFull) input.Super = true; else input.Punch = true;
            punish = false;
            return true;
        }
        // What it expects it answers before seeing it: the foe's habit is judged by where the foe stands, not by what the
        // eyes show yet (a short move would land long before it is seen).
        if (Reading.Anticipated is not { } habit || threatened) return false;
        float habitReach = Reach(moves[habit]);
        if (habitReach >= kickRange)
        {
            // A long move expected (the kick): meet the foe's walk-in with the own kick just before it stops to kick,
            // stand off just outside its reach and let it miss, or guard inside it.
            if (closing > 1.5f && distance > kickRange - 6f && distance <= kickRange + 3 * FighterPhysics.WalkForwardSpeed
                && random.NextFloat() < reading * 0.7f)
            {
                input.Kick = true;
                intent = AiIntent.Wait;
                return true;
            }
            if (distance <= habitReach + 4f && intent != AiIntent.Guard && random.NextFloat() < reading * 0.5f)
            {
                intent = AiIntent.Guard;
                guardHold = moves[habit].TotalSteps;
                return true;
            }
            if (distance > habitReach + 4f && distance < habitReach + 40f && intent == AiIntent.Approach && random.NextFloat() < reading * 0.8f)
            {
                intent = AiIntent.Wait;
                return true;
            }
            return false;
        }
        // A short move expected next: meet the walk-in with the kick, which reaches further, while that move cannot land first.
        float kickFrom = habitReach + FighterPhysics.WalkForwardSpeed * (moves[MoveKind.Kick].Startup - moves[habit].Startup) + 2f;
        if (distance > kickFrom && distance <= kickRange + 6 * FighterPhysics.WalkForwardSpeed)
        {
            if (random.NextFloat() >= reading * 0.6f) return false;
            input.Kick = true;
            intent = AiIntent.Wait;
            return true;
        }
        if (distance <= kickFrom && intent != AiIntent.Guard && random.NextFloat() < reading * 0.8f)
        {
            // Too close to kick first: the habit is next, so the guard goes up before it comes and stays up for as long
            // as the move would take.
            intent = AiIntent.Guard;
            guardHold = moves[habit].TotalSteps;
            return true;
        }
        if (distance > kickRange + 6 * FighterPhysics.WalkForwardSpeed && distance < kickRange + 60f && intent == AiIntent.Approach
            && random.NextFloat() < reading * 0.2f)
        {
            // Let the foe walk into the kick rather than walk into its habit.
            intent = AiIntent.Wait;
            return true;
        }
        return false;
    }

    // Centre distance within which a move's hit box touches the other body, lunge included.
    private static float Reach(MoveData m) => m.ReachFar + Fighter.HalfWidth + (m.Lunge > 0 ? m.Lunge * (m.Startup + m.Active) : 0);

    private void Decide(Fighter self, in FoeView foe, float distance, bool threatened, float reading, ref FighterInput input, MoveSet moves)
    {
        float punchRange = Range(moves, MoveKind.Punch);
        float kickRange = Range(moves, MoveKind.Kick);
        float roll = random.NextFloat();

        if (threatened)
        {
            intent = AiIntent.Guard;
            return;
        }
        if (foe.Action is FighterAction.KnockDown or FighterAction.GetUp or FighterAction.KnockedOut)
        {
            // Nothing to hit on the floor: step in and wait for the get-up.
            intent = distance > punchRange ? AiIntent.Approach : AiIntent.Wait;
            return;
        }
        float throwRange = Range(moves, MoveKind.Throw);
        if (distance <= punchRange && Reading.GuardShare >= BlockerShare && random.NextFloat() < reading)
        {
            // A foe who keeps blocking: close in and throw, which no guard stops; else the super's chip goes through
            // the guard and the kick wears it and feeds the gauge.
            intent = AiIntent.Wait;
            if (distance <= throwRange && roll < 0.6f) input.Throw = true;
            else if (self.GaugeFull) input.Super = true;
            else if (roll < 0.85f) { if (distance > throwRange) intent = AiIntent.Approach; else input.Kick = true; }
            else intent = AiIntent.Retreat;
            return;
        }
        if (distance <= throwRange && foe.Action == FighterAction.Block && roll < 0.35f)
        {
            // Close to a foe standing in guard: the throw.
            intent = AiIntent.Wait;
            input.Throw = true;
            return;
        }
        if (Reading.Anticipated is { } habit && distance <= Reach(moves[habit]) + 4f && foe.Action != FighterAction.HitStun
            && random.NextFloat() < reading)
        {
            // In reach of a move the foe keeps repeating, a press of its own only trades with it: the computer waits in
            // guard for the opening after a blocked one instead.
            intent = AiIntent.Guard;
            guardHold = moves[habit].TotalSteps;
            return;
        }
        if (distance <= punchRange)
        {
            intent = AiIntent.Wait;
            if (self.GaugeFull && roll < 0.6f) input.Super = true;
            else if (foe.Action == FighterAction.HitStun || roll < 0.55f) input.Punch = true;
            else if (roll < 0.85f) input.Kick = true;
            else intent = AiIntent.Retreat;
        }
        else if (distance <= kickRange)
        {
            if (roll < 0.5f) { input.Kick = true; intent = AiIntent.Wait; }
            else intent = AiIntent.Approach;
        }
        else
        {
            intent = roll < 0.85f ? AiIntent.Approach : AiIntent.Wait;
        }
    }
}
