using KnockoutLeague.Engine;
using KnockoutLeague.Fighting.Replays;
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.FightEngine.Tests.Replays;

/// <summary>Recorded computer-against-computer fights of every kind of pairing, drawn from a seed.</summary>
internal static class ReplayFixtures
{
    /// <summary>A fighter with statistics and difficulty drawn from <paramref name="random"/>.</summary>
    public static ReplayFighter Fighter(Random random, string name) => new()
    {
        Name = name, Country = "Nowhere", CountryCode = "XX",
        Punch = 0.7f + 0.8f * random.NextSingle(), Kick = 0.7f + 0.8f * random.NextSingle(), SuperPower = 0.7f + 0.8f * random.NextSingle(),
        InputFrequency = 0.05f + 0.95f * random.NextSingle(), LifePoints = 300 + random.Next(700),
        Colours = Enumerable.Range(0, ReplayFighter.ColourCount).Select(i => new Color(i / 8f, 0.5f, 1 - i / 8f)).ToArray(),
    };

    /// <summary>The recorded fight of <paramref name="seed"/>: one or three rounds, fighters of any strength.</summary>
    public static FightReplay Fight(int seed, Action<Match>? meddle = null)
    {
        var random = new Random(seed);
        var rules = new MatchRules { Rounds = random.Next(3) == 0 ? 1 : 3, RoundTime = 20 + random.Next(60) };
        return ReplayRunner.Record(rules, Fighter(random, "Ann"), Fighter(random, "Bob"), (ulong)seed, meddle);
    }
}
