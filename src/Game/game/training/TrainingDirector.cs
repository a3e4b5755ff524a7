using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Game.Training;

/// <summary>
/// Steers a training fight: the clock never runs down, nobody is knocked out (a fighter low on life, and both after a
/// pause in combat, get their life back), the dummy stands, walks, plays the computer's controls, guards as set, or
/// plays back what the player recorded for it; the readouts follow the player's hits and moves.
/// </summary>
public sealed class TrainingDirector : IBattleDirector
{
    /// <summary>Steps without a hit or a block after which both fighters get their life back (1.5 s).</summary>
    public const int RefillAfterSteps = 75;
    /// <summary>A fighter whose life falls under this share gets it back at once, so no round is ever lost.</summary>
    public const float LowLifeShare = 0.3f;

    private readonly TrainingState state;
    private readonly Random dice = new(7);
    private long steps, quietSteps, guardUntil;
    private bool guardNow;
    private float startX1 = float.NaN, startX2;

    /// <summary>A director for the training room's <paramref name="state"/>.</summary>
    public TrainingDirector(TrainingState state) => this.state = state;

    /// <inheritdoc />
    public void Steer(Match match, ref FighterInput player1, ref FighterInput player2)
    {
        steps++;
        if (float.IsNaN(startX1)) (startX1, startX2) = (match.Player1.X, match.Player2.X);
        if (state.ResetRequested)
        {
            state.ResetRequested = false;
            match.Player1.X = startX1;
            match.Player2.X = startX2;
            match.Player1.PushVelocity = match.Player2.PushVelocity = 0;
        }
        // No clock: the round time stays whole.
        match.TimeLeft = match.Rules.SafeRoundTime;
        Refill(match.Player1);
        Refill(match.Player2);
        if (state.GaugeFull) match.Player1.Gauge = match.Player1.MaxGauge;

        var recording = state.Recording;
        if (recording.Recording)
        {
            // The player's controls go to the dummy; the player's own fighter stands meanwhile.
            recording.Record(player1);
            player2 = player1;
            player1 = FighterInput.None;
            return;
        }
        if (recording.Looping) player2 = recording.Next();
        else if (state.Mode == DummyMode.Stand) player2 = FighterInput.None;
        else if (state.Mode == DummyMode.Walk) player2 = new FighterInput { Forward = true };

        if (steps % 25 == 0) guardNow = dice.Next(2) == 0;
        var guard = state.Guard switch
        {
            DummyGuard.Always => true,
            DummyGuard.AfterFirstHit => steps < guardUntil,
            DummyGuard.Random => guardNow,
            _ => false,
        };
        // A guarding dummy only guards; otherwise it never holds the guard of itself.
        if (guard) player2 = new FighterInput { Block = true };
        else player2.Block = false;
    }

    private void Refill(Fighter f)
    {
        if (f.Life < f.Stats.LifePoints * LowLifeShare || quietSteps >= RefillAfterSteps) f.Life = f.Stats.LifePoints;
    }

    /// <inheritdoc />
    public void Observe(Match match)
    {
        quietSteps++;
        foreach (var e in match.Events)
        {
            switch (e.Kind)
            {
                case MatchEventKind.Hit:
                    quietSteps = 0;
                    if (e.Side != FighterSide.Player1) break;
                    state.LastHitDamage = e.Value;
                    guardUntil = steps + 50;
                    break;
                case MatchEventKind.Blocked:
                    quietSteps = 0;
                    break;
                case MatchEventKind.MoveStarted when e.Side == FighterSide.Player1 && match.Player1.Move is { } move:
                    state.LastMove = MoveFrames.Of(move);
                    break;
            }
        }
        // The combo counts on the one hit: the dummy's count is the player's combo.
        if (match.Player2.ComboHits > 0)
        {
            state.ComboHits = match.Player2.ComboHits;
            state.ComboDamage = match.Player2.ComboDamage;
        }
    }
}
