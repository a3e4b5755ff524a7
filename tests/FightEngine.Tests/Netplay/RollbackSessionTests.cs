/*
 * Runs pairs of rollback sessions over simulated networks and checks that they end in the same
 * state as an offline playback, or stop when their states part. NetplayDuel.Play runs a host and a
 * guest to the end and returns both sessions; its hooks let a test watch or disturb each tick, or
 * wrap the links. The test of a side that started ahead ticks its two sessions by hand, because
 * one of them has to begin later.
 */
using KnockoutLeague.Fighting.Netplay;
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Netplay;

public class RollbackSessionTests
{
    /// <summary>
    /// Indexes into NetworkConditions.Standard, which therefore needs at least four entries.
    /// </summary>
    public static TheoryData<int> Conditions => new() { 0, 1, 2, 3 };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void Both_peers_end_on_the_result_and_checksum_of_the_offline_playback(int condition)
    {
        NetworkConditions network = NetworkConditions.Standard[condition];
        int delay = InputDelay.FromRoundTrip(network.RoundTripMs);
        long rollbacks = 0;
        for (int seed = 1; seed <= 12; seed++)
        {
            // The first argument differs for each pair of seed and condition, because condition
            // stays below 31: seed 2 with condition 3 gives 65.
            DuelResult duel = NetplayDuel.Play(NetplayDuel.SetupFor(seed * 31 + condition, delay, roundTime: 20), network, seed);
            Assert.True(duel.Agrees, $"{network.Name}, seed {seed}: {duel.Host.Status}/{duel.Guest.Status}, " +
                $"{duel.Host.FinalChecksum:x}/{duel.Guest.FinalChecksum:x}/{duel.OfflineChecksum:x}");
            Assert.NotNull(duel.Host.Match.Winner);
            // Nothing foreign is sent here, so a dropped message would mean that a session refused
            // one from its own peer.
            Assert.Equal(0, duel.Host.Stats.Dropped + duel.Guest.Stats.Dropped);
            // Summed over all twelve duels, since a single one may happen to predict every input
            // correctly.
            rollbacks += duel.Host.Stats.Rollbacks + duel.Guest.Stats.Rollbacks;
        }
        // Only a network that delays beyond the input delay makes predictions that can turn out wrong.
        if (network.LatencyMs > delay * 20) Assert.True(rollbacks > 0, "no rollback was ever needed");
    }

    /// <summary>
    /// The delay stays at 3 from 250 up to 900 ms, so a very slow network does not make the
    /// controls ever more sluggish; NaN gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(60, 1)]
    [InlineData(150, 2)]
    [InlineData(250, 3)]
    [InlineData(900, 3)]
    [InlineData(double.NaN, 0)]
    public void The_input_delay_follows_the_round_trip(double roundTripMs, int delay) =>
        Assert.Equal(delay, InputDelay.FromRoundTrip(roundTripMs));

    [Fact]
    public void Events_of_re_simulated_steps_are_handed_out_once()
    {
        // No input delay on the last of the standard networks leaves much to prediction, which
        // this test needs.
        NetplaySetup setup = NetplayDuel.SetupFor(5, 0, roundTime: 20);
        int presented = 0, fightStarts = 0;
        DuelResult duel = NetplayDuel.Play(setup, NetworkConditions.Standard[3], 5, afterTick: (host, _) =>
        {
            presented += host.Presented.Count;
            foreach (MatchEvent e in host.Presented) if (e.Kind == MatchEventKind.FightStarted && e.Value == 1) fightStarts++;
        });
        Assert.True(duel.Agrees);
        // Guards the test itself: unless more than a tenth as many steps were run again as the
        // match has, handing events out twice might go unnoticed.
        Assert.True(duel.Host.Stats.ResimulatedSteps > duel.Host.Frame / 10, $"too few rollbacks to show anything: {duel.Host.Frame} steps, {duel.Host.Stats.Rollbacks} rollbacks, {duel.Host.Stats.ResimulatedSteps} again, {duel.Host.Stats.WaitedSteps} waited, {duel.Ticks} ticks");
        // The count on the true timeline sets the range below: 100 offline events allow from 100
        // to 130 presented ones.
        int offline = OfflineEvents(duel.Host.ConfirmedReplay());
        // Summed over the match, the events handed out stay close to those of the one true timeline (a mispredicted
        // step may show an event that the corrected one lacks); handing a step's events out again on every
        // re-simulation would multiply them.
        Assert.InRange(presented, offline, offline + offline / 5 + 10);
        Assert.Equal(1, fightStarts);
    }

    /// <summary>
    /// Plays the confirmed inputs on a fresh match, with no prediction, and adds up the events
    /// after each step. Steer is given the match as it stands, so it has to run before Step.
    /// </summary>
    private static int OfflineEvents(KnockoutLeague.Fighting.Replays.FightReplay replay)
    {
        var match = new Match(replay.Rules, replay.Player1.Stats, replay.Player2.Stats);
        match.Begin();
        int count = 0;
        var player = new KnockoutLeague.Fighting.Replays.ReplayPlayer(replay);
        while (!match.IsOver)
        {
            player.Steer(match, out FighterInput i1, out FighterInput i2);
            match.Step(i1, i2);
            count += match.Events.Count;
        }
        return count;
    }

