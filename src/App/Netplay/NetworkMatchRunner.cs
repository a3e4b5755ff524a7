using System.Globalization;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Netplay;
using KnockoutLeague.Fighting.Netplay.Transport;
using KnockoutLeague.Fighting.Replays;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Game.Netplay;

namespace KnockoutLeague.App;

/// <summary>
/// Hosts or joins one network match, plays it on the battle screen (the computer plays the local side under
/// KNOCKOUT_AUTOPLAY=1) and quits: with 0 and the line "network match over: WINNER ROUNDS checksum HEX" once both
/// sides' inputs up to the end are known, or with 1 and a clear message when the connection is refused, lost or
/// the two machines' matches differ.
/// </summary>
public sealed class NetworkMatchRunner : Component
{
    /// <summary>Real seconds the session keeps answering after the end, so the other side learns the last inputs too.</summary>
    public const float LingerSeconds = 1.5f;
    /// <summary>Real seconds to wait for the other player to connect.</summary>
    public const float ConnectSeconds = 60f;

    public int Seed;
    public int? HostPort;
    public string? JoinAddress;

    /// <summary>Real seconds the host measures the round trip after the other player connected, before it sends the set-up.</summary>
    public const float MeasureSeconds = 0.8f;

    private UdpTransport? transport;
    private NetplaySetup? hosted;
    private RollbackSession? session;
    private float waited, measured;
    private bool done;

    protected override void Start()
    {
        if (HostPort is { } port)
        {
            hosted = SetupFromRoster(Seed);
            // The set-up goes out once the round trip is measured, so its input delay fits the connection.
            transport = UdpTransport.Host(null, port);
            Log.Info($"Network match: hosting on UDP port {port}, waiting for a player to join");
        }
        else
        {
            (string address, int joinPort) = SplitAddress(JoinAddress ?? "");
            transport = UdpTransport.Join(address, joinPort);
            Log.Info($"Network match: joining {address}:{joinPort}");
        }
    }

    protected override void Update()
    {
        if (transport is null || done) return;
        if (session is null)
        {
            transport.Poll();
            waited += Time.UnscaledDeltaTime;
            if (transport.State == ConnectionState.Failed) Quit($"network match: {transport.Failure}", 1);
            else if (transport.State == ConnectionState.Ready) Begin(transport);
            else if (hosted is not null && transport.IsConnected) MeasureThenOffer(transport, hosted);
            else if (waited > ConnectSeconds) Quit("network match: no other player came within a minute", 1);
            return;
        }
        // Once the match is over on screen the battle may be gone; the session still answers, so the other side
        // learns the last inputs too.
        if (session.Match.IsOver) session.Poll();
        if (transport.State == ConnectionState.Failed && session.Status == SessionStatus.Running)
        {
            Quit($"network match: {transport.Failure}", 1);
            return;
        }
        switch (session.Status)
        {
            case SessionStatus.Finished:
                FighterSide winner = session.Match.Winner ?? FighterSide.Player1;
                string line = string.Create(CultureInfo.InvariantCulture,
                    $"network match over: {(winner == FighterSide.Player1 ? "player1" : "player2")} {session.Match.Player1.RoundsWon}:{session.Match.Player2.RoundsWon} checksum {session.FinalChecksum:x16}");
                Quit(line, 0);
                break;
            case SessionStatus.Desync:
                Quit($"network match: desync at step {session.DesyncStep}; replay written to {session.DesyncReplayPath ?? "(nowhere)"}", 1);
                break;
        }
    }

    protected override void OnDestroy() => transport?.Dispose();

    private void MeasureThenOffer(UdpTransport connected, NetplaySetup setup)
    {
        measured += Time.UnscaledDeltaTime;
        if (measured < MeasureSeconds && connected.RoundTrips.Count < RoundTripMeter.Capacity) return;
        int roundTrip = connected.RoundTrips.Percentile(NetplayDelayChoice.Percentile);
        hosted = null;
        connected.Offer(setup with { InputDelay = NetplayDelayChoice.For(roundTrip) });
        Log.Info($"Network match: round trip {roundTrip} ms over {connected.RoundTrips.Count} samples");
    }

    private void Begin(UdpTransport ready)
    {
        NetplaySetup setup = ready.Setup!;
        FighterSide local = HostPort is not null ? FighterSide.Player1 : FighterSide.Player2;
        string? folder = EngineRuntime.Current.Options.DataPath is { } data ? Path.Combine(data, ReplayLibrary.FolderName) : null;
        session = new RollbackSession(setup, local, ready, folder);
        Log.Info($"Network match: connected, playing {(local == FighterSide.Player1 ? "player 1" : "player 2")} with input delay {setup.InputDelay}");
        FightConfig cfg = RosterLoader.Load();
        cfg.roundOptions.totalRounds = setup.Rounds;
        FightController.Start(cfg, showIntro: false);
        FightController.seed = setup.Seed;
        FightController.gameMode = GameMode.NetworkGame;
        int localPlayer = (int)local + 1, remotePlayer = 3 - localPlayer;
        FightController.SetCPU(localPlayer, LadderAutoplay.Requested);
        FightController.GetRandomAI(localPlayer).inputFrequency = 0.5f;
        FightController.SetCPU(remotePlayer, false);
        NetworkBattle.Pending = session;
        FightController.StartGame(0);
    }

    private void Quit(string line, int code)
    {
        done = true;
        (code == 0 ? Console.Out : Console.Error).WriteLine(line);
        Console.Out.Flush();
        // The terminal already has the line; the log file keeps it too.
        Log.Info(line);
        if (session is { Stats.Dropped: > 0 } s)
            Log.Warning($"Network match: {s.Stats.Dropped} bad or foreign messages were dropped (the last: {s.LastDropReason})");
        // After a result the session keeps answering a moment, so the other side reaches the end too.
        InvokeRealTime("quit", () => EngineRuntime.Current.RequestQuit(code), code == 0 ? LingerSeconds : 0.1f);
    }

    /// <summary>The match a seed makes: two fighters and an arena of the roster, three rounds.</summary>
    public static NetplaySetup SetupFromRoster(int seed)
    {
        FightConfig cfg = RosterLoader.Load();
        var pool = cfg.characters.Concat(cfg.yourCharacters).ToList();
        while (pool.Count < 2) pool.Add(new CharacterInfo { characterName = "Fighter " + (pool.Count + 1) });
        var random = new Random(seed);
        int a = random.Next(pool.Count), b = (a + 1 + random.Next(pool.Count - 1)) % pool.Count;
        StageOptions stage = cfg.stages.Count > 0 ? cfg.stages[random.Next(cfg.stages.Count)] : new StageOptions { stageName = "Arena" };
        return new NetplaySetup
        {
            SessionId = (uint)random.Next() | 1, Seed = (ulong)(uint)seed, Rounds = 3,
            RoundTime = cfg.roundOptions.timer > 0 ? cfg.roundOptions.timer : 60f,
            MaxGauge = pool[a].maxGaugePoints > 0 ? pool[a].maxGaugePoints : 100f,
            Player1 = ReplayFighter.Of(pool[a]), Player2 = ReplayFighter.Of(pool[b]), Stage = ReplayStage.Of(stage),
        };
    }

    /// <summary>Splits "ADDRESS:PORT" (an IPv6 address in brackets); a port of 0 when there is none.</summary>
    public static (string Address, int Port) SplitAddress(string text)
    {
        int colon = text.LastIndexOf(':');
        if (colon <= 0 || !int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int port)) return (text, 0);
        return (text[..colon].Trim('[', ']'), port);
    }
}
