/*
 * Proves that a stored fight can be played again to the result it was recorded with. Fixtures
 * record computer fights from a seed, the codec turns them into bytes and back, and the runner
 * plays the copy. One test also changes the match from outside while it is recorded, and another
 * weighs the encoded size against the fight's length.
 */
using KnockoutLeague.Fighting.Replays;
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Replays;

public class ReplayPlaybackTests
{
    [Fact]
    public void Three_hundred_seeded_fights_written_and_read_back_play_to_their_recorded_result()
    {
        var diverged = new List<string>();
        for (int seed = 1; seed <= 300; seed++)
        {
            FightReplay recorded = ReplayFixtures.Fight(seed);
            FightReplay read = ReplayCodec.Decode(ReplayCodec.Encode(recorded)).Replay!;
            ReplayResult? played = ReplayRunner.Play(read);
            // Collects the seeds that went wrong instead of stopping at the first, so a failure
            // shows how widespread it is.
            if (played != recorded.Result) diverged.Add($"seed {seed}: recorded {recorded.Result}, played {played}");
        }
        Assert.Empty(diverged);
    }

    [Fact]
    public void Values_set_from_outside_between_steps_are_part_of_the_replay()
    {
        // A lesson's way with a match: the clock held for the first ten seconds, both fighters kept above a floor,
        // a gauge filled by hand, then a knock-out forced from outside.
        void Meddle(Match m)
        {
            // 500 steps make the ten seconds, at 50 steps a second.
            if (m.StepCount < 500 && m.Phase == RoundPhase.Fighting) m.ClockRunning = false;
            foreach (var f in new[] { m.Player1, m.Player2 })
                if (m.StepCount < 1500 && f.IsAlive && f.Life < 120) f.Life = 120;
            // An exact step number makes this happen once; the life floor above holds until step
            // 1500, or 30 seconds.
            if (m.StepCount == 700) m.Player2.Gauge = m.Player2.MaxGauge;
            // Does nothing if the match is between rounds at that very step.
            if (m.StepCount == 2000 && m.Phase == RoundPhase.Fighting) m.Player1.Life = 0;
        }
        int ledElsewhere = 0;
        for (int seed = 1; seed <= 20; seed++)
        {
            FightReplay recorded = ReplayFixtures.Fight(seed, Meddle);
            Assert.Contains(recorded.Track.Adjustments, a => a.Kind == AdjustmentKind.ClockRunning);
            Assert.Equal(recorded.Result, ReplayRunner.Play(ReplayCodec.Decode(ReplayCodec.Encode(recorded)).Replay!));
            // Without what was set from outside the same controls lead elsewhere.
            var bare = new FightReplay
            {
                Rounds = recorded.Rounds, RoundTime = recorded.RoundTime, MaxGauge = recorded.MaxGauge, Player1 = recorded.Player1, Player2 = recorded.Player2,
                Track = new ReplayTrack(recorded.Track.Changes.ToList(), [], recorded.Track.Steps),
            };
            // Some fights end the same way even without the adjustments, so 15 of 20 are asked for
            // and not all.
            if (ReplayRunner.Play(bare) != recorded.Result) ledElsewhere++;
        }
        Assert.True(ledElsewhere >= 15, $"only {ledElsewhere} of 20 fights needed what was set from outside");
    }

    [Fact]
    public void A_fight_is_stored_as_changes_of_the_controls_a_few_kilobytes_a_minute()
    {
        double bytes = 0, minutes = 0;
        for (int seed = 1; seed <= 40; seed++)
        {
            FightReplay replay = ReplayFixtures.Fight(seed);
            // Controls held over several steps must cost one entry, not one a step.
            Assert.True(replay.Track.Changes.Count < replay.Track.Steps / 2, $"seed {seed}: {replay.Track.Changes.Count} changes in {replay.Track.Steps} steps");
            bytes += ReplayCodec.Encode(replay).Length;
            minutes += replay.Seconds / 60;
        }
        // An average over all 40 fights together, so a single busy fight may exceed the limit.
        Assert.InRange(bytes / minutes, 200, 4096);
    }
}
