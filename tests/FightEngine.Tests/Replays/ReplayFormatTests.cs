/*
 * Checks that recorded fights outlast changes to the rules and survive the file format. Stored
 * files of the first format must still decode and play to the result saved in them, under the
 * rules revision that belongs to their version. The other test drives a fight by hand, records it
 * step by step, sends it through encoder and decoder and plays the copy back. Both rely on
 * ReplayRunner.Play, which runs the stored controls again and returns the result.
 */
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Replays;
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Replays;

public sealed class ReplayFormatTests
{
    [Theory]
    [InlineData("fight-5.klreplay")]   // three rounds, decided in the third
    [InlineData("fight-14.klreplay")]  // one round, by knock-out
    [InlineData("fight-22.klreplay")]  // one round, at time over
    public void A_first_format_replay_still_plays_to_its_recorded_result_by_the_rules_of_its_time(string file)
    {
        ReplayReadResult read = ReplayCodec.ReadFile(Path.Combine(AppContext.BaseDirectory, "Replays", "FirstFormat", file));
        FightReplay replay = Assert.IsType<FightReplay>(read.Replay);
        Assert.Equal(1, replay.Version);
        Assert.Equal(MatchRules.FirstRevision, replay.Rules.Revision);
        Assert.Equal(replay.Result, ReplayRunner.Play(replay));
        // The same controls under the current rules make another fight: the revision is what keeps the old one.
        var asCurrent = new FightReplay
        {
            Seed = replay.Seed, Mode = replay.Mode, Rounds = replay.Rounds, RoundTime = replay.RoundTime, MaxGauge = replay.MaxGauge,
            Player1 = replay.Player1, Player2 = replay.Player2, Stage = replay.Stage, Track = replay.Track, Result = replay.Result,
        };
        // The copy sets no Version, so it plays by the current rules. A stored fight that ended
        // the same under both revisions would fail here, as it could not show that the revision
        // matters.
        Assert.NotEqual(replay.Result, ReplayRunner.Play(asCurrent));
    }

    [Fact]
    public void A_fight_with_throws_and_broken_throws_is_written_read_and_played_back_exactly()
    {
        var rules = new MatchRules { Rounds = 1, RoundTime = 12 };
        var p1 = new ReplayFighter { Name = "Ann", LifePoints = 400 };
        var p2 = new ReplayFighter { Name = "Bob", LifePoints = 400, Computer = true, InputFrequency = 0.8f };
        var recorder = new ReplayRecorder(42, GameMode.VersusMode, rules, p1, p2, new ReplayStage(), DateTime.UnixEpoch);
        var match = new Match(rules, p1.Stats, p2.Stats);
        match.Begin();
        recorder.Stepped(match);
        int escapes = 0;
        while (match.DecidedWinner is null)
        {
            // Player 1 walks in and throws; player 2 guards and breaks every other grab.
            bool close = MathF.Abs(match.Player2.X - match.Player1.X) <= 84;
            var i1 = close ? new FighterInput { Throw = match.StepCount % 9 == 0 } : new FighterInput { Forward = true };
            // Grabs and breaks share one counter. The first grab makes it 1, so no break is tried;
            // the second makes it 2, so the break is pressed on step 3 of the throw and, if it
            // succeeds, the count is 3.
            var i2 = new FighterInput { Block = true, Throw = match.Player2.Action == FighterAction.Thrown && match.Player2.ActionStep == 3 && escapes % 2 == 0 };
            // Record gets the inputs with the match as it stands before the step, and Stepped sees
            // the state after it, so this order has to stay.
            recorder.Record(match, i1, i2);
            match.Step(i1, i2);
            recorder.Stepped(match);
            foreach (MatchEvent e in match.Events)
                if (e.Kind is MatchEventKind.Grabbed or MatchEventKind.ThrowEscaped) escapes++;
        }
        FightReplay recorded = recorder.Finish()!;
        // Player 1 only walks and throws, so lost life means that a throw went through unbroken.
        Assert.Contains(match.RoundResults, r => r.LifeLeft2 < 400);
        Assert.True(escapes >= 3, $"only {escapes} grabs and breaks");

        FightReplay read = ReplayCodec.Decode(ReplayCodec.Encode(recorded)).Replay!;
        Assert.Equal(FightReplay.CurrentVersion, read.Version);
        Assert.Equal((false, true, 0.8f), (read.Player1.Computer, read.Player2.Computer, read.Player2.InputFrequency));
        Assert.Equal(recorded.Result, ReplayRunner.Play(read));
    }
}
