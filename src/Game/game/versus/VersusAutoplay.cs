namespace KnockoutLeague.Game.Versus;

/// <summary>
/// Which sides of a versus fight the computer takes for scripted runs, from the environment variable
/// <c>KNOCKOUT_AUTOPLAY</c>: "1" player 1, "2" player 2, "both" (or "12") both sides; anything else, or nothing, neither.
/// Without it the computer never plays a side in versus.
/// </summary>
public static class VersusAutoplay
{
    /// <summary>The environment variable.</summary>
    public const string Variable = "KNOCKOUT_AUTOPLAY";

    /// <summary>Input frequency of the computer on a side it takes.</summary>
    public const float InputFrequency = 0.95f;

    /// <summary>True when the computer plays <paramref name="player"/> (1 or 2) under the given value of the variable.</summary>
    public static bool Plays(int player, string? value) => value?.Trim().ToLowerInvariant() switch
    {
        "1" => player == 1,
        "2" => player == 2,
        "both" or "12" => true,
        _ => false,
    };

    /// <summary>True when the environment has the computer play <paramref name="player"/>.</summary>
    public static bool Plays(int player) => Plays(player, Environment.GetEnvironmentVariable(Variable));
}
