/*
 * Checks how the game gets from its start scene to the main menu: which scenes load, which screens
 * appear and when the deferred ones are built. The tests set the player up in ShippedGame's
 * callback, then step the host frame by frame or in seconds. They need no shared state, as each
 * creates and disposes its own game.
 */
using KnockoutLeague.App;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

public sealed class ShippedStartTests
{
    // On a first play the start screen's own timed load waits on the gate too; only the first-scene loader may act.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_menu_scene_is_loaded_once(bool firstPlay)
    {
        var loads = new List<string>();
        using var game = new ShippedGame(() =>
        {
            if (!firstPlay) ShippedGame.ReturningPlayer();
            // Subscribed during set-up, so the list holds the first scene's load as well as the
            // menu's.
            EngineRuntime.Current.Scenes.Loaded += scene => loads.Add(scene.Name);
        });
        game.LeaveStartScene();
        // Three more seconds give a second, late load of the menu time to appear in the list.
        game.Host.StepSeconds(3f);

        Assert.Equal([SceneNames.SceneCustomCode, SceneNames.Menu], loads);
    }

    [Fact]
    public void A_returning_player_goes_from_the_start_scene_through_the_intro_to_the_main_menu()
    {
        using var game = new ShippedGame(ShippedGame.ReturningPlayer);
        game.WaitFor<ZentaMainMenuScreen>();
        game.WaitForElement("SingleFightButton");
    }

    [Fact]
    public void The_first_frame_builds_only_the_intro_and_the_other_screens_follow_in_the_next_frames()
    {
        using var game = new ShippedGame(ShippedGame.ReturningPlayer);
        game.LeaveStartScene();
        Assert.True(game.Host.StepUntil(() => ShippedGame.Screen is new_TextureIntroScreen, 5));
        var gui = FightController.config.guiOptions;
        Assert.True(gui.HasDeferred);

        // One deferred template a frame: twelve of them, and frames to spare.
        game.Host.Step(16);

        Assert.False(gui.HasDeferred);
        Assert.IsType<ZentaMainMenuScreen>(gui.mainMenuScreen);
        Assert.IsType<KorvoTournamentScreen>(gui.tournamentScreen);
        Assert.NotNull(gui.noInternetScreen);
        // Building the other screens must not replace the intro that is showing.
        Assert.IsType<new_TextureIntroScreen>(ShippedGame.Screen);
    }
}
