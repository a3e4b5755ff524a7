/*
 * Pins how GameStats maps progress to stored integers: the key names, the values read when nothing
 * is stored, the encoding of flags and the reach of ClearTournament. No fight runs; a test writes
 * through GameStats or straight into Preferences and often reads back through the other one. That
 * catches a renamed key, which a round trip through GameStats alone would not notice although
 * existing saves would no longer be found. The default of -1 tells an absent key from a stored 0.
 */
using KnockoutLeague.Engine;
using Xunit;
namespace KnockoutLeague.Game.Tests.game;

public sealed class GameStatsTests : IDisposable
{
    private readonly GameTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void A_fresh_install_reads_the_absent_values()
    {
        // Tournaments count from 1, so the absent value here is 1, while stages and counters start
        // at 0.
        Assert.Equal(1, GameStats.GetTournamentNumber());
        for (var t = 1; t <= 3; t++)
        {
            Assert.Equal(0, GameStats.GetStageNumber(t));
            Assert.Equal(TournamentState.NotPlayed, GameStats.GetTournamentState(t));
            Assert.False(GameStats.GetTournamentPlayer(t));
        }
        Assert.Equal(0, GameStats.GetWinCount() + GameStats.GetGameCount() + GameStats.GetNoDefeatsCount());
        Assert.False(GameStats.GetNewNotificationAvailable());
        Assert.Equal("", GameStats.GetNewNotification());
        // Absent reads as false, although a stored 0 reads as true, because the flag is kept
        // inverted.
        Assert.False(GameStats.GetFirstPlay());
    }

    [Fact]
    public void Keys_put_the_tournament_first_for_ladders_and_last_for_state_and_character()
    {
        // The arguments all differ, so a swapped tournament and position would show up in the key:
        // tournament 2, position 7 gives "2Compare7". The player's own flag has the same key as an
        // opponent's without the position, "2Player" against "2Player7".
        GameStats.SetStageNumber(1, 4);
        GameStats.SetStagePreviousNumber(1, 3);
        GameStats.SetTournamentComparable(2, 7, 11);
        GameStats.SetTournamentEnemyPlayer(2, 7, 1);
        GameStats.SetTournamentPlayer(2, 1);
        GameStats.SetTournamentState(3, TournamentState.Lose);

        Assert.Equal(4, Preferences.GetInt("1Stage", -1));
        Assert.Equal(3, Preferences.GetInt("1PreviousStage", -1));
        Assert.Equal(11, Preferences.GetInt("2Compare7", -1));
        Assert.Equal(1, Preferences.GetInt("2Player7", -1));
        Assert.Equal(1, Preferences.GetInt("2Player", -1));
        // The state is stored as the enum's number, 3 for Lose, so renumbering TournamentState
        // would change the meaning of existing saves.
        Assert.Equal(3, Preferences.GetInt("TournamentState3", -1));
    }

    [Fact]
    public void The_current_character_is_stored_per_mode_and_tournament()
    {
        // In tournament mode the current tournament number becomes the key's suffix, here
        // "CurrentCharacter2"; single mode uses the bare key.
        GameStats.SetTournamentNumber(2);
        GameStats.gameMode = Mode.Tournament;
        GameStats.SetCurrentCharacter(3);
        Assert.Equal(3, Preferences.GetInt("CurrentCharacter2", -1));
        Assert.False(Preferences.HasKey("CurrentCharacter"));
        Assert.Equal(3, GameStats.GetCurrentCharacter());

        GameStats.gameMode = Mode.Single;
        GameStats.SetCurrentCharacter(5);
        Assert.Equal(5, Preferences.GetInt("CurrentCharacter", -1));

        GameStats.gameMode = Mode.Training;
        // Training stores nothing: the 9 is dropped, reading gives 0, and the 5 of single mode
        // stays in place.
        GameStats.SetCurrentCharacter(9);
        Assert.Equal(0, GameStats.GetCurrentCharacter());
        Assert.Equal(5, Preferences.GetInt("CurrentCharacter", -1));
    }

