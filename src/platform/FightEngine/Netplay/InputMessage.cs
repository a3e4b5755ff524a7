using System.Buffers.Binary;

namespace KnockoutLeague.Fighting.Netplay;

/// <summary>
/// The message both peers send every step: the session it belongs to, the sender's step, how far it has the
/// receiver's inputs, its latest state checksum, and its own inputs of the last several steps (so a lost message is
/// covered by the next one). Little-endian, <see cref="HeaderBytes"/> plus one byte an input.
/// </summary>
public struct InputMessage
{
    /// <summary>The first byte of every input message.</summary>
    public const byte Magic = 0x4B;
    /// <summary>The second byte: the message kind and its format.</summary>
    public const byte Kind = 0x01;
    /// <summary>Inputs one message carries at most.</summary>
    public const int MaxInputs = 32;
    /// <summary>Bytes before the inputs.</summary>
    public const int HeaderBytes = 2 + 4 + 4 + 4 + 4 + 4 + 8 + 4 + 1;
    /// <summary>The largest message.</summary>
    public const int MaxBytes = HeaderBytes + MaxInputs;

    /// <summary>The session both peers agreed on.</summary>
    public uint Session;
    /// <summary>Steps the sender has simulated.</summary>
    public int Frame;
    /// <summary>The sender has every input of the receiver before this step.</summary>
    public int Ack;
    /// <summary>The receiver's step the sender heard of last.</summary>
    public int SeenFrame;
    /// <summary>The step of <see cref="Checksum"/>, or -1 when none goes along.</summary>
    public int ChecksumStep;
    /// <summary>The sender's checksum of the match state before <see cref="ChecksumStep"/>.</summary>
    public ulong Checksum;
    /// <summary>The step of the first input carried.</summary>
    public int FirstStep;
    /// <summary>Inputs carried.</summary>
    public int Count;

    /// <summary>Writes the message with its inputs into <paramref name="into"/>; returns the length.</summary>
    public readonly int Write(Span<byte> into, ReadOnlySpan<byte> inputs)
    {
        into[0] = Magic;
        into[1] = Kind;
        BinaryPrimitives.WriteUInt32LittleEndian(into[2..], Session);
        BinaryPrimitives.WriteInt32LittleEndian(into[6..], Frame);
        BinaryPrimitives.WriteInt32LittleEndian(into[10..], Ack);
        BinaryPrimitives.WriteInt32LittleEndian(into[14..], SeenFrame);
        BinaryPrimitives.WriteInt32LittleEndian(into[18..], ChecksumStep);
        BinaryPrimitives.WriteUInt64LittleEndian(into[22..], Checksum);
        BinaryPrimitives.WriteInt32LittleEndian(into[30..], FirstStep);
        into[34] = (byte)Count;
        inputs[..Count].CopyTo(into[HeaderBytes..]);
        return HeaderBytes + Count;
    }

    /// <summary>
    /// Reads a message, or says why it is refused: wrong size, kind or session, a count or step out of range, or an
    /// input with bits no control has. The inputs are the bytes from <see cref="HeaderBytes"/> on.
    /// </summary>
    public static string? TryRead(ReadOnlySpan<byte> packet, uint session, out InputMessage message)
    {
        message = default;
        if (packet.Length < HeaderBytes || packet.Length > MaxBytes) return "size";
        if (packet[0] != Magic || packet[1] != Kind) return "kind";
        message.Session = BinaryPrimitives.ReadUInt32LittleEndian(packet[2..]);
        if (message.Session != session) return "session";
        message.Frame = BinaryPrimitives.ReadInt32LittleEndian(packet[6..]);
        message.Ack = BinaryPrimitives.ReadInt32LittleEndian(packet[10..]);
        message.SeenFrame = BinaryPrimitives.ReadInt32LittleEndian(packet[14..]);
        message.ChecksumStep = BinaryPrimitives.ReadInt32LittleEndian(packet[18..]);
        message.Checksum = BinaryPrimitives.ReadUInt64LittleEndian(packet[22..]);
        message.FirstStep = BinaryPrimitives.ReadInt32LittleEndian(packet[30..]);
        message.Count = packet[34];
        if (message.Count > MaxInputs || packet.Length != HeaderBytes + message.Count) return "size";
        if (message.Frame < 0 || message.Ack < 0 || message.SeenFrame < 0 || message.FirstStep < 0 || message.ChecksumStep < -1)
            return "step range";
        foreach (byte b in packet[HeaderBytes..])
            if ((b & ~InputBits.Mask) != 0) return "input bits";
        return null;
    }
}
