using System.Globalization;
using System.Text;

namespace KnockoutLeague.Engine;

/// <summary>
/// The durable preference store: int, float and string values by key. Reads and writes go to memory; at the end
/// of every frame in which something changed, on <see cref="Save"/> and on quit the whole store is written to
/// <see cref="PreferenceFile.FileName"/> in the data folder atomically. Without a data folder it lives in memory.
/// A damaged file is kept aside as "preferences.json.damaged-&lt;time&gt;": when it is not the format at all the store
/// starts empty; when only some entries are bad, those are dropped (each logged) and the sound ones are kept.
/// Thread-safe; the frame hooks run on the main thread.
/// </summary>
public sealed class PreferenceStore : IFrameSystem, IDisposable
{
    private readonly object gate = new();
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private long changeCount;
    private long savedChangeCount;
    private long failedChangeCount = -1;

    /// <summary>Opens the store in <paramref name="dataFolder"/> (null keeps it in memory), reading the file if there is one.</summary>
    public PreferenceStore(string? dataFolder)
    {
        FilePath = dataFolder == null ? null : Path.Combine(dataFolder, PreferenceFile.FileName);
        if (FilePath != null) Load(FilePath);
    }

    /// <summary>The file the store persists to, or null when it lives in memory.</summary>
    public string? FilePath { get; }

    /// <summary>The damaged file set aside when the store opened, if any.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Number of times the file has been written (for tests and diagnostics).</summary>
    public int WriteCount { get; private set; }

    /// <summary>True while there are changes not yet written.</summary>
    public bool HasUnsavedChanges
    {
        get { lock (gate) return changeCount != savedChangeCount; }
    }

    /// <summary>Late in the frame end, after the other systems have written what they keep.</summary>
    public int Order => 1000;

    public int GetInt(string key, int defaultValue = 0) =>
        TryFind(key, out var v) && v.Kind == PreferenceKind.Int ? v.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryFind(key, out var v) && v.Kind == PreferenceKind.Float ? v.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryFind(key, out var v) && v.Kind == PreferenceKind.String ? v.StringValue : defaultValue;

    /// <summary>The kind the key was last written with, or null when it is absent.</summary>
    public PreferenceKind? KindOf(string key) => TryFind(key, out var v) ? v.Kind : null;

    public bool HasKey(string key) => TryFind(key, out _);

    /// <summary>Writes an int; a key of another kind is replaced.</summary>
    public void SetInt(string key, int value) => Put(key, PreferenceValue.OfInt(value));

    /// <summary>Writes a float; a key of another kind is replaced.</summary>
    public void SetFloat(string key, float value) => Put(key, PreferenceValue.OfFloat(value));

    /// <summary>Writes a string (null is stored as empty text); a key of another kind is replaced.</summary>
    public void SetString(string key, string? value) => Put(key, PreferenceValue.OfString(CleanText(value ?? string.Empty)));

    public void DeleteKey(string key)
    {
        if (key == null) return;
        lock (gate)
        {
            if (values.Remove(CleanText(key))) changeCount++;
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (values.Count == 0) return;
            values.Clear();
            changeCount++;
        }
    }

    /// <summary>All keys, in ordinal order (debug menus).</summary>
    public IReadOnlyList<string> Keys
    {
        get { lock (gate) return SortedKeys(values); }
    }

    /// <summary>The keys of <paramref name="values"/> in ordinal order.</summary>
    // Copied and sorted by hand: a query over the keys would need code the compiled-ahead image does not hold.
    internal static string[] SortedKeys(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var keys = new string[values.Count];
        if (values is Dictionary<string, PreferenceValue> dictionary) dictionary.Keys.CopyTo(keys, 0);
        else
        {
            var at = 0;
            foreach (var pair in values) keys[at++] = pair.Key;
        }
        Array.Sort(keys, StringComparer.Ordinal);
        return keys;
    }

    /// <summary>Writes pending changes now; any step may call it. Returns false when the write failed (logged).</summary>
    public bool Save() => Flush(retryFailed: true);

