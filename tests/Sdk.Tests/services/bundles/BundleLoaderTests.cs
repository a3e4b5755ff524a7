/*
 * Runs the real bundle loader against packages written to the streaming-assets folder and checks
 * what reaches the resources, the log and the cache. Run is the common path: it writes the files,
 * starts a manager with bundles on and waits until "Menu" opens, which has to happen for refused
 * bundles too. The data folder is shared by the bed and the test class and is deleted after each
 * test. The last three theories check the size, time and speed figures without a bed.
 */
using System.Text;
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Services.Bundles;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.services.bundles;

/// <summary>The asset-bundle loader: info.json, the checked cache-or-download, the content it puts in place, and its refusals.</summary>
public sealed class BundleLoaderTests : IDisposable
{
    private const string Roster = """{"from": "the bundle"}""";
    /// <summary>
    /// Unique per test instance, so a bundle cached by one test cannot satisfy another.
    /// </summary>
    private readonly string dataPath = Path.Combine(Path.GetTempPath(), "kl-bundles-" + Guid.NewGuid().ToString("N"));

    private static byte[] Package(int version = 1) => BundleArchive.Write(version, ["Assets/Scenes/Menu"],
        new Dictionary<string, byte[]> { ["Resources/Fighting/roster.json"] = Encoding.UTF8.GetBytes(Roster) });

    /// <summary>
    /// The size is an object so that a test can pass a bare number or a quoted string; it goes into
    /// the text as given.
    /// </summary>
    private static string Info(object size, int version, uint checksum) =>
        "{\"size\": " + size + ", \"version\": " + version + ", \"checksum\": " + checksum + "}";

    /// <summary>Starts the manager with the bundle loader opening "Menu", with <paramref name="files"/> in the bundle folder.</summary>
    private StartupBed Run(Dictionary<string, byte[]> files, uint appChecksum = 0, List<float>? progress = null)
    {
        // The files are written in the configure step, before the manager exists, and in the
        // folder of the current platform, where the loader looks for them.
        var bed = new StartupBed(core =>
        {
            string folder = Path.Combine(core.StreamingAssets, "AssetBundles", CustomResourcesManagerAssetBundles.PlatformName(DeviceInfo.CurrentPlatform()));
            Directory.CreateDirectory(folder);
            foreach (var (name, data) in files) File.WriteAllBytes(Path.Combine(folder, name), data);
        }, [], dataPath: dataPath);
        // Subscribed before the manager starts, so the first reports are not missed.
        if (progress is not null) CustomResourcesManagerAssetBundles.loadingProgress += progress.Add;
        bed.StartManager(m =>
        {
            m.enableAssetBundles = true;
            m.assetBundlesNextSceneName = "Menu";
            m.assetBundlesChecksum = appChecksum;
            m.fetchRemoteConfiguration = false;
        });
        if (!bed.Host.StepUntilReal(() => bed.Runtime.Scenes.Active.Name == "Menu", 10)) throw new TimeoutException("the loader did not open its scene");
        return bed;
    }

    private static Dictionary<string, byte[]> Files(byte[] package, string info) =>
        new() { ["package"] = package, ["info.json"] = Encoding.UTF8.GetBytes(info) };

    [Fact]
    public void A_good_bundle_puts_its_content_in_place_reports_its_progress_and_opens_the_next_scene()
    {
        byte[] package = Package();
        var progress = new List<float>();
        // The size is passed as a quoted string here, so the loader has to accept a number written
        // as text.
        using var bed = Run(Files(package, Info("\"" + package.Length + "\"", 1, BundleChecksum.Of(package))), BundleChecksum.Of(package), progress);

        Assert.Equal(Roster, Resources.LoadText("Fighting/roster"));
        Assert.Contains(bed.Texts, t => t.StartsWith("CustomResourceManager: AssetBundle size: ") && t.EndsWith(", version: 1"));
        Assert.Contains("CustomResourceManager: AssetBundle successfully cached: \n/Menu\n", bed.Texts);
        Assert.Equal(1f, progress[^1]);
        Assert.Null(CustomResourcesManagerAssetBundles.Instance);
        // A new cache object over the same folder finds the entry, so it is on disk and not only
        // in memory. The key is the package's path together with the version.
        Assert.True(new BundleCache(dataPath).IsCached(CustomResourcesManagerAssetBundles.outputPath + "/package", 1));
    }

