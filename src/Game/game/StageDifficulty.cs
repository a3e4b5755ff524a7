namespace KnockoutLeague.Game;

/// <summary>The difficulty of one ladder position: the computer opponent's input frequency and its life.</summary>
public struct StageDifficulty
{
    /// <summary>How often the computer acts (0..1; higher is harder).</summary>
    public float inputFrequency;

    /// <summary>Life at the start of each round (truncated to an integer when applied).</summary>
    public float lifePoints;

    /// <summary>A position's difficulty.</summary>
    public StageDifficulty(float inputFrequency, float lifePoints)
    {
        this.inputFrequency = inputFrequency;
        this.lifePoints = lifePoints;
    }

    /// <summary>The values of a record left at its defaults: 0.5 and 500.</summary>
    public static StageDifficulty Default => new(0.5f, 500f);
}
