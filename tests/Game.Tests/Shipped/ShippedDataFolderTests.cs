using KnockoutLeague.Fighting.Replays;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>The shipped game over a user data folder: what an earlier run left half done is tidied at start.</summary>
public sealed class ShippedDataFolderTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "kl-shipped-data-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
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
        File.SetLastWriteTimeUtc(left, DateTime.UtcNow.AddDays(-1));

        using var game = new ShippedGame(ShippedGame.ReturningPlayer, dataPath: folder);
        game.WaitFor<ZentaMainMenuScreen>();

        Assert.False(File.Exists(left));
    }
}
