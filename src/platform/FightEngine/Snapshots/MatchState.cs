using System.Buffers.Binary;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting.Snapshots;

/// <summary>
/// The whole state of a <see cref="Match"/> between two steps, in a buffer made once: the match's phase, round,
/// clocks and decisions, both fighters' bodies, moves, stun and combo counts, the finished rounds, and (when given)
/// the random streams the steps draw from. <see cref="Save"/> and <see cref="Restore"/> copy values only, so a
/// rollback that saves every step allocates nothing; <see cref="Checksum"/> hashes the saved bytes, so two machines
/// that saved the same match get the same number.
/// </summary>
public sealed class MatchState
{
    /// <summary>Finished rounds a state keeps; more than any match under the shipped rules can play.</summary>
    public const int MaxRounds = 16;
    /// <summary>Random streams a state can carry along.</summary>
    public const int MaxStreams = 4;

    private const int MatchBytes = 1 + 4 + 4 + 8 + 4 + 1 + 4 + 1 + 1 + 1 + 1;
    private const int FighterBytes = 4 + 4 + 1 + 4 + 4 + 1 + 4 + 1 + 1 + 1 + 1 + 4 + 4 + 4 + 4 + 4 + 1 + 4 + 4 + 4;
    private const int RoundBytes = 4 + 1 + 1 + 4 + 4;
    /// <summary>Bytes a saved state can take at most.</summary>
    public const int Capacity = MatchBytes + 2 * FighterBytes + 1 + MaxRounds * RoundBytes + 1 + MaxStreams * 16;

    private readonly byte[] data = new byte[Capacity];
    private readonly uint[] stream = new uint[4];
    private int length;
    private int pos;

    /// <summary>The bytes of the last save.</summary>
    public ReadOnlySpan<byte> Bytes => data.AsSpan(0, length);

    /// <summary>The match's step count when it was saved.</summary>
    public long StepCount { get; private set; } = -1;

    /// <summary>True once something was saved.</summary>
    public bool Saved => length > 0;

    /// <summary>Saves the match as it stands (and the given random streams, in order).</summary>
    public void Save(Match match, SimRandom? random1 = null, SimRandom? random2 = null)
    {
        pos = 0;
        PutByte((byte)match.Phase);
        PutInt(match.Round);
        PutInt(match.PhaseStep);
        PutLong(match.StepCount);
        PutFloat(match.TimeLeft);
        PutBool(match.ClockRunning);
        PutInt(match.HitFreeze);
        PutBool(match.Begun);
        PutSide(match.Winner);
        PutSide(match.DecidedWinner);
        PutBool(match.FirstHitDone);
        SaveFighter(match.Player1);
        SaveFighter(match.Player2);
        List<RoundOutcome> rounds = match.RoundList;
        int count = Math.Min(rounds.Count, MaxRounds);
        PutByte((byte)count);
        for (int i = 0; i < count; i++)
        {
            RoundOutcome r = rounds[i];
            PutInt(r.Round); PutSide(r.Winner); PutBool(r.KnockOut); PutInt(r.LifeLeft1); PutInt(r.LifeLeft2);
        }
        int streams = (random1 is null ? 0 : 1) + (random2 is null ? 0 : 1);
        PutByte((byte)streams);
        if (random1 is not null) PutStream(random1);
        if (random2 is not null) PutStream(random2);
        length = pos;
        StepCount = match.StepCount;
    }

    /// <summary>Puts the match (and the given random streams) back exactly as the last <see cref="Save"/> found them.</summary>
    public void Restore(Match match, SimRandom? random1 = null, SimRandom? random2 = null)
    {
        if (!Saved) throw new InvalidOperationException("nothing was saved to restore");
        pos = 0;
        var phase = (RoundPhase)GetByte();
        int round = GetInt(), phaseStep = GetInt();
        long stepCount = GetLong();
        match.TimeLeft = GetFloat();
        match.ClockRunning = GetBool();
        int hitFreeze = GetInt();
        bool begun = GetBool();
        FighterSide? winner = GetSide(), decided = GetSide();
        bool firstHit = GetBool();
        match.RestoreCore(phase, round, phaseStep, stepCount, hitFreeze, begun, winner, decided, firstHit);
        RestoreFighter(match.Player1, match.Moves);
        RestoreFighter(match.Player2, match.Moves);
        List<RoundOutcome> rounds = match.RoundList;
        rounds.Clear();
        int count = GetByte();
        for (int i = 0; i < count; i++)
            rounds.Add(new RoundOutcome(GetInt(), GetSide(), GetBool(), GetInt(), GetInt()));
        int streams = GetByte();
        if (streams > 0 && random1 is not null) GetStream(random1);
        if (streams > 1 && random2 is not null) GetStream(random2);
    }

