/*
 * Tests the bundle format from both sides: packages made by BundleArchive.Write must read back
 * whole, and malformed ones must raise BundleFormatException. The writer cannot be asked for most
 * broken packages, so Zip, Manifest and EntryOf assemble them by hand, each with one chosen
 * defect. Refused pairs those packages with a label, and a single theory feeds them to
 * BundleArchive.Read. Entry names are also checked on their own through BundleEntryName.
 */
using System.IO.Compression;
using System.Text;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Bundles;

/// <summary>Our bundle format: what it writes, and what it refuses to read.</summary>
public class BundleArchiveTests
{
    private static readonly Dictionary<string, byte[]> Content = new()
    {
        ["Resources/Fighting/roster.json"] = Encoding.UTF8.GetBytes("""{"fighters": []}"""),
        ["Resources/Languages/EN.txt"] = Encoding.UTF8.GetBytes("Play=Play"),
    };

    [Fact]
    public void A_written_bundle_reads_back_with_its_scenes_and_entries_and_the_same_content_gives_the_same_bytes()
    {
        byte[] package = BundleArchive.Write(3, ["Scenes/Menu"], Content);
        LoadedBundle bundle = BundleArchive.Read(package);

        Assert.Equal(3, bundle.Manifest.Version);
        Assert.Equal(["Scenes/Menu"], bundle.ScenePaths);
        // Both key sets are sorted, because a dictionary promises no order.
        Assert.Equal(Content.Keys.Order(), bundle.Entries.Keys.Order());
        Assert.Equal("Play=Play", Encoding.UTF8.GetString(bundle.Entries["Resources/Languages/EN.txt"]));
        // Identical content must give identical bytes, since a checksum taken from one build is
        // compared with packages from another.
        Assert.Equal(BundleChecksum.Of(package), BundleChecksum.Of(BundleArchive.Write(3, ["Scenes/Menu"], Content)));
    }

    /// <summary>
    /// Names must be relative, use forward slashes and have no empty, "." or ".." segment. The
    /// second ".." case starts inside a folder and climbs out only after two steps up, so checking
    /// the start of the name is not enough.
    /// </summary>
    [Theory]
    [InlineData("Resources/Languages/EN.txt", true)]
    [InlineData("a", true)]
    [InlineData("../outside.txt", false)]
    [InlineData("Resources/../../outside.txt", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:/Windows/win.ini", false)]
    [InlineData("Resources\\EN.txt", false)]
    [InlineData("Resources//EN.txt", false)]
    [InlineData("./EN.txt", false)]
    [InlineData("", false)]
    public void Entry_names_stay_inside_the_bundle(string name, bool safe) => Assert.Equal(safe, BundleEntryName.IsSafe(name));

    private static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var output = new MemoryStream();
        // This block has to end before the bytes are taken: the archive writes its central
        // directory on disposal. leaveOpen keeps the memory stream usable afterwards.
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, text) in entries)
            {
                // Closed at the end of each pass, because an archive in create mode allows one
                // open entry at a time.
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return output.ToArray();
    }

    /// <summary>
    /// The entries text is spliced in as raw JSON, so an empty string gives an empty list.
    /// </summary>
    private static string Manifest(string entries) => "{\"format\": 1, \"version\": 1, \"scenes\": [\"Scenes/Menu\"], \"entries\": [" + entries + "]}";

    /// <summary>
    /// Describes the given text truthfully, with its size in UTF-8 bytes and its checksum. A
    /// mismatch arises when a case stores different text under the same name.
    /// </summary>
    private static string EntryOf(string name, string text) =>
        $"{{\"name\": \"{name}\", \"size\": {Encoding.UTF8.GetByteCount(text)}, \"crc32\": {BundleChecksum.Of(Encoding.UTF8.GetBytes(text))}}}";

    /// <summary>
    /// Storing "y" for "x" keeps the size at one byte, so the checksum alone can expose it, while
    /// "xx" breaks the declared size. The truncated case keeps the first 200 bytes and so loses the
    /// zip directory at the end; Content must stay large enough for that cut.
    /// </summary>
    public static TheoryData<string, byte[]> Refused => new()
    {
        { "not a zip", Encoding.UTF8.GetBytes("not a bundle") },
        { "truncated", BundleArchive.Write(1, ["Scenes/Menu"], Content)[..200] },
        { "no manifest", Zip(("a.txt", "x")) },
        { "an entry leaving the bundle", Zip(("manifest.json", Manifest("")), ("../evil.txt", "x")) },
        { "a manifest naming missing content", Zip(("manifest.json", Manifest(EntryOf("a.txt", "x")))) },
        { "a manifest naming a path outside", Zip(("manifest.json", Manifest(EntryOf("../a.txt", "x")))) },
        { "content that does not match its checksum", Zip(("manifest.json", Manifest(EntryOf("a.txt", "x"))), ("a.txt", "y")) },
        { "content longer than the manifest says", Zip(("manifest.json", Manifest(EntryOf("a.txt", "x"))), ("a.txt", "xx")) },
        { "another format", Zip(("manifest.json", "{\"format\": 2, \"version\": 1, \"scenes\": [], \"entries\": []}")) },
        { "a manifest that is not JSON", Zip(("manifest.json", "{{{")) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_bad_bundle_is_refused_with_its_reason(string fault, byte[] package)
    {
        var refusal = Assert.Throws<BundleFormatException>(() => BundleArchive.Read(package));
        // The label is passed as the failure message, so a failing row tells which defect was
        // refused without a reason.
        Assert.False(string.IsNullOrEmpty(refusal.Message), fault);
    }
}
