using Xunit;

namespace KnockoutLeague.Engine.Tests.Storage;

/// <summary>Whole-file writes: a failed write leaves the old file and no temporary behind; the folder can be flushed.</summary>
public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_write_onto_a_full_disk_fails_and_leaves_the_old_file_and_no_temporary()
    {
        // /dev/full stands in for a full disk: every write to it fails as one does.
        if (!OperatingSystem.IsLinux()) return;
        var path = folder.File("progress.json");
        AtomicFile.Write(path, "old"u8.ToArray());
        File.CreateSymbolicLink(path + AtomicFile.TemporarySuffix, "/dev/full");

        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(path, new byte[64 * 1024]));
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void A_folder_is_flushed_where_the_system_can_and_a_missing_one_is_answered_false()
    {
        Assert.Equal(!OperatingSystem.IsWindows(), FolderSync.Flush(folder.Path));
        Assert.False(FolderSync.Flush(folder.File("missing")));
    }
}
