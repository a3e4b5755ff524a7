/*
 * Checks what FoeReading concludes from records fed to it one step at a time: the habit, the
 * expected next move, the counts and mean distance per move, and the share of time in guard. Fed
 * turns a list of moves into such a stream, and the tests then query the reading or record further
 * steps by hand. Order matters, because old steps drop out once the window is full.
 */
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Simulation;

public class FoeReadingTests
{
    private const MoveKind P = MoveKind.Punch, K = MoveKind.Kick, S = MoveKind.Super;

    // Feeds moves with a gap of quiet steps after each, as a foe who attacks every so often.
    private static FoeReading Fed(IEnumerable<MoveKind> moves, int gap = 20, bool guarding = false)
    {
        var reading = new FoeReading();
        foreach (MoveKind m in moves)
        {
            reading.Record(m, 100f, guarding);
            for (int i = 0; i < gap; i++) reading.Record(null, 110f, guarding);
        }
        return reading;
    }

    /// <summary>
    /// Three punches already give an expected move but no habit, so the two reads need different
    /// amounts of evidence. Six kicks around one punch still count as a habit.
    /// </summary>
    public static TheoryData<MoveKind[], MoveKind?, MoveKind?> Patterns => new()
    {
        // moves, habit, expected after the last one
        { [P, P, P, P, P, P], P, P },
        { [K, K, K, P, K, K, K], K, K },
        { [P, K, P, K, P, K], null, P },
        { [P, K, S, K, P, S], null, null },
        { [P, P, P], null, P },
        { [], null, null },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void A_repeated_move_or_a_regular_order_is_read_and_a_mixed_one_is_not(MoveKind[] moves, MoveKind? habit, MoveKind? expected)
    {
        FoeReading reading = Fed(moves);
        Assert.Equal(habit, reading.Habit);
        Assert.Equal(expected, reading.Expected);
    }

    [Fact]
    public void Only_the_last_five_seconds_count()
    {
        FoeReading reading = Fed([P, P, P, P, P, P], gap: 10);
        Assert.Equal(P, reading.Habit);
        // Kicks now, long enough for every punch to leave the window.
        for (int i = 0; i < FoeReading.WindowSteps / 25 + 1; i++)
        {
            // A pass is 25 steps, so the rounded-down division plus one always overshoots the
            // window: 300 steps would give 13 passes, or 325 steps.
            reading.Record(K, 120f, false);
            for (int s = 0; s < 24; s++) reading.Record(null, 120f, false);
        }
        Assert.Equal(0, reading.Count(P));
        Assert.Equal(K, reading.Habit);
        Assert.Equal(120f, reading.MeanDistance(K), 3);
        // More steps than this were recorded, so the count must stop at the window's size.
        Assert.Equal(FoeReading.WindowSteps, reading.Observed);
    }

    [Fact]
    public void A_move_matching_the_read_is_marked_as_expected_and_a_change_is_not()
    {
        FoeReading reading = Fed([P, P, P, P, P]);
        reading.Record(P, 100f, false);
        Assert.True(reading.StartedAsExpected);
        // The flag describes the latest move, so a single kick against the punch habit clears it.
        reading.Record(K, 100f, false);
        Assert.False(reading.StartedAsExpected);
    }

    [Fact]
    public void The_share_of_time_in_guard_follows_the_window()
    {
        FoeReading reading = Fed([P], gap: FoeReading.WindowSteps, guarding: true);
        Assert.Equal(1f, reading.GuardShare);
        // Open steps push out guarded ones one for one: in a window of 300, 150 open steps leave
        // 150 / 300 = 0.5.
        for (int i = 0; i < FoeReading.WindowSteps / 2; i++) reading.Record(null, 100f, false);
        Assert.Equal(0.5f, reading.GuardShare, 3);
    }
}
