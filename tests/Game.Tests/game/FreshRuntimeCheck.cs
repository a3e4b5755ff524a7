using DedoRor.Notifications;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.Game.Tests.game;

/// <summary>
/// A test class that makes a host, plays into a fight and leaves everything dirty on dispose, with no reset call.
/// Two classes derive from it; whichever runs second (or at the same time, on another thread) must find the game
/// and the fighting engine as a new process has them.
/// </summary>
public abstract class FreshRuntimeCheck : IDisposable
{
    private readonly GameTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void A_new_host_finds_no_state_of_an_earlier_one_and_leaves_its_own_behind_unreset()
    {
        Assert.Null(FightController.loop);
        Assert.Null(FightController.currentScreen);
        Assert.Null(FightController.battle);
        Assert.Empty(FightController.overlays);
        Assert.Equal(GameMode.VersusMode, FightController.gameMode);
        Assert.IsType<DefaultBattleHandlers>(FightController.battleHandlers);
        Assert.Empty(FightController.config.characters);
        Assert.Equal(0, CameraFade.Alpha);
        Assert.Equal((State.Menu, State.Menu), (GameState.currentState, GameState.previousState));
        Assert.Equal((0f, false), (GameFlow.timer, GameFlow.pauseTimer));
        Assert.Equal(Mode.Training, GameStats.gameMode);
        Assert.Empty(GameStats.Keys);
        Assert.Null(AMParseJsonConfig.instance);
        Assert.False(AMBuildParamsInside._loaded);
        Observer.Change("Menu", 3);
        Notification.ShowNotification(NotificationType.NoInternet);
        GameFlow.NoInternet(true);

        // Plug the game in, start a fight and leave it running, paused, mid-fade, with handlers subscribed everywhere.
        var world = new FightWorld(bed);
        GameStats.SetGameMode((int)Mode.Single);
        GameStats.SetPlayer("Hero", 1);
        GameFlow.StartSingleMode();
        Assert.True(bed.Host.StepUntil(() => FightController.gameRunning, 5f));
        bed.Host.StepSeconds(1.5f);
        FightController.PauseGame(true);
        FightController.StartMainMenuScreen(4f);
        bed.Host.Step(10);
        Observer.ChangeEvent += (_, _) => throw new InvalidOperationException("a handler of an earlier host");
        Notification.ShowNotification += _ => throw new InvalidOperationException("a handler of an earlier host");
        GameFlow.OnNoInternet += _ => throw new InvalidOperationException("a handler of an earlier host");
        new SceneObject("AMConfigsParser").AddComponent<AMParseJsonConfig>();
        bed.Host.Step();

        Assert.NotNull(FightController.battle);
        Assert.True(CameraFade.Alpha > 0);
        Assert.Equal(GameMode.SingleGame, FightController.gameMode);
        Assert.Same(world.Config, FightController.config);
        Assert.NotEmpty(GameStats.Keys);
        Assert.NotNull(AMParseJsonConfig.instance);
    }
}
