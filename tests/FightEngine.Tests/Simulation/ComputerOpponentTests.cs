using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Simulation;

public class ComputerOpponentTests
{
    [Fact]
    public void The_same_seed_replays_the_same_match_step_for_step()
    {
        var trace1 = new List<(float, float, int, int)>();
        var trace2 = new List<(float, float, int, int)>();
        var rules = new MatchRules();
        MatchSummary a = HeadlessMatchRunner.Run(rules, FighterStats.Plain(600), 0.5f, FighterStats.Plain(650), 0.4f, 42,
            m => trace1.Add((m.Player1.X, m.Player2.X, m.Player1.Life, m.Player2.Life)));
        MatchSummary b = HeadlessMatchRunner.Run(rules, FighterStats.Plain(600), 0.5f, FighterStats.Plain(650), 0.4f, 42,
            m => trace2.Add((m.Player1.X, m.Player2.X, m.Player1.Life, m.Player2.Life)));
        Assert.Equal(trace1, trace2);
        Assert.Equal(a.Winner, b.Winner);
        Assert.Equal(a.Steps, b.Steps);

        MatchSummary c = HeadlessMatchRunner.Run(rules, FighterStats.Plain(600), 0.5f, FighterStats.Plain(650), 0.4f, 43);
        Assert.NotEqual(a.Steps, c.Steps);
    }

    [Fact]
    public void A_higher_input_frequency_wins_more_often_against_the_same_opponent()
    {
        double Rate(float frequency)
        {
            int wins = 0;
            for (ulong s = 0; s < 40; s++)
                if (HeadlessMatchRunner.Run(new MatchRules(), FighterStats.Plain(650), 0.5f, FighterStats.Plain(650), frequency, s).Winner == FighterSide.Player2)
                    wins++;
            return wins / 40.0;
        }
        double low = Rate(0.3f), even = Rate(0.5f), high = Rate(0.8f);
        Assert.True(low < even && even < high, $"{low} {even} {high}");
    }

    [Fact]
    public void An_opponent_with_frequency_zero_never_acts()
    {
        var ai = new ComputerOpponent(0f, new SimRandom(1));
        var m = new Match(new MatchRules(), FighterStats.Plain(600), FighterStats.Plain(600));
        m.Begin();
        while (m.Phase != RoundPhase.Fighting) m.Step(default, default);
        for (int i = 0; i < 500; i++)
        {
            FighterInput input = ai.Think(m, FighterSide.Player2);
            Assert.Equal(FighterInput.None, input);
            m.Step(default, input);
        }
    }

    [Fact]
    public void Computer_fights_end_mostly_by_knock_out_within_the_round_time()
    {
        int knockOuts = 0, rounds = 0;
        for (ulong s = 0; s < 20; s++)
        {
            MatchSummary r = HeadlessMatchRunner.Run(new MatchRules(), FighterStats.Plain(700), 0.4f, FighterStats.Plain(700), 0.4f, s);
            rounds += r.Rounds.Count;
            knockOuts += r.Rounds.Count(o => o.KnockOut);
        }
        Assert.True(knockOuts > rounds / 2, $"{knockOuts} of {rounds}");
    }

    [Fact]
    public void A_weak_opponent_still_lands_hits_and_sometimes_wins()
    {
        int wins = 0, fightsWithHits = 0;
        for (ulong s = 0; s < 60; s++)
        {
            var landed = 0;
            MatchSummary r = HeadlessMatchRunner.Run(new MatchRules(), FighterStats.Plain(700), 0.5f, FighterStats.Plain(700), 0.15f, s,
                m => landed = m.Player2.HitsLanded);
            if (r.Winner == FighterSide.Player2) wins++;
            if (landed >= 5) fightsWithHits++;
        }
        Assert.True(fightsWithHits >= 55, $"the weak side landed five hits in only {fightsWithHits} of 60 fights");
        Assert.InRange(wins, 1, 20);
    }
}
