/*
 * Checks the result overlay that ends a tournament and the pause overlay that leaves a fight. The
 * ladder world supplies the engine, the layouts and a recording of played sounds. Showing the
 * ladder of a tournament stored as won or lost opens the result overlay, so the state and counters
 * must be stored before ShowLadder is called. The pause test instead starts a real fight from the
 * ladder, pauses it and follows where the exit leads.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.Game.Tests.game.screens;

public sealed class ResultAndPauseTests : IDisposable
{
    private readonly GameTestBed bed = new();
    private readonly LadderWorld world;

    public ResultAndPauseTests() => world = new LadderWorld(bed);

    public void Dispose() => bed.Dispose();

    [Fact]
    public void The_counter_label_has_the_exact_tags_in_upper_case()
    {
        // The name is turned to upper case together with the tags, and two spaces stand before the
        // number. The two helpers below keep their tags in lower case.
        Assert.Equal("<I><COLOR=#FFFFFF5D>GAMES</COLOR><SIZE=40><B>  3</B></SIZE></I>", TournamentResultScreen.LabelCorrect("Games", 3));
        Assert.Equal("<b><i>x</i></b>", TextRedactor.GetBoldAndItalic("x"));
        Assert.Equal("<color=red>x</color>", TextRedactor.GetColor("x", "red"));
    }

    [Theory]
    [InlineData(TournamentState.Win, 1f, 0f)]
    [InlineData(TournamentState.Lose, 0f, 1f)]
    public void The_overlay_shows_the_trophy_for_a_win_and_the_defeat_look_for_a_loss(TournamentState state, float win, float lose)
    {
        GameStats.SetTournamentState(2, state);
        var screen = world.ShowLadder(2);
        var overlay = (TournamentResultScreen)screen._tournamentEnd!;
        Assert.Equal(win, overlay.WinObj!.GetComponent<UiGroup>()!.Alpha);
        Assert.Equal(lose, overlay.LoseObj!.GetComponent<UiGroup>()!.Alpha);
        Assert.Equal("Legends of the Future is over", overlay.tournamentText!.Text);
        // The cup pictures are indexed from zero while tournaments are counted from one, so
        // tournament 2 uses the picture at index 1.
        if (state == TournamentState.Win) Assert.Same(overlay.tournamentCupPic[1], overlay.WinObj.GetComponent<UiImage>()!.Sprite);
        Assert.Equal(State.TournamentEnd, GameState.currentState);
    }

    [Fact]
    public void Twelve_wins_count_up_in_thirteen_values_with_twelve_ticks_one_step_every_two_hundredths()
    {
        GameStats.SetWinCount(12);
        GameStats.SetTournamentState(1, TournamentState.Win);
        // Frames of 5 ms put about four frames in each 20 ms counting step, so no value is skipped
        // and times are accurate to about one frame.
        bed.Host.FrameSeconds = 0.005f;
        var start = Time.GameTime;
        var overlay = (TournamentResultScreen)world.ShowLadder(1)._tournamentEnd!;
        var label = overlay.Win.label!;
        var seen = new List<(string Text, float At)>();
        for (var i = 0; i < 200; i++)
        {
            bed.Host.Step();
            // An entry is added only when the text changes, so the list holds each shown value
            // once with the time it first appeared.
            if (seen.Count == 0 || seen[^1].Text != label.Text) seen.Add((label.Text, Time.GameTime - start));
        }
        // The label is empty until counting starts, and that entry is not one of the counted
        // values.
        var values = seen.Where(s => s.Text != "").ToList();
        Assert.Equal(13, values.Count);
        Assert.Equal(TournamentResultScreen.LabelCorrect("VICTORIES", 0), values[0].Text);
        Assert.Equal(TournamentResultScreen.LabelCorrect("VICTORIES", 12), values[^1].Text);
        // From 0 to 12 there are 12 steps of 0.02 s, which makes 0.24 s; the range leaves room for
        // frame rounding.
        Assert.InRange(values[^1].At - values[0].At, 0.235f, 0.25f);
        // Counting begins about 0.2 s after the ladder was asked for, as the start time was taken
        // before ShowLadder.
        Assert.InRange(values[0].At, 0.195f, 0.21f);
        // The games and flawless counters are 0: they show 0 once and never tick.
        Assert.Equal(12, world.Audio.Sounds.Count(s => s == overlay.counting));
    }

    [Fact]
    public void Closing_the_overlay_clears_only_its_tournament_and_keeps_the_counters()
    {
        GameStats.SetGameCount(5);
        // Tournament 2 is given a state, a stage and a beaten opponent of its own, so a reset that
        // reaches beyond tournament 1 would show up in the last comparison.
        GameStats.SetTournamentState(2, TournamentState.Played);
        GameStats.SetStageNumber(2, 3);
        GameStats.SetTournamentEnemyPlayer(2, 0, 1);
        GameStats.SetTournamentState(1, TournamentState.Win);
        GameStats.SetStageNumber(1, 5);
        var overlay = (TournamentResultScreen)world.ShowLadder(1)._tournamentEnd!;
        overlay.GoBack();
        // Closing is not finished when GoBack returns, so time has to pass before the cleared
        // values are read.
        bed.Host.StepSeconds(0.5f);
        Assert.Equal(TournamentState.NotPlayed, GameStats.GetTournamentState(1));
        Assert.Equal(0, GameStats.GetStageNumber(1));
        Assert.Equal((TournamentState.Played, 3, true, 5), (GameStats.GetTournamentState(2), GameStats.GetStageNumber(2), GameStats.GetTournamentEnemyPlayer(2, 0), GameStats.GetGameCount()));
        Assert.False(TournamentResultScreen.TournamentResultActive);
    }

    [Theory]
    [InlineData(GameMode.TournamentGame, "TournamentScreen")]
    [InlineData(GameMode.SingleGame, "MainMenuScreen")]
    public void Leaving_a_fight_from_the_pause_overlay_records_nothing_and_goes_back(GameMode mode, string screenName)
    {
        var screen = world.ShowLadder(1);
        screen.GoToTournamentBattleScreen();
        Assert.True(bed.Host.StepUntil(() => FightController.gameRunning, 3f));
        // The mode is replaced only once the fight is running, so both cases go through the same
        // start and differ only in where the exit leads.
        FightController.gameMode = mode;
        // The opponent is remembered before the fight is left, to show below that the same one is
        // still next in the tournament.
        var next = screen.characterInfo[0];
        bed.Host.StepSeconds(2f);
        FightController.PauseGame(true);
        var pause = (PauseScreen)Assert.Single(FightController.overlays);
        pause.GoToTournament();
        bed.Host.StepSeconds(1f);
        Assert.False(FightController.gameRunning);
        Assert.Equal(screenName, FightController.currentScreen!.Owner.Name);
        // Both counters stay at 0: an abandoned fight counts neither as a played game nor as
        // progress on the ladder.
        Assert.Equal((0, 0), (GameStats.GetStageNumber(1), GameStats.GetGameCount()));
        if (mode == GameMode.TournamentGame) Assert.Same(next, world.Config.p2CharaterTournamentMode);
    }

    [Fact]
    public void A_pauser_enabled_outside_a_fight_does_nothing()
    {
        GameState.currentState = State.Menu;
        var pauser = new SceneObject("Pauser");
        pauser.AddComponent<GamePauser>();
        bed.Host.Step();
        Assert.False(FightController.IsPaused());
    }
}
