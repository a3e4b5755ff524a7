using System.Net.Http;

namespace KnockoutLeague.Engine;

/// <summary>Reads a bundle's bytes from a file (file:// or a plain path) or over http(s), reporting progress.</summary>
internal static class BundleSource
{
    /// <summary>The most bytes a bundle download may have.</summary>
    public const long MaxBytes = 256L * 1024 * 1024;

    /// <summary>A download that receives nothing for this long is given up, so a stalled server cannot hold the start-up.</summary>
    public static readonly TimeSpan StallTimeout = TimeSpan.FromSeconds(30);

    public static async Task<byte[]> ReadAsync(string address, HttpClient client, Action<float> progress, CancellationToken token)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            using var headers = CancellationTokenSource.CreateLinkedTokenSource(token);
            headers.CancelAfter(StallTimeout);
            using HttpResponseMessage response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, headers.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) throw new IOException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
            await using Stream body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            return await CopyAsync(body, response.Content.Headers.ContentLength, progress, token).ConfigureAwait(false);
        }

        // A local file is read with blocking reads on the worker that runs this: the method then never suspends, so
        // the start-up's bundle costs no compiling of asynchronous state machines at run time.
        string path = uri is { IsFile: true } ? uri.LocalPath : address;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, useAsync: false);
        return ReadFile(file, progress, token);
    }

    private static byte[] ReadFile(FileStream file, Action<float> progress, CancellationToken token)
    {
        long length = file.Length;
        if (length > MaxBytes) throw new IOException($"the bundle is larger than {MaxBytes} bytes");
        var data = new byte[length];
        int done = 0;
        while (done < data.Length)
        {
            token.ThrowIfCancellationRequested();
            int read = file.Read(data, done, Math.Min(81920, data.Length - done));
            if (read == 0) throw new IOException($"the bundle file ended after {done} of {length} bytes");
            done += read;
            progress((float)done / data.Length);
        }

        progress(1f);
        return data;
    }

    private static async Task<byte[]> CopyAsync(Stream source, long? length, Action<float> progress, CancellationToken token)
    {
        if (length > MaxBytes) throw new IOException($"the bundle is larger than {MaxBytes} bytes");
        // The cast cannot overflow, because a known length is at most 268,435,456 here. An unknown
        // length passes the check above (null > MaxBytes is false) and starts with an empty buffer
        // that grows.
        using var buffer = new MemoryStream(length is > 0 ? (int)length.Value : 0);
        var chunk = new byte[81920];
        int read;
        while (true)
        {
            // A new timer for each read limits silence, not total time: a slow download may run
            // for minutes while bytes keep arriving.
            using (var stall = CancellationTokenSource.CreateLinkedTokenSource(token))
            {
                stall.CancelAfter(StallTimeout);
                try
                {
                    read = await source.ReadAsync(chunk, stall.Token).ConfigureAwait(false);
                }
                catch (OperationCanceledException) when (!token.IsCancellationRequested)
                {
                    throw new IOException($"the bundle download received nothing for {StallTimeout.TotalSeconds:0} s");
                }
            }

            if (read == 0) break;
            buffer.Write(chunk, 0, read);
            // Counts what really arrived, since the announced length may be missing or too small.
            if (buffer.Length > MaxBytes) throw new IOException($"the bundle is larger than {MaxBytes} bytes");
            if (length is > 0) progress(Math.Min(1f, (float)buffer.Length / length.Value));
        }

        // With an unknown or zero length this is the only report.
        progress(1f);
        return buffer.ToArray();
    }
}
