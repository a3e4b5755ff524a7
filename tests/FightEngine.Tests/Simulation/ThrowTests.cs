/*
 * Follows a throw from the press to its end: the grab, the time in which the victim can break
 * free, then the damage and the fall, or a miss. Close sets up each fight with the two at a chosen
 * distance, and the tests feed controls step by step and read the events. The life checks count
 * from the driver's 600 points, of which a throw takes 60.
 */
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Simulation;

public class ThrowTests
{
    private static readonly FighterInput Throw = new() { Throw = true };
    private static readonly FighterInput Guard = new() { Block = true };

    /// <summary>
    /// The default of 80 is within a throw's reach. The place is set after ToFight, so nothing
    /// before the fight can move the two apart.
    /// </summary>
    private static MatchDriver Close(float distance = 80)
    {
        var d = new MatchDriver();
        d.ToFight();
        d.Place(distance);
        return d;
    }

    [Fact]
    public void A_throw_goes_through_a_guard_deals_its_damage_and_knocks_down()
    {
        var d = Close();
        d.Step(Throw, Guard);
        // The guard is held on every step up to the hit, so the throw cannot have landed through a
        // gap in it.
        d.StepUntil(m => m.Events.Any(e => e.Kind == MatchEventKind.Hit), p2: _ => Guard);

        MatchEvent hit = d.All.Single(e => e.Kind == MatchEventKind.Hit);
        Assert.Equal((FighterSide.Player1, MoveKind.Throw, 60), (hit.Side, hit.Move, hit.Value));
        Assert.Equal(600 - 60, d.Match.Player2.Life);
        Assert.Equal(FighterAction.KnockDown, d.Match.Player2.Action);
        Assert.DoesNotContain(MatchEventKind.Blocked, d.Kinds);
        // The hold came first, and the throw landed a fixed time after it.
        int grabbed = d.All.FindIndex(e => e.Kind == MatchEventKind.Grabbed);
        Assert.True(grabbed >= 0 && grabbed < d.All.IndexOf(hit));
        Assert.Contains(d.All, e => e.Kind == MatchEventKind.KnockedDown && e.Side == FighterSide.Player2);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(ThrowResolver.EscapeWindow, true)]
    [InlineData(ThrowResolver.EscapeWindow + 1, false)]
    [InlineData(ThrowResolver.EscapeWindow + 8, false)]
    public void A_throw_press_soon_enough_after_the_grab_breaks_free(int stepsAfterGrab, bool escapes)
    {
        // EscapeWindow is the last step after the grab on which a press still counts; one step
        // later the throw goes through.
        var d = Close();
        d.Step(Throw, Guard);
        d.StepUntil(m => m.Events.Any(e => e.Kind == MatchEventKind.Grabbed), p2: _ => Guard);
        // Starts at 1 because the press itself takes a step: for 1 the loop does nothing and the
        // press comes right after the grab, for 3 two guarded steps go before it.
        for (int i = 1; i < stepsAfterGrab; i++) d.Step(default, Guard);
        d.Step(default, Throw);
        // The && binds tighter than the ||: stop when both are free with no freeze left, or as
        // soon as the victim is knocked down.
        d.StepUntil(m => m.Player1.IsFree && m.Player2.IsFree && m.HitFreeze == 0 || m.Player2.Action == FighterAction.KnockDown);

        Assert.Equal(escapes, d.Kinds.Contains(MatchEventKind.ThrowEscaped));
        Assert.Equal(escapes ? 600 : 540, d.Match.Player2.Life);
        if (escapes)
        {
            MatchEvent escaped = d.All.Single(e => e.Kind == MatchEventKind.ThrowEscaped);
            Assert.Equal(FighterSide.Player2, escaped.Side);
            // Broken apart, the two stand further off than the grab's reach.
            Assert.True(MathF.Abs(d.Match.Player2.X - d.Match.Player1.X) > 90);
        }
    }

    [Fact]
    public void Two_throws_at_once_break_each_other()
    {
        var d = Close();
        d.Step(Throw, Throw);
        d.StepUntil(m => m.Player1.IsFree && m.Player2.IsFree && m.StepCount > 200);
        Assert.Contains(MatchEventKind.ThrowEscaped, d.Kinds);
        Assert.DoesNotContain(MatchEventKind.Hit, d.Kinds);
        // Neither side pays for a broken throw.
        Assert.Equal((600, 600), (d.Match.Player1.Life, d.Match.Player2.Life));
    }

    [Fact]
    public void A_throw_out_of_reach_whiffs_and_leaves_the_thrower_open_to_a_punch()
    {
        // At 100 the throw falls short, but a punch still reaches.
        var d = Close(100);
        d.Step(Throw);
        // Player 2 waits for the thrower's recovery, so the punch answers a throw that has already
        // missed and does not interrupt it.
        d.StepUntil(m => m.Events.Any(e => e.Kind == MatchEventKind.Whiffed) || m.Events.Any(e => e.Kind == MatchEventKind.Hit),
            p2: m => m.Player1.Phase == MovePhase.Recovery && m.Player2.IsFree ? new FighterInput { Punch = true } : default);
        MatchEvent hit = d.All.Single(e => e.Kind == MatchEventKind.Hit);
        Assert.Equal((FighterSide.Player2, MoveKind.Punch), (hit.Side, hit.Move));
        Assert.DoesNotContain(MatchEventKind.Grabbed, d.Kinds);
    }

    [Fact]
    public void A_fighter_reeling_from_a_hit_cannot_be_grabbed()
    {
        var d = Close(80);
        d.Step(new FighterInput { Punch = true });
        d.StepUntil(m => m.Player2.Action == FighterAction.HitStun);
        // A throw pressed on the punch's heels comes out while the victim still reels: it finds nothing to hold.
        d.StepUntil(m => m.Player1.IsFree, p1: _ => default);
        // Back to 80, so that distance cannot be the reason the grab fails.
        d.Place(80);
        d.Step(Throw);
        // The victim must still be reeling once the throw has begun, or the test would show
        // nothing.
        Assert.Equal(FighterAction.HitStun, d.Match.Player2.Action);
        // By its recovery the throw has had its chance to grab, so a missing Grabbed event is
        // final.
        d.StepUntil(m => m.Player1.Phase == MovePhase.Recovery);
        Assert.DoesNotContain(MatchEventKind.Grabbed, d.Kinds);
    }
}