    /// <summary>
    /// The row with 2 rules out a plain non-zero test: a flag is true for exactly 1.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Only_a_stored_one_counts_as_beaten(int stored, bool beaten)
    {
        Preferences.SetInt("1Player0", stored);
        Preferences.SetInt("1Player", stored);
        Preferences.SetInt("NewNotificationAvailable", stored);
        Assert.Equal(beaten, GameStats.GetTournamentEnemyPlayer(1, 0));
        Assert.Equal(beaten, GameStats.GetTournamentPlayer(1));
        Assert.Equal(beaten, GameStats.GetNewNotificationAvailable());
    }

    /// <summary>
    /// The last row covers a number outside the three ladders, which is treated as having five
    /// opponents.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 10)]
    [InlineData(3, 15)]
    [InlineData(7, 5)]
    public void ClearTournament_resets_its_own_positions_and_nothing_else(int tournament, int enemies)
    {
        Assert.Equal(enemies, GameStats.GetNumberOfEnemy(tournament));
        // Sixteen positions are one more than the longest ladder has, so even tournament three
        // keeps a flag beyond its range. Listing the tournament again only matters for 7; for 1 to
        // 3 it repeats the same writes.
        foreach (var t in new[] { 1, 2, 3, tournament })
            for (var i = 0; i < 16; i++) GameStats.SetTournamentEnemyPlayer(t, i, 1);
        GameStats.SetStageNumber(tournament, 3);
        GameStats.SetStagePreviousNumber(tournament, 2);
        GameStats.SetTournamentPlayer(tournament, 1);
        GameStats.SetTournamentState(tournament, TournamentState.Win);
        GameStats.SetTournamentComparable(tournament, 0, 9);
        GameStats.SetWinCount(4);

        GameStats.ClearTournament(tournament);

        // For tournament 1, positions 0 to 4 are cleared and 5 to 15 still hold their 1.
        for (var i = 0; i < 16; i++)
            Assert.Equal(i >= enemies, GameStats.GetTournamentEnemyPlayer(tournament, i));
        for (var t = 1; t <= 3; t++)
            if (t != tournament) Assert.True(GameStats.GetTournamentEnemyPlayer(t, 0));
        Assert.Equal(0, GameStats.GetStageNumber(tournament));
        Assert.Equal(0, GameStats.GetStagePreviousNumber(tournament));
        Assert.False(GameStats.GetTournamentPlayer(tournament));
        Assert.Equal(TournamentState.NotPlayed, GameStats.GetTournamentState(tournament));
        // The comparables and the overall win count are not part of a ladder reset and keep their
        // values.
        Assert.Equal(9, GameStats.GetTournamentComparable(tournament, 0));
        Assert.Equal(4, GameStats.GetWinCount());
    }

    [Fact]
    public void The_first_play_flag_is_stored_inverted()
    {
        GameStats.SetFirstPlay(true);
        Assert.Equal(0, Preferences.GetInt("FirstPlay", -1));
        Assert.True(GameStats.GetFirstPlay());
        GameStats.SetFirstPlay(false);
        Assert.Equal(1, Preferences.GetInt("FirstPlay", -1));
        Assert.False(GameStats.GetFirstPlay());
    }

    [Fact]
    public void Bracket_names_are_mirrored_in_memory_and_read_from_the_store()
    {
        GameStats.SetPlayer("Ivan", 2);
        // Setting a name again replaces its value and must not add a second key.
        GameStats.SetPlayer("Ivan", 3);
        Assert.Equal(new[] { "Ivan" }, GameStats.Keys);
        Assert.Equal(3, GameStats.player["Ivan"]);
        // Reading an unknown name gives 0 and also enters it in the dictionary, so this getter has
        // a side effect.
        Assert.Equal(0, GameStats.GetPlayer("Bo"));
        Assert.True(GameStats.player.ContainsKey("Bo"));
        // Written past GameStats, so the dictionary does not learn of it; getting 6 proves that
        // GetPlayer reads the store.
        Preferences.SetInt("Ivan", 6);
        Assert.Equal(6, GameStats.GetPlayer("Ivan"));
    }
}
