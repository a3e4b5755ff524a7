/*
 * Exercises the move of player data from a former folder to the current one, with real files under
 * a temporary root. Each test lays out one or both folders, calls DataFolderMove.Run, and checks
 * the result object as well as the files on disk. Together they cover a plain move, one resumed
 * after an interruption, clashes between the two folders, and a start with nothing to move.
 */
using Xunit;

namespace KnockoutLeague.Engine.Tests.Storage;

public sealed class DataFolderMoveTests : IDisposable
{
    private readonly TempFolder root = new();

    public void Dispose() => root.Dispose();

    /// <summary>
    /// Only a path: the folder exists once WriteIn puts a file there, so a test that writes nothing
    /// starts without it.
    /// </summary>
    private string Former => root.File("KnockoutLeague");
    private string Current => root.File("knockout-league");

    private string Read(string folder, string relative) => File.ReadAllText(Path.Combine(folder, relative));

    /// <summary>
    /// Keeps just the last name of the folder and resolves it under the root, so it works for
    /// folders directly inside the root, as Former and Current are.
    /// </summary>
    private void WriteIn(string folder, string relative, string text) =>
        root.Write(Path.Combine(Path.GetFileName(folder), relative), text);

    [Fact]
    public void A_former_folder_with_progress_moves_whole_and_is_gone_after()
    {
        WriteIn(Former, "preferences.json", "{\"wins\":7}");
        WriteIn(Former, "replays/fight-1.klreplay", "replay");
        WriteIn(Former, "looks/a/b.png", "look");

        var result = DataFolderMove.Run(Former, Current);

        Assert.True(result.Complete);
        Assert.False(Directory.Exists(Former));
        Assert.Equal("{\"wins\":7}", Read(Current, "preferences.json"));
        Assert.Equal("replay", Read(Current, "replays/fight-1.klreplay"));
        Assert.Equal("look", Read(Current, "looks/a/b.png"));
        // Counts the files, including those in subfolders, not the top-level entries.
        Assert.Equal(3, result.Moved.Count);
        Assert.Empty(result.KeptAside);
        // Once moved, later starts find nothing to do.
        Assert.False(DataFolderMove.Run(Former, Current).Ran);
    }

    [Fact]
    public void A_move_cut_short_is_completed_at_the_next_start()
    {
        // One file arrived, one was mid-copy (its part is short and the source still there), one was renamed to its
        // part and then the process stopped (the source is gone: the part is the only copy).
        WriteIn(Current, "preferences.json", "{\"wins\":7}");
        WriteIn(Former, "replays/fight-2.klreplay", "the whole replay");
        // The short part must not pass for the finished file: as the source is still there, the
        // whole text has to come from it.
        WriteIn(Current, "replays/fight-2.klreplay" + DataFolderMove.PartSuffix, "the wh");
        WriteIn(Current, "analytics.db" + DataFolderMove.PartSuffix, "database");
        // An empty folder left in the former place must not keep that place from being removed.
        Directory.CreateDirectory(Path.Combine(Former, "looks"));

        var result = DataFolderMove.Run(Former, Current);

        Assert.True(result.Complete);
        Assert.False(Directory.Exists(Former));
        Assert.Equal("{\"wins\":7}", Read(Current, "preferences.json"));
        Assert.Equal("the whole replay", Read(Current, "replays/fight-2.klreplay"));
        Assert.Equal("database", Read(Current, "analytics.db"));
        Assert.Empty(Directory.GetFiles(Current, "*" + DataFolderMove.PartSuffix, SearchOption.AllDirectories));
    }

    [Fact]
    public void Nothing_in_the_new_folder_is_overwritten_and_a_different_former_copy_is_kept_aside()
    {
        WriteIn(Current, "preferences.json", "new progress");
        WriteIn(Former, "preferences.json", "old progress");
        // Equal content on both sides is no conflict, so no second copy is expected for the log
        // file.
        WriteIn(Current, "knockout-league.log", "same");
        WriteIn(Former, "knockout-league.log", "same");
        // A file in the new folder where the former one has a folder of that name.
        WriteIn(Current, "replays", "not a folder");
        WriteIn(Former, "replays/fight-3.klreplay", "replay");

        var result = DataFolderMove.Run(Former, Current);

        Assert.True(result.Complete);
        Assert.Equal("new progress", Read(Current, "preferences.json"));
        Assert.Equal("old progress", Read(Current, "preferences.json" + DataFolderMove.KeptAsideSuffix));
        Assert.Equal("same", Read(Current, "knockout-league.log"));
        Assert.False(File.Exists(Path.Combine(Current, "knockout-league.log" + DataFolderMove.KeptAsideSuffix)));
        Assert.Equal("not a folder", Read(Current, "replays"));
        Assert.Equal("replay", Read(Current, Path.Combine("replays" + DataFolderMove.KeptAsideSuffix, "fight-3.klreplay")));
        // Names are listed without the suffix, and the clashing folder appears once under its own
        // name rather than file by file. Sorting makes the check independent of the order of the
        // move.
        Assert.Equal(new[] { "preferences.json", "replays" }, result.KeptAside.Order());
    }

    [Fact]
    public void Without_a_former_folder_nothing_happens()
    {
        var result = DataFolderMove.Run(Former, Current);
        Assert.False(result.Ran);
        // A run without a source must not leave an empty new folder behind.
        Assert.False(Directory.Exists(Current));
        Assert.Empty(result.Describe(Former, Current));
    }
}
