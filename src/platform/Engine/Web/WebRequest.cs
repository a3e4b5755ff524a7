using System.Diagnostics;
using System.Text;

namespace KnockoutLeague.Engine;

/// <summary>
/// One HTTP request on the runtime's shared client. Build it with <see cref="Get"/> or <see cref="Post(string, string, string)"/>,
/// add headers, then <see cref="Send"/>; a routine can <c>yield return</c> it to wait. The I/O runs on the thread
/// pool, but <see cref="IsDone"/>, <see cref="ResponseCode"/>, <see cref="Text"/> and <see cref="Error"/> change
/// only at the start of a frame (or inside <see cref="WaitBlocking"/>), never in the middle of one.
/// </summary>
public sealed class WebRequest : IRoutineWait, IDisposable
{
    /// <summary>The default cap on a response body (16 MB); longer bodies end the request with an error.</summary>
    public const int DefaultMaxBodyBytes = 16 * 1024 * 1024;

    /// <summary>The error of a request that ran past its time-out.</summary>
    public const string TimeoutError = "Request timeout";

    /// <summary>The error of a request ended by <see cref="Abort"/>.</summary>
    public const string AbortedError = "Request aborted";

    private static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

    private readonly List<KeyValuePair<string, string>> headers = new();
    private readonly byte[]? body;
    private readonly string? contentType;
    private readonly CancellationTokenSource abort = new();
    private readonly ManualResetEventSlim finished = new(false);
    private WebOutcome? pending;
    private volatile float workerProgress;
    private WebClientService? service;

    private WebRequest(string url, HttpMethod method, byte[]? body, string? contentType)
    {
        Url = url;
        Method = method.Method;
        this.body = body;
        this.contentType = contentType;
    }

    /// <summary>A GET request; <paramref name="timeoutSeconds"/> &gt; 0 ends it with "Request timeout" after that much real time.</summary>
    public static WebRequest Get(string url, float timeoutSeconds = 0) =>
        new(url, HttpMethod.Get, null, null) { TimeoutSeconds = timeoutSeconds };

    /// <summary>A POST request with a text body sent as UTF-8 (ASCII text goes out unchanged).</summary>
    public static WebRequest Post(string url, string body, string contentType = "application/x-www-form-urlencoded") =>
        new(url, HttpMethod.Post, Encoding.UTF8.GetBytes(body ?? string.Empty), contentType);

    /// <summary>A POST request with a binary body.</summary>
    public static WebRequest Post(string url, byte[] body, string contentType) =>
        new(url, HttpMethod.Post, body ?? Array.Empty<byte>(), contentType);

    public string Url { get; }

    /// <summary>"GET" or "POST".</summary>
    public string Method { get; }

    /// <summary>Seconds of real time the whole request may take; 0 or less: no time-out of its own.</summary>
    public float TimeoutSeconds { get; set; }

    /// <summary>
    /// Whether a redirect is followed (the default). Off, a 3xx answer ends the request as it is, with its code and no
    /// error, so a caller that checks where its data goes is never sent on to an address it did not check.
    /// </summary>
    public bool FollowRedirects { get; set; } = true;

    /// <summary>The longest response body accepted, in bytes.</summary>
    public int MaxBodyBytes { get; set; } = DefaultMaxBodyBytes;

    /// <summary>True once <see cref="Send"/> was called.</summary>
    public bool IsSent { get; private set; }

    /// <summary>True from the frame start after the request ended (success, error, time-out or abort).</summary>
    public bool IsDone { get; private set; }

    /// <summary>The HTTP status code; 0 while running and when no response arrived.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>The response body as text (empty until done).</summary>
    public string Text { get; private set; } = string.Empty;

    /// <summary>The response body as bytes (empty until done).</summary>
    public byte[] Data { get; private set; } = Array.Empty<byte>();

    /// <summary>Null on success; the status line for codes ≥ 400; the transport error or "Request timeout" otherwise.</summary>
    public string? Error { get; private set; }

    /// <summary>Download progress 0…1, refreshed at each frame start (1 when done).</summary>
    public float Progress { get; private set; }

    /// <summary>The response headers (empty until done).</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = NoHeaders;

    /// <summary>A response header by name (case-insensitive), or null.</summary>
    public string? GetResponseHeader(string name) => ResponseHeaders.TryGetValue(name, out var v) ? v : null;

