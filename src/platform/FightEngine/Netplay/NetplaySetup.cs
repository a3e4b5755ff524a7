using System.Buffers.Binary;
using KnockoutLeague.Fighting.Replays;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting.Netplay;

/// <summary>
/// What both peers must agree on before a network match: the protocol version, the session id that marks its
/// messages, the seed, the rules, both fighters, the arena and the input delay. The host sends it over the reliable
/// channel; it travels as a replay header with no steps (<see cref="ReplayCodec"/>), so it is checked as a replay is.
/// </summary>
public sealed record NetplaySetup
{
    /// <summary>The protocol this build speaks; a peer of another version is refused.</summary>
    public const int CurrentVersion = 1;

    private static ReadOnlySpan<byte> Magic => "KLNS"u8;
    private const int PrefixBytes = 4 + 2 + 4 + 1;

    /// <summary>The protocol version.</summary>
    public int Version { get; init; } = CurrentVersion;
    /// <summary>Marks every message of this match; messages of another session are dropped.</summary>
    public uint SessionId { get; init; }
    /// <summary>The match's seed (the fighters and arena were drawn from it).</summary>
    public ulong Seed { get; init; }
    /// <summary>Rounds of the match.</summary>
    public int Rounds { get; init; } = 3;
    /// <summary>Seconds on the round clock.</summary>
    public float RoundTime { get; init; } = 60f;
    /// <summary>Gauge points of a super move.</summary>
    public float MaxGauge { get; init; } = 100f;
    /// <summary>Player 1 (the host's side).</summary>
    public ReplayFighter Player1 { get; init; } = new();
    /// <summary>Player 2 (the joining side).</summary>
    public ReplayFighter Player2 { get; init; } = new();
    /// <summary>The arena.</summary>
    public ReplayStage Stage { get; init; } = new();
    /// <summary>Steps between a press and the step it acts in, 0 to <see cref="InputDelay.Max"/>.</summary>
    public int InputDelay { get; init; }

    /// <summary>The rules of the match.</summary>
    public MatchRules Rules => new() { Rounds = Rounds, RoundTime = RoundTime, MaxGauge = MaxGauge };

    /// <summary>A new match of these rules and fighters.</summary>
    public Match NewMatch() => new(Rules, Player1.Stats, Player2.Stats);

    /// <summary>The message bytes.</summary>
    public byte[] Encode()
    {
        byte[] header = ReplayCodec.Encode(new FightReplay
        {
            Seed = Seed, Mode = GameMode.NetworkGame, RecordedAt = DateTime.UnixEpoch,
            Rounds = Rounds, RoundTime = RoundTime, MaxGauge = MaxGauge,
            Player1 = Player1, Player2 = Player2, Stage = Stage,
        });
        var bytes = new byte[PrefixBytes + header.Length];
        Magic.CopyTo(bytes);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(4), (ushort)Version);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(6), SessionId);
        bytes[10] = (byte)InputDelay;
        header.CopyTo(bytes, PrefixBytes);
        return bytes;
    }

    /// <summary>Reads a set-up message, or says why it is refused.</summary>
    public static string? TryDecode(ReadOnlySpan<byte> bytes, out NetplaySetup? setup)
    {
        setup = null;
        if (bytes.Length < PrefixBytes || !bytes[..4].SequenceEqual(Magic)) return "not a match set-up";
        int version = BinaryPrimitives.ReadUInt16LittleEndian(bytes[4..]);
        if (version != CurrentVersion) return $"the other game speaks version {version}, this one {CurrentVersion}";
        int delay = bytes[10];
        if (delay > Netplay.InputDelay.Max) return $"input delay {delay} is out of range";
        ReplayReadResult read = ReplayCodec.Decode(bytes[PrefixBytes..]);
        if (read.Replay is not { } r) return $"the set-up is damaged ({read.Error})";
        setup = new NetplaySetup
        {
            Version = version, SessionId = BinaryPrimitives.ReadUInt32LittleEndian(bytes[6..]), Seed = r.Seed,
            Rounds = r.Rounds, RoundTime = r.RoundTime, MaxGauge = r.MaxGauge,
            Player1 = r.Player1, Player2 = r.Player2, Stage = r.Stage, InputDelay = delay,
        };
        return null;
    }
}
