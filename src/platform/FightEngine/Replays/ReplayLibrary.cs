using System.Globalization;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting.Replays;

/// <summary>
/// The last <see cref="Keep"/> fights, one file each in the "replays" folder of the user data folder, named by the
/// time they were recorded ("fight-20250131-214500-1234567.klreplay"). A save is atomic; the oldest files beyond the
/// limit are removed, and nothing but those files is ever touched. A temporary file that a cut-short save left behind (a
/// full disk, a killed process) is removed when the library opens. Without a data folder (a headless run) the replays
/// are kept in memory, encoded as they would be on disk.
/// </summary>
public sealed class ReplayLibrary
{
    /// <summary>How many replays are kept.</summary>
    public const int Keep = 20;
    /// <summary>The folder under the user data folder.</summary>
    public const string FolderName = "replays";
    private const string Prefix = "fight-";
    // Younger temporary files may be another game process's save in progress.
    private static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(1);

    private readonly List<(string Name, byte[] Bytes)> memory = new();

    /// <summary>A library in the data folder <paramref name="dataPath"/>, or in memory when it is null.</summary>
    public ReplayLibrary(string? dataPath)
    {
        Folder = dataPath is null ? null : Path.Combine(dataPath, FolderName);
        RemoveStaleTemporaries();
    }

    /// <summary>The folder of the replay files, or null when they are kept in memory.</summary>
    public string? Folder { get; }

    /// <summary>Writes a replay, then drops the oldest beyond <see cref="Keep"/>. Returns its name, or null when it could not be written.</summary>
    public string? Save(FightReplay replay)
    {
        byte[] bytes = ReplayCodec.Encode(replay);
        DateTime at = replay.RecordedAt == default ? DateTime.UtcNow : replay.RecordedAt.ToUniversalTime();
        try
        {
            string name = FreeName(at);
            if (Folder is null) memory.Add((name, bytes));
            else AtomicFile.Write(Path.Combine(Folder, name), bytes);
            Prune();
            return name;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"ReplayLibrary: the replay could not be written to {Folder}: {e.Message}");
            return null;
        }
    }

    /// <summary>The names of the kept replays, newest first.</summary>
    public IReadOnlyList<string> Names()
    {
        if (Folder is null) return memory.Select(m => m.Name).OrderDescending(StringComparer.Ordinal).ToArray();
        try
        {
            if (!Directory.Exists(Folder)) return [];
            return Directory.EnumerateFiles(Folder, Prefix + "*" + ReplayCodec.Extension)
                .Select(Path.GetFileName).OfType<string>().Where(IsReplayName).OrderDescending(StringComparer.Ordinal).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"ReplayLibrary: the replay folder {Folder} cannot be listed: {e.Message}");
            return [];
        }
    }

    /// <summary>Reads a kept replay; a damaged or unreadable one is refused with a log line and stays where it is.</summary>
    public ReplayReadResult Load(string name)
    {
        ReplayReadResult read;
        if (!IsReplayName(name)) read = ReplayReadResult.Refused("not a replay of this library");
        else if (Folder is null)
            read = memory.FirstOrDefault(m => m.Name == name) is { Bytes: { } bytes } ? ReplayCodec.Decode(bytes) : ReplayReadResult.Refused("no such replay");
        else read = ReplayCodec.ReadFile(Path.Combine(Folder, name));
        if (read.Error is { } error) Log.Warning($"ReplayLibrary: replay {name} refused: {error}");
        return read;
    }

    private void RemoveStaleTemporaries()
    {
        if (Folder is null) return;
        try
        {
            if (!Directory.Exists(Folder)) return;
            foreach (string path in Directory.EnumerateFiles(Folder, Prefix + "*" + ReplayCodec.Extension + AtomicFile.TemporarySuffix))
            {
                string name = Path.GetFileName(path);
                if (!IsReplayName(name[..^AtomicFile.TemporarySuffix.Length])) continue;
                if (DateTime.UtcNow - File.GetLastWriteTimeUtc(path) < StaleAfter) continue;
                File.Delete(path);
                Log.Info($"ReplayLibrary: removed {name}, left by a save that did not finish");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"ReplayLibrary: the unfinished saves in {Folder} could not be removed: {e.Message}");
        }
    }

    /// <summary>
    /// Deletes a kept replay (a damaged one too). Only a name this library made is touched; returns false, with a log
    /// line, when there is no such replay or it cannot be removed.
    /// </summary>
    public bool Delete(string name)
    {
        if (!IsReplayName(name))
        {
            Log.Warning($"ReplayLibrary: '{name}' is not a replay of this library; nothing deleted");
            return false;
        }
        if (Folder is null) return memory.RemoveAll(m => m.Name == name) > 0;
        try
        {
            string path = Path.Combine(Folder, name);
            if (!File.Exists(path)) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"ReplayLibrary: the replay {name} could not be deleted: {e.Message}");
            return false;
        }
    }

    private string FreeName(DateTime at)
    {
        var taken = new HashSet<string>(Names(), StringComparer.Ordinal);
        // Two fights recorded within the same tick still get names in the order they were saved.
        for (long ticks = at.Ticks; ; ticks++)
        {
            string name = Prefix + new DateTime(ticks, DateTimeKind.Utc).ToString("yyyyMMdd-HHmmss-fffffff", CultureInfo.InvariantCulture) + ReplayCodec.Extension;
            if (!taken.Contains(name)) return name;
        }
    }

    private void Prune()
    {
        foreach (string old in Names().Skip(Keep))
        {
            if (Folder is null) { memory.RemoveAll(m => m.Name == old); continue; }
            try { File.Delete(Path.Combine(Folder, old)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"ReplayLibrary: the old replay {old} could not be removed: {e.Message}");
            }
        }
    }

    // Only names this library made: "fight-" + 8 digits + "-" + 6 digits + "-" + 7 digits + the extension.
    private static bool IsReplayName(string name) =>
        name.Length == Prefix.Length + 23 + ReplayCodec.Extension.Length
        && name.StartsWith(Prefix, StringComparison.Ordinal) && name.EndsWith(ReplayCodec.Extension, StringComparison.Ordinal)
        && name.AsSpan(Prefix.Length, 23) is var stamp && stamp[8] == '-' && stamp[15] == '-'
        && !stamp[..8].ContainsAnyExceptInRange('0', '9') && !stamp[9..15].ContainsAnyExceptInRange('0', '9') && !stamp[16..].ContainsAnyExceptInRange('0', '9');
}
