/*
 * Plays fights from start to end and compares the reports they leave behind, in order and with
 * their maps. FightWorld or LadderWorld prepares the characters on the bed, a GameFlow start or
 * the ladder screen begins the fight, and PlayOut or the pause overlay ends it. Mode, characters
 * and stage are set before the start, since battleStart already carries them. Comparing complete
 * lists also proves that no report is sent twice.
 */
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Tests.game;
using KnockoutLeague.Game.Tests.game.screens;
using KnockoutLeague.Sdk.Tests.analytics;
using VizizivOza;
using Xunit;

namespace KnockoutLeague.Game.Tests.sdk.analytics;

/// <summary>
/// What the game reports about its fights. No analytics manager runs on this bed, so the reports wait in the manager's
/// cache, where the test reads them with their maps.
/// </summary>
public sealed class BattleReportTests : IDisposable
{
    private readonly GameTestBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The cache is null until something is stored, which counts as no reports. Its order is kept,
    /// so Last() is the newest report; the map is written as {key=value, ...}.
    /// </summary>
    private static IEnumerable<string> Reports() =>
        (EventManager.cachedLogEvents ?? []).Select(e => e.name + " " + RecordingBridge.Text(e.data!));

    [Fact]
    public void A_single_fight_won_two_to_nothing_reports_the_play_mode_and_Final()
    {
        var world = new FightWorld(bed);
        GameStats.gameMode = Mode.Single;
        world.Config.p1CharaterSingleMode = world.Config.yourCharacters[1];
        world.Config.p2CharaterSingleMode = world.Config.characters[0];
        // Player one is handed to the computer, so the fight can reach its end without input.
        world.Config.p1CPUControl = true;

        GameFlow.StartSingleMode();
        Assert.True(world.PlayOut());
        world.Settle();

        // "rounds=20" is two digits side by side, two rounds for player one and none for player
        // two, not the number twenty.
        Assert.Equal(new[]
        {
            "battleStart {tournament=Single, character=Second, stage=Final}",
            "battleEnd {tournament=Single, character=Second, stage=Final, result=win, rounds=20}",
        }, Reports());
    }

    /// <summary>
    /// 21 means two rounds to one in a single fight. 10 means one to nothing: the training fight is
    /// over after one won round.
    /// </summary>
    [Theory]
    [InlineData(Mode.Single, "battleEnd {tournament=Single, character=Hero, stage=Final, result=win, rounds=21}")]
    [InlineData(Mode.Training, "battleEnd {tournament=Training, character=Hero, stage=Final, result=win, rounds=10}")]
    public void The_rounds_are_player_ones_followed_by_player_twos(Mode mode, string expected)
    {
        var world = new FightWorld(bed);
        GameStats.gameMode = mode;
        // Characters are set for both modes, so one body serves both rows whichever start method
        // is called.
        world.Config.p1CharaterEducationMode = world.Config.p1CharaterSingleMode = world.Config.yourCharacters[0];
        world.Config.p2CharaterEducationMode = world.Config.p2CharaterSingleMode = world.Config.tutorialCharacters[0];
        world.Config.p1CPUControl = true;

        if (mode == Mode.Single) GameFlow.StartSingleMode();
        else GameFlow.StartEducationMode();
        // Has to come before PlayOut, which runs the fight to its end. Player one then needs the
        // two remaining rounds, which gives 21.
        if (mode == Mode.Single) world.GiveRoundOneToPlayerTwo();
        Assert.True(world.PlayOut());

        Assert.Equal(expected, Reports().Last());
    }

    /// <summary>
    /// A win moves the saved stage from 3 to 4 and a defeat leaves it at 3, yet both reports must
    /// say stage=3. If the result were recorded before the report, the winning row would show 4.
    /// </summary>
    [Theory]
    [InlineData(true, "win", "20", 4)]
    [InlineData(false, "lose", "02", 3)]
    public void A_tournament_fight_reports_the_stage_it_was_fought_at_before_the_result_is_recorded(bool playerWins, string result, string rounds, int stageAfter)
    {
        var world = new FightWorld(bed);
        GameStats.gameMode = Mode.Tournament;
        GameStats.SetTournamentNumber(2);
        GameStats.SetStageNumber(2, 3);
        // The defeat is arranged by strength, a weak player one against a strong opponent. The
        // weak one is also called Hero, so the expected reports differ only in result and rounds.
        world.Config.p1CharaterTournamentMode = playerWins ? world.Config.yourCharacters[0] : FightWorld.Weak("Hero");
        world.Config.p2CharaterTournamentMode = playerWins ? world.Config.characters[3] : FightWorld.Strong("Boss");

        GameFlow.StartTournamentMode();
        world.ComputerPlaysPlayerOne();
        Assert.True(world.PlayOut());
        world.Settle();

        // The tournament value contains an equals sign of its own: the key is tournament and the
        // value is "Tournament = 2".
        Assert.Equal(new[]
        {
            "battleStart {tournament=Tournament = 2, character=Hero, stage=3}",
            $"battleEnd {{tournament=Tournament = 2, character=Hero, stage=3, result={result}, rounds={rounds}}}",
        }, Reports());
        Assert.Equal(stageAfter, GameStats.GetStageNumber(2));
    }

    [Fact]
    public void Leaving_a_tournament_fight_from_the_pause_overlay_reports_the_leave_once_and_no_end()
    {
        var world = new LadderWorld(bed);
        var screen = world.ShowLadder(1);
        screen.GoToTournamentBattleScreen();
        // The fight does not run immediately after the ladder screen is left, so the test waits up
        // to three seconds for it. Pausing earlier would not test leaving a running fight.
        Assert.True(bed.Host.StepUntil(() => FightController.gameRunning, 3f));
        bed.Host.StepSeconds(2f);
        // Pausing puts the PauseScreen into overlays, where the next line fetches it as the sole
        // entry.
        FightController.PauseGame(true);
        var pause = (PauseScreen)Assert.Single(FightController.overlays);

        pause.GoToTournament();
        // One more second gives a late battleEnd or a second battleLeave time to appear before the
        // list is compared.
        bed.Host.StepSeconds(1f);

        Assert.Equal(new[]
        {
            "battleStart {tournament=Tournament = 1, character=Hero, stage=0}",
            "battleLeave {tournament=Tournament = 1, character=Hero, stage=0}",
        }, Reports());
    }
}
