using System.Net.Http;

namespace KnockoutLeague.Engine;

/// <summary>
/// Loads a bundle from the cache or downloads it: a cached copy is used when its CRC-32 matches; otherwise the bundle is
/// read from its address (file:// or a plain path, http or https), checked against the checksum and its manifest, and only
/// then kept in the cache. Reading, checking and unpacking run on a worker; <see cref="Progress"/>, <see cref="IsDone"/>,
/// <see cref="Bundle"/> and <see cref="Error"/> change only on the main thread, when a routine polls the request.
/// A checksum of 0 is refused: a bundle is never loaded unchecked.
/// </summary>
public sealed class BundleRequest : IRoutineWait
{
    private readonly CancellationTokenSource abort = new();
    private volatile float workerProgress;
    private BundleOutcome? pending;

    private BundleRequest(string address, int version, uint checksum)
    {
        Address = address;
        Version = version;
        Checksum = checksum;
    }

    /// <summary>Starts loading <paramref name="address"/> at <paramref name="version"/> with the expected CRC-32.</summary>
    public static BundleRequest LoadFromCacheOrDownload(string address, int version, uint checksum)
    {
        var request = new BundleRequest(address, version, checksum);
        request.Start(BundleCache.Current, EngineRuntime.Current.Services.GetOrAdd(() => new WebClientService(EngineRuntime.Current)).Client);
        return request;
    }

    public string Address { get; }
    public int Version { get; }
    public uint Checksum { get; }

    /// <summary>True once the result is visible.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Download progress 0…1, refreshed when polled.</summary>
    public float Progress { get; private set; }

    /// <summary>The checked bundle on success.</summary>
    public LoadedBundle? Bundle { get; private set; }

    /// <summary>Why the bundle was refused or not read, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>The bundle came from the cache.</summary>
    public bool FromCache { get; private set; }

    /// <summary>Refreshes the progress and publishes a finished result; called on the main thread.</summary>
    public bool Poll()
    {
        if (IsDone) return true;
        Progress = workerProgress;
        BundleOutcome? outcome = Volatile.Read(ref pending);
        if (outcome is null) return false;
        (Bundle, Error, FromCache) = (outcome.Bundle, outcome.Error, outcome.FromCache);
        Progress = 1f;
        IsDone = true;
        return true;
    }

    /// <summary>Stops the request; its late result is dropped.</summary>
    public void Abort()
    {
        abort.Cancel();
        if (IsDone) return;
        (Bundle, Error, IsDone) = (null, "aborted", true);
    }

    void IRoutineWait.Begin()
    {
    }

    bool IRoutineWait.KeepWaiting => !Poll();

    private void Start(BundleCache cache, HttpClient client)
    {
        if (Checksum == 0)
        {
            Finish(null, "a bundle without a checksum is not loaded", false);
            Poll();
            return;
        }

        _ = Task.Run(async () =>
        {
            try
            {
                byte[]? cached = cache.TryRead(Address, Version, Checksum);
                if (cached is not null)
                {
                    Finish(BundleArchive.Read(cached), null, true);
                    return;
                }

                byte[] data = await BundleSource.ReadAsync(Address, client, p => workerProgress = p, abort.Token).ConfigureAwait(false);
                uint actual = BundleChecksum.Of(data);
                if (actual != Checksum)
                {
                    Finish(null, $"the bundle's checksum is {actual}, expected {Checksum} ({data.Length} bytes read); it is not used", false);
                    return;
                }

                LoadedBundle bundle = BundleArchive.Read(data);
                cache.Store(Address, Version, data);
                Finish(bundle, null, false);
            }
            catch (BundleFormatException ex)
            {
                Finish(null, "the bundle is refused: " + ex.Message, false);
            }
            catch (OperationCanceledException)
            {
                Finish(null, "aborted", false);
            }
            catch (Exception ex)
            {
                Finish(null, ex.Message, false);
            }
        });
    }

    private void Finish(LoadedBundle? bundle, string? error, bool fromCache) => Volatile.Write(ref pending, new BundleOutcome(bundle, error, fromCache));
}
