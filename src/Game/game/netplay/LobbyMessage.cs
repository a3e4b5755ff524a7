using System.Buffers.Binary;

namespace KnockoutLeague.Game.Netplay;

/// <summary>
/// One message of the lobby, sent over the connection's reliable channel: "KL", the kind, the lobby id (little-endian),
/// then the kind's fixed fields. <see cref="TryRead"/> checks all of it before anything acts on it.
/// </summary>
public readonly record struct LobbyMessage(LobbyMessageKind Kind, uint Lobby, int Fighter = 0, bool Flag = false, int Arena = -1)
{
    private const int HeaderBytes = 2 + 1 + 4;

    /// <summary>The message as sent.</summary>
    public byte[] Encode()
    {
        var bytes = new byte[SizeOf(Kind)];
        bytes[0] = (byte)'K';
        bytes[1] = (byte)'L';
        bytes[2] = (byte)Kind;
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(3), Lobby);
        switch (Kind)
        {
            case LobbyMessageKind.Pick:
                BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(HeaderBytes), (ushort)Fighter);
                bytes[HeaderBytes + 2] = Flag ? (byte)1 : (byte)0;
                bytes[HeaderBytes + 3] = (byte)(sbyte)Arena;
                break;
            case LobbyMessageKind.Rematch:
                bytes[HeaderBytes] = Flag ? (byte)1 : (byte)0;
                break;
        }
        return bytes;
    }

    /// <summary>
    /// Reads a message of lobby <paramref name="lobby"/> (0 while the joining side has not heard the host's hello: only
    /// a hello is taken then), or says why it is refused: size, kind, lobby, a fighter outside the
    /// <paramref name="fighters"/> of the roster, an arena outside the <paramref name="arenas"/>, a flag that is neither 0 nor 1.
    /// </summary>
    public static string? TryRead(ReadOnlySpan<byte> bytes, uint lobby, int fighters, int arenas, out LobbyMessage message)
    {
        message = default;
        if (bytes.Length < HeaderBytes) return "size";
        if (bytes[0] != 'K' || bytes[1] != 'L' || !Enum.IsDefined((LobbyMessageKind)bytes[2])) return "kind";
        var kind = (LobbyMessageKind)bytes[2];
        if (bytes.Length != SizeOf(kind)) return "size";
        uint id = BinaryPrimitives.ReadUInt32LittleEndian(bytes[3..]);
        if (kind == LobbyMessageKind.Hello ? id == 0 || lobby != 0 && id != lobby : id != lobby || lobby == 0) return "session";
        ReadOnlySpan<byte> body = bytes[HeaderBytes..];
        switch (kind)
        {
            case LobbyMessageKind.Pick:
                int fighter = BinaryPrimitives.ReadUInt16LittleEndian(body);
                int arena = (sbyte)body[3];
                if (fighter >= fighters) return "fighter index";
                if (arena < -1 || arena >= arenas) return "arena index";
                if (body[2] > 1) return "flag";
                message = new LobbyMessage(kind, id, fighter, body[2] == 1, arena);
                return null;
            case LobbyMessageKind.Rematch:
                if (body[0] > 1) return "flag";
                message = new LobbyMessage(kind, id, Flag: body[0] == 1);
                return null;
            default:
                message = new LobbyMessage(kind, id);
                return null;
        }
    }

    private static int SizeOf(LobbyMessageKind kind) => HeaderBytes + kind switch
    {
        LobbyMessageKind.Pick => 4,
        LobbyMessageKind.Rematch => 1,
        _ => 0,
    };
}