    [Fact]
    public void Bad_and_foreign_messages_are_dropped_and_counted_and_the_match_plays_on()
    {
        NetplaySetup setup = NetplayDuel.SetupFor(9, 1, roundTime: 20);
        byte[] Message(uint session, int firstStep, int count, byte input, int frame = 10)
        {
            var bytes = new byte[InputMessage.MaxBytes + 8];
            // Count is capped here so that Write gets a message it can hold; a larger count is
            // patched in afterwards.
            var m = new InputMessage { Session = session, Frame = frame, FirstStep = firstStep, Count = Math.Min(count, InputMessage.MaxInputs), ChecksumStep = -1 };
            byte[] inputs = Enumerable.Repeat(input, InputMessage.MaxInputs).ToArray();
            int length = m.Write(bytes, inputs);
            // Byte 34 holds the count. Overwriting it makes the header claim more inputs than the
            // body carries, as with the 40 below.
            if (count > InputMessage.MaxInputs) bytes[34] = (byte)count;
            return bytes[..length];
        }
        byte[][] strays =
        [
            Message(setup.SessionId ^ 0x55, 0, 4, 0x09),        // another match
            Message(setup.SessionId, 0, 4, 0x09)[..20],          // cut short
            Message(setup.SessionId, 0, 40, 0x09),              // more inputs than it holds
            Message(setup.SessionId, 3, 4, 0x80),               // bits no control has
            Message(setup.SessionId, 1_000_000, 4, 0x09),       // far beyond the match
            Message(setup.SessionId, 0, 2, 0x09, frame: -5),    // a step before the start
            [],
            Enumerable.Range(0, 300).Select(i => (byte)(i * 37)).ToArray(),
        ];
        var links = new List<StrayMessageLink>();
        DuelResult duel = NetplayDuel.Play(setup, NetworkConditions.Standard[1], 9, wrap: (link, _) =>
        {
            // Every third Receive on this link returns a stray, and Slipped counts them for this
            // side alone.
            var stray = new StrayMessageLink(link, strays, every: 3);
            links.Add(stray);
            return stray;
        });
        Assert.True(duel.Agrees);
        // Each stray must be counted exactly once. The asserts take links[0] as the host's, so the
        // duel has to wrap the host's link first.
        Assert.Equal(links[0].Slipped, duel.Host.Stats.Dropped);
        Assert.Equal(links[1].Slipped, duel.Guest.Stats.Dropped);
        Assert.True(links[0].Slipped > 100);
    }

    [Fact]
    public void Diverging_states_end_the_match_as_a_desync_with_both_replays_written()
    {
        // A folder of its own for each run, so that the file count at the end sees only this
        // match's replays.
        string folder = Path.Combine(Path.GetTempPath(), "kl-desync-" + Guid.NewGuid().ToString("N"));
        try
        {
            NetplaySetup setup = NetplayDuel.SetupFor(4, 0, roundTime: 20);
            int ticks = 0;
            DuelResult duel = NetplayDuel.Play(setup, NetworkConditions.Standard[0], 4, folder, (_, guest) =>
            {
                // Something only one machine does: its round clock runs differently for a moment.
                if (++ticks is > 200 and < 260) guest.Match.TimeLeft += 0.25f;
            });
            Assert.Equal(SessionStatus.Desync, duel.Host.Status);
            Assert.Equal(SessionStatus.Desync, duel.Guest.Status);
            // Nothing differs before tick 200; the upper end leaves time for the checksums to
            // cross and be compared.
            Assert.InRange(duel.Host.DesyncStep, 200, 320);
            foreach (RollbackSession side in new[] { duel.Host, duel.Guest })
            {
                Assert.NotNull(side.DesyncReplayPath);
                var read = KnockoutLeague.Fighting.Replays.ReplayCodec.ReadFile(side.DesyncReplayPath!);
                Assert.Null(read.Error);
                Assert.Equal(KnockoutLeague.Fighting.GameMode.NetworkGame, read.Replay!.Mode);
            }
            // One replay from each side: both write into the same folder, so their file names must
            // differ.
            Assert.Equal(2, Directory.GetFiles(folder).Length);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_side_that_started_ahead_slows_down_until_both_step_together()
    {
        NetplaySetup setup = NetplayDuel.SetupFor(3, 1);
        (MemoryLink a, MemoryLink b) = MemoryLink.CreatePair();
        double now = 0;
        var early = new RollbackSession(setup, FighterSide.Player1, new ConditionedLink(a, NetworkConditions.Standard[1], () => now, 1));
        var late = new RollbackSession(setup, FighterSide.Player2, new ConditionedLink(b, NetworkConditions.Standard[1], () => now, 2));
        for (int tick = 0; tick < 600; tick++)
        {
            now += 20;
            early.Tick(default);
            // The late side begins 12 ticks, or 240 simulated milliseconds, after the early one.
            if (tick >= 12) late.Tick(default);
        }
        Assert.InRange(early.Frame - late.Frame, -2, 2);
        // The early side has to give up its lead of about 12 steps by waiting, and the range
        // leaves room around that number.
        Assert.InRange(early.Stats.WaitedSteps, 8, 20);
        Assert.Equal(SessionStatus.Running, early.Status);
    }
}
