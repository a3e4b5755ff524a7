namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// A whole match between two fighters on fixed steps: round announcements, the fight, knock-outs,
/// the round clock and time over, round and match decisions. Deterministic: the same inputs give
/// the same match. Each <see cref="Step"/> lists what happened in <see cref="Events"/>.
/// </summary>
public sealed class Match
{
    private readonly List<MatchEvent> events = new(16);
    private readonly List<RoundOutcome> rounds = new(4);
    private readonly Fighter[] fighters;
    private bool firstHitDone;
    private FighterSide? decided;

    /// <summary>Creates a match; call <see cref="Begin"/> before the first step.</summary>
    public Match(MatchRules rules, FighterStats player1, FighterStats player2, MoveSet? moves = null)
    {
        Rules = rules;
        Moves = moves ?? MoveSet.For(rules.Revision);
        bool safeGetUp = rules.Revision >= MatchRules.CurrentRevision;
        fighters =
        [
            new Fighter(FighterSide.Player1, player1, rules.MaxGauge) { SafeGetUp = safeGetUp },
            new Fighter(FighterSide.Player2, player2, rules.MaxGauge) { SafeGetUp = safeGetUp },
        ];
        Phase = RoundPhase.Intro;
        Round = 1;
        TimeLeft = rules.SafeRoundTime;
    }

    /// <summary>The rules of this match.</summary>
    public MatchRules Rules { get; }
    /// <summary>The moves both fighters use.</summary>
    public MoveSet Moves { get; }
    /// <summary>Player 1's fighter.</summary>
    public Fighter Player1 => fighters[0];
    /// <summary>Player 2's fighter.</summary>
    public Fighter Player2 => fighters[1];
    /// <summary>The fighter of a side.</summary>
    public Fighter this[FighterSide side] => fighters[(int)side];
    /// <summary>The other side's fighter.</summary>
    public Fighter Opponent(FighterSide side) => fighters[1 - (int)side];

    /// <summary>Where the match stands.</summary>
    public RoundPhase Phase { get; private set; }
    /// <summary>The round being played, from 1.</summary>
    public int Round { get; private set; }
    /// <summary>Steps spent in the current phase.</summary>
    public int PhaseStep { get; private set; }
    /// <summary>Steps since the match began.</summary>
    public long StepCount { get; private set; }
    /// <summary>Seconds left on the round clock; the engine may set it (the game's timer operations).</summary>
    public float TimeLeft { get; set; }
    /// <summary>True while the round clock counts down; the engine may halt it.</summary>
    public bool ClockRunning { get; set; }
    /// <summary>Steps left of the hit freeze.</summary>
    public int HitFreeze { get; private set; }
    /// <summary>True once <see cref="Begin"/> was called.</summary>
    public bool Begun { get; private set; }
    /// <summary>The match winner once the match is over.</summary>
    public FighterSide? Winner { get; private set; }
    /// <summary>The winner as soon as the deciding round ended (before the end pause).</summary>
    public FighterSide? DecidedWinner => decided;
    /// <summary>True when the match is over.</summary>
    public bool IsOver => Phase == RoundPhase.MatchOver;
    /// <summary>What happened in the last step (or in <see cref="Begin"/>).</summary>
    public MatchEventList Events => new(events);
    /// <summary>How each finished round ended.</summary>
    public IReadOnlyList<RoundOutcome> RoundResults => rounds;
    /// <summary>True when the current round is the deciding one (last scheduled round, or both one win away).</summary>
    public bool IsFinalRound =>
        Round >= Rules.SafeRounds || (Player1.RoundsWon == Rules.WinsNeeded - 1 && Player2.RoundsWon == Rules.WinsNeeded - 1);

    /// <summary>Sets the match up: the clock is set to the round time and halted, round 1 is announced.</summary>
    public void Begin()
    {
        if (Begun) return;
        Begun = true;
        events.Clear();
        TimeLeft = Rules.SafeRoundTime;
        ClockRunning = false;
        events.Add(new MatchEvent(MatchEventKind.TimerSetUp, FighterSide.Player1));
        events.Add(new MatchEvent(MatchEventKind.TimerHalted, FighterSide.Player1));
        StartRound(1);
    }

