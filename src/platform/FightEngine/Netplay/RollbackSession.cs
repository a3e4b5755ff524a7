using System.Diagnostics;
using KnockoutLeague.Fighting.Replays;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Fighting.Snapshots;

namespace KnockoutLeague.Fighting.Netplay;

/// <summary>
/// One side of a network match with rollback. Every <see cref="Tick"/> the match runs one step at once on the local
/// input (taking effect <see cref="NetplaySetup.InputDelay"/> steps later) and a prediction of the other side's (its
/// last known input). When a real input arrives that differs from what was predicted, the match is restored to the
/// first wrong step and simulated again up to now within the same tick. The events of a step are handed out once
/// (<see cref="Presented"/>), however often the step is simulated again. Both sides exchange a checksum of the match
/// state every second of steps; a difference stops the match as a desync and writes the replay of what this side saw.
/// Nothing is allocated per tick once the session is built (the link aside).
/// </summary>
public sealed class RollbackSession
{
    /// <summary>Saved states kept, one a step: the deepest rollback possible.</summary>
    public const int StateRing = 64;
    /// <summary>Steps the local side may run past the last input it has of the other before it waits.</summary>
    public const int MaxPrediction = 16;
    /// <summary>Steps between two exchanged checksums (one second).</summary>
    public const int ChecksumInterval = 50;
    /// <summary>Events of one step remembered for handing each out once.</summary>
    public const int MaxEventsPerStep = 24;
    // The lead over the other side is averaged over this many ticks; past one step, one tick in WaitEvery waits.
    private const int SyncWindow = 32;
    private const int WaitEvery = 8;
    // How far past the local step a peer's message may reach before it is refused as out of range.
    private const int MaxAhead = MaxPrediction + 2 * InputDelay.Max + 8;

    private readonly IPeerLink link;
    private readonly string? diagnosticsFolder;
    private readonly MatchState[] states = new MatchState[StateRing];
    private readonly byte[] localInputs, remoteInputs, remoteUsed;
    private readonly bool[] remoteHave;
    private readonly ulong[] localSums, remoteSums;
    private readonly bool[] localSumHave, remoteSumHave;
    private readonly MatchEvent[] played = new MatchEvent[StateRing * MaxEventsPerStep];
    private readonly int[] playedCount = new int[StateRing];
    private readonly List<MatchEvent> presented = new(64);
    private readonly int[] leads = new int[SyncWindow];
    private readonly byte[] receiveBuffer = new byte[2048];
    private readonly byte[] sendBuffer = new byte[InputMessage.MaxBytes];
    private readonly int limit;
    private int localCount, remoteContiguous, remoteAck, lastRemoteFrame, remoteSeenOfMe;
    private int firstWrong = int.MaxValue;
    private int nextChecksumStep, lastChecksumStep = -1;
    private ulong lastChecksum;
    private int leadIndex, leadSum, sinceWait;

    /// <summary>Creates the session of <paramref name="localSide"/> talking to the other peer through <paramref name="link"/>.</summary>
    /// <param name="diagnosticsFolder">Where a desync writes its replay; null writes none.</param>
    public RollbackSession(NetplaySetup setup, FighterSide localSide, IPeerLink link, string? diagnosticsFolder = null)
    {
        Setup = setup;
        LocalSide = localSide;
        Delay = InputDelay.Clamp(setup.InputDelay);
        this.link = link;
        this.diagnosticsFolder = diagnosticsFolder;
        Match = setup.NewMatch();
        Match.Begin();
        limit = (int)HeadlessMatchRunner.StepLimit(setup.Rules) + 2 * StateRing;
        localInputs = new byte[limit];
        remoteInputs = new byte[limit];
        remoteUsed = new byte[limit];
        remoteHave = new bool[limit];
        int sums = limit / ChecksumInterval + 1;
        localSums = new ulong[sums];
        remoteSums = new ulong[sums];
        localSumHave = new bool[sums];
        remoteSumHave = new bool[sums];
        for (int i = 0; i < StateRing; i++) states[i] = new MatchState();
        states[0].Save(Match);
        localCount = Delay;
    }

    /// <summary>What both sides agreed on.</summary>
    public NetplaySetup Setup { get; }
    /// <summary>The side this machine plays.</summary>
    public FighterSide LocalSide { get; }
    /// <summary>Steps between a local press and the step it acts in.</summary>
    public int Delay { get; }
    /// <summary>The match as this side sees it now (predicted past <see cref="ConfirmedFrame"/>); draw this.</summary>
    public Match Match { get; }
    /// <summary>Steps simulated.</summary>
    public int Frame { get; private set; }
    /// <summary>Every step before this one was simulated on both sides' real inputs: it will not change any more.</summary>
    public int ConfirmedFrame => Math.Min(remoteContiguous, Frame);
    /// <summary>Where the match stands.</summary>
    public SessionStatus Status { get; private set; }
    /// <summary>The step whose checksums differed, once <see cref="Status"/> is <see cref="SessionStatus.Desync"/>.</summary>
    public int DesyncStep { get; private set; } = -1;
    /// <summary>The replay file a desync wrote, or null.</summary>
    public string? DesyncReplayPath { get; private set; }
    /// <summary>The checksum of the final match state, once <see cref="Status"/> is <see cref="SessionStatus.Finished"/>.</summary>
    public ulong FinalChecksum { get; private set; }
    /// <summary>Steps the local side is ahead of the other, averaged (negative: behind).</summary>
    public float Lead => leadSum / (2f * SyncWindow);
    /// <summary>Why the last message was dropped, or null.</summary>
    public string? LastDropReason { get; private set; }
    /// <summary>What the session counted.</summary>
    public SessionStats Stats { get; } = new();

