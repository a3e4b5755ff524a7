/*
 * Loads the roster through RosterLoader, once from the App folder of the source tree and once from
 * a content folder that does not exist. The host has to be created before Load, as its ContentRoot
 * decides where the resources are looked for.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Content;

public class RosterFileTests
{
    /// <summary>
    /// Climbs from the test binaries to the folder holding the solution file. Outside the source
    /// tree it runs past the root, where the parent is null and Path.Combine throws.
    /// </summary>
    private static string AppFolder()
    {
        string dir = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(dir, "KnockoutLeague.sln"))) dir = Path.GetDirectoryName(dir)!;
        return Path.Combine(dir, "src", "App");
    }

    [Fact]
    public void The_shipped_roster_loads_through_the_resources_with_enough_fighters_for_every_ladder_and_one_stage_per_tournament()
    {
        using var host = new HeadlessHost(new EngineOptions { ContentRoot = AppFolder(), LogToConsole = false });
        FightConfig cfg = RosterLoader.Load();
        Assert.True(cfg.yourCharacters.Count >= 8);
        Assert.True(cfg.characters.Count >= 20);
        Assert.Equal(2, cfg.tutorialCharacters.Count);
        Assert.True(cfg.stages.Count >= 3);
        // Three tournament names go with the three or more stages above, so each tournament can
        // have its own.
        Assert.Equal(3, cfg.FirstLanguage.tournamentName.Count);
        Assert.Equal(cfg.characters.Count, cfg.characters.Select(c => c.characterName).Distinct().Count());
    }

    [Fact]
    public void A_missing_roster_resource_gives_an_empty_configuration()
    {
        using var host = new HeadlessHost(new EngineOptions { ContentRoot = Path.Combine(Path.GetTempPath(), "no-such-content"), LogToConsole = false });
        FightConfig cfg = RosterLoader.Load();
        Assert.Empty(cfg.characters);
        Assert.Empty(cfg.stages);
    }
}
