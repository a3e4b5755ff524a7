using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace KnockoutLeague.Engine.Tests.Web;

/// <summary>
/// A small HTTP server on 127.0.0.1 and a free port, with handlers by path. It records every request it sees.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Dictionary<string, Func<HttpListenerContext, Task>> routes = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Task loop;

    public LocalHttpServer()
    {
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        loop = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    /// <summary>Requests seen so far, in arrival order.</summary>
    public ConcurrentQueue<RecordedRequest> Seen { get; } = new();

    /// <summary>Cancelled when the server stops; slow handlers wait on it.</summary>
    public CancellationToken Stopping => stop.Token;

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>Adds a handler for an exact path (before the first request to it).</summary>
    public void Route(string path, Func<HttpListenerContext, Task> handler)
    {
        lock (routes) routes[path] = handler;
    }

    public static async Task Reply(HttpListenerContext context, int code, byte[] body, string contentType = "text/plain; charset=utf-8")
    {
        context.Response.StatusCode = code;
        context.Response.ContentType = contentType;
        context.Response.ContentLength64 = body.Length;
        await context.Response.OutputStream.WriteAsync(body);
        context.Response.Close();
    }

    public static Task Reply(HttpListenerContext context, int code, string body) =>
        Reply(context, code, Encoding.UTF8.GetBytes(body));

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            _ = Task.Run(() => Handle(context));
        }
    }

    private async Task Handle(HttpListenerContext context)
    {
        try
        {
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            var headers = context.Request.Headers.AllKeys.Where(k => k != null)
                .ToDictionary(k => k!, k => context.Request.Headers[k] ?? "", StringComparer.OrdinalIgnoreCase);
            Seen.Enqueue(new RecordedRequest(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, body, headers));
            Func<HttpListenerContext, Task>? handler;
            lock (routes) routes.TryGetValue(context.Request.Url!.AbsolutePath, out handler);
            if (handler == null) await Reply(context, 404, "no route");
            else await handler(context);
        }
        catch (Exception)
        {
            // A client that went away (time-out tests) makes the write fail; that is expected.
            try { context.Response.Abort(); } catch { }
        }
    }

    /// <summary>A loopback port nothing listens on at this moment.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        stop.Cancel();
        try { listener.Stop(); listener.Close(); } catch { }
        loop.Wait(TimeSpan.FromSeconds(2));
    }
}
