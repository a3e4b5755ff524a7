namespace KnockoutLeague.Fighting.Simulation;

/// <summary>What happened in a fixed step of a match.</summary>
public enum MatchEventKind
{
    /// <summary>The match was set up: the round clock is set to the round time and halted.</summary>
    TimerSetUp,
    /// <summary>A new round (2 and later) starts: the round clock is reset.</summary>
    TimerReset,
    /// <summary>The round clock resumes (the fight of a round begins).</summary>
    TimerResumed,
    /// <summary>The round clock halts (knock-out or time over).</summary>
    TimerHalted,
    /// <summary>A round is announced; Value is the round number, Flag true for the final round.</summary>
    RoundAnnounced,
    /// <summary>The fight of a round begins ("Fight!").</summary>
    FightStarted,
    /// <summary>A move started; Side is the attacker, Flag true for a super cut into a landed punch.</summary>
    MoveStarted,
    /// <summary>A move hit; Side is the attacker, Value the damage, Flag true for a counter hit.</summary>
    Hit,
    /// <summary>A move was blocked; Side is the attacker, Value the chip damage.</summary>
    Blocked,
    /// <summary>A move ended without connecting; Side is the attacker.</summary>
    Whiffed,
    /// <summary>The first hit of the round; Side is the attacker.</summary>
    FirstHit,
    /// <summary>A counter hit; Side is the attacker.</summary>
    Counter,
    /// <summary>A combo ended; Side is the attacker, Value the number of hits.</summary>
    Combo,
    /// <summary>A fighter was knocked down by a hit; Side is the victim.</summary>
    KnockedDown,
    /// <summary>A fighter was knocked out; Side is the loser of the round.</summary>
    KnockOut,
    /// <summary>The round clock ran out.</summary>
    TimeOver,
    /// <summary>A round was decided; Side is the winner, Flag true for a draw (Side then meaningless).</summary>
    RoundEnded,
    /// <summary>
    /// The deciding round just ended (the deciding knock-out or time over): the match result is known, before
    /// anything announces it; Side is the winner.
    /// </summary>
    MatchDecided,
    /// <summary>The match result is announced, a moment after the decision; Side is the winner.</summary>
    ResultAnnounced,
    /// <summary>The match is over (after the victory pause); Side is the winner.</summary>
    MatchEnded,
    /// <summary>A throw took hold of its foe; Side is the thrower. A <see cref="Hit"/> follows when it lands.</summary>
    Grabbed,
    /// <summary>A throw was broken, both fighters stagger apart; Side is the one who broke free.</summary>
    ThrowEscaped,
}
