using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

public sealed class ShippedStartTests
{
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

        game.Host.Step(12);

        Assert.False(gui.HasDeferred);
        Assert.IsType<ZentaMainMenuScreen>(gui.mainMenuScreen);
        Assert.IsType<KorvoTournamentScreen>(gui.tournamentScreen);
        Assert.NotNull(gui.noInternetScreen);
        Assert.IsType<new_TextureIntroScreen>(ShippedGame.Screen);
    }
}
