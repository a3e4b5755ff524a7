namespace KnockoutLeague.Engine;

/// <summary>Static front of the current runtime's <see cref="GameRandom"/>.</summary>
public static class Rng
{
    /// <summary>An integer in [min, max), max exclusive.</summary>
    public static int Range(int min, int max) => EngineRuntime.Current.Random.Range(min, max);
    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => EngineRuntime.Current.Random.Range(min, max);
    public static float Value => EngineRuntime.Current.Random.Value;
}
