/*
 * Drives BundleRequest through real file and HTTP transfers, with a headless host stepping frames
 * while requests are polled. Each test instance owns a fresh temporary folder that holds both the
 * package to fetch and the engine's data folder, so no cache carries over between tests. Load
 * rewrites the package at one fixed address, which lets successive calls act as new versions or
 * damaged copies of the same bundle. The results are then read from the request and from
 * BundleCache.Current.
 */
using System.Text;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Bundles;

/// <summary>The checked cache-or-download of a bundle: the cache is used only when it matches, and replaced only by a good copy.</summary>
public sealed class BundleRequestTests : IDisposable
{
    /// <summary>
    /// The random part keeps tests that run in parallel out of each other's folders.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "kl-bundle-request-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public BundleRequestTests()
    {
        Directory.CreateDirectory(folder);
        host = new HeadlessHost(new EngineOptions { DataPath = Path.Combine(folder, "data"), LogToConsole = false });
    }

    private string PackagePath => Path.Combine(folder, "package");
    /// <summary>
    /// A file address, so the request follows its download path without a server. It stays the same
    /// for the whole test, which is what makes later loads meet the earlier cache entry.
    /// </summary>
    private string Address => new Uri(PackagePath).AbsoluteUri;

    private static byte[] Package(string text, int version) => BundleArchive.Write(version, ["Scenes/Menu"],
        new Dictionary<string, byte[]> { ["Resources/a.txt"] = Encoding.UTF8.GetBytes(text) });

    /// <summary>
    /// The bytes on disk and the expected checksum are passed separately so that a caller can make
    /// them disagree. The host is stepped until Poll reports completion, and a request that never
    /// finishes fails here before its fields are read.
    /// </summary>
    private BundleRequest Load(byte[] onDisk, int version, uint checksum)
    {
        File.WriteAllBytes(PackagePath, onDisk);
        var request = BundleRequest.LoadFromCacheOrDownload(Address, version, checksum);
        Assert.True(host.StepUntilReal(request.Poll, 5));
        return request;
    }

    [Fact]
    public void The_cache_serves_a_matching_copy_and_keeps_it_through_bad_downloads()
    {
        byte[] first = Package("first", 1);
        var fresh = Load(first, 1, BundleChecksum.Of(first));
        Assert.False(fresh.FromCache);
        Assert.Null(fresh.Error);

        // The file beside the app is damaged: the kept copy still matches the checksum and is used.
        var cached = Load(Encoding.UTF8.GetBytes("damaged"), 1, BundleChecksum.Of(first));
        Assert.True(cached.FromCache);
        Assert.Equal("first", Encoding.UTF8.GetString(cached.Bundle!.Entries["Resources/a.txt"]));

        // A newer version arrives cut short: refused, and version 1 stays kept.
        byte[] second = Package("second", 2);
        // A third of the bytes is offered with the checksum of the whole, as after a broken
        // transfer.
        var cut = Load(second[..(second.Length / 3)], 2, BundleChecksum.Of(second));
        Assert.Null(cut.Bundle);
        Assert.Contains("checksum", cut.Error);
        Assert.True(BundleCache.Current.IsCached(Address, 1));
        // Being listed is not enough: the kept copy must still read back against its own checksum.
        Assert.NotNull(BundleCache.Current.TryRead(Address, 1, BundleChecksum.Of(first)));

        // The whole newer version replaces it.
        var replaced = Load(second, 2, BundleChecksum.Of(second));
        Assert.Null(replaced.Error);
        Assert.True(BundleCache.Current.IsCached(Address, 2));
        // One version is kept per address, so storing version 2 removes version 1.
        Assert.False(BundleCache.Current.IsCached(Address, 1));
    }

    [Fact]
    public void A_bundle_is_downloaded_over_http_and_a_server_error_is_reported()
    {
        using var server = new Web.LocalHttpServer();
        byte[] package = Package("remote", 1);
        server.Route("/package", c => Web.LocalHttpServer.Reply(c, 200, package, "application/octet-stream"));
        server.Route("/broken", c => Web.LocalHttpServer.Reply(c, 500, "boom"));

        var good = BundleRequest.LoadFromCacheOrDownload(server.Url("/package"), 1, BundleChecksum.Of(package));
        var broken = BundleRequest.LoadFromCacheOrDownload(server.Url("/broken"), 1, BundleChecksum.Of(package));
        // The single & polls both requests on each step; && would leave the second untouched until
        // the first had finished.
        Assert.True(host.StepUntilReal(() => good.Poll() & broken.Poll(), 5));

        Assert.Equal("remote", Encoding.UTF8.GetString(good.Bundle!.Entries["Resources/a.txt"]));
        Assert.Equal(1f, good.Progress);
        Assert.Null(broken.Bundle);
        Assert.Contains("500", broken.Error);
    }

    /// <summary>
    /// The package on disk is valid, so the zero checksum is the one reason to refuse. The request
    /// is already done when returned, without a host step.
    /// </summary>
    [Fact]
    public void A_checksum_of_zero_is_refused_at_once()
    {
        byte[] package = Package("x", 1);
        File.WriteAllBytes(PackagePath, package);
        var request = BundleRequest.LoadFromCacheOrDownload(Address, 1, 0);
        Assert.True(request.IsDone);
        Assert.Null(request.Bundle);
        Assert.Contains("without a checksum", request.Error);
    }

    [Fact]
    public void Cache_file_names_come_from_a_hash_of_the_address()
    {
        byte[] package = Package("x", 1);
        Load(package, 1, BundleChecksum.Of(package));
        string[] files = Directory.GetFiles(Path.Combine(folder, "data", "BundleCache"), "*", SearchOption.AllDirectories);
        string kept = Assert.Single(files);
        // The folder name is 32 hex digits and the file name is the version, so no character of
        // the address reaches the file system.
        Assert.Matches("^[0-9a-f]{32}$", Path.GetFileName(Path.GetDirectoryName(kept)!));
        Assert.Equal("1.bundle", Path.GetFileName(kept));
    }

    public void Dispose()
    {
        // The host goes first, as its data folder lies inside the one being deleted. A file still
        // in use leaves the temporary folder behind without failing the test.
        host.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
