using System.Globalization;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Replays;

namespace KnockoutLeague.Game.Replays;

/// <summary>The line a kept replay shows in the library: date, mode, fighters, arena, result and length.</summary>
public static class ReplayLine
{
    /// <summary>The dictionary key of the play mode a replay was recorded in.</summary>
    public static string ModeKey(GameMode mode) => mode switch
    {
        GameMode.TournamentGame => "Tournaments",
        GameMode.SingleGame => "Single fight",
        GameMode.VersusMode => "Versus",
        GameMode.TrainingRoom => "Education fight",
        _ => "Replays",
    };

    /// <summary>
    /// "2027-01-02 18:40 · VERSUS · 1:24", then on a second line "Marcus Reed – Dmitri Volkov · Arena · Marcus Reed 2:1", with the mode's word
    /// from <paramref name="word"/>; the time is the local time of the machine.
    /// </summary>
    public static string Of(FightReplay r, Func<string, string> word)
    {
        var at = r.RecordedAt.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        var winner = r.Result.Winner == Fighting.Simulation.FighterSide.Player1 ? r.Player1.Name : r.Player2.Name;
        return at + "  ·  " + word(ModeKey(r.Mode)).ToUpperInvariant() + "  ·  " + Length(r) + "\n" + r.Player1.Name + " – " + r.Player2.Name
            + "  ·  " + r.Stage.Name + "  ·  " + winner + " " + r.Result.RoundsWon1.ToString(CultureInfo.InvariantCulture) + ":" + r.Result.RoundsWon2.ToString(CultureInfo.InvariantCulture);
    }

    private static string Length(FightReplay r)
    {
        var length = TimeSpan.FromSeconds(Math.Max(0, r.Seconds));
        return ((int)length.TotalMinutes).ToString(CultureInfo.InvariantCulture) + ":" + length.Seconds.ToString("00", CultureInfo.InvariantCulture);
    }
}
