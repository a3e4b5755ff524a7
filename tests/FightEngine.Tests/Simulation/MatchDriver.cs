/*
 * Match.Events holds only the latest step's events, so the driver copies them into All after Begin
 * and after every step; calling Match.Step directly would leave gaps in that history. Tests
 * usually call ToFight, then Place, then Step or StepUntil.
 */
using KnockoutLeague.Fighting.Simulation;

namespace KnockoutLeague.FightEngine.Tests.Simulation;

/// <summary>Steps a match with scripted controls and collects every event, for the tests.</summary>
internal sealed class MatchDriver
{
    public MatchDriver(MatchRules? rules = null, FighterStats? p1 = null, FighterStats? p2 = null)
    {
        Match = new Match(rules ?? new MatchRules(), p1 ?? FighterStats.Plain(600), p2 ?? FighterStats.Plain(600));
        Match.Begin();
        All.AddRange(Match.Events);
    }

    public Match Match { get; }
    public List<MatchEvent> All { get; } = new();

    public void Step(FighterInput p1 = default, FighterInput p2 = default)
    {
        Match.Step(p1, p2);
        All.AddRange(Match.Events);
    }

    public void StepUntil(Func<Match, bool> done, Func<Match, FighterInput>? p1 = null, Func<Match, FighterInput>? p2 = null, int limit = 100_000)
    {
        // The condition is tested before each step, so one that already holds runs no step, and
        // the match stops exactly in the step that fulfils it.
        for (int i = 0; i < limit && !done(Match); i++) Step(p1?.Invoke(Match) ?? default, p2?.Invoke(Match) ?? default);
        if (!done(Match)) throw new InvalidOperationException("the match never reached the awaited state");
    }

    public void ToFight() => StepUntil(m => m.Phase == RoundPhase.Fighting);

    /// <summary>Puts the fighters at a distance, player 1 left, both free.</summary>
    public void Place(float distance)
    {
        // Only the X positions are written, centred on the arena: a distance of 80 puts the
        // fighters 40 either side of the middle.
        float c = Match.Rules.ArenaWidth / 2;
        Match.Player1.X = c - distance / 2;
        Match.Player2.X = c + distance / 2;
    }

    public IEnumerable<MatchEventKind> Kinds => All.Select(e => e.Kind);
}
