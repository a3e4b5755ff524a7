using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>
/// Player 1's on-screen controls in a shipped single fight on the smallest window: they make way for a fighter drawn
/// under them, keep taking presses while faded, and come back once the fighter has moved away.
/// </summary>
public sealed class ShippedTouchControlsTests : IDisposable
{
    private readonly ShippedGame game = new(ShippedGame.ReturningPlayer, width: 800, height: 600);

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    private float AlphaOf(string control) => Host.Find(control)!.GetComponent<UiGroup>()!.Alpha;

    [Fact]
    public void A_fighter_at_the_right_wall_fades_the_action_buttons_which_still_punch_and_they_return_when_it_leaves()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        game.ClickWhenShown("SingleFightButton");
        game.ClickWhenShown("ConfirmFighterButton");
        Assert.True(Host.StepUntil(() => FightController.battle?.Match is { Phase: RoundPhase.Fighting }, 20f), "the fight did not start");
        var match = FightController.battle!.Match!;
        float wall = match.Rules.ArenaWidth - FighterPhysics.WallMargin - Fighter.HalfWidth;
        string[] actions = ["P1Button1", "P1Button2", "P1Button3", "P1Button4"];
        Assert.All(actions, name => Assert.Equal(1f, AlphaOf(name)));

        // Player 1 pinned at the right wall, the opponent held off on the left.
        FightController.SetCPU(2, false);
        match.Player1.X = wall;
        match.Player2.X = match.Rules.ArenaWidth / 2 - 150;
        Host.Step(20);
        match.Player1.X = wall;
        Assert.All(actions.Where(CoveredByPlayer1), name => Assert.True(AlphaOf(name) <= MakeWayForFighters.FadedAlpha + 0.01f, $"{name} at {AlphaOf(name)}"));
        Assert.Contains(actions, CoveredByPlayer1);
        Assert.DoesNotContain(LayoutAudit.Run(Host.Runtime), f => f.Kind == LayoutFindingKind.CoversKeptClear);

        // A faded button still takes its press.
        Host.Click("P1Button1");
        Assert.True(Host.StepUntil(() => match.Player1.Move?.Kind == MoveKind.Punch, 1f), "the faded punch button did not punch");

        match.Player1.X = match.Rules.ArenaWidth / 2;
        Host.StepSeconds(0.5f);
        Assert.All(actions, name => Assert.Equal(1f, AlphaOf(name)));
    }

    // The clock is drawn by the battle screen, the pause button is UI: both follow the window's height, so at no shape
    // does the button run into the clock above it.
    [Fact]
    public void The_pause_button_stands_clear_under_the_clock_at_every_window_shape()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        game.ClickWhenShown("SingleFightButton");
        game.ClickWhenShown("ConfirmFighterButton");
        Assert.True(Host.StepUntil(() => FightController.battle?.Match is { Phase: RoundPhase.Fighting }, 20f), "the fight did not start");
        foreach (var (w, h) in Layout.ScreenTour.Shapes)
        {
            (Host.Runtime.ScreenWidth, Host.Runtime.ScreenHeight) = (w, h);
            Host.Step(3);
            var pause = ((UiRect)Host.Find(TouchControls.PauseName)!.Transform).WorldRect;
            var clock = DefaultBattleScreen.ClockArea(w, h);
            Assert.True(pause.Y >= clock.Bottom, $"at {w}x{h} the pause button's top {pause.Y} runs into the clock, whose bottom is {clock.Bottom}");
        }
    }

    private bool CoveredByPlayer1(string control)
    {
        var area = FightController.battle!.KeepClearAreas().First().Area;
        var shared = ((UiRect)Host.Find(control)!.Transform).WorldRect.Intersect(area);
        return shared.Width > 1 && shared.Height > 1;
    }
}
