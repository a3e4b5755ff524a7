using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped.Layout;

/// <summary>
/// The ladder's opponents start under their caption at every window shape: on a wide window the strip has room to
/// spare, and cells centred in it stood far from the "Opponents" caption that names them.
/// </summary>
public sealed class LadderStripShapeTests
{
    [Fact]
    public void The_first_opponent_stands_under_the_opponents_caption_at_every_window_shape()
    {
        using var game = new ShippedGame(ShippedGame.ReturningPlayer);
        game.WaitFor<ZentaMainMenuScreen>();
        GameStats.SetTournamentNumber(1);
        GameStats.SetTournamentState(1, TournamentState.Played);
        for (var i = 0; i < 5; i++) GameStats.SetTournamentComparable(1, i, i + 1);
        FightController.ShowScreen(FightController.config.guiOptions.tournamentScreen);
        game.Host.StepSeconds(1f);
        foreach (var (w, h) in ScreenTour.Shapes)
        {
            (game.Host.Runtime.ScreenWidth, game.Host.Runtime.ScreenHeight) = (w, h);
            game.Host.Step(3);
            var caption = ((UiRect)game.Host.Find("OpponentsCaption1")!.Transform).WorldRect;
            var cell = ((UiRect)game.Host.Find("LadderCell1_0")!.Transform).WorldRect;
            var gap = cell.X - caption.X;
            Assert.True(Math.Abs(gap) <= caption.Height * 2, $"at {w}x{h} the first opponent starts {gap:0} from its caption");
        }
    }
}
