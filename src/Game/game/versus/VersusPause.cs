using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.Versus;

/// <summary>Who paused the running versus fight: the pause overlay names that player, and either player may resume.</summary>
public static class VersusPause
{
    private static readonly RuntimeLocal<int> By = new(() => 0);

    /// <summary>The player (1 or 2) whose press paused the fight, or 0.</summary>
    public static int PausedBy => By.Value;

    /// <summary>Notes the player who paused.</summary>
    public static void Note(int player) => By.Value = player;

    /// <summary>Forgets it (the fight resumed or ended).</summary>
    public static void Clear() => By.Value = 0;
}
