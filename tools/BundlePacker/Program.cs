using System.Globalization;
using System.Text;
using KnockoutLeague.Engine;
using KnockoutLeague.Tools.BundlePacker;

// Packs the game's own content into the asset bundle the start-up loads, writes "info.json" beside it for each desktop
// platform, and writes the bundle's checksum into a source file of the app, which refuses any other bundle.
try
{
    PackOptions options = PackOptions.Parse(args);
    var entries = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
    foreach (string entry in options.Entries)
    {
        string name = entry.Replace('\\', '/');
        if (!BundleEntryName.IsSafe(name)) throw new ArgumentException($"the entry '{entry}' is not a safe bundle name");
        entries[name] = File.ReadAllBytes(Path.Combine(options.Root, name));
    }

    byte[] package = BundleArchive.Write(options.Version, options.Scenes, entries);
    uint checksum = BundleChecksum.Of(package);
    string info = string.Format(CultureInfo.InvariantCulture, "{{\n  \"size\": {0},\n  \"version\": {1},\n  \"checksum\": {2}\n}}\n",
        package.Length, options.Version, checksum);
    foreach (string platform in options.Platforms)
    {
        string folder = Path.Combine(options.OutputFolder, platform);
        Directory.CreateDirectory(folder);
        WriteIfChanged(Path.Combine(folder, "package"), package);
        WriteIfChanged(Path.Combine(folder, "info.json"), Encoding.UTF8.GetBytes(info));
    }

    string source = $$"""
        // Written by the build (tools/BundlePacker) from the content it packed into the asset bundle.
        namespace {{options.Namespace}};

        /// <summary>The asset bundle the build packed: the app loads no other.</summary>
        public static class BundleBuild
        {
            /// <summary>CRC-32 of the bundle.</summary>
            public const uint Checksum = {{checksum}}u;

            /// <summary>The bundle's cache version.</summary>
            public const int Version = {{options.Version}};
        }

        """;
    WriteIfChanged(options.ChecksumSource, Encoding.UTF8.GetBytes(source));
    Console.WriteLine($"BundlePacker: {entries.Count} entries, {package.Length} bytes, checksum {checksum}");
    return 0;
}
catch (Exception ex) when (ex is ArgumentException or IOException or UnauthorizedAccessException or BundleFormatException or FormatException)
{
    Console.Error.WriteLine("BundlePacker: " + ex.Message);
    return 1;
}

// Unchanged files keep their time stamps, so an unchanged bundle does not make the app compile again.
static void WriteIfChanged(string path, byte[] content)
{
    if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(content)) return;
    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
    File.WriteAllBytes(path, content);
}