    /// <summary>Advances the match by one fixed step with both sides' controls.</summary>
    public void Step(in FighterInput player1, in FighterInput player2)
    {
        if (!Begun) Begin();
        events.Clear();
        if (Phase == RoundPhase.MatchOver) return;
        StepCount++;
        PhaseStep++;
        switch (Phase)
        {
            case RoundPhase.Intro:
                StepIdle();
                if (PhaseStep >= Rules.Steps(Rules.IntroSeconds))
                {
                    Phase = RoundPhase.Fighting;
                    PhaseStep = 0;
                    ClockRunning = true;
                    events.Add(new MatchEvent(MatchEventKind.FightStarted, FighterSide.Player1, Round));
                    events.Add(new MatchEvent(MatchEventKind.TimerResumed, FighterSide.Player1));
                }
                break;
            case RoundPhase.Fighting:
                StepFight(player1, player2);
                break;
            case RoundPhase.RoundOver:
                StepRoundOver();
                break;
        }
    }

    private void StartRound(int round)
    {
        Round = round;
        Phase = RoundPhase.Intro;
        PhaseStep = 0;
        HitFreeze = 0;
        firstHitDone = false;
        float centre = Rules.ArenaWidth / 2, half = Rules.StartDistance / 2;
        Player1.ResetForRound(centre - half, 1);
        Player2.ResetForRound(centre + half, -1);
        if (round > 1)
        {
            TimeLeft = Rules.SafeRoundTime;
            ClockRunning = false;
            events.Add(new MatchEvent(MatchEventKind.TimerReset, FighterSide.Player1, round));
        }
        events.Add(new MatchEvent(MatchEventKind.RoundAnnounced, FighterSide.Player1, round, IsFinalRound));
    }

    private void StepIdle()
    {
        foreach (Fighter f in fighters)
        {
            f.ActionStep++;
            if (f.FlashSteps > 0) f.FlashSteps--;
        }
    }

    private void StepFight(in FighterInput input1, in FighterInput input2)
    {
        if (HitFreeze > 0)
        {
            HitFreeze--;
            // A press made while the hit shakes is kept for when it ends (a super cut into the punch that just
            // landed, say); the first rules dropped it.
            if (Rules.Revision >= MatchRules.CurrentRevision)
            {
                MoveStateMachine.BufferDuringFreeze(Player1, input1);
                MoveStateMachine.BufferDuringFreeze(Player2, input2);
            }
        }
        else
        {
            MoveStateMachine.Step(Player1, input1, Player2, Moves, events);
            MoveStateMachine.Step(Player2, input2, Player1, Moves, events);
            FighterPhysics.Step(Player1, Player2, Rules);
            int countBefore = events.Count;
            HitFreeze = HitResolver.Resolve(Player1, Player2, Rules, events);
            HitFreeze = Math.Max(HitFreeze, ThrowResolver.Resolve(Player1, Player2, Moves, Rules, events));
            if (!firstHitDone) AnnounceFirstHit(countBefore);
            if (!Player1.IsAlive || !Player2.IsAlive)
            {
                KnockOut();
                return;
            }
        }

        if (ClockRunning)
        {
            TimeLeft -= Rules.StepSeconds;
            if (TimeLeft <= 0)
            {
                TimeLeft = 0;
                ClockRunning = false;
                events.Add(new MatchEvent(MatchEventKind.TimeOver, FighterSide.Player1));
                events.Add(new MatchEvent(MatchEventKind.TimerHalted, FighterSide.Player1));
                ThrowResolver.Release(Player1, Player2);
                EndRound(TimeOverWinner(), knockOut: false);
            }
        }
    }

    /// <summary>
    /// Who takes a round that ran out of time: the fighter with the larger share of their own life left (the first
    /// rules: more life points); equal is a draw that neither side wins.
    /// </summary>
    private FighterSide? TimeOverWinner()
    {
        int order = Rules.Revision >= MatchRules.CurrentRevision
            ? CompareShares(Player1.Life, Player2.Life)
            : Player1.Life.CompareTo(Player2.Life);
        return order > 0 ? FighterSide.Player1 : order < 0 ? FighterSide.Player2 : null;
    }

    // Life1 / LifePoints1 against Life2 / LifePoints2, exactly: crossed over in whole numbers.
    private int CompareShares(long life1, long life2) =>
        (life1 * Player2.Stats.LifePoints).CompareTo(life2 * Player1.Stats.LifePoints);

    private void AnnounceFirstHit(int from)
    {
        for (int i = from; i < events.Count; i++)
        {
            if (events[i].Kind != MatchEventKind.Hit) continue;
            firstHitDone = true;
            events.Add(new MatchEvent(MatchEventKind.FirstHit, events[i].Side, events[i].Value));
            return;
        }
    }

