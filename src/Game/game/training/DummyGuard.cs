namespace KnockoutLeague.Game.Training;

/// <summary>When the training dummy guards.</summary>
public enum DummyGuard
{
    /// <summary>Never.</summary>
    Never,
    /// <summary>All the time.</summary>
    Always,
    /// <summary>For a second after each hit it takes, so the first hit of a string lands and the rest is blocked.</summary>
    AfterFirstHit,
    /// <summary>On and off at random, every half second.</summary>
    Random,
}
