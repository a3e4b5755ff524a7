/*
 * Tests the tournament ladder: drawing and reloading opponents, their difficulty, the animation
 * after a win, the title, the result overlay and the start of the next fight. Progress lives in
 * GameStats, so a test writes state, stage and opponents first and then calls ShowLadder, which
 * acts on them. Stages count from zero, and the stage number is also the index of the next
 * opponent. Selector keys sent through Observer are collected in a list, which shows which panel
 * was asked to open and when.
 */
using Xunit;
using System.Numerics;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Tests.game.screens;

public sealed class LadderScreenTests : IDisposable
{
    private readonly GameTestBed bed = new();
    private readonly LadderWorld world;
    private readonly List<(string Key, int Group)> changes = new();

    public LadderScreenTests()
    {
        world = new LadderWorld(bed);
        // Records each key with its group in the order sent; tests that need just the later ones
        // clear the list first.
        Observer.ChangeEvent += (k, g) => changes.Add((k, g));
    }

    public void Dispose() => bed.Dispose();

    [Fact]
    public void A_fresh_tournament_two_draws_ten_distinct_opponents_and_keeps_them_once_played()
    {
        var screen = world.ShowLadder(2);
        var drawn = screen.characterInfo.Select(c => c.characterName).ToList();
        Assert.Equal(10, drawn.Distinct().Count());
        Assert.Equal(drawn, world.Stored(2));

        // Marking the tournament as played is what makes the next showing load the stored
        // opponents instead of drawing new ones.
        GameStats.SetTournamentState(2, TournamentState.Played);
        world.Leave();
        Assert.Equal(drawn, world.ShowLadder(2).characterInfo.Select(c => c.characterName));
    }

    [Theory]
    [InlineData(false)] // shown and left before any fight
    [InlineData(true)] // won, then cleared by the result overlay
    public void A_ladder_is_drawn_anew_when_the_tournament_is_not_played(bool clearedAfterWin)
    {
        world.ShowLadder(1);
        if (clearedAfterWin)
        {
            GameStats.SetTournamentState(1, TournamentState.Win);
            // Clearing takes the won tournament back to NotPlayed, so both rows reach the second
            // showing in the same state.
            GameStats.ClearTournament(1);
        }
        world.Leave();
        Assert.Equal(TournamentState.NotPlayed, GameStats.GetTournamentState(1));
        // Marks the stored ladder: a load would show Rival19 first, a new draw overwrites the keys.
        for (var i = 0; i < 5; i++) GameStats.SetTournamentComparable(1, i, 19);
        world.ShowLadder(1);
        // The keys were all set to 19, which would give one distinct name; five distinct names
        // prove a new draw was stored.
        Assert.Equal(5, world.Stored(1).Distinct().Count());
    }

    [Fact]
    public void A_stored_opponent_missing_from_the_roster_is_replaced_and_the_ladder_stays_whole()
    {
        GameStats.SetTournamentState(1, TournamentState.Played);
        for (var i = 0; i < 5; i++) GameStats.SetTournamentComparable(1, i, i);
        // The roster's indexes run from 0 to 19, so 99 has no fighter. The other four slots stay
        // valid, and the replacement must not repeat any of them.
        GameStats.SetTournamentComparable(1, 2, 99);
        var screen = world.ShowLadder(1);
        Assert.Equal(5, screen.characterInfo.Distinct().Count());
        Assert.Contains(bed.Errors, e => e.Contains("stored opponent 99"));
        Assert.InRange(GameStats.GetTournamentComparable(1, 2), 0, 19);
    }

    [Fact]
    public void Each_position_gets_its_difficulty_and_the_next_opponent_fills_the_fight_slot()
    {
        GameStats.SetTournamentState(3, TournamentState.Played);
        // Stage 2 makes the opponent at index 2 the next one, so the third fighter must land in
        // the fight slot.
        GameStats.SetStageNumber(3, 2);
        var screen = world.ShowLadder(3);
        var table = KnockoutLeague.App.LadderDifficultyTable.For(3);
        for (var i = 0; i < 15; i++)
        {
            Assert.Equal(table[i].inputFrequency, screen.characterInfo[i].inputFrequency);
            // The table's life points are cast to int, which drops any fraction, before they are
            // compared.
            Assert.Equal((int)table[i].lifePoints, screen.characterInfo[i].lifePoints);
        }
        Assert.Same(screen.characterInfo[2], world.Config.p2CharaterTournamentMode);
        Assert.Same(world.Config.yourCharacters[0], world.Config.p1CharaterTournamentMode);
    }

