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
}