    /// <summary>
    /// Each case spoils only the description; the package written beside it stays the good one. An
    /// empty text means that no info.json is written. "crc ^ 1" flips the lowest bit, the smallest
    /// possible mismatch, and the last case carries the checksum of a different archive than the
    /// one the app expects.
    /// </summary>
    public static TheoryData<string, string> Faults()
    {
        byte[] good = Package();
        uint crc = BundleChecksum.Of(good);
        byte[] hollow = BundleArchive.Write(1, ["Assets/Scenes/Menu"], new Dictionary<string, byte[]>());
        return new TheoryData<string, string>
        {
            { "no info.json", "" },
            { "a checksum of 0", Info(good.Length, 1, 0) },
            { "no checksum", "{\"size\": 10, \"version\": 1}" },
            { "a wrong checksum", Info(good.Length, 1, crc ^ 1) },
            { "a checksum the app does not expect", Info(hollow.Length, 1, BundleChecksum.Of(hollow)) },
        };
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bundle_that_cannot_be_checked_is_refused_and_the_game_still_moves_on(string fault, string info)
    {
        byte[] good = Package();
        var files = info.Length == 0 ? new Dictionary<string, byte[]> { ["package"] = good } : Files(good, info);
        using var bed = Run(files, BundleChecksum.Of(good));

        // Uses the case name, which otherwise serves only to label the case in the test results.
        Assert.True(fault.Length > 0);
        Assert.Null(Resources.LoadText("Fighting/roster"));
        // Two wordings are accepted because a bundle can be refused from its description or after
        // its checksum has been computed.
        Assert.Contains(bed.Texts, t => t.StartsWith("CustomResourceManager: AssetBundle refused: ") || t.Contains("checksum is"));
    }

    [Fact]
    public void A_missing_key_is_logged_with_its_message_and_the_default_kept()
    {
        byte[] good = Package();
        // A size that is not a number is treated like a missing one. Neither it nor the absent
        // version stops the load: the checksum matches, so the content still arrives.
        using var bed = Run(Files(good, "{\"size\": \"big\", \"checksum\": " + BundleChecksum.Of(good) + "}"));

        Assert.Contains(bed.Texts, t => t.StartsWith("CustomResourceManager: Key 'size' not found at info.json!\n"));
        Assert.Contains(bed.Texts, t => t.StartsWith("CustomResourceManager: Key 'version' not found at info.json!\n"));
        Assert.Equal(Roster, Resources.LoadText("Fighting/roster"));
    }

    [Fact]
    public void A_download_cut_short_is_refused()
    {
        byte[] good = Package();
        // Half the package is written with the checksum of the whole, so the mismatch appears only
        // once the bytes are read.
        using var bed = Run(Files(good[..(good.Length / 2)], Info(good.Length, 1, BundleChecksum.Of(good))));

        Assert.Contains(bed.Texts, t => t.Contains("the bundle's checksum is"));
        Assert.Null(Resources.LoadText("Fighting/roster"));
    }

    /// <summary>
    /// Units step by 1024: 1000 stays in bytes and 1536 becomes 1.5 KB. 13365 / 1024 is 13.0518,
    /// rounded to 13.05. GB is the largest unit, so 5497558138880 bytes read 5120 GB.
    /// </summary>
    [Theory]
    [InlineData(5242880, 5, SizeUnit.MB)]
    [InlineData(1000, 1000, SizeUnit.B)]
    [InlineData(1536, 1.5, SizeUnit.KB)]
    [InlineData(13365, 13.05, SizeUnit.KB)]
    [InlineData(1073741824, 1, SizeUnit.GB)]
    [InlineData(5497558138880, 5120, SizeUnit.GB)]
    public void Sizes_are_scaled_to_their_unit(double bytes, double size, SizeUnit unit) =>
        Assert.Equal((size, unit), BundleFigures.Scale(bytes));

    /// <summary>
    /// The time left is elapsed × (1 − p) / p: 75 s at half way leaves 75 s, shown as 01:15. At p =
    /// 0 that would divide by zero, so dashes stand in for it.
    /// </summary>
    [Theory]
    [InlineData(100, 0.5f, 75, "01:15")]
    [InlineData(100, 0.5f, 1, "00:01")]
    [InlineData(100, 0f, 5, "--:--")]
    [InlineData(100, 1f, 5, "00:00")]
    public void The_remaining_time_is_minutes_and_seconds(double size, float p, float seconds, string expected) =>
        Assert.Equal(expected, BundleFigures.RemainingTime(size, p, seconds, 1));

    /// <summary>
    /// Speed is size × p / seconds, so 10 MB at 0.5 after 1 s gives 5 MB/s. Half a megabyte per
    /// second falls below 1 and is shown one unit lower, as 512 KB/s; zero progress steps down the
    /// same way, while bytes have no lower unit.
    /// </summary>
    [Theory]
    [InlineData(10, SizeUnit.MB, 0.5f, 1, "5 MB/s")]
    [InlineData(1, SizeUnit.MB, 0.5f, 1, "512 KB/s")]
    [InlineData(500, SizeUnit.B, 0.5f, 1, "250 B/s")]
    [InlineData(10, SizeUnit.MB, 0f, 0.01f, "0 KB/s")]
    public void The_speed_is_in_the_unit_of_the_size(double size, SizeUnit unit, float p, float seconds, string expected)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // Pins the number format so that the machine's own culture can't change the text, and the
        // finally block puts the old culture back for whatever runs next.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(expected, BundleFigures.Speed(size, unit, p, seconds, 1));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    public void Dispose()
    {
        try
        {
            // Tests that used no bed have no such folder; the resulting DirectoryNotFoundException
            // is an IOException and is swallowed below, as is a file still in use.
            Directory.Delete(dataPath, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
