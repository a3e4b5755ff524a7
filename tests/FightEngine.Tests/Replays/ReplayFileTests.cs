/*
 * Checks that damaged replay files are refused with a reason, and how the library saves, lists,
 * prunes and loads recordings. The codec tests share one encoded fight: Damage spoils a copy of
 * it, while Encode and Refit build files whose header agrees with a body that is wrong. The
 * library tests save re-dated copies from Stamped, on disk in a temporary folder that each test
 * has to itself, or in memory. The shared bytes must stay unchanged, so they are cloned before
 * being altered.
 */
using System.Buffers.Binary;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting.Replays;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Replays;

public sealed class ReplayFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "kl-replay-tests-" + Guid.NewGuid().ToString("N"));
    private static readonly byte[] Whole = ReplayCodec.Encode(ReplayFixtures.Fight(7));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    // Each damage turns the whole file into a bad one; the checksum is fixed up where the damage should pass it.
    public static TheoryData<string, string> Damages => new()
    {
        { "empty", "not a replay file" },
        { "wrong magic", "not a replay file" },
        { "header only, cut", "not a replay file" },
        { "cut in the body", "cut off" },
        { "last byte missing", "cut off" },
        { "extra byte", "does not match" },
        { "one bit flipped", "damaged (checksum)" },
        { "newer version", "newer version" },
        { "version 0", "unknown format" },
        { "impossible winner, checksum fixed", "values no fight can have" },
        { "controls beyond both sides, checksum fixed", "values no fight can have" },
        { "body cut, length and checksum fixed", "damaged" },
    };

    private static byte[] Damage(string how)
    {
        byte[] b = (byte[])Whole.Clone();
        switch (how)
        {
            case "empty": return [];
            case "wrong magic": b[0] = (byte)'X'; return b;
            case "header only, cut": return b[..10];
            case "cut in the body": return b[..(b.Length / 2)];
            case "last byte missing": return b[..^1];
            case "extra byte": return [.. b, 0];
            case "one bit flipped": b[b.Length / 2] ^= 0x10; return b;
            // The checksum covers the body from byte 18 on, so changing the version at byte 4
            // leaves it matching, and the refusal must come from the version itself. Counting from
            // the current version keeps this case newer when the format moves on.
            case "newer version": BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(4), FightReplay.CurrentVersion + 1); return b;
            case "version 0": BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(4), 0); return b;
            case "impossible winner, checksum fixed": return Refit(Encode(r => r.Result = r.Result with { Winner = (Fighting.Simulation.FighterSide)7 }));
            case "controls beyond both sides, checksum fixed":
                return Refit(Encode(r => r.Track = new ReplayTrack([new ReplayChange(3, 0xF000)], [], r.Track.Steps)));
            // Forty bytes go from the end and the header is made to agree, so the reader has to
            // notice by itself that the body runs out.
            case "body cut, length and checksum fixed": return Refit(b[..(b.Length - 40)]);
            // A row in Damages without a case here fails loudly instead of testing undamaged
            // bytes.
            default: throw new ArgumentException(how);
        }
    }

    // The fixture re-encoded with a change no real recording makes.
    private static byte[] Encode(Action<MutableReplay> change)
    {
        FightReplay r = ReplayCodec.Decode(Whole).Replay!;
        var m = new MutableReplay { Result = r.Result, Track = r.Track };
        change(m);
        return ReplayCodec.Encode(new FightReplay
        {
            Seed = r.Seed, Mode = r.Mode, RecordedAt = r.RecordedAt, Rounds = r.Rounds, RoundTime = r.RoundTime, MaxGauge = r.MaxGauge,
            Player1 = r.Player1, Player2 = r.Player2, Stage = r.Stage, Result = m.Result, Track = m.Track,
        });
    }

    /// <summary>
    /// The change passed to Encode assigns to these fields; as this is a class, Encode sees the new
    /// values after the call.
    /// </summary>
    private sealed class MutableReplay
    {
        public ReplayResult Result;
        public ReplayTrack Track = new();
    }

    // Writes a length and a checksum that match the (damaged) body, so only the body's values are wrong.
    private static byte[] Refit(byte[] b)
    {
        // The header takes 18 bytes, with the body length at byte 6 and the checksum at byte 10:
        // an array of 118 bytes stores 100. The array is changed in place and must hold at least
        // 18 bytes, or slicing the body throws.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(6), b.Length - 18);
        BinaryPrimitives.WriteUInt64LittleEndian(b.AsSpan(10), Fnv(b.AsSpan(18)));
        return b;
    }

    /// <summary>
    /// FNV-1a in 64 bits: each byte is mixed in by XOR before the multiplication, which wraps on
    /// overflow. It must agree with the codec's checksum, or refitted files would be refused before
    /// their values are looked at.
    /// </summary>
    private static ulong Fnv(ReadOnlySpan<byte> data)
    {
        ulong hash = 14695981039346656037UL;
        foreach (byte x in data) hash = (hash ^ x) * 1099511628211UL;
        return hash;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_bad_file_is_refused_with_its_reason(string how, string reason)
    {
        ReplayReadResult read = ReplayCodec.Decode(Damage(how));
        Assert.Null(read.Replay);
        Assert.Contains(reason, read.Error);
    }

    [Fact]
    public void Every_cut_and_every_flipped_byte_is_refused_without_throwing()
    {
        // Lengths run from 0 to one byte short of the whole, so the valid file itself is left out.
        for (int n = 0; n < Whole.Length; n++) Assert.Null(ReplayCodec.Decode(Whole.AsSpan(0, n)).Replay);
        for (int i = 0; i < Whole.Length; i++)
        {
            byte[] b = (byte[])Whole.Clone();
            // Inverts all eight bits of one byte, header bytes included, in a fresh copy so that
            // damage does not add up.
            b[i] ^= 0xFF;
            Assert.Null(ReplayCodec.Decode(b).Replay);
        }
    }

    [Fact]
    public void The_library_keeps_the_last_twenty_and_touches_nothing_else()
    {
        var library = new ReplayLibrary(folder);
        Directory.CreateDirectory(library.Folder!);
        File.WriteAllText(Path.Combine(folder, "preferences.json"), "{}");
        File.WriteAllText(Path.Combine(library.Folder!, "notes.txt"), "mine");
        // Has the prefix and extension of a recording but no time in its name, so pruning must
        // pass it by.
        File.WriteAllText(Path.Combine(library.Folder!, "fight-mine" + ReplayCodec.Extension), "mine too");
        var first = DateTime.UtcNow;
        var names = new List<string>();
        for (int i = 0; i < 23; i++)
            names.Add(library.Save(Stamped(first.AddSeconds(i)))!);

        // Saves are one second apart and Names lists the newest first, so the expected list is the
        // saved names reversed and cut to Keep.
        Assert.Equal(names.AsEnumerable().Reverse().Take(ReplayLibrary.Keep), library.Names());
        // The two extra files are notes.txt and the fight-mine one; preferences.json lies one
        // folder up.
        Assert.Equal(ReplayLibrary.Keep + 2, Directory.GetFiles(library.Folder!).Length);
        Assert.Equal("{}", File.ReadAllText(Path.Combine(folder, "preferences.json")));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(library.Folder!, "notes.txt")));
        Assert.Empty(Directory.GetFiles(library.Folder!, "*.tmp"));
        Assert.Equal(first.AddSeconds(22), library.Load(library.Names()[0]).Replay!.RecordedAt);
    }

    [Fact]
    public void A_damaged_file_in_the_library_is_refused_with_a_log_line_and_left_as_it_is()
    {
        using var bed = new FightTestBed();
        var warnings = new List<string>();
        void Collect(string text, string _, LogType type) { if (type == LogType.Warning) warnings.Add(text); }
        // The event outlives this test, so the handler is taken off in the finally block even when
        // an assertion fails.
        Log.MessageReceived += Collect;
        try
        {
            var library = new ReplayLibrary(folder);
            string name = library.Save(Stamped(DateTime.UtcNow))!;
            string path = Path.Combine(library.Folder!, name);
            byte[] damaged = Damage("one bit flipped");
            File.WriteAllBytes(path, damaged);

            Assert.Null(library.Load(name).Replay);
            Assert.Equal(damaged, File.ReadAllBytes(path));
            Assert.Contains(warnings, w => w.Contains(name) && w.Contains("damaged"));
            Assert.Equal([name], library.Names());
        }
        finally { Log.MessageReceived -= Collect; }
    }

    [Fact]
    public void Temporary_files_of_unfinished_saves_are_removed_when_the_library_opens_and_a_failed_save_leaves_none()
    {
        // The path is put together by hand because opening the library is what clears old
        // temporary files, and they must be there first.
        string replays = Path.Combine(folder, ReplayLibrary.FolderName);
        Directory.CreateDirectory(replays);
        string stale = Path.Combine(replays, "fight-20250131-214500-1234567" + ReplayCodec.Extension + ".tmp");
        string fresh = Path.Combine(replays, "fight-20250131-214501-1234567" + ReplayCodec.Extension + ".tmp");
        string foreign = Path.Combine(replays, "notes.tmp");
        foreach (string path in new[] { stale, fresh, foreign }) File.WriteAllText(path, "");
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-1));
        // Just as old as the stale file, so its name alone must save it.
        File.SetLastWriteTimeUtc(foreign, DateTime.UtcNow.AddHours(-1));

        var library = new ReplayLibrary(folder);
        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(fresh), "a save another game process has under way is left alone");
        Assert.True(File.Exists(foreign));
        File.Delete(fresh);

        if (!OperatingSystem.IsLinux()) return;
        // /dev/full stands in for a full disk.
        var at = new DateTime(2025, 2, 1, 10, 0, 0, DateTimeKind.Utc);
        // The link sits at the temporary name the save will use: 10:00:00 exactly gives 100000 and
        // a fraction of seven zeros. Writing through it fails for lack of space, and the link must
        // be gone afterwards. It is made after the library opened, so the clearing at the start
        // can't take it.
        File.CreateSymbolicLink(Path.Combine(replays, "fight-20250201-100000-0000000" + ReplayCodec.Extension + ".tmp"), "/dev/full");
        Assert.Null(library.Save(Stamped(at)));
        Assert.Equal([foreign], Directory.GetFileSystemEntries(replays));
    }

    [Fact]
    public void Same_time_recordings_keep_their_order_in_memory_too()
    {
        var library = new ReplayLibrary(null);
        var at = new DateTime(2025, 1, 31, 21, 45, 0, DateTimeKind.Utc);
        // Both carry the same instant, so the order can't come from the time alone; the later save
        // must still be listed first.
        string a = library.Save(Stamped(at))!, b = library.Save(Stamped(at))!;
        Assert.Equal([b, a], library.Names());
        Assert.NotNull(library.Load(a).Replay);
    }

    private static FightReplay Stamped(DateTime at)
    {
        FightReplay r = ReplayCodec.Decode(Whole).Replay!;
        return new FightReplay
        {
            Seed = r.Seed, RecordedAt = at, Rounds = r.Rounds, RoundTime = r.RoundTime, Player1 = r.Player1, Player2 = r.Player2,
            Stage = r.Stage, Track = r.Track, Result = r.Result,
        };
    }
}
