using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Simulation;

public class GetUpTests
{
    private static readonly FighterInput Guard = new() { Block = true };

    // Knocks player 2 down with a super, then lets player 1 press an attack on every free step while it stays in
    // reach, for the whole get-up and a second after it; player 2 holds its guard throughout.
    private static MatchDriver PressTheRise(int revision, FighterInput attack)
    {
        var d = new MatchDriver(new MatchRules { Revision = revision });
        d.ToFight();
        d.Place(90);
        d.Match.Player1.Gauge = d.Match.Player1.MaxGauge;
        d.Step(new FighterInput { Super = true });
        d.StepUntil(m => m.Player2.Action == FighterAction.KnockDown);
        d.All.Clear();
        d.StepUntil(m => m.Player2.Action == FighterAction.GetUp, p2: _ => Guard);
        int until = (int)d.Match.StepCount + MoveStateMachine.GetUpSteps + 50;
        d.StepUntil(m => m.StepCount >= until,
            p1: m => MathF.Abs(m.Player2.X - m.Player1.X) > 80 ? new FighterInput { Forward = true } : attack,
            p2: _ => Guard);
        return d;
    }

    [Theory]
    [InlineData(MatchRules.CurrentRevision, false)]
    [InlineData(MatchRules.FirstRevision, true)] // the first rules left a rising fighter open, guard or not
    public void A_fighter_rising_with_the_guard_held_is_not_hit(int revision, bool hit)
    {
        foreach (var attack in new[] { new FighterInput { Punch = true }, new FighterInput { Kick = true } })
        {
            var d = PressTheRise(revision, attack);
            Assert.Equal(hit, d.All.Any(e => e.Kind == MatchEventKind.Hit && e.Side == FighterSide.Player1));
            // The attacker still meets the rise: the guard takes the pressure.
            if (!hit) Assert.Contains(d.All, e => e.Kind == MatchEventKind.Blocked && e.Side == FighterSide.Player1);
        }
    }

    [Fact]
    public void A_throw_waiting_for_a_rising_fighter_cannot_take_hold_on_its_first_steps_up()
    {
        var d = new MatchDriver();
        d.ToFight();
        d.Place(90);
        d.Match.Player1.Gauge = d.Match.Player1.MaxGauge;
        d.Step(new FighterInput { Super = true });
        d.StepUntil(m => m.Player2.Action == FighterAction.GetUp);
        long risen = -1, grabbed = -1;
        for (int i = 0; i < 200 && grabbed < 0; i++)
        {
            bool close = MathF.Abs(d.Match.Player2.X - d.Match.Player1.X) <= 80;
            d.Step(close ? new FighterInput { Throw = true } : new FighterInput { Forward = true }, Guard);
            if (risen < 0 && d.Match.Player2.Action != FighterAction.GetUp) risen = d.Match.StepCount;
            if (d.Match.Events.Any(e => e.Kind == MatchEventKind.Grabbed)) grabbed = d.Match.StepCount;
        }
        // A guard alone does not stop a throw: it takes hold, but only once the protection ran out.
        Assert.True(risen > 0 && grabbed > 0, $"risen {risen}, grabbed {grabbed}");
        Assert.True(grabbed - risen >= MoveStateMachine.RisenThrowProtection, $"risen {risen}, grabbed {grabbed}");
    }
}