    /// <summary>Copies another state's bytes into this one.</summary>
    public void CopyFrom(MatchState other)
    {
        other.Bytes.CopyTo(data);
        length = other.length;
        StepCount = other.StepCount;
    }

    /// <summary>The 64-bit FNV-1a hash of the saved bytes.</summary>
    public ulong Checksum() => Hash(Bytes);

    /// <summary>The checksum of a match as it stands, through a state of the caller's.</summary>
    public static ulong ChecksumOf(Match match, MatchState scratch)
    {
        scratch.Save(match);
        return scratch.Checksum();
    }

    /// <summary>The 64-bit FNV-1a hash of some bytes.</summary>
    public static ulong Hash(ReadOnlySpan<byte> bytes)
    {
        ulong hash = 14695981039346656037UL;
        foreach (byte b in bytes) hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }

    private void SaveFighter(Fighter f)
    {
        PutFloat(f.X);
        PutFloat(f.PushVelocity);
        PutByte((byte)(sbyte)f.Facing);
        PutInt(f.Life);
        PutFloat(f.Gauge);
        PutByte((byte)f.Action);
        PutInt(f.ActionStep);
        PutByte(f.Move is { } m ? (byte)(1 + (int)m.Kind) : (byte)0);
        PutBool(f.MoveConnected);
        PutBool(f.MoveLanded);
        PutBool(f.ThrownDown);
        PutInt(f.ThrowProtection);
        PutInt(f.StunLeft);
        PutInt(f.ComboHits);
        PutInt(f.ComboDamage);
        PutInt(f.FlashSteps);
        PutByte(f.BufferedMove is { } b ? (byte)(1 + (int)b) : (byte)0);
        PutInt(f.BufferSteps);
        PutInt(f.RoundsWon);
        PutInt(f.HitsLanded);
    }

    private void RestoreFighter(Fighter f, MoveSet moves)
    {
        f.X = GetFloat();
        f.PushVelocity = GetFloat();
        f.Facing = (sbyte)GetByte();
        f.Life = GetInt();
        f.Gauge = GetFloat();
        var action = (FighterAction)GetByte();
        int actionStep = GetInt();
        int move = GetByte();
        f.RestoreAction(action, move == 0 ? null : moves[(MoveKind)(move - 1)]);
        f.ActionStep = actionStep;
        f.MoveConnected = GetBool();
        f.MoveLanded = GetBool();
        f.ThrownDown = GetBool();
        f.ThrowProtection = GetInt();
        f.StunLeft = GetInt();
        f.ComboHits = GetInt();
        f.ComboDamage = GetInt();
        f.FlashSteps = GetInt();
        int buffered = GetByte();
        f.BufferedMove = buffered == 0 ? null : (MoveKind)(buffered - 1);
        f.BufferSteps = GetInt();
        f.RoundsWon = GetInt();
        f.HitsLanded = GetInt();
    }

    private void PutStream(SimRandom random)
    {
        random.SaveState(stream);
        foreach (uint v in stream) PutInt((int)v);
    }

    private void GetStream(SimRandom random)
    {
        for (int i = 0; i < 4; i++) stream[i] = (uint)GetInt();
        random.RestoreState(stream);
    }

    private void PutByte(byte v) => data[pos++] = v;
    private void PutBool(bool v) => data[pos++] = v ? (byte)1 : (byte)0;
    private void PutSide(FighterSide? side) => data[pos++] = side is { } s ? (byte)(1 + (int)s) : (byte)0;
    private void PutInt(int v) { BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(pos), v); pos += 4; }
    private void PutLong(long v) { BinaryPrimitives.WriteInt64LittleEndian(data.AsSpan(pos), v); pos += 8; }
    // Floats go in bit for bit: a restored match must be the very same, not a rounded one.
    private void PutFloat(float v) => PutInt(BitConverter.SingleToInt32Bits(v));

    private byte GetByte() => data[pos++];
    private bool GetBool() => data[pos++] != 0;
    private FighterSide? GetSide() { byte b = data[pos++]; return b == 0 ? null : (FighterSide)(b - 1); }
    private int GetInt() { int v = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(pos)); pos += 4; return v; }
    private long GetLong() { long v = BinaryPrimitives.ReadInt64LittleEndian(data.AsSpan(pos)); pos += 8; return v; }
    private float GetFloat() => BitConverter.Int32BitsToSingle(GetInt());
}
