namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// The computer's controls for one side. In each fixed step it takes a decision with a chance that
/// grows with <see cref="InputFrequency"/>; between decisions it keeps its last intent. A higher
/// frequency reacts sooner to incoming attacks, follows up hits and closes distance faster, so it
/// fights harder.
/// </summary>
public sealed class ComputerOpponent
{
    /// <summary>Decisions per step at input frequency 1.</summary>
    public const float DecisionsPerStepAtFull = 0.32f;

    private readonly SimRandom random;
    private AiIntent intent = AiIntent.Wait;

    /// <summary>Creates an opponent with its own random stream.</summary>
    public ComputerOpponent(float inputFrequency, SimRandom random)
    {
        InputFrequency = inputFrequency;
        this.random = random;
    }

    /// <summary>How often the computer acts, 0 (never) to 1; values outside are clamped.</summary>
    public float InputFrequency { get; set; }

    /// <summary>The intent kept between decisions (for tests and debugging).</summary>
    public AiIntent Intent => intent;

    /// <summary>The controls of <paramref name="side"/> for the next step of <paramref name="match"/>.</summary>
    public FighterInput Think(Match match, FighterSide side)
    {
        if (match.Phase != RoundPhase.Fighting)
        {
            intent = AiIntent.Wait;
            return FighterInput.None;
        }
        Fighter self = match[side], foe = match.Opponent(side);
        float distance = MathF.Abs(foe.X - self.X);
        bool threatened = IsThreat(foe, distance);

        // A guard is let go by itself once the attack is over; holding it longer only loses time.
        if (intent == AiIntent.Guard && !threatened) intent = AiIntent.Wait;

        FighterInput input = default;
        float chance = Liveliness(InputFrequency) * DecisionsPerStepAtFull;
        if (self.IsFree && random.NextFloat() < chance)
            Decide(self, foe, distance, threatened, ref input, match.Moves);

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
        float f = Math.Clamp(float.IsFinite(inputFrequency) ? inputFrequency : 0f, 0f, 1f);
        return f <= 0 ? 0 : LowestLiveliness + (1 - LowestLiveliness) * f;
    }

    /// <summary>The liveliness just above input frequency 0.</summary>
    public const float LowestLiveliness = 0.55f;

    private static bool IsThreat(Fighter foe, float distance) =>
        foe.Action == FighterAction.Attack && foe.Move is { } m && foe.Phase != MovePhase.Recovery
        && distance < m.ReachFar + Fighter.HalfWidth + 12f + (m.Lunge > 0 ? m.Lunge * m.Startup : 0);

    private void Decide(Fighter self, Fighter foe, float distance, bool threatened, ref FighterInput input, MoveSet moves)
    {
        float punchRange = moves[MoveKind.Punch].ReachFar + Fighter.HalfWidth - 4f;
        float kickRange = moves[MoveKind.Kick].ReachFar + Fighter.HalfWidth - 4f;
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