    /// <summary>Sets a request header before <see cref="Send"/>; a later value for the same name replaces the earlier one.</summary>
    public void SetHeader(string name, string value)
    {
        if (IsSent)
        {
            Log.Warning($"WebRequest {Url}: header '{name}' set after Send is ignored");
            return;
        }
        headers.RemoveAll(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
        headers.Add(new KeyValuePair<string, string>(name, value ?? string.Empty));
    }

    /// <summary>Starts the request on the current runtime's client and returns it (so it can be yielded at once).</summary>
    public WebRequest Send()
    {
        if (IsSent) return this;
        IsSent = true;
        if (!TryParseUrl(Url, out var uri, out var refusal))
        {
            // Refused on the caller's own call: finishing at once cannot surprise anyone mid-frame.
            Apply(WebOutcome.Failed(refusal, $"WebRequest refused: {refusal}"));
            return this;
        }
        var runtime = EngineRuntime.Current;
        service = runtime.Services.GetOrAdd(() => new WebClientService(runtime));
        if (service.IsDisposed)
        {
            Apply(WebOutcome.Failed("Network client is shut down"));
            return this;
        }
        service.Track(this);
        var client = FollowRedirects ? service.Client : service.ClientWithoutRedirects;
        var shutdownToken = service.ShutdownToken;
        // The request blocks a thread of its own: a synchronous send completes the client's work without suspending,
        // so none of its asynchronous state machines has to be compiled at run time while the game starts.
        _ = Worker.RunLong(() => Run(client, uri, shutdownToken), CancellationToken.None);
        return this;
    }

    /// <summary>Ends a running request at once with <see cref="AbortedError"/>; its late result is dropped.</summary>
    public void Abort()
    {
        if (IsDone) return;
        abort.Cancel();
        Apply(WebOutcome.Failed(AbortedError));
    }

    /// <summary>
    /// Blocks the calling (main) thread until the request ends or <paramref name="timeoutSeconds"/> of real time
    /// pass; sends it first if needed. Returns <see cref="IsDone"/>: on true the result is visible at once.
    /// </summary>
    public bool WaitBlocking(float timeoutSeconds)
    {
        if (!IsSent) Send();
        if (IsDone) return true;
        var watch = Stopwatch.StartNew();
        var millis = timeoutSeconds <= 0 ? Timeout.Infinite : (int)Math.Min(int.MaxValue, timeoutSeconds * 1000.0);
        var ended = finished.Wait(millis);
        // The frame stood still while we blocked; real-time waits must still see that time pass.
        service?.Runtime.Clock.AdvanceRealTime(watch.Elapsed.TotalSeconds);
        if (ended) Publish();
        return IsDone;
    }

    /// <summary>Routines: sends the request when the routine yields one that was not sent yet.</summary>
    void IRoutineWait.Begin()
    {
        if (!IsSent) Send();
    }

    /// <summary>Routines: keeps the routine waiting until the request is visibly done.</summary>
    bool IRoutineWait.KeepWaiting => !IsDone;

    /// <summary>Aborts the request if it still runs.</summary>
    public void Dispose() => Abort();

    /// <summary>Frame start (main thread): refreshes the progress and publishes a finished result.</summary>
    internal void OnFrameStart()
    {
        if (IsDone) return;
        Progress = workerProgress;
        Publish();
    }

    private void Publish()
    {
        var outcome = Volatile.Read(ref pending);
        if (outcome != null) Apply(outcome);
    }

    private void Apply(WebOutcome outcome)
    {
        if (IsDone) return;
        IsDone = true;
        ResponseCode = outcome.ResponseCode;
        Data = outcome.Data;
        Text = outcome.Text;
        Error = outcome.Error;
        ResponseHeaders = outcome.Headers;
        Progress = 1f;
        // Logged here, on the main thread, so log listeners (the in-game console) never run on a worker.
        if (outcome.LogWarning != null) Log.Warning(outcome.LogWarning);
    }

    private static bool TryParseUrl(string url, out Uri uri, out string refusal)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url))
        {
            refusal = "Empty URL";
            return false;
        }
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed))
        {
            refusal = $"Malformed URL '{url}'";
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            refusal = $"Unsupported URL scheme '{parsed.Scheme}' in '{url}': only http and https are allowed";
            return false;
        }
        uri = parsed;
        refusal = string.Empty;
        return true;
    }

    // ---- the worker ------------------------------------------------------------------------------------

    private void Run(HttpClient client, Uri uri, CancellationToken shutdownToken)
    {
        WebOutcome outcome;
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(abort.Token, shutdownToken);
        if (TimeoutSeconds > 0) linked.CancelAfter(TimeSpan.FromSeconds(TimeoutSeconds));
        try
        {
            using var message = BuildMessage(uri, out var skipped);
            if (LoopbackConnect.TryConnect(uri, linked.Token, out var early, out var failure) && early is null)
            {
                // Refused without a throw: the same outcome as the client's own connect failing.
                outcome = WebOutcome.Failed(failure);
            }
            else
            {
                if (early is not null) LoopbackConnect.Attach(message, uri, early);
                try
                {
                    using var response = client.Send(message, HttpCompletionOption.ResponseHeadersRead, linked.Token);
                    // A blocking read of the body does not watch the token: ending the response ends the read.
                    using (linked.Token.Register(static r => ((HttpResponseMessage)r!).Dispose(), response))
                        outcome = ReadResponse(response, skipped, linked.Token);
                }
                finally
                {
                    if (early is not null) LoopbackConnect.Release(message, uri);
                }
            }
        }
        catch (Exception) when (linked.IsCancellationRequested)
        {
            // Cancelled (an OperationCanceledException), or a body read cut off by the response ended above.
            outcome = WebOutcome.Failed(abort.IsCancellationRequested || shutdownToken.IsCancellationRequested ? AbortedError : TimeoutError);
        }
        catch (OperationCanceledException)
        {
            outcome = WebOutcome.Failed(TimeoutError);
        }
        catch (HttpRequestException ex)
        {
            outcome = WebOutcome.Failed(TransportText(ex));
        }
        catch (Exception ex)
        {
            // Anything else (a disposed client, a protocol violation) still ends the request cleanly.
            outcome = WebOutcome.Failed($"{ex.GetType().Name}: {ex.Message}", $"WebRequest {Url} failed unexpectedly: {ex.Message}");
        }
        Volatile.Write(ref pending, outcome);
        finished.Set();
    }

    private HttpRequestMessage BuildMessage(Uri uri, out string? skipped)
    {
        skipped = null;
        var message = new HttpRequestMessage(Method == "POST" ? HttpMethod.Post : HttpMethod.Get, uri);
        if (body != null)
        {
            message.Content = new ByteArrayContent(body);
            if (!string.IsNullOrEmpty(contentType))
                message.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        }
        foreach (var (name, value) in headers)
        {
            if (message.Content != null && IsContentHeader(name))
            {
                message.Content.Headers.Remove(name);
                if (message.Content.Headers.TryAddWithoutValidation(name, value)) continue;
            }
            else if (message.Headers.TryAddWithoutValidation(name, value))
            {
                continue;
            }
            skipped = skipped == null ? name : skipped + ", " + name;
        }
        return message;
    }

    private static bool IsContentHeader(string name) =>
        name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase) || name.Equals("Expires", StringComparison.OrdinalIgnoreCase)
        || name.Equals("Last-Modified", StringComparison.OrdinalIgnoreCase) || name.Equals("Allow", StringComparison.OrdinalIgnoreCase);

    private WebOutcome ReadResponse(HttpResponseMessage response, string? skippedHeaders, CancellationToken token)
    {
        var code = (int)response.StatusCode;
        var responseHeaders = CollectHeaders(response);
        var warning = skippedHeaders == null ? null : $"WebRequest {Url}: invalid header name(s) not sent: {skippedHeaders}";
        var data = WebBodyReader.Read(response.Content, MaxBodyBytes, p => workerProgress = p, token);
        if (data == null)
        {
            var tooLarge = $"Response body larger than {MaxBodyBytes} bytes";
            return new WebOutcome(code, Array.Empty<byte>(), string.Empty, tooLarge, responseHeaders, $"WebRequest {Url}: {tooLarge}; body dropped");
        }
        var text = WebBodyReader.Decode(data, response.Content.Headers.ContentType?.CharSet);
        string? error = code >= 400 ? $"HTTP/{response.Version.Major}.{response.Version.Minor} {code} {response.ReasonPhrase}".TrimEnd() : null;
        return new WebOutcome(code, data, text, error, responseHeaders, warning);
    }

    private static IReadOnlyDictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        var all = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var h in response.Headers) all[h.Key] = string.Join(", ", h.Value);
        foreach (var h in response.Content.Headers) all[h.Key] = string.Join(", ", h.Value);
        return all;
    }

    private static string TransportText(HttpRequestException ex)
    {
        // The outer message is often generic ("An error occurred while sending the request"); the inner one says why.
        var inner = ex.InnerException?.Message;
        return string.IsNullOrEmpty(inner) || ex.Message.Contains(inner, StringComparison.Ordinal) ? ex.Message : $"{ex.Message} {inner}";
    }
}
