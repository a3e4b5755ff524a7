/*
 * Lets a HumanLikePlayer fight the computer without a display and judges its play by what it
 * presses and how often it wins. Every test goes through Play, which asks the player for its
 * controls on each step and shows them to an optional watcher before the match uses them. Both
 * sides' chance comes from the one seed, so a count over fixed seeds is the same on each run.
 */
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Simulation.Players;

public class HumanLikePlayerTests
{
    private static readonly MatchRules Rules = new();

    // Plays one fight of a style against the computer and hands every step's controls and match to a watcher.
    private static MatchSummary Play(HumanStyle style, float computer, ulong seed, Action<Match, FighterInput>? watch = null)
    {
        // The player's stream gets a seed worked out from the fight's own, so seed 4 gives it 131:
        // the two differ, yet one number still repeats the whole fight.
        var player = new HumanLikePlayer(style, new SimRandom(seed * 31 + 7));
        return HeadlessMatchRunner.Run(Rules, FighterStats.Plain(700), m =>
        {
            FighterInput input = player.Think(m, FighterSide.Player1);
            watch?.Invoke(m, input);
            return input;
        }, FighterStats.Plain(650), computer, seed);
    }

    public static TheoryData<string> Styles => new() { "careful", "clumsy" };

    private static HumanStyle StyleNamed(string name) => name == "careful" ? HumanStyle.Careful : HumanStyle.Clumsy;

    [Theory]
    [MemberData(nameof(Styles))]
    public void A_player_presses_no_faster_than_a_hand_and_replays_step_for_step_for_a_seed(string name)
    {
        HumanStyle style = StyleNamed(name);
        List<(long, FighterInput)> Trace(ulong seed)
        {
            var trace = new List<(long, FighterInput)>();
            Play(style, 0.6f, seed, (m, i) => trace.Add((m.StepCount, i)));
            return trace;
        }
        List<(long Step, FighterInput Input)> a = Trace(4);
        // The same seed must give equal steps and controls throughout; the next line makes sure
        // that the seed matters at all.
        Assert.Equal(a, Trace(4));
        Assert.NotEqual(a, Trace(5));
        long[] presses = a.Where(t => t.Input.Punch || t.Input.Kick || t.Input.Super).Select(t => t.Step).ToArray();
        // With hardly any presses the gap check below would pass with nothing to compare.
        Assert.True(presses.Length > 10, $"only {presses.Length} presses");
        // Each press is paired with the one after it, across all attack buttons together, so
        // changing from punch to kick does not get round the gap.
        Assert.All(presses.Zip(presses.Skip(1)), p => Assert.True(p.Second - p.First >= style.PressGap, $"presses at {p.First} and {p.Second}"));
    }

    [Fact]
    public void The_clumsy_newcomer_fires_the_super_as_soon_as_the_gauge_fills_and_the_careful_player_keeps_it()
    {
        int Fired(HumanStyle style, out int filled)
        {
            // A lambda cannot capture an out parameter, so the count is kept in a local and handed
            // over at the end.
            int fired = 0, full = 0;
            for (ulong seed = 0; seed < 10; seed++)
            {
                bool wasFull = false;
                Play(style, 0.4f, seed, (m, i) =>
                {
                    bool isFull = m.Player1.GaugeFull && m.Player1.IsFree && m.Phase == RoundPhase.Fighting;
                    // Counts only the step in which a usable full gauge appears, and whether the
                    // super is pressed in that same step. A gauge kept for 100 steps counts once,
                    // but it counts again if the fighter is hit and then gets free with it still
                    // full.
                    if (isFull && !wasFull) { full++; if (i.Super) fired++; }
                    wasFull = isFull;
                });
            }
            filled = full;
            return fired;
        }
        int clumsy = Fired(HumanStyle.Clumsy, out int clumsyFilled), careful = Fired(HumanStyle.Careful, out int carefulFilled);
        Assert.True(clumsyFilled > 5 && carefulFilled > 5, $"the gauge filled only {clumsyFilled} / {carefulFilled} times");
        Assert.True(clumsy >= clumsyFilled * 0.8, $"the newcomer fired {clumsy} of {clumsyFilled} times");
        Assert.True(careful <= carefulFilled * 0.3, $"the careful player fired at once {careful} of {carefulFilled} times");
    }

    [Fact]
    public void The_careful_player_beats_computers_the_clumsy_newcomer_loses_to()
    {
        // Both styles meet the same forty seeds and the same life points, so a difference in wins
        // comes from the style.
        int Wins(HumanStyle style, float computer) =>
            Enumerable.Range(0, 40).Count(s => Play(style, computer, (ulong)s).Winner == FighterSide.Player1);
        int careful = Wins(HumanStyle.Careful, 0.7f), clumsy = Wins(HumanStyle.Clumsy, 0.7f);
        Assert.True(careful >= 28 && clumsy <= 8, $"careful {careful} of 40, clumsy {clumsy} of 40");
        // Both still win most fights against the weakest computer.
        Assert.True(Wins(HumanStyle.Clumsy, 0.05f) >= 20);
    }
}
