/*
 * Turns a FightReplay into file bytes and back: Encode and Decode are the two ends, and ReadFile
 * puts disk access and the size limit in front of Decode. Each private Write method has a Read
 * method that takes the same fields in the same order and widths, so a change to one side needs
 * the same change to the other. The readers report impossible values by returning null and broken
 * structure by throwing, and Decode turns both into a refused result. No state is kept between
 * calls: the version travels as an argument and decides which fields and control bits exist.
 */
using System.Buffers.Binary;
using System.Text;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.Fighting.Replays;

/// <summary>
/// The replay file: the magic "KLRP", the format version (16 bits), the body's length (32 bits) and its checksum
/// (64 bits), then the body, little-endian: seed, mode, time, rules, both fighters, the stage, the result, and the
/// track as step deltas (7-bit encoded) with the packed controls and the set values. Format 2 adds the throw to the
/// controls and, to each fighter, who played it (a person or the computer); format 1 files still read, and play by the
/// rules of their time (<see cref="FightReplay.Rules"/>). A file that is damaged, cut off, of a later version or beyond
/// any real fight is refused with the reason; reading never throws.
/// </summary>
public static class ReplayCodec
{
    /// <summary>The file name extension of replays.</summary>
    public const string Extension = ".klreplay";
    /// <summary>The largest file read: far beyond a real fight, small enough that a stray file cannot exhaust memory.</summary>
    public const int MaxFileBytes = 4 << 20;

    private static ReadOnlySpan<byte> Magic => "KLRP"u8;
    /// <summary>
    /// Eighteen bytes: the magic at 0, the version at 4, the body's length at 6 and the checksum at
    /// 10, so the body starts at 18. Encode and Decode use these offsets as plain numbers and must
    /// change together with this sum.
    /// </summary>
    private const int HeaderBytes = 4 + 2 + 4 + 8;
    /// <summary>
    /// Counted in characters, not in encoded bytes. Clip applies it when writing and ReadText when
    /// reading, so a name that was written is never refused for its length.
    /// </summary>
    private const int MaxText = 200;
    // Past any fight the safety stop lets a match run to (six rounds of an hour each).
    private const int MaxSteps = 6 * 3600 * 50;

