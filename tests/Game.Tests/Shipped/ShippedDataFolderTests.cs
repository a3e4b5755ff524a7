/*
 * Runs the game over a temporary data folder and checks what is on disk afterwards. One test
 * plants a leftover replay file before the start and expects it gone; the other holds the
 * analytics database locked while the game ends and expects the lost events counted in the log.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting.Replays;
using KnockoutLeague.Plugins.Analytics;
using Microsoft.Data.Sqlite;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>
/// The shipped game over a user data folder: what an earlier run left half done is tidied at start, and what the
/// services say as the game ends still reaches the log file.
/// </summary>
public sealed class ShippedDataFolderTests : IDisposable
{
    /// <summary>
    /// The random part keeps runs from sharing a folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "kl-shipped-data-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A missing folder or a file still in use raises IOException, which must not fail a
        // finished test.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void A_replay_save_cut_short_by_an_earlier_run_is_removed_at_start()
    {
        string replays = Path.Combine(folder, ReplayLibrary.FolderName);
        Directory.CreateDirectory(replays);
        string left = Path.Combine(replays, "fight-20250131-214500-1234567" + ReplayCodec.Extension + ".tmp");
        File.WriteAllBytes(left, []);
        // Dated a day back, so the file counts as an earlier run's.
        File.SetLastWriteTimeUtc(left, DateTime.UtcNow.AddDays(-1));

        using var game = new ShippedGame(ShippedGame.ReturningPlayer, dataPath: folder);
        game.WaitFor<ZentaMainMenuScreen>();

        Assert.False(File.Exists(left));
    }

    [Fact]
    public void Analytics_events_given_up_on_a_locked_database_at_the_end_are_counted_in_the_log_file()
    {
        AnalyticsPluginService? plugin = null;
        var game = new ShippedGame(() =>
        {
            ShippedGame.ReturningPlayer();
            plugin = AnalyticsPlugin.Register(EngineRuntime.Current, new AnalyticsStoreOptions
            {
                BusyTimeoutSeconds = 1,
                ExitLockWait = TimeSpan.FromMilliseconds(200),
            });
        }, dataPath: folder);
        game.WaitFor<ZentaMainMenuScreen>();
        // Stores the start-up events first, so they are not waiting when the lock is taken.
        Assert.True(plugin!.Store.Flush(TimeSpan.FromSeconds(20)));

        using (var other = new SqliteConnection($"Data Source={plugin.Store.Path};Pooling=False"))
        {
            other.Open();
            using (var begin = other.CreateCommand())
            {
                // Takes SQLite's single write lock at once. It is held until the connection
                // closes, after the game has been disposed.
                begin.CommandText = "BEGIN IMMEDIATE;";
                begin.ExecuteNonQuery();
            }
            VizizivOza.EventManager.LogEvent("while locked");
            game.Host.Step(2);
            game.Dispose();
        }

        Assert.True(plugin.Store.Dropped > 0);
        // Read after the game's end, since the line is written while it shuts down.
        string log = File.ReadAllText(Path.Combine(folder, FileLogSink.FileName));
        Assert.Contains("Analytics store: " + plugin.Store.Dropped + " events of this session were not stored.", log);
    }
}
