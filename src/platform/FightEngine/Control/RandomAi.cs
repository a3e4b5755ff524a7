namespace KnockoutLeague.Fighting;

/// <summary>The computer opponent's settings for one side; the game copies a fighter's <c>inputFrequency</c> here.</summary>
public sealed class RandomAi
{
    /// <summary>How often the computer acts, 0 to 1; higher is harder.</summary>
    public float inputFrequency = 0.5f;
}
