using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Content;

public class RosterFileTests
{
    [Fact]
    public void The_shipped_roster_has_enough_fighters_for_every_ladder_and_one_stage_per_tournament()
    {
        string dir = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(dir, "KnockoutLeague.sln"))) dir = Path.GetDirectoryName(dir)!;
        FightConfig cfg = RosterLoader.Parse(File.ReadAllText(Path.Combine(dir, "src/App", RosterLoader.RelativePath)));
        Assert.True(cfg.yourCharacters.Count >= 8);
        Assert.True(cfg.characters.Count >= 20);
        Assert.Equal(2, cfg.tutorialCharacters.Count);
        Assert.True(cfg.stages.Count >= 3);
        Assert.Equal(3, cfg.FirstLanguage.tournamentName.Count);
        Assert.Equal(cfg.characters.Count, cfg.characters.Select(c => c.characterName).Distinct().Count());
    }
}
