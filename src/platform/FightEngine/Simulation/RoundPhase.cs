namespace KnockoutLeague.Fighting.Simulation;

/// <summary>Where a match stands.</summary>
public enum RoundPhase
{
    /// <summary>The round is announced; fighters cannot act yet.</summary>
    Intro,
    /// <summary>The fight of the round is on.</summary>
    Fighting,
    /// <summary>The round was decided; the loser falls, the winner celebrates.</summary>
    RoundOver,
    /// <summary>The match is over.</summary>
    MatchOver,
}