    /// <summary>The file bytes of a replay.</summary>
    public static byte[] Encode(FightReplay replay)
    {
        // The body is built in memory first, because the header in front of it needs its length
        // and checksum. Disposing the writer flushes it before the bytes are taken.
        using var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(replay.Seed);
            w.Write((int)replay.Mode);
            // Stored as UTC ticks, and ReadBody marks the value as UTC again, so the moment stays
            // the same when the file is read in another time zone.
            w.Write(replay.RecordedAt.ToUniversalTime().Ticks);
            w.Write(replay.Rounds);
            w.Write(replay.RoundTime);
            w.Write(replay.MaxGauge);
            WriteFighter(w, replay.Player1, replay.Version);
            WriteFighter(w, replay.Player2, replay.Version);
            WriteStage(w, replay.Stage);
            ReplayResult r = replay.Result;
            w.Write((byte)r.Winner);
            w.Write(r.RoundsWon1);
            w.Write(r.RoundsWon2);
            w.Write(r.DecidedStep);
            w.Write(r.Life1);
            w.Write(r.Life2);
            WriteTrack(w, replay.Track, replay.Version);
        }
        byte[] payload = body.ToArray();
        var file = new byte[HeaderBytes + payload.Length];
        Magic.CopyTo(file);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), (ushort)replay.Version);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(6), payload.Length);
        // The checksum covers the body alone; the header fields are tested one by one in Decode.
        BinaryPrimitives.WriteUInt64LittleEndian(file.AsSpan(10), ReplayChecksum.Of(payload));
        payload.CopyTo(file, HeaderBytes);
        return file;
    }

    /// <summary>Reads a replay from file bytes, or says why it is refused.</summary>
    public static ReplayReadResult Decode(ReadOnlySpan<byte> file)
    {
        // The length test comes first, so the fixed offsets read below lie inside the span.
        if (file.Length < HeaderBytes || !file[..4].SequenceEqual(Magic)) return ReplayReadResult.Refused("not a replay file");
        int version = BinaryPrimitives.ReadUInt16LittleEndian(file[4..]);
        if (version > FightReplay.CurrentVersion)
            return ReplayReadResult.Refused($"made by a newer version of the game (format {version}; this one reads up to {FightReplay.CurrentVersion})");
        if (version < 1) return ReplayReadResult.Refused($"unknown format {version}");
        int length = BinaryPrimitives.ReadInt32LittleEndian(file[6..]);
        // With 100 bytes after the header, a stated length of 120 reports a cut-off file, while 90
        // or a negative length reports a mismatch.
        if (length < 0 || length != file.Length - HeaderBytes)
            return ReplayReadResult.Refused(length > file.Length - HeaderBytes ? "the file is cut off" : "the file's length does not match its header");
        ReadOnlySpan<byte> payload = file[HeaderBytes..];
        // Tested before any field is parsed, so ordinary damage gets this reason and not a
        // misleading one from a garbled value.
        if (ReplayChecksum.Of(payload) != BinaryPrimitives.ReadUInt64LittleEndian(file[10..])) return ReplayReadResult.Refused("the file is damaged (checksum)");
        try
        {
            using var r = new BinaryReader(new MemoryStream(payload.ToArray()), Encoding.UTF8);
            var replay = ReadBody(r, version);
            if (replay is null) return ReplayReadResult.Refused("the file holds values no fight can have");
            // The body must be used up exactly. Bytes left over mean that the reader and the
            // writer disagree about the layout, even where every value looked possible.
            return r.BaseStream.Position != r.BaseStream.Length ? ReplayReadResult.Refused("the file has bytes after its end") : ReplayReadResult.Ok(replay);
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException or ArgumentException or OverflowException)
        {
            return ReplayReadResult.Refused($"the file is damaged ({e.Message})");
        }
    }

    /// <summary>Reads a replay file; a missing, unreadable or oversized file is refused like a damaged one.</summary>
    public static ReplayReadResult ReadFile(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return ReplayReadResult.Refused("no such file");
            // Looked up before loading, so an oversized file is never read into memory. Decode has
            // no such limit of its own.
            if (info.Length > MaxFileBytes) return ReplayReadResult.Refused($"the file is larger than any replay ({info.Length} bytes)");
            return Decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ReplayReadResult.Refused($"the file cannot be read ({e.Message})");
        }
    }

    /// <summary>
    /// Reads the fields in the order Encode wrote them and judges most of them only afterwards. A
    /// fighter refused early leaves the reader in the middle of its record, so the values after it
    /// are meaningless; that does no harm, as the null test below or an exception still refuses the
    /// whole file.
    /// </summary>
    private static FightReplay? ReadBody(BinaryReader r, int version)
    {
        ulong seed = r.ReadUInt64();
        int mode = r.ReadInt32();
        long ticks = r.ReadInt64();
        int rounds = r.ReadInt32();
        float roundTime = r.ReadSingle(), maxGauge = r.ReadSingle();
        ReplayFighter? p1 = ReadFighter(r, version), p2 = ReadFighter(r, version);
        ReplayStage? stage = ReadStage(r);
        byte winner = r.ReadByte();
        int won1 = r.ReadInt32(), won2 = r.ReadInt32();
        long decided = r.ReadInt64();
        int life1 = r.ReadInt32(), life2 = r.ReadInt32();
        ReplayTrack? track = ReadTrack(r, version);
        if (p1 is null || p2 is null || stage is null || track is null) return null;
        // The tick range is tested here because the DateTime constructor below throws outside it.
        if (!Enum.IsDefined((GameMode)mode) || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return null;
        if (rounds is < 1 or > 99 || !Finite(roundTime, maxGauge) || winner > 1 || won1 is < 0 or > 99 || won2 is < 0 or > 99) return null;
        if (decided < 0 || decided > MaxSteps) return null;
        return new FightReplay
        {
            Version = version, Seed = seed, Mode = (GameMode)mode, RecordedAt = new DateTime(ticks, DateTimeKind.Utc),
            Rounds = rounds, RoundTime = roundTime, MaxGauge = maxGauge,
            Player1 = p1, Player2 = p2, Stage = stage, Track = track,
            Result = new ReplayResult((FighterSide)winner, won1, won2, decided, life1, life2),
        };
    }

    private static void WriteFighter(BinaryWriter w, ReplayFighter f, int version)
    {
        // The version is the replay's own, not the current one, so a format 1 replay written again
        // stays format 1 and does not store who played.
        if (version >= 2) w.Write((byte)(f.Computer ? 1 : 0));
        w.Write(Clip(f.Name)); w.Write(Clip(f.Country)); w.Write(Clip(f.CountryCode));
        w.Write(f.Height); w.Write(f.Weight);
        w.Write(f.Punch); w.Write(f.Kick); w.Write(f.SuperPower);
        w.Write(f.InputFrequency); w.Write(f.LifePoints); w.Write(f.MaxGaugePoints);
        w.Write(f.Customization); w.Write(f.HairType);
        WriteColours(w, f.Colours, ReplayFighter.ColourCount);
    }

    private static ReplayFighter? ReadFighter(BinaryReader r, int version)
    {
        byte driver = version >= 2 ? r.ReadByte() : (byte)0;
        // Only 0 (a person) and 1 (the computer) are written. Format 1 has no such byte and takes
        // the 0 above.
        if (driver > 1) return null;
        string name = ReadText(r), country = ReadText(r), code = ReadText(r);
        float height = r.ReadSingle(), weight = r.ReadSingle();
        float punch = r.ReadSingle(), kick = r.ReadSingle(), super = r.ReadSingle();
        float frequency = r.ReadSingle();
        int life = r.ReadInt32();
        float gauge = r.ReadSingle();
        int customization = r.ReadInt32(), hair = r.ReadInt32();
        Color[] colours = ReadColours(r, ReplayFighter.ColourCount);
        if (!Finite(height, weight, punch, kick, super, frequency, gauge)) return null;
        return new ReplayFighter
        {
            Name = name, Country = country, CountryCode = code, Height = height, Weight = weight,
            Punch = punch, Kick = kick, SuperPower = super, InputFrequency = frequency, LifePoints = life, MaxGaugePoints = gauge,
            Customization = customization, HairType = hair, Colours = colours, Computer = driver == 1,
        };
    }

    private static void WriteStage(BinaryWriter w, ReplayStage s)
    {
        w.Write(Clip(s.Name));
        w.Write(s.Style);
        WriteColours(w, s.Colours, ReplayStage.ColourCount);
    }

    /// <summary>
    /// Initialisers run in the order they are written, so Name, Style and Colours must stay in the
    /// order of WriteStage.
    /// </summary>
    private static ReplayStage? ReadStage(BinaryReader r) => new() { Name = ReadText(r), Style = r.ReadInt32(), Colours = ReadColours(r, ReplayStage.ColourCount) };

    private static void WriteTrack(BinaryWriter w, ReplayTrack t, int version)
    {
        // The first format has no room for the throw: such a file can only be written of a fight without one.
        if (version < 2 && t.Changes.Any(c => (c.Controls & ~ReplayControls.FirstFormatMask) != 0))
            throw new ArgumentException("a format 1 replay cannot hold a throw", nameof(t));
        // The step count goes first because ReadTrack measures both lists against it.
        w.Write7BitEncodedInt(t.Steps);
        w.Write7BitEncodedInt(t.Changes.Count);
        int last = 0;
        foreach (ReplayChange c in t.Changes)
        {
            // Changes at steps 0, 12 and 300 are stored as 0, 12 and 288. A delta below 128 takes
            // a single byte, which keeps frequent changes small.
            w.Write7BitEncodedInt(c.Step - last);
            w.Write(c.Controls);
            last = c.Step;
        }
        w.Write7BitEncodedInt(t.Adjustments.Count);
        // The adjustments start a delta chain of their own, counted from step 0 again.
        last = 0;
        foreach (ReplayAdjustment a in t.Adjustments)
        {
            w.Write7BitEncodedInt(a.Step - last);
            w.Write((byte)a.Kind);
            // Both forms take four bytes, so if this list of kinds and the one in ReadTrack
            // differed, the reading would stay aligned and yield wrong values unnoticed.
            if (a.Kind is AdjustmentKind.Life1 or AdjustmentKind.Life2 or AdjustmentKind.ClockRunning) w.Write((int)a.Value);
            else w.Write((float)a.Value);
            last = a.Step;
        }
    }

    private static ReplayTrack? ReadTrack(BinaryReader r, int version)
    {
        ushort mask = version >= 2 ? ReplayControls.Mask : ReplayControls.FirstFormatMask;
        int steps = r.Read7BitEncodedInt();
        if (steps is < 0 or > MaxSteps) return null;
        int count = r.Read7BitEncodedInt();
        // A step has at most one change, so there cannot be more changes than steps. The test also
        // bounds the list allocated next.
        if (count < 0 || count > steps) return null;
        var changes = new List<ReplayChange>(count);
        int step = 0;
        for (int i = 0; i < count; i++)
        {
            int delta = r.Read7BitEncodedInt();
            ushort controls = r.ReadUInt16();
            // Steps only grow, and no bit beyond both sides' controls is ever set.
            if (delta < 0 || (i > 0 && delta == 0) || (step += delta) >= steps || (controls & ~mask) != 0) return null;
            changes.Add(new ReplayChange(step, controls));
        }
        int adjustmentCount = r.Read7BitEncodedInt();
        // Several values may be set before the same step; MatchSnapshot.RecordChanges adds up to
        // six in one call, which this bound leaves room for.
        if (adjustmentCount < 0 || adjustmentCount > 8 * steps) return null;
        var adjustments = new List<ReplayAdjustment>(adjustmentCount);
        step = 0;
        for (int i = 0; i < adjustmentCount; i++)
        {
            int delta = r.Read7BitEncodedInt();
            var kind = (AdjustmentKind)r.ReadByte();
            // Unlike a change, an adjustment may have a delta of 0 after the first, since it can
            // share its step with the one before.
            if (delta < 0 || (step += delta) >= steps || !Enum.IsDefined(kind)) return null;
            double value = kind is AdjustmentKind.Life1 or AdjustmentKind.Life2 or AdjustmentKind.ClockRunning ? r.ReadInt32() : r.ReadSingle();
            if (!double.IsFinite(value)) return null;
            adjustments.Add(new ReplayAdjustment(step, kind, value));
        }
        return new ReplayTrack(changes, adjustments, steps);
    }

    private static void WriteColours(BinaryWriter w, IReadOnlyList<Color> colours, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // No count is stored, so exactly the expected number is written: a short list is
            // filled up with white and a longer one is cut.
            Color c = i < colours.Count ? colours[i] : Color.White;
            w.Write(c.R); w.Write(c.G); w.Write(c.B); w.Write(c.A);
        }
    }

    private static Color[] ReadColours(BinaryReader r, int count)
    {
        var colours = new Color[count];
        for (int i = 0; i < count; i++)
        {
            // All four parts are read before any is judged, so a bad colour does not shift the
            // fields after it.
            float red = r.ReadSingle(), green = r.ReadSingle(), blue = r.ReadSingle(), alpha = r.ReadSingle();
            // A colour out of range is drawn clamped, never refused: it cannot change the fight.
            colours[i] = Finite(red, green, blue, alpha) ? new Color(Math.Clamp(red, 0, 1), Math.Clamp(green, 0, 1), Math.Clamp(blue, 0, 1), Math.Clamp(alpha, 0, 1)) : Color.White;
        }
        return colours;
    }

    private static string ReadText(BinaryReader r)
    {
        string s = r.ReadString();
        // Thrown and not returned as null, so the callers need no test for each text; Decode
        // catches it and refuses the file.
        if (s.Length > MaxText) throw new FormatException("a name is longer than any name");
        return s;
    }

    private static string Clip(string s) => s.Length <= MaxText ? s : s[..MaxText];

    /// <summary>
    /// False when any value is NaN or infinite, which range comparisons alone could let through.
    /// </summary>
    private static bool Finite(params float[] values) => values.All(float.IsFinite);
}
