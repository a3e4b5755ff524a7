using System.Buffers.Binary;
using System.Net;
using System.Text;
using System.Net.NetworkInformation;

namespace KnockoutLeague.Fighting.Netplay.Transport;

/// <summary>
/// Finds hosted games: sends a discovery request to each of the given addresses (the local network's broadcast
/// address in the game, loopback in tests) and collects the hosts that answer within a time. A host answers only
/// while no one has joined it.
/// </summary>
public static class LanDiscovery
{
    private static ReadOnlySpan<byte> Request => "KLDQ1"u8;
    private static ReadOnlySpan<byte> AnswerMagic => "KLDA1"u8;
    private const int MaxName = 64;

    /// <summary>True when a message is a discovery request.</summary>
    public static bool IsRequest(ReadOnlySpan<byte> message) => message.SequenceEqual(Request);

    /// <summary>A host's answer: its name and port.</summary>
    public static byte[] Answer(string name, int port)
    {
        byte[] text = Encoding.UTF8.GetBytes(name.Length > MaxName ? name[..MaxName] : name);
        var bytes = new byte[AnswerMagic.Length + 2 + text.Length];
        AnswerMagic.CopyTo(bytes);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(AnswerMagic.Length), (ushort)port);
        text.CopyTo(bytes, AnswerMagic.Length + 2);
        return bytes;
    }

    /// <summary>Reads an answer; null when the message is none.</summary>
    public static FoundGame? ReadAnswer(ReadOnlySpan<byte> message, IPAddress from)
    {
        if (message.Length < AnswerMagic.Length + 2 || !message[..AnswerMagic.Length].SequenceEqual(AnswerMagic)) return null;
        int port = BinaryPrimitives.ReadUInt16LittleEndian(message[AnswerMagic.Length..]);
        ReadOnlySpan<byte> name = message[(AnswerMagic.Length + 2)..];
        if (port == 0 || name.Length > 4 * MaxName) return null;
        return new FoundGame(Encoding.UTF8.GetString(name), new IPEndPoint(from, port));
    }

    /// <summary>A discovery request, as sent.</summary>
    public static byte[] RequestMessage() => Request.ToArray();

    /// <summary>
    /// Asks every target for hosted games and waits up to <paramref name="waitMs"/> for answers (a request goes out
    /// again every 250 ms); each host once. Blocks the caller: screens use <see cref="LanSearch"/> instead.
    /// </summary>
    public static IReadOnlyList<FoundGame> Search(IReadOnlyList<IPEndPoint> targets, int waitMs = 1000)
    {
        using LanSearch search = LanSearch.Start(targets);
        while (search.IsRunning && search.ElapsedMs < waitMs)
        {
            search.Poll();
            Thread.Sleep(10);
        }
        return search.Found.ToList();
    }

    /// <summary>
    /// Where a search asks on this machine's networks: the broadcast address of each up, non-loopback IPv4
    /// interface and this machine itself (127.0.0.1, for a host in another window), all at <paramref name="port"/>.
    /// </summary>
    public static IReadOnlyList<IPEndPoint> LocalNetworkTargets(int port)
    {
        var targets = new List<IPEndPoint>();
        foreach (UnicastIPAddressInformation a in LocalAddresses.UpIPv4())
        {
            if (a.IPv4Mask is not { } mask || mask.Equals(IPAddress.Any)) continue;
            byte[] ip = a.Address.GetAddressBytes(), m = mask.GetAddressBytes();
            for (int i = 0; i < 4; i++) ip[i] |= (byte)~m[i];
            var broadcast = new IPEndPoint(new IPAddress(ip), port);
            if (!targets.Contains(broadcast)) targets.Add(broadcast);
        }
        targets.Add(new IPEndPoint(IPAddress.Loopback, port));
        return targets;
    }
}
