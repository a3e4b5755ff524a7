using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Text;
using LiteNetLib;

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

    /// <summary>
    /// Asks every target for hosted games and waits up to <paramref name="waitMs"/> for answers (a request goes out
    /// again every 250 ms); each host once.
    /// </summary>
    public static IReadOnlyList<FoundGame> Search(IReadOnlyList<IPEndPoint> targets, int waitMs = 1000)
    {
        var found = new List<FoundGame>();
        var listener = new EventBasedNetListener();
        listener.NetworkReceiveUnconnectedEvent += (from, reader, _) =>
        {
            if (ReadAnswer(reader.GetRemainingBytes(), from.Address) is { } game && !found.Exists(g => g.EndPoint.Equals(game.EndPoint)))
                found.Add(game);
        };
        var manager = new NetManager(listener) { UnconnectedMessagesEnabled = true };
        if (!manager.Start()) return found;
        try
        {
            var clock = Stopwatch.StartNew();
            long nextAsk = 0;
            // Bounded in time and in requests: at most one round of requests every 250 ms.
            while (clock.ElapsedMilliseconds < waitMs)
            {
                if (clock.ElapsedMilliseconds >= nextAsk)
                {
                    foreach (IPEndPoint target in targets) manager.SendUnconnectedMessage(Request.ToArray(), target);
                    nextAsk += 250;
                }
                manager.PollEvents();
                Thread.Sleep(10);
            }
        }
        finally
        {
            manager.Stop();
        }
        return found;
    }
}