    [Fact]
    public void After_beating_position_three_only_its_cross_stamps_in_then_the_strip_moves_and_the_panel_opens_after_a_second()
    {
        GameStats.SetTournamentState(1, TournamentState.Played);
        // Opponents 0 to 3 are beaten and the stage has gone from 3 to 4, so index 3 is the win
        // not yet shown on the ladder.
        for (var i = 0; i < 4; i++) GameStats.SetTournamentEnemyPlayer(1, i, 1);
        GameStats.SetStageNumber(1, 4);
        GameStats.SetStagePreviousNumber(1, 3);
        var screen = world.ShowLadder(1);

        Assert.All(screen.cell.Take(4), c => Assert.Equal(1f, c!.Cross!.Alpha));
        Assert.Equal(0f, screen.cell[4]!.Cross!.Alpha);
        // Scale 2 is the start of the stamp, which shrinks to 1; older crosses are at 1 from the
        // beginning.
        Assert.Equal(new Vector3(2, 2, 1), screen.cell[3]!.Cross!.Owner.Transform.LocalScale);
        Assert.All(screen.cell.Take(3), c => Assert.Equal(Vector3.One, c!.Cross!.Owner.Transform.LocalScale));

        var strip = screen.Owner.GetComponentInChildren<ScrollSnapRectTournament>()!;
        Assert.Equal(4, strip.currentPage);
        // The previous stage catches up as soon as the ladder is shown, so a later showing will
        // not treat this win as new.
        Assert.Equal(4, GameStats.GetStagePreviousNumber(1));
        // The panel must still be closed at 0.9 seconds and open at 1.1, which brackets the
        // one-second delay.
        bed.Host.StepSeconds(0.9f);
        Assert.DoesNotContain(("Fight", 5), changes);
        bed.Host.StepSeconds(0.2f);
        Assert.Contains(("Character", 3), changes);
        Assert.Contains(("Fight", 5), changes);
        Assert.Equal(Vector3.One, screen.cell[3]!.Cross!.Owner.Transform.LocalScale);
    }

    [Fact]
    public void A_showing_without_a_new_win_stays_put_animates_nothing_and_opens_the_panel_after_half_a_second()
    {
        GameStats.SetTournamentState(1, TournamentState.Played);
        GameStats.SetTournamentEnemyPlayer(1, 0, 1);
        // The stage and the previous stage are equal, so there is no new win to animate and the
        // shorter delay applies, checked at 0.4 and 0.6 seconds.
        GameStats.SetStageNumber(1, 1);
        GameStats.SetStagePreviousNumber(1, 1);
        var screen = world.ShowLadder(1);
        Assert.Equal(Vector3.One, screen.cell[0]!.Cross!.Owner.Transform.LocalScale);
        Assert.Equal(1, screen.Owner.GetComponentInChildren<ScrollSnapRectTournament>()!.currentPage);
        bed.Host.StepSeconds(0.4f);
        Assert.DoesNotContain(("Fight", 5), changes);
        bed.Host.StepSeconds(0.2f);
        Assert.Contains(("Fight", 5), changes);
    }

    /// <summary>
    /// The progress is the stage plus one, limited to the count: 14 of 15 reads 15/15, and 10 of 10
    /// stays 10/10 instead of 11/10.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 10, "10/10")]
    [InlineData(1, 0, 5, "1/5")]
    [InlineData(3, 14, 15, "15/15")]
    public void The_title_reads_the_name_six_blanks_and_the_progress_clamped_to_the_count(int t, int stage, int n, string progress)
    {
        var names = new[] { "MMA Legacy Series", "Legends of the Future", "Xtreme Fighting Combat" };
        Assert.Equal(names[t - 1] + "      " + progress, KorvoTournamentScreen.Title(t, stage, n));
    }

