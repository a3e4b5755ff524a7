using System.Net;

namespace KnockoutLeague.Engine;

/// <summary>
/// The runtime's HTTP side: one shared <see cref="HttpClient"/> and the list of requests in flight. At the start
/// of every frame it makes finished requests visible, so game code sees a request change only between frames.
/// </summary>
public sealed class WebClientService : IFrameSystem, IDisposable
{
    private readonly List<WebRequest> running = new();
    private readonly CancellationTokenSource shutdown = new();
    private readonly Lazy<HttpClient> client;
    private readonly Lazy<HttpClient> withoutRedirects;
    private bool disposed;

    /// <summary>Created by the network installer when the runtime starts; the HTTP stack itself is made for the first request.</summary>
    public WebClientService(EngineRuntime runtime)
    {
        Runtime = runtime;
        client = new Lazy<HttpClient>(() => CreateClient(runtime.Options.AppVersion, followRedirects: true));
        withoutRedirects = new Lazy<HttpClient>(() => CreateClient(runtime.Options.AppVersion, followRedirects: false));
    }

    /// <summary>Runs early in the frame start so that routines and messages of this frame see the results.</summary>
    public int Order => -100;

    public EngineRuntime Runtime { get; }

    /// <summary>The client every request of this runtime uses.</summary>
    public HttpClient Client => client.Value;

    /// <summary>The client of requests that must not follow redirects: a redirect comes back as the response itself.</summary>
    public HttpClient ClientWithoutRedirects => withoutRedirects.Value;

    /// <summary>Requests sent and not yet visible as done.</summary>
    public int RunningCount => running.Count;

    internal CancellationToken ShutdownToken => shutdown.Token;
    internal bool IsDisposed => disposed;

    internal void Track(WebRequest request) => running.Add(request);

    /// <summary>Frame start: publishes every request whose worker has finished and refreshes progress.</summary>
    public void OnFrameStart()
    {
        if (running.Count == 0) return;
        foreach (var r in running.ToArray()) r.OnFrameStart();
        running.RemoveAll(r => r.IsDone);
    }

    /// <summary>The app quits: requests still in flight are aborted.</summary>
    public void OnQuit()
    {
        foreach (var r in running.ToArray()) r.Abort();
        running.Clear();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        shutdown.Cancel();
        if (client.IsValueCreated) client.Value.Dispose();
        if (withoutRedirects.IsValueCreated) withoutRedirects.Value.Dispose();
        // The token source stays undisposed: workers still finishing may link to its token.
    }

    private static HttpClient CreateClient(string appVersion, bool followRedirects)
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = followRedirects,
            AutomaticDecompression = DecompressionMethods.All,
            // Keeps DNS changes visible to a long-running game.
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            ConnectTimeout = TimeSpan.FromSeconds(30),
            ConnectCallback = BlockingConnect.Connect,
        };
        // Each request carries its own time-out; the client's own one would cut long downloads short.
        var made = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        made.DefaultRequestHeaders.UserAgent.TryParseAdd($"KnockoutLeague/{appVersion}");
        return made;
    }
}
