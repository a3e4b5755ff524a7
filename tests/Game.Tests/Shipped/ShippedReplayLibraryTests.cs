using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Replays;
using KnockoutLeague.Game.Replays;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>The replay library (main menu → Replays): kept fights newest first, a damaged file among them, watched and deleted.</summary>
public sealed class ShippedReplayLibraryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("replay-library-").FullName;
    private readonly ShippedGame game;

    public ShippedReplayLibraryTests() => game = new ShippedGame(ShippedGame.ReturningPlayer, dataPath: folder);

    public void Dispose()
    {
        game.Dispose();
        // A worker of the game may still put a file into the data folder as the game ends: the folder empties soon after.
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(50);
            }
        }
    }

    private HeadlessHost Host => game.Host;

    private string Replays => Path.Combine(folder, ReplayLibrary.FolderName);

    // Two quick computer-against-computer versus fights of one round, each kept as a replay when decided.
    private void FightTwice()
    {
        game.WaitFor<ZentaMainMenuScreen>();
        var cfg = FightController.config;
        cfg.player1Character = cfg.yourCharacters[0];
        cfg.player2Character = cfg.characters[1];
        cfg.player1Character.lifePoints = cfg.player2Character.lifePoints = 60;
        cfg.roundOptions.totalRounds = 1;
        FightController.SetCPU(1, true);
        FightController.SetCPU(2, true);
        FightController.gameMode = GameMode.VersusMode;
        FightController.StartGame(0);
        for (var fight = 0; fight < 2; fight++)
        {
            Assert.True(Host.StepUntil(() => FightController.overlays.Any(o => o is ZentaAfterBattleScreen), 120), $"fight {fight + 1} was not decided");
            game.ClickWhenShown(fight == 0 ? "AfterBattleRematchButton" : "AfterBattleMainMenuButton");
            if (fight == 0) Assert.True(Host.StepUntil(() => FightController.overlays.Count == 0 && FightController.battle?.Result is null, 30), "the rematch did not start");
        }
        game.WaitFor<ZentaMainMenuScreen>();
    }

    [Fact]
    public void The_library_lists_newest_first_plays_and_deletes_with_a_damaged_file_among_them()
    {
        FightTwice();
        var kept = Directory.GetFiles(Replays).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(2, kept.Length);
        // A cut-off file named like a kept replay, older than both; and a stranger's file the library leaves alone.
        const string damaged = "fight-20000101-000000-0000000.klreplay";
        File.WriteAllBytes(Path.Combine(Replays, damaged), [1, 2, 3]);
        File.WriteAllText(Path.Combine(Replays, "notes.txt"), "mine");

        game.ClickWhenShown("ReplaysButton");
        var library = game.WaitFor<ReplayLibraryScreen>();
        Assert.Equal([kept[1], kept[0], damaged], library.Entries.Select(e => e.Name));
        Assert.Equal([false, false, true], library.Entries.Select(e => e.Damaged));
        var line = Host.FindText("ReplayText0")!;
        Assert.Contains("VERSUS", line);
        Assert.Contains(FightController.config.yourCharacters[0].characterName, line);
        Assert.Contains("Damaged replay", Host.FindText("ReplayText2"));
        Assert.False(Host.Find("ReplayWatch2") is { ActiveInHierarchy: true }, "a damaged file offers no playback");

        // Watching plays the newest and comes back to the library.
        game.ClickWhenShown("ReplayWatch0");
        Assert.True(Host.StepUntil(() => FightReplays.Playback is not null, 5f), "the replay did not start");
        Assert.Equal(kept[1], library.Entries[0].Name);
        // Escape leaves once the fade into the replay (which holds input back) is over.
        Host.StepSeconds(1f);
        Host.TapKey(Key.Escape);
        game.WaitFor<ReplayLibraryScreen>(90f);

        // Deleting the damaged file removes it alone.
        game.ClickWhenShown("ReplayDelete2");
        library = (ReplayLibraryScreen)ShippedGame.Screen!;
        Assert.Equal([kept[1], kept[0]], library.Entries.Select(e => e.Name));
        Assert.Equal([kept[0]!, kept[1]!, "notes.txt"], Directory.GetFiles(Replays).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        game.ClickWhenShown("ReplayDelete0");
        Assert.Equal([kept[0]], ((ReplayLibraryScreen)ShippedGame.Screen!).Entries.Select(e => e.Name));
        Assert.True(File.Exists(Path.Combine(Replays, "notes.txt")));
    }

    // One page needs no arrows; on more pages each arrow takes presses only where it leads to a page.
    [Fact]
    public void The_page_arrows_show_only_for_more_than_one_page_and_only_where_they_lead()
    {
        FightTwice();
        game.ClickWhenShown("ReplaysButton");
        game.WaitFor<ReplayLibraryScreen>();
        Host.Step(2);
        Assert.False(Host.Find("ReplayPager") is { ActiveInHierarchy: true }, "the pager shows for a single page");

        game.ClickWhenShown("ReplaysBackButton");
        game.WaitFor<ZentaMainMenuScreen>();
        var kept = Directory.GetFiles(Replays)[0];
        for (var i = 0; i < ReplayLibraryScreen.RowsPerPage; i++)
            File.Copy(kept, Path.Combine(Replays, $"fight-20000101-00000{i}-0000000.klreplay"));
        game.ClickWhenShown("ReplaysButton");
        var library = game.WaitFor<ReplayLibraryScreen>();
        Host.Step(2);
        bool Takes(string arrow) => Host.Find(arrow)!.GetComponent<UiButton>()!.IsInteractable();
        Assert.True(Host.Find("ReplayPager") is { ActiveInHierarchy: true }, "no pager for two pages");
        Assert.Equal((false, true), (Takes("ReplaysPrevPage"), Takes("ReplaysNextPage")));
        game.ClickWhenShown("ReplaysNextPage");
        Assert.Equal(1, library.Page);
        Assert.Equal((true, false), (Takes("ReplaysPrevPage"), Takes("ReplaysNextPage")));
    }
}
