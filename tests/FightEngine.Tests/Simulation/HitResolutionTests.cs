/*
 * Checks what happens when a move meets a fighter: damage, chip through a guard, stun, counters,
 * combos, gauges and the room between bodies. One test calls HitResolver.Damage directly. The
 * others take a MatchDriver to the fighting phase, set distance, gauge or life where needed, and
 * step it with inputs until the wanted state or event turns up. Match.Events is read for the step
 * just made, while the driver's All and Kinds are searched for what came earlier.
 */
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Simulation;

public class HitResolutionTests
{
    private static readonly FighterInput Punch = new() { Punch = true };
    private static readonly FighterInput Kick = new() { Kick = true };
    private static readonly FighterInput Guard = new() { Block = true };

    /// <summary>
    /// The base damages follow from the rows: punch 32 × 1.5 = 48, kick 48 × 0.7 = 33.6, rounded to
    /// 34, and super 120 × 1.2 = 144. For the throw the mean is 1.25, and 60 × 1.25 = 75.
    /// </summary>
    [Theory]
    [InlineData(MoveKind.Punch, 1.0f, 32)]
    [InlineData(MoveKind.Punch, 1.5f, 48)]
    [InlineData(MoveKind.Kick, 0.7f, 34)]
    [InlineData(MoveKind.Super, 1.2f, 144)]
    [InlineData(MoveKind.Throw, 1.5f, 75)] // the mean of punch (1.5) and kick (1)
    public void Damage_is_scaled_by_the_matching_statistic(MoveKind kind, float stat, int expected)
    {
        var stats = new FighterStats(600, kind is MoveKind.Punch or MoveKind.Throw ? stat : 1f, kind == MoveKind.Kick ? stat : 1f, kind == MoveKind.Super ? stat : 1f);
        Assert.Equal(expected, HitResolver.Damage(MoveSet.Default[kind], stats, counter: false, earlierComboHits: 0));
    }

    [Fact]
    public void A_clean_punch_hurts_stuns_pushes_back_freezes_and_fills_both_gauges()
    {
        var d = new MatchDriver();
        d.ToFight();
        d.Place(80);
        float before = d.Match.Player2.X;
        d.Step(Punch);
        d.StepUntil(m => m.Events.Any(e => e.Kind == MatchEventKind.Hit));

        Fighter victim = d.Match.Player2;
        Assert.Equal(600 - 32, victim.Life);
        Assert.Equal(FighterAction.HitStun, victim.Action);
        Assert.True(d.Match.HitFreeze > 0);
        Assert.True(d.Match.Player1.Gauge > 0 && victim.Gauge > 0);
        Assert.Contains(MatchEventKind.FirstHit, d.Kinds);

        // During the freeze nobody moves; afterwards the victim slides away.
        float frozenAt = victim.X;
        d.Step();
        Assert.Equal(frozenAt, victim.X);
        d.StepUntil(m => m.HitFreeze == 0);
        // Two steps past the freeze give the push time to show in the position.
        d.Step(); d.Step();
        Assert.True(victim.X > before);
    }

    [Theory]
    [InlineData(MoveKind.Punch, 600, 600)]
    [InlineData(MoveKind.Kick, 600, 595)]   // a tenth of 48
    [InlineData(MoveKind.Super, 600, 576)]  // a fifth of 120
    [InlineData(MoveKind.Super, 10, 1)]     // chip wears a guard down to its last point, never through it
    [InlineData(MoveKind.Kick, 1, 1)]
    public void A_guard_takes_only_the_chip_of_heavy_moves_and_goes_into_block_stun(MoveKind kind, int lifeBefore, int lifeAfter)
    {
        var d = new MatchDriver();
        d.ToFight();
        d.Place(100);
        // The super rows can't start without a full gauge; the other rows don't depend on it.
        d.Match.Player1.Gauge = d.Match.Player1.MaxGauge;
        // The kick's chip is 4.8, taken as 5, so 600 becomes 595. The super's chip is 24, which
        // would take a life of 10 below zero, so it stops at 1.
        d.Match.Player2.Life = lifeBefore;
        var press = new FighterInput { Punch = kind == MoveKind.Punch, Kick = kind == MoveKind.Kick, Super = kind == MoveKind.Super };
        d.Step(press, Guard);
        d.StepUntil(m => m.Events.Any(e => e.Kind == MatchEventKind.Blocked), p2: _ => Guard);
        Assert.Equal(lifeAfter, d.Match.Player2.Life);
        Assert.Equal(FighterAction.BlockStun, d.Match.Player2.Action);
        Assert.DoesNotContain(MatchEventKind.Hit, d.Kinds);
    }

