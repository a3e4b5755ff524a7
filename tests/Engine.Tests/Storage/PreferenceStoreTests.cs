/*
 * Checks how preferences persist in a JSON file: which values come back, when the file is written,
 * and what becomes of a file that cannot be read in full. Each test has its own temporary folder,
 * deleted on dispose. Some tests start a headless host on that folder and go through the static
 * Preferences class; others build a PreferenceStore directly to look at one load. Persistence is
 * shown by ending a frame or disposing the host, then opening the same folder again.
 */
using Xunit;

namespace KnockoutLeague.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each call starts a new host on the same folder, so two hosts used one after the other act
    /// like closing and restarting the game. The caller must dispose the first one before
    /// reopening, because that is when late changes are written.
    /// </summary>
    private HeadlessHost Host() => new(new EngineOptions { DataPath = folder.Path, LogToConsole = false });

    private string PrefsFile => folder.File(PreferenceFile.FileName);

    [Fact]
    public void A_store_reopened_after_a_frame_sees_every_kind_of_value_and_arbitrary_text()
    {
        // The key mixes Cyrillic, quotes, a backslash, line breaks, a surrogate pair and a control
        // character, so both JSON escaping and the text encoding have to round-trip.
        const string oddKey = "ключ \"quoted\" \\ / \n\t 😀 \u0001";
        using (var host = Host())
        {
            Preferences.SetInt("wins", 7);
            Preferences.SetFloat("volume", 0.35f);
            // JSON has no number literal for NaN, so this value needs a form of its own in the
            // file. It is read back with IsNaN because NaN compares unequal to itself under ==.
            Preferences.SetFloat("nan", float.NaN);
            Preferences.SetString(oddKey, "значение {\"json\": [1]} \u0000 end");
            host.Step();
        }

        using (Host())
        {
            Assert.Equal(7, Preferences.GetInt("wins"));
            Assert.Equal(0.35f, Preferences.GetFloat("volume"));
            Assert.True(float.IsNaN(Preferences.GetFloat("nan")));
            Assert.Equal("значение {\"json\": [1]} \u0000 end", Preferences.GetString(oddKey));
        }
    }

    [Fact]
    public void A_getter_of_another_kind_reads_the_default_and_a_setter_of_another_kind_replaces()
    {
        using var host = Host();
        Preferences.SetFloat("k", 2.5f);
        // A float is not converted to 2 for an int getter: the kinds must match or the caller's
        // default is returned, although HasKey still finds the key.
        Assert.Equal(-1, Preferences.GetInt("k", -1));
        Assert.Equal("none", Preferences.GetString("k", "none"));
        Assert.True(Preferences.HasKey("k"));

        Preferences.SetInt("k", 3);
        Assert.Equal(3, Preferences.GetInt("k"));
        // A key holds one kind at a time. SetInt discarded the float, so this reads the default 0
        // and not 3.
        Assert.Equal(0f, Preferences.GetFloat("k"));
    }

    [Fact]
    public void The_file_is_written_at_the_end_of_a_frame_that_changed_something_and_not_otherwise()
    {
        using var host = Host();
        var store = Preferences.Store;
        // Three frames without a change must leave both the write count and the disk untouched.
        host.Step(3);
        Assert.Equal(0, store.WriteCount);
        Assert.False(File.Exists(PrefsFile));

        Preferences.SetInt("a", 1);
        Assert.False(File.Exists(PrefsFile)); // not before the frame ends
        host.Step();
        Assert.Equal(1, store.WriteCount);
        Assert.Contains("\"a\"", File.ReadAllText(PrefsFile));

        Preferences.SetInt("a", 1); // the same value is no change
        host.Step(2);
        Assert.Equal(1, store.WriteCount);

        Preferences.DeleteKey("a");
        host.Step();
        Assert.Equal(2, store.WriteCount);
        // Writing goes through a ".tmp" neighbour, which must be gone once the frame has ended.
        Assert.False(File.Exists(PrefsFile + ".tmp"));
    }

    [Fact]
    public void Changes_made_after_the_last_frame_are_written_on_quit()
    {
        using (var host = Host())
        {
            host.Step();
            // No frame follows this change, so only the host's dispose can bring it to disk.
            Preferences.SetString("last", "fight recorded");
        } // the host's dispose runs the quit hooks

        using (Host()) Assert.Equal("fight recorded", Preferences.GetString("last"));
    }

    [Theory]
    [InlineData("this is not json")]
    [InlineData("{\"format\":1,\"values\":{\"wins\":{\"int\":3},\"na")] // torn write
    [InlineData("{\"format\":2,\"values\":{\"wins\":{\"int\":3}}}")] // a format this build does not know
    [InlineData("[1,2,3]")]
    [InlineData("")]
    public void A_damaged_file_is_kept_aside_logged_and_the_store_starts_with_defaults(string content)
    {
        // All five contents are rejected as a whole. Even the torn file, whose "wins" entry is
        // complete, yields no key, and valid JSON still fails when its format is 2 or its root is
        // an array.
        File.WriteAllText(PrefsFile, content);

        using var host = Host();
        var store = Preferences.Store;
        Assert.False(Preferences.HasKey("wins"));
        Assert.NotNull(store.SetAsidePath);
        Assert.StartsWith(PreferenceFile.FileName + ".damaged-", Path.GetFileName(store.SetAsidePath));
        // The damaged text is kept unchanged under the new name, so nothing the player had is
        // lost.
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));

        Preferences.SetInt("wins", 1);
        host.Step();
        // Opened while the host is still running, so the value must already be on disk from the
        // frame end. A null SetAsidePath shows that the rewritten file loads without damage.
        using var reopened = new PreferenceStore(folder.Path);
        Assert.Equal(1, reopened.GetInt("wins"));
        Assert.Null(reopened.SetAsidePath);
    }

    [Fact]
    public void A_byte_order_mark_is_skipped_and_only_the_bad_entries_are_dropped_each_logged_with_the_file_kept_aside()
    {
        // Three entries are sound and six are not: text as an int, a fractional int, 3000000000
        // above the int limit of 2147483647, 1e39 above the float limit of about 3.4e38, two kinds
        // in one entry, and an array in place of an object.
        const string json = "{\"format\":1,\"values\":{\"1Stage\":{\"int\":3},\"Name\":{\"string\":\"Ana\"},\"Music\":{\"float\":0.5}," +
            "\"WinCount\":{\"int\":\"three\"},\"GameCount\":{\"int\":2.5},\"NoDefeatsWinsCount\":{\"int\":3000000000}," +
            "\"Volume\":{\"float\":1e39},\"Both\":{\"int\":1,\"float\":2},\"bad\\u0007key\":[1]}}";
        var content = new byte[] { 0xEF, 0xBB, 0xBF }.Concat(System.Text.Encoding.UTF8.GetBytes(json)).ToArray();
        File.WriteAllBytes(PrefsFile, content);
        // This host has no data folder and only supplies the log. The recorder must be attached
        // before the store is built, because the load errors are raised in the constructor.
        using var host = new HeadlessHost(new EngineOptions { LogToConsole = false });
        var log = new LogRecorder(host.Runtime);

        var store = new PreferenceStore(folder.Path);

        Assert.Equal((3, "Ana", 0.5f), (store.GetInt("1Stage"), store.GetString("Name"), store.GetFloat("Music")));
        // Keys are returned sorted, not in file order, where Name comes before Music.
        Assert.Equal(new[] { "1Stage", "Music", "Name" }, store.Keys);
        var errors = log.Messages.Where(m => m.Type == LogType.Error).Select(m => m.Text).ToArray();
        Assert.Equal(6, errors.Length);
        // The bell character in the last key must appear in the message as a written escape; the
        // check below rejects raw control characters other than a newline.
        foreach (var key in new[] { "'WinCount'", "'GameCount'", "'NoDefeatsWinsCount'", "'Volume'", "'Both'", "'bad\\u0007key'" })
            Assert.Single(errors, e => e.Contains(key, StringComparison.Ordinal) && e.Contains("dropped", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Messages, m => m.Text.Any(c => char.IsControl(c) && c != '\n'));
        Assert.Equal(content, File.ReadAllBytes(store.SetAsidePath!));
        Assert.Equal(content, File.ReadAllBytes(PrefsFile)); // still whole until the sound entries are written

        // The store was built by hand, so the test ends the frame itself. Dropping entries counts
        // as a change, so the sound ones are written here and the next load finds nothing to set
        // aside.
        store.OnFrameEnd();
        using var reopened = new PreferenceStore(folder.Path);
        Assert.Null(reopened.SetAsidePath);
        Assert.Equal(new[] { "1Stage", "Music", "Name" }, reopened.Keys);
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read_as_it_is()
    {
        File.WriteAllText(PrefsFile, "{\"format\":1,\"values\":{\"wins\":{\"int\":4}}}", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        using var store = new PreferenceStore(folder.Path);
        Assert.Equal(4, store.GetInt("wins"));
        Assert.Null(store.SetAsidePath);
        // A byte order mark alone is not damage: no copy is set aside and no rewrite becomes due.
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void A_damaged_file_is_reported_in_the_log()
    {
        File.WriteAllText(PrefsFile, "{ garbage");
        using var host = new HeadlessHost(new EngineOptions { LogToConsole = false });
        var log = new LogRecorder(host.Runtime);
        _ = new PreferenceStore(folder.Path);
        Assert.True(log.Has(LogType.Error, "damaged"));
    }

    [Fact]
    public void A_temporary_file_left_by_an_interrupted_write_is_ignored()
    {
        using (var host = Host())
        {
            Preferences.SetInt("stage", 4);
            host.Step();
        }
        // Half a document is left beside a good file. The next start must read the real file, and
        // the leftover must be gone after that host has closed.
        File.WriteAllText(PrefsFile + ".tmp", "{\"format\":1,\"val");

        using (Host()) Assert.Equal(4, Preferences.GetInt("stage"));
        Assert.False(File.Exists(PrefsFile + ".tmp"));
    }

    [Fact]
    public void Without_a_data_folder_the_store_lives_in_memory()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToConsole = false });
        Preferences.SetInt("x", 1);
        host.Step();
        Assert.Null(Preferences.Store.FilePath);
        Assert.Equal(1, Preferences.GetInt("x"));
        // With no file to write, the end of the frame still clears the pending change, so the
        // store does not stay dirty.
        Assert.False(Preferences.Store.HasUnsavedChanges);
    }
}
