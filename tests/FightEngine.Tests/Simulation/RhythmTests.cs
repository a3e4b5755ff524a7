/*
 * Checks the tempo that Rhythm returns step by step, once at full variation and once at none.
 * Fixed seeds make both runs repeatable.
 */
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Simulation;

public class RhythmTests
{
    [Fact]
    public void The_tempo_changes_from_spell_to_spell_around_an_even_mean()
    {
        var rhythm = new Rhythm(new SimRandom(3));
        var tempos = new HashSet<float>();
        double sum = 0;
        int changes = 0;
        float last = 1f;
        const int steps = 20_000;
        for (int i = 0; i < steps; i++)
        {
            float t = rhythm.Step(1f);
            tempos.Add(t);
            if (t != last) changes++;
            last = t;
            sum += t;
        }
        Assert.True(tempos.Count >= 4, $"only {tempos.Count} tempos");
        // At least steps / LongestSpell spells fit in the run; the lower bound is halved because
        // neighbouring spells may share a tempo and show no change.
        Assert.InRange(changes, steps / Rhythm.LongestSpell / 2, steps / Rhythm.ShortestSpell);
        Assert.InRange(sum / steps, 0.9, 1.1);
    }

    [Fact]
    public void An_even_rhythm_draws_nothing_from_the_random_stream()
    {
        var used = new SimRandom(9);
        var rhythm = new Rhythm(used);
        for (int i = 0; i < 100; i++) Assert.Equal(1f, rhythm.Step(0f));
        // A fresh stream with the same seed gives the same next number only if the rhythm has
        // drawn nothing.
        Assert.Equal(new SimRandom(9).NextUInt(), used.NextUInt());
    }
}
