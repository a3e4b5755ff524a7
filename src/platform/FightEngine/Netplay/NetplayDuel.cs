using KnockoutLeague.Fighting.Replays;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Fighting.Snapshots;

namespace KnockoutLeague.Fighting.Netplay;

/// <summary>
/// Two peers playing a whole network match against each other in one process, through in-memory links under
/// <see cref="NetworkConditions"/>, on a simulated clock of one step a tick; the computer plays each side from what
/// its own session shows. For tests and benches of the rollback session.
/// </summary>
public static class NetplayDuel
{
    /// <summary>The set-up of a seeded match: fighters of any strength, three rounds of <paramref name="roundTime"/> seconds.</summary>
    public static NetplaySetup SetupFor(int seed, int inputDelay, float roundTime = 30f)
    {
        var random = new Random(seed);
        ReplayFighter Fighter(string name) => new()
        {
            Name = name, Country = "Nowhere", CountryCode = "XX", Computer = true,
            Punch = 0.7f + 0.8f * random.NextSingle(), Kick = 0.7f + 0.8f * random.NextSingle(), SuperPower = 0.7f + 0.8f * random.NextSingle(),
            InputFrequency = 0.5f + 0.5f * random.NextSingle(), LifePoints = 300 + random.Next(500),
        };
        return new NetplaySetup
        {
            SessionId = (uint)random.Next() | 1, Seed = (ulong)seed, Rounds = 3, RoundTime = roundTime,
            Player1 = Fighter("Host"), Player2 = Fighter("Guest"), InputDelay = InputDelay.Clamp(inputDelay),
        };
    }

    /// <summary>Plays the match of <paramref name="setup"/> under <paramref name="conditions"/> to its end on both sides.</summary>
    /// <param name="wrap">Puts something between each session and its link (a test's stray messages).</param>
    /// <param name="afterTick">Called after every tick with both sessions (host first), to look at what they show.</param>
    public static DuelResult Play(NetplaySetup setup, NetworkConditions conditions, int seed, string? diagnosticsFolder = null,
        Action<RollbackSession, RollbackSession>? afterTick = null, Func<IPeerLink, FighterSide, IPeerLink>? wrap = null)
    {
        double now = 0;
        (MemoryLink a, MemoryLink b) = MemoryLink.CreatePair();
        var hostLink = new ConditionedLink(a, conditions, () => now, seed * 7 + 1);
        var guestLink = new ConditionedLink(b, conditions, () => now, seed * 7 + 2);
        IPeerLink hostSide = wrap?.Invoke(hostLink, FighterSide.Player1) ?? hostLink;
        IPeerLink guestSide = wrap?.Invoke(guestLink, FighterSide.Player2) ?? guestLink;
        var host = new RollbackSession(setup, FighterSide.Player1, hostSide, diagnosticsFolder);
        var guest = new RollbackSession(setup, FighterSide.Player2, guestSide, diagnosticsFolder);
        var ai1 = new ComputerOpponent(setup.Player1.InputFrequency, new SimRandom(setup.Seed * 2 + 1));
        var ai2 = new ComputerOpponent(setup.Player2.InputFrequency, new SimRandom(setup.Seed * 2 + 2));
        long limit = 3 * HeadlessMatchRunner.StepLimit(setup.Rules);
        int ticks = 0;
        double stepMs = setup.Rules.StepSeconds * 1000;
        while ((host.Status == SessionStatus.Running || guest.Status == SessionStatus.Running) && ticks < limit)
        {
            now += stepMs;
            ticks++;
            host.Tick(ai1.Think(host.Match, FighterSide.Player1));
            guest.Tick(ai2.Think(guest.Match, FighterSide.Player2));
            afterTick?.Invoke(host, guest);
        }
        (ulong sum, FighterSide? winner) = PlayOffline(host.ConfirmedReplay());
        return new DuelResult(host, guest, sum, winner, ticks);
    }

    /// <summary>Plays a replay's controls on a fresh match to the end: its final checksum and winner.</summary>
    public static (ulong Checksum, FighterSide? Winner) PlayOffline(FightReplay replay)
    {
        MatchRules rules = replay.Rules;
        var match = new Match(rules, replay.Player1.Stats, replay.Player2.Stats);
        match.Begin();
        var player = new ReplayPlayer(replay);
        long limit = HeadlessMatchRunner.StepLimit(rules);
        while (!match.IsOver && match.StepCount < replay.Track.Steps && match.StepCount < limit)
        {
            player.Steer(match, out FighterInput i1, out FighterInput i2);
            match.Step(i1, i2);
        }
        return (MatchState.ChecksumOf(match, new MatchState()), match.Winner);
    }
}
