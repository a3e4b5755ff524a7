/*
 * Runs LookCache against a folder under the temp path, counting paintings to tell a picture read
 * from its file from one painted again. xUnit makes a new instance of the class for each test, so
 * the folder name, the warnings and the count start fresh. A test that needs a later run makes a
 * second LookCache on the same folder, which shares nothing with the first but the files and the
 * log. Dispose removes the folder afterwards.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Content;

/// <summary>The roster's pictures kept in the user data folder: read back when sound, painted again otherwise.</summary>
public sealed class LookCacheTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "looks-" + Guid.NewGuid().ToString("N"));
    private readonly Logger log = new();
    private readonly List<string> warnings = new();
    private int painted;

    public LookCacheTests() => log.MessageReceived += (text, _, type) => { if (type == LogType.Warning) warnings.Add(text); };

    public void Dispose()
    {
        // Some tests never create the folder, and Directory.Delete throws when it is missing.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Gives 8 x 4 pixels of four bytes, 128 in all, from a fixed pattern, so two paintings of one
    /// shade are equal. The cast keeps the low eight bits: with shade 40, byte 6 is 240 and byte 7
    /// is 280 - 256 = 24.
    /// </summary>
    private LookPicture Picture(string key = "portrait|Ann", byte shade = 40) => new(key, 8, 4, _ =>
    {
        painted++;
        return Enumerable.Range(0, 8 * 4 * 4).Select(i => (byte)(i * shade)).ToArray();
    });

    private string FileOf(LookPicture p) => Path.Combine(folder, LookCache.FolderName, LookCache.FileName(p));

    [Fact]
    public void A_picture_is_painted_once_and_read_back_from_its_file_in_later_runs()
    {
        var first = new LookCache(folder, log).Fetch(Picture(), parallel: false);
        var again = new LookCache(folder, log).Fetch(Picture(), parallel: true);

        Assert.Equal(first, again);
        Assert.Equal(1, painted);
        Assert.True(File.Exists(FileOf(Picture())));
        Assert.NotEqual(LookCache.FileName(Picture("portrait|Ann")), LookCache.FileName(Picture("portrait|Bob")));
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "empty", _ => [] },
        { "cut short", f => f[..(f.Length / 2)] },
        { "a flipped pixel byte", f => { var g = (byte[])f.Clone(); g[^3] ^= 0x5A; return g; } },
        { "another format", f => { var g = (byte[])f.Clone(); g[4] = 99; return g; } },
        { "bytes after the pixels", f => [.. f, 1, 2, 3] },
        { "garbage", f => Enumerable.Repeat((byte)0xEE, f.Length).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_reported_ignored_and_painted_again(string what, Func<byte[], byte[]> damage)
    {
        var sound = new LookCache(folder, log).Fetch(Picture(), parallel: false);
        var path = FileOf(Picture());
        File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));

        var read = new LookCache(folder, log).Fetch(Picture(), parallel: false);

        Assert.Equal(sound, read);
        // One painting filled the cache and the second replaced the damaged file.
        Assert.Equal(2, painted);
        Assert.Contains(warnings, w => w.Contains("damaged"));
        // The file was written anew and is sound again.
        Assert.Equal(sound, new LookCache(folder, log).TryRead(Picture()));
        Assert.True(what.Length > 0);
    }

    [Fact]
    public void A_file_of_another_picture_under_the_same_name_is_not_taken()
    {
        var cache = new LookCache(folder, log);
        cache.Fetch(Picture("portrait|Ann", shade: 40), parallel: false);
        // Ann's intact file now lies under Bob's name. Both pictures have the same size and
        // pixels, so only the key can tell them apart.
        File.Copy(FileOf(Picture("portrait|Ann")), FileOf(Picture("portrait|Bob")));

        Assert.Null(cache.TryRead(Picture("portrait|Bob")));
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_made_is_reported_and_the_pictures_are_painted_all_the_same()
    {
        Directory.CreateDirectory(folder);
        // A plain file holding the folder's name makes creating the folder fail.
        File.WriteAllText(Path.Combine(folder, LookCache.FolderName), "a file where the folder should be");
        var cache = new LookCache(folder, log);

        var first = cache.Fetch(Picture(), parallel: false);

        // Painting is repeatable, so a fresh painting can stand for the expected bytes.
        Assert.Equal(Picture().Paint(false), first);
        Assert.Contains(warnings, w => w.Contains("cannot store"));
        Assert.Null(cache.TryRead(Picture()));
    }

    [Fact]
    public void Without_a_data_folder_everything_is_painted_and_nothing_is_kept()
    {
        var cache = new LookCache(null, log);
        cache.Fetch(Picture(), parallel: false);
        cache.Fetch(Picture(), parallel: false);

        // With null for the folder the second Fetch finds nothing stored, so each call paints.
        Assert.Equal(2, painted);
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void Tidying_deletes_the_files_of_pictures_no_longer_drawn_and_keeps_the_others()
    {
        var cache = new LookCache(folder, log);
        cache.Fetch(Picture("portrait|Ann"), parallel: false);
        cache.Fetch(Picture("portrait|Old"), parallel: false);
        var stray = Path.Combine(folder, LookCache.FolderName, "notes.txt");
        File.WriteAllText(stray, "mine");

        // The set names the files to keep. Old's file is missing from it and goes, while notes.txt
        // is missing too and must stay, so pruning may not simply delete whatever is not listed.
        cache.Prune(new HashSet<string> { LookCache.FileName(Picture("portrait|Ann")) });

        Assert.True(cache.Contains(Picture("portrait|Ann")));
        Assert.False(cache.Contains(Picture("portrait|Old")));
        Assert.True(File.Exists(stray));
    }
}
