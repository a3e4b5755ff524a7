namespace KnockoutLeague.Game.Training;

/// <summary>What the training dummy does of itself.</summary>
public enum DummyMode
{
    /// <summary>Stands where it is.</summary>
    Stand,
    /// <summary>Walks at the player.</summary>
    Walk,
    /// <summary>The computer plays it at the chosen level.</summary>
    Computer,
}
