namespace KnockoutLeague.Game;

/// <summary>A closed range of floats from <see cref="min"/> to <see cref="max"/>.</summary>
public struct ValueRange
{
    /// <summary>The low end.</summary>
    public float min;

    /// <summary>The high end.</summary>
    public float max;

    /// <summary>A range from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public ValueRange(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>A uniform value in the range, from a 0..1 sample; a reversed range is read the other way round.</summary>
    public readonly float Lerp(float sample) => min + (max - min) * sample;
}
