using KnockoutLeague.Engine;
using LocalizeSpace;
using Xunit;
using Xunit.Abstractions;

namespace KnockoutLeague.Game.Tests.Shipped.Layout;

/// <summary>
/// Every screen, overlay and debug window of the shipped game holds at every window shape in each of the game's eight
/// languages: panels that keep apart do not overlap, what can be pressed lies inside the window, and texts fit their
/// boxes at the size they are drawn.
/// </summary>
public sealed class ScreenShapeTests(WindowFonts fonts, ITestOutputHelper output) : IClassFixture<WindowFonts>
{
    [Theory]
    [InlineData(DeviceLanguage.English)]
    [InlineData(DeviceLanguage.Russian)]
    [InlineData(DeviceLanguage.German)]
    [InlineData(DeviceLanguage.Spanish)]
    [InlineData(DeviceLanguage.French)]
    [InlineData(DeviceLanguage.Italian)]
    [InlineData(DeviceLanguage.Portuguese)]
    [InlineData(DeviceLanguage.Turkish)]
    public void Every_screen_holds_at_every_window_shape(DeviceLanguage language)
    {
        using var game = new ShippedGame(() =>
        {
            ShippedGame.ReturningPlayer();
            TournamentUnderWay();
            DeviceLanguages.Override = language;
            EngineRuntime.Current.TextMeasurer = fonts.Measurer;
        }, ScreenTour.Shapes[0].Width, ScreenTour.Shapes[0].Height);
        var tour = new ScreenTour(game);

        var findings = tour.Run();

        // The tour finds the screens by reflection: a slot it no longer sees would pass unchecked.
        foreach (var slot in new[] { "mainMenuScreen", "optionsScreen", "trainingModeScreen", "characterSelectionScreen", "replayLibraryScreen" })
            Assert.Contains(slot, tour.Stops);
        output.WriteLine($"{tour.Stops.Count} stops at {ScreenTour.Shapes.Length} shapes: {string.Join("; ", tour.Stops)}");
        var faults = TourFinding.Summarise(findings).ToList();
        Assert.True(faults.Count == 0,
            $"{faults.Count} layout faults in {language} over {tour.Stops.Count} stops (texts measured with {fonts.Source}):\n" + string.Join("\n", faults));
    }

    // The first tournament two fights in, so the ladder shows beaten opponents, the next one and its panel.
    private static void TournamentUnderWay()
    {
        GameStats.SetTournamentNumber(1);
        GameStats.SetTournamentState(1, TournamentState.Played);
        GameStats.SetStageNumber(1, 2);
        GameStats.SetStagePreviousNumber(1, 2);
        int[] opponents = { 7, 5, 3, 19, 13 };
        for (var i = 0; i < opponents.Length; i++) GameStats.SetTournamentComparable(1, i, opponents[i]);
        GameStats.SetTournamentEnemyPlayer(1, 0, 1);
        GameStats.SetTournamentEnemyPlayer(1, 1, 1);
        GameStats.SetWinCount(2);
        GameStats.SetGameCount(2);
    }
}
