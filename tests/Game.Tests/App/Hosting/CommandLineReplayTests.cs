/*
 * Checks that a replay file named on the command line is read back, or refused with an error that
 * gives the option, the path and the reason. One recorded match is written both whole and
 * truncated into a temporary folder, which is deleted when the test is disposed.
 */
using KnockoutLeague.App;
using KnockoutLeague.Fighting.Replays;
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.Game.Tests.App.Hosting;

public sealed class CommandLineReplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kl-replay-arg-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Replay_files_from_the_command_line_are_read_or_refused_with_the_option_and_the_reason()
    {
        var rules = new MatchRules { Rounds = 1, RoundTime = 20 };
        byte[] whole = ReplayCodec.Encode(ReplayRunner.Record(rules, new ReplayFighter { Name = "A" }, new ReplayFighter { Name = "B" }, 3));
        string good = Path.Combine(folder, "good.klreplay"), cut = Path.Combine(folder, "cut.klreplay");
        File.WriteAllBytes(good, whole);
        // The first third of the bytes makes a file that exists but ends early.
        File.WriteAllBytes(cut, whole[..(whole.Length / 3)]);

        Assert.Equal("A", CommandLineReplay.Read(good, out var none)!.Replay.Player1.Name);
        Assert.Null(none);
        // The folder itself is a case too: an existing directory gets the same reason as a missing
        // file.
        foreach (var (path, reason) in new[] { (cut, "cut off"), (Path.Combine(folder, "missing.klreplay"), "no such file"), (folder, "no such file") })
        {
            Assert.Null(CommandLineReplay.Read(path, out var error));
            Assert.StartsWith($"--replay cannot play '{path}': ", error);
            Assert.Contains(reason, error);
        }
        // Parsing only carries the path: x was never written, yet no error arises until something
        // reads it.
        Assert.Equal(Path.Combine(folder, "x"), CommandLineParser.Parse(["--replay", Path.Combine(folder, "x")]).Options!.ReplayPath);
        Assert.Equal("--replay needs a value", CommandLineParser.Parse(["--replay"]).Error);
    }
}
