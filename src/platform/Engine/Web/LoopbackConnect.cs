using System.Net;
using System.Net.Http;
using System.Net.Sockets;

namespace KnockoutLeague.Engine;

/// <summary>
/// Connects to the literal loopback address "127.0.0.1" before a request is handed to the HTTP client, without
/// throwing when nothing listens there. A refused connect to this machine is the usual case on a player's machine (the
/// development configuration server's default address): thrown, it would make the runtime compile its whole exception
/// path and the address parsing and formatting of the socket's message at every start. A connected socket goes to the
/// client with the request (<see cref="Attach"/>), whose connect step takes it instead of connecting again.
/// </summary>
public static class LoopbackConnect
{
    /// <summary>
    /// For a request to "127.0.0.1": connects and returns true, with the open stream or, when the
    /// connect failed, the failure in the client's own words ("Connection refused [::ffff:127.0.0.1]:8377
    /// (127.0.0.1:8377)"). False for every other host, which the client connects to itself.
    /// </summary>
    public static bool TryConnect(Uri uri, CancellationToken token, out Stream? stream, out string failure)
    {
        stream = null;
        failure = string.Empty;
        // The host text compared as it stands: parsing it would compile the address parser at run time.
        if (uri.Host != "127.0.0.1") return false;

        int port = uri.Port;
        // Dual mode, as the client's own connect: the same socket and so the same address in its messages.
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        using var args = new SocketAsyncEventArgs { RemoteEndPoint = new IPEndPoint(IPAddress.Loopback, port) };
        using var done = new ManualResetEventSlim();
        args.Completed += (_, _) => done.Set();
        try
        {
            using (token.UnsafeRegister(static s => ((Socket)s!).Dispose(), socket))
                if (socket.ConnectAsync(args)) done.Wait(token);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        if (args.SocketError == SocketError.Success)
        {
            stream = new NetworkStream(socket, ownsSocket: true);
            return true;
        }
        socket.Dispose();
        token.ThrowIfCancellationRequested();
        // The dual-mode socket shows the address mapped to IPv6, as in the client's own message.
        failure = $"{new SocketException((int)args.SocketError).Message} [::ffff:127.0.0.1]:{port} (127.0.0.1:{port})";
        return true;
    }

    /// <summary>Hands an open stream to the client's connect step with the request, for the request's host and port.</summary>
    public static void Attach(HttpRequestMessage message, Uri uri, Stream stream) =>
        message.Options.Set(KeyOf(uri.IdnHost, uri.Port), stream);

    /// <summary>
    /// The stream attached to the request for this host and port, taken so that it is used once; null when there is
    /// none (a redirect to another host finds none and connects itself).
    /// </summary>
    public static Stream? Take(HttpRequestMessage? message, string host, int port)
    {
        if (message is null) return null;
        var key = KeyOf(host, port);
        if (!message.Options.TryGetValue(key, out var stream)) return null;
        message.Options.Set(key, null!);
        return stream;
    }

    /// <summary>Closes a stream the client did not take (it reused a pooled connection instead).</summary>
    public static void Release(HttpRequestMessage message, Uri uri) => Take(message, uri.IdnHost, uri.Port)?.Dispose();

    private static HttpRequestOptionsKey<Stream> KeyOf(string host, int port) => new($"KnockoutLeague.LoopbackConnect {host}:{port}");
}
