using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Text;

namespace KnockoutLeague.Engine;

/// <summary>
/// The runtime's bundle cache, keyed by a bundle's address and version: "BundleCache/&lt;hash of the address&gt;/&lt;version&gt;.bundle"
/// in the user data folder (in memory when the runtime has none). A cached copy is used only when its CRC-32 matches
/// the checksum asked for; it is replaced only by a copy that passed every check. Thread-safe: the checks run on workers.
/// </summary>
public sealed class BundleCache
{
    private readonly string? folder;
    private readonly ConcurrentDictionary<string, byte[]> memory = new(StringComparer.Ordinal);

    /// <param name="dataPath">The user data folder, or null to keep the cache in memory.</param>
    public BundleCache(string? dataPath)
    {
        folder = dataPath is null ? null : Path.Combine(dataPath, "BundleCache");
    }

    /// <summary>The cache of the current runtime.</summary>
    public static BundleCache Current =>
        EngineRuntime.Current.Services.GetOrAdd(() => new BundleCache(EngineRuntime.Current.Options.DataPath));

    /// <summary>Whether a copy of <paramref name="address"/> at <paramref name="version"/> is kept (not yet checked).</summary>
    public bool IsCached(string address, int version) =>
        folder is null ? memory.ContainsKey(Key(address, version)) : File.Exists(FileOf(address, version));

    /// <summary>The kept copy when its CRC-32 is <paramref name="checksum"/>; null when none is kept or it does not match.</summary>
    public byte[]? TryRead(string address, int version, uint checksum)
    {
        byte[]? data;
        if (folder is null)
        {
            memory.TryGetValue(Key(address, version), out data);
        }
        else
        {
            try
            {
                data = File.Exists(FileOf(address, version)) ? File.ReadAllBytes(FileOf(address, version)) : null;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                data = null;
            }
        }

        return data is not null && BundleChecksum.Of(data) == checksum ? data : null;
    }

    /// <summary>Keeps a checked copy (written atomically), then forgets the other versions of the same address.</summary>
    public void Store(string address, int version, byte[] data)
    {
        if (folder is null)
        {
            foreach (string key in memory.Keys.Where(k => k.StartsWith(HashOf(address) + "/", StringComparison.Ordinal))) memory.TryRemove(key, out _);
            memory[Key(address, version)] = data;
            return;
        }

        string path = FileOf(address, version);
        AtomicFile.Write(path, data);
        foreach (string other in Directory.GetFiles(Path.GetDirectoryName(path)!, "*.bundle"))
        {
            if (other != path) TryDelete(other);
        }
    }

    /// <summary>Forgets every kept bundle.</summary>
    public void Clear()
    {
        memory.Clear();
        if (folder is not null && Directory.Exists(folder))
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning("BundleCache: could not clear " + folder + ": " + ex.Message);
            }
        }
    }

    private string FileOf(string address, int version) => Path.Combine(folder!, HashOf(address), version + ".bundle");

    private static string Key(string address, int version) => HashOf(address) + "/" + version;

    // File names come from a hash of the address, so no part of an address ever becomes a path. The hash only names
    // files (the CRC-32 checks what they hold), so a non-cryptographic one serves: it keeps the platform's cryptography
    // library, several megabytes resident, out of a process that needs it for nothing else.
    private static string HashOf(string address) => Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(address)));

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("BundleCache: could not remove " + path + ": " + ex.Message);
        }
    }
}