    /// <summary>
    /// A loss is placed at the number of opponents minus the stage, so 15 - 2 = 13 in tournament
    /// three; a win is place 1.
    /// </summary>
    [Theory]
    [InlineData(TournamentState.Lose, 3, 2, true, 13)]
    [InlineData(TournamentState.Win, 1, 5, false, 1)]
    public void A_finished_tournament_opens_the_result_overlay_with_its_place(TournamentState state, int t, int stage, bool lose, int place)
    {
        var seen = new List<(bool, bool, int)>();
        GameFlow.OnTournamentEnd += (o, l, p) => seen.Add((o, l, p));
        GameStats.SetTournamentState(t, state);
        GameStats.SetStageNumber(t, stage);
        var screen = world.ShowLadder(t);
        // Assert.Single also checks that the event was raised exactly once.
        Assert.Equal((true, lose, place), Assert.Single(seen));
        Assert.True(TournamentResultScreen.TournamentResultActive);
        Assert.NotNull(screen._tournamentEnd);
    }

    [Fact]
    public void Pressing_a_cell_opens_its_information_with_the_fight_button_only_for_the_next_opponent()
    {
        var shown = new List<CharacterInfo>();
        Observer.ChangeCharacterEvent += shown.Add;
        var screen = world.ShowLadder(1);
        // Drops the keys sent while the ladder was being shown, leaving those caused by the press.
        changes.Clear();
        // At stage 0 the next opponent is cell 0, so cell 3 opens its information with the Menu
        // key and cell 0 with the Fight key.
        screen.cell[3]!.OnClick();
        Assert.Equal([("Character", 3), ("Menu", 5)], changes);
        changes.Clear();
        screen.cell[0]!.OnClick();
        Assert.Equal([("Character", 3), ("Fight", 5)], changes);
        Assert.Equal([screen.characterInfo[3], screen.characterInfo[0]], shown);
    }

    /// <summary>
    /// For five opponents the highest stage is 4 while fights remain and 5 once the tournament is
    /// won. So 99 becomes 4 when Played, 7 becomes 5 when Win, and negative values become 0.
    /// </summary>
    [Theory]
    [InlineData(-3, TournamentState.Played, 0, "1/5")]
    [InlineData(5, TournamentState.Played, 4, "5/5")]
    [InlineData(99, TournamentState.Played, 4, "5/5")]
    [InlineData(-1, TournamentState.NotPlayed, 0, "1/5")]
    [InlineData(7, TournamentState.Win, 5, "5/5")]
    public void A_stored_stage_outside_the_ladder_is_clamped_into_it_with_a_log_line_and_the_ladder_stays_usable(
        int stored, TournamentState state, int clamped, string progress)
    {
        GameStats.SetTournamentState(1, state);
        GameStats.SetStageNumber(1, stored);
        GameStats.SetStagePreviousNumber(1, stored);
        var screen = world.ShowLadder(1);

        Assert.DoesNotContain(bed.Logged, l => l.Type == KnockoutLeague.Engine.LogType.Exception);
        Assert.Contains(bed.Warnings, w => w.Contains($"stored stage {stored} of tournament 1", StringComparison.Ordinal));
        // Both stored numbers are corrected, so the ladder does not mistake the clamping for a new
        // win.
        Assert.Equal((clamped, clamped), (GameStats.GetStageNumber(1), GameStats.GetStagePreviousNumber(1)));
        Assert.EndsWith(progress, screen.Label!.Text);
        if (state == TournamentState.Win) return; // the result overlay takes over, as for any won tournament
        Assert.Equal(State.Tournament, GameState.currentState); // Back answers again
        Assert.Same(screen.characterInfo[clamped], world.Config.p2CharaterTournamentMode);
        screen.GoToTournamentBattleScreen();
        // The fight starts some time after the press, so the host is stepped until it runs, for at
        // most three seconds.
        Assert.True(bed.Host.StepUntil(() => FightController.gameRunning, 3f));
        Assert.Same(screen.characterInfo[clamped], world.Config.player2Character);
    }

    [Fact]
    public void The_fight_button_marks_the_tournament_played_and_starts_the_next_opponent()
    {
        var screen = world.ShowLadder(1);
        screen.GoToTournamentBattleScreen();
        // The state is checked before the fight is running: the press itself marks the tournament
        // played, which keeps this ladder for the next showing.
        Assert.Equal(TournamentState.Played, GameStats.GetTournamentState(1));
        Assert.True(bed.Host.StepUntil(() => FightController.gameRunning, 3f));
        Assert.Same(screen.characterInfo[0], world.Config.player2Character);
    }
}