    /// <summary>
    /// The match events to play in this tick: those of the new step, and those a rollback brought that its steps had
    /// not shown before. An event already played for a step is never handed out again.
    /// </summary>
    public IReadOnlyList<MatchEvent> Presented => presented;

    /// <summary>
    /// Runs one tick: takes the other side's messages, rolls back and re-simulates where a prediction was wrong, runs
    /// the next step with <paramref name="local"/> (unless the local side must wait for the other), and sends this
    /// side's inputs. Returns true when a step was run.
    /// </summary>
    public bool Tick(in FighterInput local)
    {
        presented.Clear();
        ReceiveAll();
        if (Status == SessionStatus.Running) Rollback();
        if (Status == SessionStatus.Running) ExchangeChecksums();
        if (Status == SessionStatus.Running && Match.IsOver && remoteContiguous >= Match.StepCount && Frame >= Match.StepCount)
        {
            Status = SessionStatus.Finished;
            FinalChecksum = MatchState.ChecksumOf(Match, states[Frame % StateRing]);
        }
        if (Status != SessionStatus.Running || Frame + Delay + 1 >= limit || MustWait())
        {
            Send();
            return false;
        }
        localInputs[Frame + Delay] = InputBits.Pack(local);
        localCount = Frame + Delay + 1;
        Simulate(Frame, first: true);
        Frame++;
        Send();
        return true;
    }

    /// <summary>Takes messages and sends this side's inputs without running a step (after the end, or while a screen waits).</summary>
    public void Poll()
    {
        presented.Clear();
        ReceiveAll();
        Send();
    }

    /// <summary>The match as far as both sides' inputs are known, as a replay (steps before <see cref="ConfirmedFrame"/>).</summary>
    public FightReplay ConfirmedReplay()
    {
        var track = new ReplayTrack();
        int confirmed = ConfirmedFrame;
        for (int s = 0; s < confirmed; s++)
        {
            FighterInput l = InputBits.Unpack(localInputs[s]), r = InputBits.Unpack(remoteInputs[s]);
            if (LocalSide == FighterSide.Player1) track.Record(s, l, r);
            else track.Record(s, r, l);
        }
        FighterSide winner = Match.DecidedWinner ?? Match.Winner ?? FighterSide.Player1;
        return new FightReplay
        {
            Seed = Setup.Seed, Mode = GameMode.NetworkGame, RecordedAt = DateTime.UtcNow,
            Rounds = Setup.Rounds, RoundTime = Setup.RoundTime, MaxGauge = Setup.MaxGauge,
            Player1 = Setup.Player1, Player2 = Setup.Player2, Stage = Setup.Stage, Track = track,
            Result = ReplayResult.Of(Match, winner),
        };
    }

    private bool MustWait()
    {
        if (Frame - remoteContiguous >= MaxPrediction)
        {
            Stats.WaitedSteps++;
            return true;
        }
        // Twice the lead: how far ahead this side sees itself, less how far ahead the other sees itself.
        int lead2 = lastRemoteFrame == 0 ? 0 : (Frame - lastRemoteFrame) - (lastRemoteFrame - remoteSeenOfMe);
        leadSum += lead2 - leads[leadIndex];
        leads[leadIndex] = lead2;
        leadIndex = (leadIndex + 1) % SyncWindow;
        sinceWait++;
        if (Lead >= 1f && sinceWait >= WaitEvery)
        {
            sinceWait = 0;
            Stats.WaitedSteps++;
            return true;
        }
        return false;
    }

    private void Simulate(int step, bool first)
    {
        byte remote = remoteHave[step] ? remoteInputs[step] : remoteContiguous > 0 ? remoteInputs[remoteContiguous - 1] : (byte)0;
        remoteUsed[step] = remote;
        FighterInput l = InputBits.Unpack(localInputs[step]), r = InputBits.Unpack(remote);
        if (LocalSide == FighterSide.Player1) Match.Step(l, r);
        else Match.Step(r, l);
        states[(step + 1) % StateRing].Save(Match);
        Present(step % StateRing, first);
    }

    private void Present(int slot, bool first)
    {
        if (first) playedCount[slot] = 0;
        int from = slot * MaxEventsPerStep;
        foreach (MatchEvent e in Match.Events)
        {
            int count = playedCount[slot];
            bool seen = false;
            for (int i = 0; i < count && !seen; i++) seen = played[from + i] == e;
            if (seen) continue;
            presented.Add(e);
            if (count < MaxEventsPerStep) played[from + playedCount[slot]++] = e;
        }
    }

