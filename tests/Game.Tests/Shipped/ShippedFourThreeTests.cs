using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>
/// The main menu's tournament list and the ladder in 4:3 windows, reached as a player reaches them: the list spans the
/// window, and the ladder's strip shows whole opponent cards, none cut by its edge, also after the window is resized.
/// </summary>
public sealed class ShippedFourThreeTests
{
    private static Rect RectOf(HeadlessHost host, string name) => ((UiRect)host.Find(name)!.Transform).WorldRect;

    // The cells of the first tournament's strip that show at all, with how much of each shows.
    private static List<(string Name, float Shown, float Whole)> ShownCells(HeadlessHost host)
    {
        // The part of the strip its mask shows.
        var mask = host.Find("LadderStrip1")!.GetComponentsInChildren<UiMask>(includeInactive: true).First();
        var strip = ((UiRect)mask.Owner.Transform).WorldRect;
        var cells = new List<(string, float, float)>();
        for (var i = 0; i < 5; i++)
        {
            var cell = RectOf(host, "LadderCell1_" + i);
            var shown = cell.Intersect(strip);
            if (shown.Width > 0.5f) cells.Add(("LadderCell1_" + i, shown.Width, cell.Width));
        }
        return cells;
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    public void The_tournament_list_spans_the_window_and_the_ladder_shows_whole_cards(int width, int height)
    {
        using var game = new ShippedGame(() =>
        {
            ShippedGame.ReturningPlayer();
            GameStats.SetTournamentNumber(1);
            GameStats.SetTournamentState(1, TournamentState.Played);
            GameStats.SetStageNumber(1, 2);
            GameStats.SetStagePreviousNumber(1, 2);
            int[] opponents = { 7, 5, 3, 19, 13 };
            for (var i = 0; i < opponents.Length; i++) GameStats.SetTournamentComparable(1, i, opponents[i]);
        }, width, height);
        var host = game.Host;
        game.WaitFor<ZentaMainMenuScreen>();
        game.ClickWhenShown("TournamentsButton");
        host.StepSeconds(1f);
        var card = RectOf(host, "Tournament1Button");
        var margin = 24 * height / 720f;
        Assert.True(card.Right >= width - margin - 1, $"the first tournament card ends at {card.Right} of {width}");

        game.ClickWhenShown("Tournament1Button");
        game.WaitForElement("LadderFightButton");
        host.StepSeconds(1.5f);
        foreach (var (w, h) in new[] { (width, height), (1920, 1080), (width, height) })
        {
            (host.Runtime.ScreenWidth, host.Runtime.ScreenHeight) = (w, h);
            host.Step(3);
            var cells = ShownCells(host);
            Assert.All(cells, c => Assert.True(c.Shown >= c.Whole - 1, $"{c.Name} shows {c.Shown} of {c.Whole} at {w}x{h}"));
            Assert.Contains(cells, c => c.Name == "LadderCell1_2"); // the next opponent
            Assert.True(cells.Count >= 3, $"{cells.Count} whole cards at {w}x{h}");
        }
    }
}
