/*
 * Accepts requests in a background loop, Serve, which counts each one and hands it to its own
 * Answer task. The server listens from the constructor on, and Dispose ends both the loop and a
 * slow answer still pending.
 */
using System.Net;
using System.Net.Sockets;

namespace KnockoutLeague.Plugins.Tests.Events;

/// <summary>
/// An HTTP server on 127.0.0.1 for the connectivity checks: "/status/N" answers N, "/redirect" sends a 302 to
/// "/status/200", "/slow" answers after five seconds. It counts the requests it saw.
/// </summary>
public sealed class StatusServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Raised on the server's task and read by the test's thread, hence Interlocked and Volatile.
    /// </summary>
    private int requests;

    public StatusServer()
    {
        // Port 0 lets the system pick a free port. The probe is closed before the HttpListener,
        // which needs a definite port, takes it over.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        }

        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    public int Requests => Volatile.Read(ref requests);

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public void Dispose()
    {
        // Cancelling ends the "/slow" delay; closing the listener makes the waiting
        // GetContextAsync throw, which ends Serve.
        stop.Cancel();
        listener.Close();
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception)
            {
                return;
            }

            // Counted before the answer is sent. A followed "/redirect" counts as two requests.
            Interlocked.Increment(ref requests);
            // Not awaited, so a "/slow" answer does not hold up the next request.
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        try
        {
            string path = context.Request.Url!.AbsolutePath;
            HttpListenerResponse response = context.Response;
            // "/status/204" gives 204; a tail that is not a number falls through to 404.
            if (path.StartsWith("/status/", StringComparison.Ordinal) && int.TryParse(path["/status/".Length..], out int code))
            {
                response.StatusCode = code;
            }
            else if (path == "/redirect")
            {
                response.StatusCode = 302;
                response.RedirectLocation = Url("/status/200");
            }
            else if (path == "/slow")
            {
                await Task.Delay(TimeSpan.FromSeconds(5), stop.Token);
                response.StatusCode = 200;
            }
            else
            {
                response.StatusCode = 404;
            }

            response.Close();
        }
        catch (Exception)
        {
            // The server stops or the client went away; nothing to answer.
        }
    }
}
