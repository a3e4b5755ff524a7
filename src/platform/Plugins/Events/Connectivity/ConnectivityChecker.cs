using System.Collections.Concurrent;
using System.Net;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Events;

/// <summary>
/// The plug-in's connectivity checks: a real HTTP GET of the address the game passes, on a worker, where only a 2xx
/// answer (after at most five redirects) counts as online; anything else, a refused address or no answer within the
/// time-out is offline. Checks run once or repeat at an interval; results are collected for the main thread
/// (<see cref="Tick"/>), which sends them to the game.
/// </summary>
internal sealed class ConnectivityChecker : IDisposable
{
    private const int MaxRedirects = 5;
    private const float MinIntervalSeconds = 1f;

    private readonly Lazy<HttpClient> client = new(CreateClient, LazyThreadSafetyMode.ExecutionAndPublication);
    private readonly TimeSpan timeout;
    private readonly CancellationTokenSource life = new();
    private readonly ConcurrentQueue<ConnectivityResult> results = new();
    private string? repeatingUrl;
    private float interval;
    private float untilNext;
    private int inFlight;

    public ConnectivityChecker(float timeoutSeconds)
    {
        timeout = TimeSpan.FromSeconds(Math.Max(timeoutSeconds, 0.1f));
    }

    /// <summary>Checks in flight on workers.</summary>
    public int InFlight => Volatile.Read(ref inFlight);

    /// <summary>The address checked repeatedly, or null.</summary>
    public string? RepeatingUrl => repeatingUrl;

    /// <summary>Checks <paramref name="url"/> once.</summary>
    public void CheckOnce(string? url) => Start(url);

    /// <summary>Checks <paramref name="url"/> now and then every <paramref name="seconds"/> (at least one) until <see cref="Stop"/>.</summary>
    public void StartRepeating(string? url, int seconds)
    {
        repeatingUrl = url ?? string.Empty;
        interval = Math.Max(seconds, MinIntervalSeconds);
        untilNext = 0f;
    }

    /// <summary>Ends the repeated checks; checks in flight still report.</summary>
    public void Stop() => repeatingUrl = null;

    /// <summary>On the main thread: starts a repeated check when due and hands over the finished results.</summary>
    public void Tick(float seconds, Action<ConnectivityResult> deliver)
    {
        if (repeatingUrl is { } url)
        {
            untilNext -= seconds;
            // A slow address does not pile up requests: the next repeat waits for the one in flight.
            if (untilNext <= 0f && InFlight == 0)
            {
                untilNext = interval;
                Start(url);
            }
        }

        while (results.TryDequeue(out ConnectivityResult result))
        {
            deliver(result);
        }
    }

    public void Dispose()
    {
        repeatingUrl = null;
        life.Cancel();
        if (client.IsValueCreated)
        {
            client.Value.Dispose();
        }

        life.Dispose();
    }

    private void Start(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            results.Enqueue(new ConnectivityResult(false, $"'{url}' is not an http or https address"));
            return;
        }

        if (life.IsCancellationRequested)
        {
            return;
        }

        Interlocked.Increment(ref inFlight);
        CancellationToken token = life.Token;
        // The probe runs without the engine's runtime: its answer goes through the queue that the main thread drains.
        // It blocks a thread of its own, so the client's asynchronous state machines need no compiling while the
        // game starts.
        _ = Worker.RunLong(() =>
        {
            try
            {
                ConnectivityResult result = Probe(address, token);
                if (!token.IsCancellationRequested)
                {
                    results.Enqueue(result);
                }
            }
            finally
            {
                Interlocked.Decrement(ref inFlight);
            }
        }, CancellationToken.None);
    }

    // Made on the first check rather than at start-up: the game's first frame does not wait for it.
    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = MaxRedirects,
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.None,
            ConnectCallback = BlockingConnect.Connect,
        };
        var made = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        made.DefaultRequestHeaders.UserAgent.ParseAdd("KnockoutLeague-EventsPlugin/1.0");
        return made;
    }

    private ConnectivityResult Probe(Uri address, CancellationToken stopping)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        deadline.CancelAfter(timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using HttpResponseMessage response = client.Value.Send(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            int code = (int)response.StatusCode;
            return new ConnectivityResult(code is >= 200 and <= 299, $"{address} answered {code}");
        }
        catch (OperationCanceledException)
        {
            return new ConnectivityResult(false, $"{address} did not answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or InvalidOperationException or ObjectDisposedException)
        {
            return new ConnectivityResult(false, $"{address} could not be reached ({failure.Message})");
        }
    }
}
