/*
 * Checks that ladder progress and counters reach the disk without a clean shutdown. Each test
 * plays a tournament fight on a bed over a data folder, cuts the engine off with
 * EngineRuntimeKill, and reads the results through a second bed on the same folder. The first bed
 * must be gone before the second is made, because GameStats is static and serves whichever host is
 * current. The tests differ in the moment of the cut: one frame after the fight, or as "You Win!"
 * appears.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.Game.Tests.game;

public sealed class ProgressDurabilityTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test its own folder, which has to outlive the first bed because the
    /// second one reads it.
    /// </summary>
    private readonly string dataPath = Path.Combine(Path.GetTempPath(), "kl-progress-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Runs after the test's second bed is disposed. A folder that is missing or still in use
        // raises an IOException, which is ignored so that cleanup cannot fail a test.
        try { Directory.Delete(dataPath, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void A_recorded_fight_result_survives_the_process_being_killed_right_after_the_frame()
    {
        var bed = new GameTestBed(dataPath);
        var world = new FightWorld(bed);
        GameStats.gameMode = Mode.Tournament;
        world.Config.p1CharaterTournamentMode = world.Config.yourCharacters[0];
        world.Config.p2CharaterTournamentMode = world.Config.characters[0];
        GameFlow.StartTournamentMode();
        world.ComputerPlaysPlayerOne();
        Assert.True(world.PlayOut());
        bed.Host.Step(); // the frame that recorded the result ends
        // Killed: no quit, no shutdown, no save. A new process reads the data folder.
        EngineRuntimeKill(bed);

        using var next = new GameTestBed(dataPath);
        Assert.Equal(1, GameStats.GetStageNumber(1));
        Assert.True(GameStats.GetTournamentEnemyPlayer(1, 0));
        Assert.Equal(TournamentState.Played, GameStats.GetTournamentState(1));
        Assert.Equal(1, GameStats.GetGameCount());
        Assert.Equal(1, GameStats.GetWinCount());
    }

    [Fact]
    public void A_win_shown_on_screen_survives_the_process_being_killed_as_you_win_appears()
    {
        var bed = new GameTestBed(dataPath);
        var world = new FightWorld(bed);
        GameStats.gameMode = Mode.Tournament;
        world.Config.p1CharaterTournamentMode = world.Config.yourCharacters[0];
        world.Config.p2CharaterTournamentMode = world.Config.characters[0];
        GameFlow.StartTournamentMode();
        world.ComputerPlaysPlayerOne();
        var shown = false;
        // The |= keeps the flag set when another alert follows within the same step.
        void OnAlert(string text, CharacterInfo? _) => shown |= text == "You Win!";
        FightController.OnNewAlert += OnAlert;
        try { Assert.True(bed.Host.StepUntil(() => shown, 400f)); }
        finally { FightController.OnNewAlert -= OnAlert; }
        // Proves that the cut comes before the battle ends, so the results read below were stored
        // at the knock-out.
        Assert.False(FightController.battle!.Ended); // still in the victory pause
        EngineRuntimeKill(bed);

        using var next = new GameTestBed(dataPath);
        Assert.Equal((1, TournamentState.Played), (GameStats.GetStageNumber(1), GameStats.GetTournamentState(1)));
        Assert.Equal((1, 1, 1), (GameStats.GetGameCount(), GameStats.GetWinCount(), GameStats.GetNoDefeatsCount()));
    }

    // Drops the engine without the quit path (no final save), as a killed process would.
    private static void EngineRuntimeKill(GameTestBed bed)
    {
        var store = bed.Host.Runtime.Services.Get<PreferenceStore>();
        Assert.NotNull(store);
        // The swap must come before Dispose, so that anything saved during disposal goes to the
        // replacement store and cannot make the test pass by accident.
        bed.Host.Runtime.Services.Set<PreferenceStore>(new PreferenceStore(null)); // nothing more reaches the file
        bed.Dispose();
    }
}