    /// <summary>End of the frame: writes the file when this frame (or an earlier one whose write failed and that has changed since) changed it.</summary>
    public void OnFrameEnd() => Flush(retryFailed: false);

    /// <summary>The app quits: one last write of whatever is pending.</summary>
    public void OnQuit() => Flush(retryFailed: true);

    private bool TryFind(string? key, out PreferenceValue value)
    {
        value = default;
        if (key == null) return false;
        key = CleanText(key);
        lock (gate) return values.TryGetValue(key, out value);
    }

    /// <summary>The runtime is disposed: a last write, in case the host ended without its quit step.</summary>
    public void Dispose() => Flush(retryFailed: true);

    private void Put(string? key, PreferenceValue value)
    {
        if (key == null)
        {
            Log.Error("Preferences: a value was written without a key; ignored.");
            return;
        }
        key = CleanText(key);
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
            values[key] = value;
            changeCount++;
        }
    }

    private bool Flush(bool retryFailed)
    {
        byte[] content;
        long version;
        lock (gate)
        {
            if (changeCount == savedChangeCount) return true;
            // A failed write is not retried every frame (that would flood the log); the next change, Save or quit retries.
            if (!retryFailed && changeCount == failedChangeCount) return false;
            if (FilePath == null)
            {
                savedChangeCount = changeCount;
                return true;
            }
            content = PreferenceFile.Serialize(values);
            version = changeCount;
        }

        try
        {
            AtomicFile.Write(FilePath, content);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            lock (gate) failedChangeCount = version;
            Log.Error($"Preferences: could not write {PreferenceFile.FileName}: {ex.Message}; the values stay in memory and are written again with the next change.");
            return false;
        }

        lock (gate)
        {
            savedChangeCount = Math.Max(savedChangeCount, version);
            WriteCount++;
        }
        return true;
    }

    private void Load(string path)
    {
        // A temporary file left by a write that was cut short is incomplete by definition; the real file is whole.
        TryDelete(path + ".tmp");
        if (!File.Exists(path)) return;

        byte[] content;
        try
        {
            content = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: could not read {PreferenceFile.FileName}: {ex.Message}; starting with defaults.");
            SetAside(path);
            return;
        }

        var result = PreferenceFile.Parse(content);
        if (result.Problem != null)
        {
            SetAside(path);
            Log.Error($"Preferences: {PreferenceFile.FileName} is damaged ({result.Problem}); kept as {Path.GetFileName(SetAsidePath)} and starting with defaults.");
            return;
        }
        foreach (var pair in result.Values) values[pair.Key] = pair.Value;
        if (result.Dropped.Count == 0) return;

        // The file stays in place until the sound entries are written over it, so a crash before then loses nothing more.
        CopyAside(path);
        foreach (var dropped in result.Dropped) Log.Error($"Preferences: {PreferenceFile.FileName}: {dropped}; dropped.");
        Log.Warning($"Preferences: {result.Dropped.Count} damaged entries dropped, {result.Values.Count} kept; the file as it was is kept as {Path.GetFileName(SetAsidePath)}.");
        changeCount++;
    }

    private void CopyAside(string path)
    {
        var target = AsideName(path);
        try
        {
            File.Copy(path, target);
            SetAsidePath = target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences: could not keep the damaged file aside: {ex.Message}");
        }
    }

    private static string AsideName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        return target;
    }

    private void SetAside(string path)
    {
        var target = AsideName(path);
        try
        {
            File.Move(path, target);
            SetAsidePath = target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Could not move it: copy instead, so the first save does not destroy the only copy.
            try { File.Copy(path, target); SetAsidePath = target; }
            catch (Exception copyEx) when (copyEx is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Preferences: could not keep the damaged file aside: {ex.Message}");
            }
        }
    }

    private static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    // Unpaired surrogates cannot be stored in the UTF-8 file; replacing them on the way in keeps memory and disk equal.
    private static string CleanText(string text)
    {
        foreach (var ch in text)
            if (char.IsSurrogate(ch))
                return Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
        return text;
    }
}