    private void Rollback()
    {
        if (firstWrong >= Frame) { firstWrong = int.MaxValue; return; }
        int from = firstWrong, depth = Frame - from;
        firstWrong = int.MaxValue;
        if (depth >= StateRing)
        {
            // Cannot happen while MaxPrediction holds; a state that old is gone, so the match cannot be mended.
            Fail(from);
            return;
        }
        long started = Stopwatch.GetTimestamp();
        states[from % StateRing].Restore(Match);
        for (int s = from; s < Frame; s++) Simulate(s, first: false);
        long spent = Stopwatch.GetTimestamp() - started;
        Stats.Rollbacks++;
        Stats.DepthCounts[depth]++;
        Stats.ResimulatedSteps += depth;
        if (spent > Stats.WorstResimTicks) Stats.WorstResimTicks = spent;
    }

    private void ExchangeChecksums()
    {
        int confirmed = ConfirmedFrame;
        while (nextChecksumStep <= confirmed && Status == SessionStatus.Running)
        {
            int step = nextChecksumStep;
            nextChecksumStep += ChecksumInterval;
            if (Frame - step >= StateRing) continue;
            int index = step / ChecksumInterval;
            localSums[index] = states[step % StateRing].Checksum();
            localSumHave[index] = true;
            lastChecksumStep = step;
            lastChecksum = localSums[index];
            Compare(index);
        }
    }

    private void Compare(int index)
    {
        if (localSumHave[index] && remoteSumHave[index] && localSums[index] != remoteSums[index]) Fail(index * ChecksumInterval);
    }

    private void Fail(int step)
    {
        Status = SessionStatus.Desync;
        DesyncStep = step;
        if (diagnosticsFolder is null) return;
        try
        {
            Directory.CreateDirectory(diagnosticsFolder);
            string side = LocalSide == FighterSide.Player1 ? "player1" : "player2";
            string path = Path.Combine(diagnosticsFolder, $"desync-{Setup.SessionId:x8}-{side}{ReplayCodec.Extension}");
            File.WriteAllBytes(path, ReplayCodec.Encode(ConfirmedReplay()));
            DesyncReplayPath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastDropReason = $"the desync replay could not be written ({e.Message})";
        }
    }

    private void ReceiveAll()
    {
        // Bounded: a flood of messages cannot keep the tick from ending.
        for (int n = 0; n < 256; n++)
        {
            int length = link.Receive(receiveBuffer);
            if (length < 0) return;
            Stats.BytesReceived += length;
            Take(receiveBuffer.AsSpan(0, Math.Min(length, receiveBuffer.Length)));
        }
    }

    private void Take(ReadOnlySpan<byte> packet)
    {
        string? refused = InputMessage.TryRead(packet, Setup.SessionId, out InputMessage m);
        int reach = Frame + Delay + MaxAhead;
        if (refused is null && (m.FirstStep + m.Count > Math.Min(limit, reach) || m.Frame > reach || m.Ack > localCount
            || m.ChecksumStep >= limit || m.ChecksumStep % ChecksumInterval != 0 && m.ChecksumStep != -1))
            refused = "step range";
        if (refused is not null)
        {
            Stats.Dropped++;
            LastDropReason = refused;
            return;
        }
        Stats.MessagesReceived++;
        if (m.Frame >= lastRemoteFrame)
        {
            lastRemoteFrame = m.Frame;
            remoteSeenOfMe = m.SeenFrame;
        }
        remoteAck = Math.Max(remoteAck, m.Ack);
        ReadOnlySpan<byte> inputs = packet.Slice(InputMessage.HeaderBytes, m.Count);
        for (int i = 0; i < m.Count; i++)
        {
            int step = m.FirstStep + i;
            if (remoteHave[step]) continue;
            remoteHave[step] = true;
            remoteInputs[step] = inputs[i];
            if (step < Frame && remoteUsed[step] != inputs[i] && step < firstWrong) firstWrong = step;
        }
        while (remoteContiguous < limit && remoteHave[remoteContiguous]) remoteContiguous++;
        if (m.ChecksumStep >= 0)
        {
            int index = m.ChecksumStep / ChecksumInterval;
            remoteSums[index] = m.Checksum;
            remoteSumHave[index] = true;
            if (Status == SessionStatus.Running) Compare(index);
        }
    }

    private void Send()
    {
        int first = Math.Max(Math.Min(remoteAck, localCount), localCount - InputMessage.MaxInputs);
        var m = new InputMessage
        {
            Session = Setup.SessionId, Frame = Frame, Ack = remoteContiguous, SeenFrame = lastRemoteFrame,
            ChecksumStep = lastChecksumStep, Checksum = lastChecksum, FirstStep = first, Count = localCount - first,
        };
        int length = m.Write(sendBuffer, localInputs.AsSpan(first, m.Count));
        link.Send(sendBuffer.AsSpan(0, length));
        Stats.MessagesSent++;
        Stats.BytesSent += length;
    }
}
