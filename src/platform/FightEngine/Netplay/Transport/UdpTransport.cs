using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace KnockoutLeague.Fighting.Netplay.Transport;

/// <summary>
/// One player's UDP connection to the other, through LiteNetLib: the host listens on a port and sends the match's
/// set-up over a reliable channel to the one player who joins; the joining side connects by address and port and
/// answers the set-up when it accepts it. From then on the rollback session's input messages go unreliable and
/// sequenced (<see cref="IPeerLink"/>), and a host also answers discovery requests from the local network. Refused,
/// timed-out and closed connections end in <see cref="ConnectionState.Failed"/> with a message for the player.
/// A host started without a set-up waits in the lobby: both sides talk over a reliable lobby channel (the fighter
/// picks) and the host offers the set-up when the match is agreed, again for every rematch on the same connection.
/// The round trip is sampled several times a second (<see cref="RoundTrips"/>).
/// Call <see cref="Poll"/> (or <see cref="IPeerLink.Receive"/>) every frame; everything happens on the caller's thread.
/// </summary>
public sealed class UdpTransport : IPeerLink, IDisposable
{
    /// <summary>The port a host listens on unless told otherwise.</summary>
    public const int DefaultPort = 47810;
    /// <summary>The key a joining game must give; another program's connection is refused.</summary>
    public const string ConnectionKey = "knockout-league-netplay-1";
    /// <summary>Milliseconds without a word from the other side before the connection counts as lost.</summary>
    public const int TimeoutMs = 5000;

    private const byte SetupChannel = 0;
    private const int MaxQueued = 256;
    private const byte InputChannel = 1;
    private const byte LobbyChannel = 2;
    // Round-trip samples come with every ping: ten a second give a measured delay within the first second.
    private const int PingIntervalMs = 100;
    private static ReadOnlySpan<byte> ReadyMessage => "KLRD"u8;

    private readonly EventBasedNetListener listener = new();
    private readonly NetManager manager;
    private readonly Queue<byte[]> inputs = new();
    private readonly Queue<byte[]> lobby = new();
    private readonly bool hosting;
    private readonly string gameName;
    private NetPeer? peer;

    private UdpTransport(bool hosting, NetplaySetup? setup, string gameName)
    {
        this.hosting = hosting;
        this.gameName = gameName;
        Setup = setup;
        manager = new NetManager(listener)
        {
            ChannelsCount = 3, PingInterval = PingIntervalMs, DisconnectTimeout = TimeoutMs, UnconnectedMessagesEnabled = true,
            BroadcastReceiveEnabled = hosting, AutoRecycle = true,
            // A join that nobody answers is given up after about two seconds.
            ReconnectDelay = 250, MaxConnectAttempts = 8, UpdateTime = 5,
        };
        listener.ConnectionRequestEvent += OnConnectionRequest;
        listener.PeerConnectedEvent += OnConnected;
        listener.PeerDisconnectedEvent += OnDisconnected;
        listener.NetworkReceiveEvent += OnReceive;
        listener.NetworkReceiveUnconnectedEvent += OnUnconnected;
        listener.NetworkLatencyUpdateEvent += OnLatency;
    }

    /// <summary>Where the connection stands.</summary>
    public ConnectionState State { get; private set; }
    /// <summary>Why the connection failed, for the player; null while it has not.</summary>
    public string? Failure { get; private set; }
    /// <summary>The agreed set-up: the host's own from the start, the joining side's once received.</summary>
    public NetplaySetup? Setup { get; private set; }
    /// <summary>The local port.</summary>
    public int LocalPort => manager.LocalPort;
    /// <summary>The last measured round trip in milliseconds (0 before one was measured).</summary>
    public int RoundTripMs => peer?.RoundTripTime ?? 0;
    /// <summary>Bad messages dropped before they reached the session (a set-up that could not be read, say).</summary>
    public long Dropped { get; private set; }
    /// <summary>True while the other player is connected (before and after a set-up is agreed).</summary>
    public bool IsConnected => peer is not null && State != ConnectionState.Failed;
    /// <summary>True for the hosting side.</summary>
    public bool IsHost => hosting;
    /// <summary>The round trips measured since the connection opened, the latest kept.</summary>
    public RoundTripMeter RoundTrips { get; } = new();
    /// <summary>Set-ups agreed on this connection so far: one more each time a match is ready to start.</summary>
    public int Agreements { get; private set; }

    /// <summary>
    /// Starts hosting on <paramref name="port"/> (0 picks a free one), under <paramref name="gameName"/> for discovery:
    /// with <paramref name="setup"/> it is sent to the player who joins at once; without, the host waits in the lobby
    /// until <see cref="Offer"/>.
    /// </summary>
    public static UdpTransport Host(NetplaySetup? setup, int port, string gameName = "Knockout League", IPAddress? bindTo = null)
    {
        var t = new UdpTransport(true, setup, gameName);
        IPAddress v4 = bindTo ?? IPAddress.Any;
        IPAddress v6 = v4.Equals(IPAddress.Loopback) ? IPAddress.IPv6Loopback : IPAddress.IPv6Any;
        if (!t.manager.Start(v4, v6, port)) t.Fail($"port {port} cannot be opened (is another game using it?)");
        return t;
    }

    /// <summary>Joins a host at <paramref name="address"/>:<paramref name="port"/>.</summary>
    public static UdpTransport Join(string address, int port)
    {
        var t = new UdpTransport(false, null, "");
        if (!t.manager.Start()) { t.Fail("no local port could be opened"); return t; }
        if (!IPAddress.TryParse(address, out IPAddress? ip))
        {
            try { ip = Dns.GetHostAddresses(address).FirstOrDefault(); }
            catch (SocketException) { ip = null; }
        }
        if (ip is null || port is < 1 or > 65535) { t.Fail($"\"{address}:{port}\" is not an address to join"); return t; }
        t.manager.Connect(new IPEndPoint(ip, port), ConnectionKey);
        return t;
    }

