/*
 * Parses the command line, binds an HttpListener to one loopback port and accepts requests in a
 * loop until Ctrl+C or a listener failure ends it. Each accepted context goes to Answer, which
 * checks caller address, path and method in that order, then reads the body and lets ConfigReply
 * pick the members to send. Requests share no state except the document's path. The exit code is 0
 * after help or a stop, 1 when the port cannot be bound and 2 for a bad command line.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using KnockoutLeague.Tools.ConfigServer;

// A development server for the remote configuration: it answers the game's POST to /api/v1/get-config on 127.0.0.1 with
// the members of a document file, so testers change interstitial cycles without a build. It listens on loopback only.
ServerOptions? options = ServerOptions.Parse(args, out string? error);
if (options is null)
{
    Console.Error.WriteLine(string.IsNullOrEmpty(error) ? ServerOptions.Usage : error + "\n" + ServerOptions.Usage);
    return string.IsNullOrEmpty(error) ? 0 : 2;
}

// The listener's prefix needs a concrete port, so 0 is resolved before the prefix is built.
int port = options.Port == 0 ? FreePort() : options.Port;
using var listener = new HttpListener();
listener.Prefixes.Add($"http://127.0.0.1:{port}/");
try
{
    listener.Start();
}
catch (HttpListenerException ex)
{
    Console.Error.WriteLine($"ConfigServer: cannot listen on 127.0.0.1:{port}: {ex.Message}");
    return 1;
}

using var stop = new CancellationTokenSource();
Console.CancelKeyPress += (_, e) =>
{
    // Cancelling the key press keeps the process alive so the loop can end and return 0. The token
    // is cancelled before the listener stops, so the exception from the pending accept already
    // meets the loop's filter.
    e.Cancel = true;
    stop.Cancel();
    listener.Stop();
};
Console.WriteLine($"ConfigServer: serving {options.DocumentPath} on http://127.0.0.1:{port}/api/v1/get-config");
Console.Out.Flush();

while (!stop.IsCancellationRequested)
{
    HttpListenerContext context;
    try
    {
        context = await listener.GetContextAsync();
    }
    catch (Exception) when (stop.IsCancellationRequested)
    {
        break;
    }
    catch (HttpListenerException)
    {
        break;
    }

    // Not awaited, so a slow client does not hold up the next accept.
    _ = Task.Run(() => Answer(context, options.DocumentPath));
}

return 0;

static async Task Answer(HttpListenerContext context, string documentPath)
{
    HttpListenerRequest request = context.Request;
    try
    {
        if (!IPAddress.IsLoopback(request.RemoteEndPoint.Address))
        {
            await Reply(context, 403, "loopback only");
            return;
        }

        if (request.Url?.AbsolutePath != "/api/v1/get-config")
        {
            await Reply(context, 404, "not found");
            return;
        }

        if (request.HttpMethod != "POST")
        {
            await Reply(context, 405, "POST only");
            return;
        }

        string body = await ReadBody(request, 64 * 1024);
        IReadOnlyList<string>? providers = ConfigReply.RequestedProviders(body, out string mode);
        // Null means the body was not a usable request; an empty list passes and is answered 200
        // with {}.
        if (providers is null)
        {
            Console.WriteLine("ConfigServer: a request without a \"configs\" list; answered 400");
            await Reply(context, 400, "expected {\"mode\": ..., \"uid\": ..., \"configs\": [...]}");
            return;
        }

        string reply;
        string served;
        try
        {
            reply = ConfigReply.Build(await File.ReadAllTextAsync(documentPath), providers, out served);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            // The game keeps its stored document on an error reply, so a broken file never reaches it.
            Console.WriteLine($"ConfigServer: cannot serve {documentPath}: {ex.Message}; answered 500");
            await Reply(context, 500, "the document cannot be read");
            return;
        }

        Console.WriteLine($"ConfigServer: served {served} to a {(mode.Length == 0 ? "request" : mode + " build")}");
        Console.Out.Flush();
        await Reply(context, 200, reply, "application/json; charset=utf-8");
    }
    catch (Exception ex) when (ex is HttpListenerException or IOException or ObjectDisposedException)
    {
        // The game went away mid-request; nothing to answer.
    }
}

// Reads at most limit bytes of the body as UTF-8. A longer body is cut, not refused, and a JSON
// object cut before its closing brace fails to parse and gets 400.
static async Task<string> ReadBody(HttpListenerRequest request, int limit)
{
    using var buffer = new MemoryStream();
    var chunk = new byte[8192];
    int read;
    while ((read = await request.InputStream.ReadAsync(chunk)) > 0 && buffer.Length < limit) buffer.Write(chunk, 0, read);
    // Short reads can carry the buffer past the limit: 60000 bytes plus a chunk of 8192 makes
    // 68192, of which 65536 are decoded.
    return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)Math.Min(buffer.Length, limit));
}

static async Task Reply(HttpListenerContext context, int code, string text, string type = "text/plain; charset=utf-8")
{
    byte[] bytes = Encoding.UTF8.GetBytes(text);
    context.Response.StatusCode = code;
    context.Response.ContentType = type;
    // Counts encoded bytes, not characters, and must be set before the body is written.
    context.Response.ContentLength64 = bytes.Length;
    await context.Response.OutputStream.WriteAsync(bytes);
    context.Response.Close();
}

static int FreePort()
{
    // Port 0 makes the system choose; the probe is stopped so the HttpListener can bind that port.
    var probe = new TcpListener(IPAddress.Loopback, 0);
    probe.Start();
    int port = ((IPEndPoint)probe.LocalEndpoint).Port;
    probe.Stop();
    return port;
}
