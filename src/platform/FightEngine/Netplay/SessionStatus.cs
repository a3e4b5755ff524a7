namespace KnockoutLeague.Fighting.Netplay;

/// <summary>Where a network match stands.</summary>
public enum SessionStatus
{
    /// <summary>The match is being played.</summary>
    Running,
    /// <summary>The match is over and both sides' inputs up to its end are known: the result is final.</summary>
    Finished,
    /// <summary>The two machines' match states differed: the match was stopped and its replays written.</summary>
    Desync,
}