    /// <summary>Handles what arrived; call every frame.</summary>
    public void Poll() => manager.PollEvents();

    /// <summary>
    /// The host offers the match <paramref name="setup"/> to the connected player; <see cref="State"/> is
    /// <see cref="ConnectionState.Ready"/> (and <see cref="Agreements"/> one more) once the other side accepted it.
    /// Inputs of an earlier match still queued are forgotten.
    /// </summary>
    public void Offer(NetplaySetup setup)
    {
        if (!hosting || peer is not { } p || State == ConnectionState.Failed) return;
        Setup = setup;
        State = ConnectionState.Connecting;
        inputs.Clear();
        p.Send(setup.Encode(), SetupChannel, DeliveryMethod.ReliableOrdered);
    }

    /// <summary>Sends a lobby message (the fighter picks), reliable and in order.</summary>
    public void SendLobby(ReadOnlySpan<byte> message)
    {
        if (peer is { } p && State != ConnectionState.Failed) p.Send(message, LobbyChannel, DeliveryMethod.ReliableOrdered);
    }

    /// <summary>The next lobby message that arrived, or null.</summary>
    public byte[]? ReceiveLobby() => lobby.TryDequeue(out byte[]? message) ? message : null;

    /// <inheritdoc />
    public void Send(ReadOnlySpan<byte> packet)
    {
        if (peer is { } p && State == ConnectionState.Ready) p.Send(packet, InputChannel, DeliveryMethod.Sequenced);
    }

    /// <inheritdoc />
    public int Receive(Span<byte> into)
    {
        if (inputs.Count == 0) manager.PollEvents();
        while (inputs.TryDequeue(out byte[]? packet))
        {
            if (packet.Length > into.Length) { Dropped++; continue; }
            packet.CopyTo(into);
            return packet.Length;
        }
        return -1;
    }

    /// <summary>Closes the connection; the other side learns it at once.</summary>
    public void Dispose()
    {
        manager.DisconnectAll();
        manager.Stop();
    }

    private void Fail(string why)
    {
        if (State == ConnectionState.Failed) return;
        State = ConnectionState.Failed;
        Failure = why;
    }

    private void OnConnectionRequest(ConnectionRequest request)
    {
        // One opponent a match: a second player knocking is turned away.
        if (hosting && peer is null && State == ConnectionState.Connecting) request.AcceptIfKey(ConnectionKey);
        else request.Reject();
    }

    private void OnConnected(NetPeer connected)
    {
        peer = connected;
        RoundTrips.Clear();
        if (hosting && Setup is not null) connected.Send(Setup.Encode(), SetupChannel, DeliveryMethod.ReliableOrdered);
    }

    private void OnDisconnected(NetPeer gone, DisconnectInfo info)
    {
        if (peer is not null && gone != peer) return;
        Fail(info.Reason switch
        {
            DisconnectReason.ConnectionFailed => "no game answered at that address (refused, or nothing is listening)",
            DisconnectReason.ConnectionRejected => "the host refused the connection (a match is already on, or another version)",
            DisconnectReason.Timeout => "the connection timed out (nothing heard from the other player)",
            DisconnectReason.RemoteConnectionClose or DisconnectReason.DisconnectPeerCalled => "the other player closed the connection",
            DisconnectReason.HostUnreachable or DisconnectReason.NetworkUnreachable => "the other player cannot be reached",
            _ => $"the connection was lost ({info.Reason})",
        });
    }

    private void OnReceive(NetPeer from, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        if (from != peer) return;
        byte[] bytes = reader.GetRemainingBytes();
        if (channel == LobbyChannel)
        {
            // A flood of lobby messages is cut short; the lobby reads a handful a frame.
            if (lobby.Count >= MaxQueued) Dropped++;
            else lobby.Enqueue(bytes);
            return;
        }
        if (channel == InputChannel)
        {
            if (State != ConnectionState.Ready) return;
            // A session that stopped reading (a paused game) keeps only the latest messages: each carries the
            // inputs the older ones did.
            if (inputs.Count >= MaxQueued) { inputs.Dequeue(); Dropped++; }
            inputs.Enqueue(bytes);
            return;
        }
        if (hosting)
        {
            if (bytes.AsSpan().SequenceEqual(ReadyMessage) && Setup is not null && State == ConnectionState.Connecting)
            {
                State = ConnectionState.Ready;
                Agreements++;
            }
            else Dropped++;
            return;
        }
        string? refused = NetplaySetup.TryDecode(bytes, out NetplaySetup? setup);
        if (refused is not null)
        {
            Dropped++;
            Fail($"the host's match cannot be played here: {refused}");
            from.Disconnect();
            return;
        }
        Setup = setup;
        State = ConnectionState.Ready;
        Agreements++;
        inputs.Clear();
        from.Send(ReadyMessage, SetupChannel, DeliveryMethod.ReliableOrdered);
    }

    private void OnLatency(NetPeer from, int latency)
    {
        if (from == peer) RoundTrips.Add(from.RoundTripTime);
    }

    private void OnUnconnected(IPEndPoint from, NetPacketReader reader, UnconnectedMessageType type)
    {
        byte[] bytes = reader.GetRemainingBytes();
        if (hosting && LanDiscovery.IsRequest(bytes) && peer is null)
            manager.SendUnconnectedMessage(LanDiscovery.Answer(gameName, LocalPort), from);
    }
}
