using System.Net.Http;
using System.Net.Sockets;

namespace KnockoutLeague.Engine;

/// <summary>
/// The connect step of the HTTP clients whose requests block a thread of their own (<see cref="WebRequest"/>, the
/// plug-ins' connectivity probe): the name lookup and the TCP connect run blocking on that thread. The client's own
/// connect would suspend on the socket and make the runtime compile its connection state machines at start-up.
/// </summary>
public static class BlockingConnect
{
    /// <summary>Connects to the request's host and port; <paramref name="token"/> ends a connect that still waits.</summary>
    public static ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        if (LoopbackConnect.Take(context.InitialRequestMessage, context.DnsEndPoint.Host, context.DnsEndPoint.Port) is { } early)
            return ValueTask.FromResult(early);
        // Dual mode, as the client's own connect: one socket reaches IPv4 and IPv6 addresses.
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            using (token.UnsafeRegister(static s => ((Socket)s!).Dispose(), socket))
                socket.Connect(context.DnsEndPoint.Host, context.DnsEndPoint.Port);
            token.ThrowIfCancellationRequested();
            return ValueTask.FromResult<Stream>(new NetworkStream(socket, ownsSocket: true));
        }
        catch (Exception) when (token.IsCancellationRequested)
        {
            socket.Dispose();
            throw new OperationCanceledException(token);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