    [Fact]
    public void A_punch_out_of_reach_whiffs()
    {
        var d = new MatchDriver();
        d.ToFight();
        d.Place(250);
        d.Step(Punch);
        d.StepUntil(m => m.Player1.IsFree && m.StepCount > 200);
        Assert.Contains(MatchEventKind.Whiffed, d.Kinds);
        Assert.Equal(600, d.Match.Player2.Life);
    }

    [Fact]
    public void Hitting_a_move_in_its_start_up_is_a_counter_with_more_damage()
    {
        var d = new MatchDriver();
        d.ToFight();
        d.Place(80);
        // Player 2 starts a slow kick one step after player 1's fast punch.
        d.Step(Punch);
        // The punch is already one step ahead, so it lands while the kick is still starting up and
        // counts as a counter.
        d.Step(default, Kick);
        d.StepUntil(m => m.Events.Any(e => e.Kind == MatchEventKind.Hit));
        MatchEvent hit = d.All.First(e => e.Kind == MatchEventKind.Hit);
        Assert.Equal(FighterSide.Player1, hit.Side);
        Assert.True(hit.Flag);
        Assert.Equal(40, hit.Value); // 32 × 1.25
        Assert.Contains(MatchEventKind.Counter, d.Kinds);
    }

    [Fact]
    public void Punches_chained_inside_hit_stun_make_an_announced_combo_with_decaying_damage()
    {
        var d = new MatchDriver();
        d.ToFight();
        d.Place(70);
        // Mash punch while keeping the victim pinned at close range.
        for (int i = 0; i < 120; i++)
        {
            // Undoes the push of each hit: the gap goes back to 70 if it has grown and stays as it
            // is if smaller, so that the punches keep reaching.
            d.Place(Math.Min(70, MathF.Abs(d.Match.Player2.X - d.Match.Player1.X)));
            // Punch is down on one step in three, which makes separate presses and not one long
            // hold.
            d.Step(i % 3 == 0 ? Punch : default);
        }
        Assert.True(d.All.Any(e => e.Kind == MatchEventKind.Combo), string.Join(",", d.All.Select(e => e.Kind + ":" + e.Value)));
        MatchEvent combo = d.All.First(e => e.Kind == MatchEventKind.Combo);
        Assert.Equal(FighterSide.Player1, combo.Side);
        Assert.True(combo.Value >= 2);
        // The combo of at least two hits checked above means that index 1 exists here.
        int[] damages = d.All.Where(e => e.Kind == MatchEventKind.Hit).Select(e => e.Value).Take(2).ToArray();
        Assert.True(damages[1] < damages[0]);
    }

    [Fact]
    public void The_super_needs_a_full_gauge_empties_it_and_knocks_down()
    {
        var d = new MatchDriver();
        d.ToFight();
        d.Place(90);
        d.Step(new FighterInput { Super = true });
        Assert.DoesNotContain(d.Match.Events, e => e.Kind == MatchEventKind.MoveStarted && e.Move == MoveKind.Super);

        d.Match.Player1.Gauge = d.Match.Player1.MaxGauge;
        d.StepUntil(m => m.Player1.IsFree);
        d.Step(new FighterInput { Super = true });
        // Read on the very step that starts the super, before later steps can change the gauge
        // again.
        Assert.Equal(0, d.Match.Player1.Gauge);
        d.StepUntil(m => m.Player2.Action == FighterAction.KnockDown);
        Assert.Equal(600 - 120, d.Match.Player2.Life);
        Assert.Contains(MatchEventKind.KnockedDown, d.Kinds);
    }

    [Fact]
    public void Bodies_never_overlap_and_stay_inside_the_arena()
    {
        var d = new MatchDriver();
        d.ToFight();
        var forward = new FighterInput { Forward = true };
        for (int i = 0; i < 400; i++)
        {
            // For 200 steps both walk into each other; then player 2 backs away with player 1
            // behind it, which tries first the limit between the bodies and then the arena's edge.
            d.Step(forward, i < 200 ? forward : new FighterInput { Back = true });
            float gap = MathF.Abs(d.Match.Player2.X - d.Match.Player1.X);
            // Two half widths are the closest the two positions may come; 0.01 allows for float
            // rounding.
            Assert.True(gap >= 2 * Fighter.PushHalfWidth - 0.01f);
            Assert.InRange(d.Match.Player1.X, 0, d.Match.Rules.ArenaWidth);
            Assert.InRange(d.Match.Player2.X, 0, d.Match.Rules.ArenaWidth);
        }
    }
}
