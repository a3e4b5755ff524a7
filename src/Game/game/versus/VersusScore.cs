using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.Versus;

/// <summary>
/// The running score of each pair of fighters in versus fights of this session: matches won by the fighter on the
/// left and by the one on the right. Kept in memory only (the runtime's), never in the preferences.
/// </summary>
public sealed class VersusScore
{
    private readonly Dictionary<(string Left, string Right), (int Left, int Right)> wins = new();

    /// <summary>The score of the current runtime (made on first use).</summary>
    public static VersusScore Current => EngineRuntime.Current.Services.GetOrAdd(static () => new VersusScore());

    /// <summary>Matches won so far by player 1's and player 2's fighter with these two fighters on these sides.</summary>
    public (int Player1, int Player2) Of(string player1, string player2) =>
        wins.TryGetValue((player1, player2), out var w) ? w : (0, 0);

    /// <summary>Counts one match won by player 1 (<paramref name="player1Won"/>) or player 2.</summary>
    public (int Player1, int Player2) Count(string player1, string player2, bool player1Won)
    {
        var (l, r) = Of(player1, player2);
        var now = player1Won ? (l + 1, r) : (l, r + 1);
        wins[(player1, player2)] = now;
        return now;
    }
}
