using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Simulation;

public class SuperTests
{
    private static readonly FighterInput Super = new() { Super = true };
    private static readonly FighterInput Guard = new() { Block = true };

    [Theory]
    // Pressed during the punch (waiting in the buffer), in the hit's freeze, or just after: the super cuts in.
    [InlineData(false, -2, true)]
    [InlineData(false, 1, true)]
    [InlineData(false, 6, true)]
    // Too late in the recovery, or after a blocked punch: the super waits for the punch to end and is no combo.
    [InlineData(false, 14, false)]
    [InlineData(true, 1, false)]
    public void A_super_pressed_soon_after_a_landed_punch_cuts_into_it_as_a_combo(bool guarded, int pressAfterContact, bool cancels)
    {
        var d = new MatchDriver();
        d.ToFight();
        d.Place(80);
        d.Match.Player1.Gauge = d.Match.Player1.MaxGauge;
        FighterInput p2 = guarded ? Guard : default;
        d.Step(new FighterInput { Punch = true }, p2);
        int contact = -1;
        for (int step = 1; step < 200; step++)
        {
            bool press = contact < 0 ? false : step == contact + pressAfterContact;
            // A negative delay is a press that many steps before the punch connects (the punch connects on a known step).
            if (pressAfterContact < 0 && step == MoveSet.Default[MoveKind.Punch].Startup + pressAfterContact) press = true;
            d.Step(press ? Super : default, p2);
            if (contact < 0 && d.Match.Events.Any(e => e.Kind is MatchEventKind.Hit or MatchEventKind.Blocked)) contact = step;
        }

        Assert.Equal(cancels, d.All.Any(e => e.Kind == MatchEventKind.MoveStarted && e.Move == MoveKind.Super && e.Flag));
        Assert.Equal(cancels, d.All.Any(e => e.Kind == MatchEventKind.Combo && e.Side == FighterSide.Player1 && e.Value == 2));
        if (cancels) Assert.Contains(d.All, e => e.Kind == MatchEventKind.KnockedDown && e.Side == FighterSide.Player2);
    }

    [Theory]
    [InlineData(MatchRules.CurrentRevision, 0, 3)]  // neither a punch (5 steps to come out) nor a throw (4) gets in first
    [InlineData(MatchRules.FirstRevision, 6, 11)]   // the first rules left a punch's worth of opening
    public void A_blocked_super_leaves_its_user_at_most_a_little_behind(int revision, int least, int most)
    {
        var d = new MatchDriver(new MatchRules { Revision = revision });
        d.ToFight();
        d.Place(100);
        d.Match.Player1.Gauge = d.Match.Player1.MaxGauge;
        d.Step(Super, Guard);
        d.StepUntil(m => m.Events.Any(e => e.Kind == MatchEventKind.Blocked), p2: _ => Guard);
        long defenderFree = -1, attackerFree = -1;
        while (defenderFree < 0 || attackerFree < 0)
        {
            d.Step();
            if (defenderFree < 0 && d.Match.Player2.IsFree) defenderFree = d.Match.StepCount;
            if (attackerFree < 0 && d.Match.Player1.IsFree) attackerFree = d.Match.StepCount;
        }
        long behind = attackerFree - defenderFree;
        Assert.InRange(behind, least, most);
    }
}