    private void KnockOut()
    {
        HitFreeze = 0;
        ClockRunning = false;
        foreach (Fighter f in fighters)
        {
            if (f.IsAlive) continue;
            f.SetAction(FighterAction.KnockedOut);
            f.PushVelocity = Opponent(f.Side).Facing * 5f;
            events.Add(new MatchEvent(MatchEventKind.KnockOut, f.Side));
        }
        events.Add(new MatchEvent(MatchEventKind.TimerHalted, FighterSide.Player1));
        // Both down at once (a trade of finishing blows) is a drawn round.
        FighterSide? winner = Player1.IsAlive ? FighterSide.Player1 : Player2.IsAlive ? FighterSide.Player2 : null;
        EndRound(winner, knockOut: true);
    }

    private void EndRound(FighterSide? winner, bool knockOut)
    {
        if (winner is { } w) this[w].RoundsWon++;
        rounds.Add(new RoundOutcome(Round, winner, knockOut, Player1.Life, Player2.Life));
        events.Add(new MatchEvent(MatchEventKind.RoundEnded, winner ?? FighterSide.Player1, Round, winner is null));
        Phase = RoundPhase.RoundOver;
        PhaseStep = 0;
        decided = DecideMatch();
        if (decided is { } decision) events.Add(new MatchEvent(MatchEventKind.MatchDecided, decision));
    }

    private FighterSide? DecideMatch()
    {
        int need = Rules.WinsNeeded;
        if (Player1.RoundsWon >= need) return FighterSide.Player1;
        if (Player2.RoundsWon >= need) return FighterSide.Player2;
        if (Round < Rules.SafeRounds + Math.Max(0, Rules.MaxExtraRounds)) return null;
        // Drawn rounds ran the match past its extra rounds: more round wins, then more life
        // kept over all rounds (as a share of each one's life under the current rules); an exact
        // tie goes to player 2, the defending side.
        if (Player1.RoundsWon != Player2.RoundsWon)
            return Player1.RoundsWon > Player2.RoundsWon ? FighterSide.Player1 : FighterSide.Player2;
        long life1 = 0, life2 = 0;
        foreach (RoundOutcome r in rounds) { life1 += r.LifeLeft1; life2 += r.LifeLeft2; }
        int order = Rules.Revision >= MatchRules.CurrentRevision ? CompareShares(life1, life2) : life1.CompareTo(life2);
        return order > 0 ? FighterSide.Player1 : FighterSide.Player2;
    }

    private void StepRoundOver()
    {
        foreach (Fighter f in fighters)
        {
            // Reactions run out; then the round's winner celebrates.
            MoveStateMachine.Step(f, FighterInput.None, Opponent(f.Side), Moves, events);
        }
        FighterPhysics.Step(Player1, Player2, Rules);
        int celebrate = Rules.Steps(0.6f);
        if (PhaseStep >= celebrate && rounds.Count > 0 && rounds[^1].Winner is { } w && this[w].IsFree)
            this[w].SetAction(FighterAction.Victory);

        if (decided is { } winner)
        {
            if (PhaseStep == Rules.Steps(Rules.ResultSeconds))
                events.Add(new MatchEvent(MatchEventKind.ResultAnnounced, winner));
            if (PhaseStep >= Rules.Steps(Rules.RoundOverSeconds))
            {
                Phase = RoundPhase.MatchOver;
                Winner = winner;
                ClockRunning = false;
                events.Add(new MatchEvent(MatchEventKind.MatchEnded, winner));
            }
        }
        else if (PhaseStep >= Rules.Steps(Rules.RoundOverSeconds))
        {
            StartRound(Round + 1);
        }
    }

    /// <summary>True once a round's first hit was announced.</summary>
    internal bool FirstHitDone => firstHitDone;

    /// <summary>The finished rounds, for a saved state to fill back.</summary>
    internal List<RoundOutcome> RoundList => rounds;

    /// <summary>Puts back the match's own values exactly as a saved state held them; the events of the last step are dropped.</summary>
    internal void RestoreCore(RoundPhase phase, int round, int phaseStep, long stepCount, int hitFreeze, bool begun,
        FighterSide? winner, FighterSide? decidedWinner, bool firstHit)
    {
        Phase = phase; Round = round; PhaseStep = phaseStep; StepCount = stepCount; HitFreeze = hitFreeze;
        Begun = begun; Winner = winner; decided = decidedWinner; firstHitDone = firstHit;
        events.Clear();
    }
}
