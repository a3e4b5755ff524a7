using System.IO.Compression;
using System.Text.Json;

namespace KnockoutLeague.Engine;

/// <summary>
/// Our bundle format: a ZIP archive whose first entry "manifest.json" names the format (1), the content version, the
/// scenes and every entry with its size and CRC-32; the entries follow under their names. Reading checks everything the
/// manifest claims and refuses names that leave the bundle; writing is deterministic, so the same content gives the same
/// bytes and checksum.
/// </summary>
public static class BundleArchive
{
    /// <summary>The format this code reads and writes.</summary>
    public const int Format = 1;

    /// <summary>The manifest's entry name.</summary>
    public const string ManifestName = "manifest.json";

    /// <summary>The most bytes a bundle may unpack to (a guard against archives that expand without end).</summary>
    public const long MaxUnpackedBytes = 256L * 1024 * 1024;

    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Writes a bundle with <paramref name="entries"/> (name → bytes, written in name order).</summary>
    public static byte[] Write(int version, IEnumerable<string> scenes, IReadOnlyDictionary<string, byte[]> entries)
    {
        var ordered = entries.OrderBy(e => e.Key, StringComparer.Ordinal).ToList();
        foreach (var (name, _) in ordered)
        {
            if (!BundleEntryName.IsSafe(name) || name == ManifestName) throw new BundleFormatException($"the entry name '{name}' is not allowed");
        }

        var manifest = new
        {
            format = Format,
            version,
            scenes = scenes.ToArray(),
            entries = ordered.Select(e => new { name = e.Key, size = e.Value.LongLength, crc32 = BundleChecksum.Of(e.Value) }).ToArray(),
        };
        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            Add(zip, ManifestName, JsonSerializer.SerializeToUtf8Bytes(manifest, new JsonSerializerOptions { WriteIndented = true }));
            foreach (var (name, data) in ordered) Add(zip, name, data);
        }

        return output.ToArray();
    }

    /// <summary>Reads and checks a bundle; a fault raises <see cref="BundleFormatException"/> with the reason.</summary>
    public static LoadedBundle Read(byte[] package)
    {
        ZipArchive zip;
        try
        {
            zip = new ZipArchive(new MemoryStream(package, writable: false), ZipArchiveMode.Read);
        }
        catch (InvalidDataException ex)
        {
            throw new BundleFormatException("not a bundle archive: " + ex.Message);
        }

        using (zip)
        {
            var byName = new Dictionary<string, ZipArchiveEntry>(StringComparer.Ordinal);
            foreach (ZipArchiveEntry entry in zip.Entries)
            {
                if (!BundleEntryName.IsSafe(entry.FullName)) throw new BundleFormatException($"the entry name '{entry.FullName}' leaves the bundle");
                if (!byName.TryAdd(entry.FullName, entry)) throw new BundleFormatException($"the entry '{entry.FullName}' is there twice");
            }

            if (!byName.TryGetValue(ManifestName, out ZipArchiveEntry? manifestEntry)) throw new BundleFormatException("the bundle has no manifest");
            long budget = MaxUnpackedBytes;
            BundleManifest manifest = ParseManifest(ReadEntry(manifestEntry, 1024 * 1024, ref budget));
            var contents = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            foreach (BundleEntry listed in manifest.Entries)
            {
                if (!byName.TryGetValue(listed.Name, out ZipArchiveEntry? entry)) throw new BundleFormatException($"the manifest names '{listed.Name}', which the bundle lacks");
                byte[] data = ReadEntry(entry, listed.Size, ref budget);
                if (data.LongLength != listed.Size) throw new BundleFormatException($"'{listed.Name}' has {data.LongLength} bytes, the manifest says {listed.Size}");
                if (BundleChecksum.Of(data) != listed.Crc32) throw new BundleFormatException($"'{listed.Name}' does not match its checksum");
                contents[listed.Name] = data;
            }

            return new LoadedBundle(manifest, contents);
        }
    }

    private static BundleManifest ParseManifest(byte[] text)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            JsonElement root = document.RootElement;
            int format = root.GetProperty("format").GetInt32();
            if (format != Format) throw new BundleFormatException($"the bundle's format {format} is not {Format}");
            int version = root.GetProperty("version").GetInt32();
            // Loops over the elements here and below: queries over them would be compiled at run time.
            var scenes = new List<string>();
            foreach (JsonElement s in root.GetProperty("scenes").EnumerateArray()) scenes.Add(s.GetString() ?? string.Empty);
            var entries = new List<BundleEntry>();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (JsonElement e in root.GetProperty("entries").EnumerateArray())
            {
                string name = e.GetProperty("name").GetString() ?? string.Empty;
                if (!BundleEntryName.IsSafe(name) || name == ManifestName) throw new BundleFormatException($"the manifest names '{name}', which leaves the bundle");
                if (!seen.Add(name)) throw new BundleFormatException($"the manifest names '{name}' twice");
                long size = e.GetProperty("size").GetInt64();
                if (size < 0) throw new BundleFormatException($"the manifest gives '{name}' a negative size");
                entries.Add(new BundleEntry(name, size, e.GetProperty("crc32").GetUInt32()));
            }

            return new BundleManifest(format, version, scenes, entries);
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new BundleFormatException("the manifest is not readable: " + ex.Message);
        }
    }

    // Reads at most one byte more than expected, so an entry longer than its manifest size is caught without unpacking it all.
    private static byte[] ReadEntry(ZipArchiveEntry entry, long expected, ref long budget)
    {
        long cap = Math.Min(expected + 1, budget);
        if (cap < expected) throw new BundleFormatException("the bundle unpacks to more than " + MaxUnpackedBytes + " bytes");
        using Stream stream = entry.Open();
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        try
        {
            int read;
            while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, cap - buffer.Length))) > 0)
            {
                buffer.Write(chunk, 0, read);
                if (buffer.Length >= cap) break;
            }
        }
        catch (InvalidDataException ex)
        {
            throw new BundleFormatException($"'{entry.FullName}' is damaged: {ex.Message}");
        }

        budget -= buffer.Length;
        return buffer.ToArray();
    }

    private static void Add(ZipArchive zip, string name, byte[] data)
    {
        ZipArchiveEntry entry = zip.CreateEntry(name, CompressionLevel.Optimal);
        entry.LastWriteTime = FixedTime;
        using Stream stream = entry.Open();
        stream.Write(data);
    }
}
