using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Drawing;

public sealed class FighterDrawingTests
{
    private static readonly Color Trunks = Color.FromHex("#FF00FF");

    private static Fighter FighterIn(FighterAction action, FighterSide side = FighterSide.Player1)
    {
        var f = new Fighter(side, new FighterStats(300, 1, 1, 1), 100);
        f.ResetForRound(350, 1);
        f.SetAction(action);
        return f;
    }

    [Theory]
    [InlineData(FighterAction.Idle, FighterAction.Idle, false)]
    [InlineData(FighterAction.Idle, FighterAction.Attack, true)]
    [InlineData(FighterAction.Attack, FighterAction.Attack, false)]
    [InlineData(FighterAction.HitStun, FighterAction.Idle, true)]
    [InlineData(FighterAction.Block, FighterAction.HitStun, false)]
    [InlineData(FighterAction.KnockDown, FighterAction.WalkBack, true)]
    public void The_fighter_pressing_the_action_is_drawn_in_front_and_player_1_wins_a_tie(FighterAction p1, FighterAction p2, bool p2InFront) =>
        Assert.Equal(p2InFront, FighterLayering.Player2InFront(FighterIn(p1), FighterIn(p2, FighterSide.Player2)));

    [Theory]
    [InlineData(FighterAction.Idle)]
    [InlineData(FighterAction.Block)]
    [InlineData(FighterAction.HitStun)]
    public void The_trunks_hug_the_hips_instead_of_ballooning_past_them(FighterAction action)
    {
        var view = ArenaView.ForScreen(1280, 720, 700);
        var list = new DrawList();
        FighterPainter.Draw(list, view, FighterIn(action), new CharacterInfo { height = 180, shortsColorR = Trunks }, 0);
        var cloth = list.Commands.Where(c => c.Color == Trunks).ToList();
        Assert.NotEmpty(cloth);
        float left = cloth.Min(c => MathF.Min(c.P1.X, c.P2.X) - c.Radius), right = cloth.Max(c => MathF.Max(c.P1.X, c.P2.X) + c.Radius);
        // The torso is 30 units deep; trunks may cover the thighs' spread but not a balloon's 48.
        Assert.InRange((right - left) / view.Scale, 28, 40);
    }
}
