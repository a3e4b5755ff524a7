using System.Net;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Netplay;
using KnockoutLeague.Fighting.Netplay.Transport;
using KnockoutLeague.Fighting.Simulation;
using KnockoutLeague.Game.Versus;

namespace KnockoutLeague.Game.Netplay;

/// <summary>
/// This machine's side of network play, from the network menu to the result: the connection (hosting or joining),
/// the fighter picks both players exchange over its reliable lobby channel, the set-up the host sends once both are
/// ready (its input delay from the round trip measured meanwhile), the match's rollback session, the rematch and the
/// way back. Lives in the menu scene while the game runs; the screens read and drive it. Every lobby message is
/// checked before it acts (<see cref="LobbyMessage.TryRead"/>); a bad one is dropped and counted. A refused,
/// timed-out or closed connection, a desync and leaving all end at the network menu with their message; nothing is
/// stored on the way but a recent address after a successful join.
/// </summary>
public sealed class NetplayLobby : Component
{
    private static readonly RuntimeLocal<NetplayLobby?> Live = new();
    private static readonly RuntimeLocal<IReadOnlyList<IPEndPoint>?> Targets = new();
    private static readonly RuntimeLocal<(int Port, IPAddress? Bind)> HostAt = new(() => (UdpTransport.DefaultPort, null));

    /// <summary>Real seconds a connection stays open after a desync, so the other side learns of it too.</summary>
    public const float DesyncLingerSeconds = 1.5f;

    private UdpTransport? transport;
    // After a desync: the connection and session that still answer a moment, and until when.
    private UdpTransport? lingering;
    private RollbackSession? lingeringSession;
    private float lingerUntil;
    private LanSearch? search;
    private uint lobbyId;
    private int agreementsSeen, offeredAt = -1;
    private string joinedAddress = "";
    private GameMode modeBefore = GameMode.SingleGame;
    private ScreenBase? matchMenu, result;
    private SceneObject? indicator;
    private bool sawConnection;
    // The other player went back to the pick while this side was still on its match's last steps.
    private bool otherChangedFighters;

    /// <summary>The lobby of the running game (made on first use).</summary>
    public static NetplayLobby Current
    {
        get
        {
            if (Live.Value is { } live && IsAlive(live)) return live;
            var lobby = new SceneObject("NetplayLobby").AddComponent<NetplayLobby>();
            Live.Value = lobby;
            return lobby;
        }
    }

    /// <summary>The lobby when one was made and is in a match (its screens lead), else null.</summary>
    public static NetplayLobby? InMatch => Live.Value is { } live && IsAlive(live) && live.Phase is LobbyPhase.Fighting or LobbyPhase.Result ? live : null;

    /// <summary>The port the Host button listens on and the address it binds (null: every interface); tests take a free port on loopback.</summary>
    public static (int Port, IPAddress? Bind) HostEndpoint { get => HostAt.Value; set => HostAt.Value = value; }

    /// <summary>True when the computer plays this machine's side (KNOCKOUT_AUTOPLAY=1, or a test).</summary>
    public bool ComputerPlays { get; set; } = VersusAutoplay.Plays(1);

    /// <summary>Where a search asks; null asks the local networks (tests set loopback).</summary>
    public static IReadOnlyList<IPEndPoint>? SearchTargets { get => Targets.Value; set => Targets.Value = value; }

    /// <summary>Where this machine stands.</summary>
    public LobbyPhase Phase { get; private set; }
    /// <summary>True for the hosting side (player 1).</summary>
    public bool IsHost { get; private set; }
    /// <summary>The port hosted on.</summary>
    public int Port { get; private set; }
    /// <summary>The address being joined.</summary>
    public string JoiningAddress => joinedAddress;
    /// <summary>Why the last connection ended, for the network menu; null when it did not fail.</summary>
    public string? Message { get; private set; }
    /// <summary>The connection, while there is one.</summary>
    public UdpTransport? Transport => transport;
    /// <summary>The search running, or null.</summary>
    public LanSearch? Search => search;
    /// <summary>This player's fighter (an index of the roster) and readiness.</summary>
    public int Fighter { get; private set; }
    /// <summary>True when this player confirmed the fighter.</summary>
    public bool Ready { get; private set; }
    /// <summary>The other player's fighter, or -1 before it is known.</summary>
    public int OtherFighter { get; private set; } = -1;
    /// <summary>True when the other player confirmed.</summary>
    public bool OtherReady { get; private set; }
    /// <summary>The arena the host chose (an index of the stages), -1 for a random one.</summary>
    public int Arena { get; private set; } = -1;
    /// <summary>True when this player asked for a rematch.</summary>
    public bool WantsRematch { get; private set; }
    /// <summary>True when the other player asked for a rematch.</summary>
    public bool OtherWantsRematch { get; private set; }
    /// <summary>The session of the match being played or just played.</summary>
    public RollbackSession? Session { get; private set; }
    /// <summary>The id that marks this connection's lobby messages (the host's choice), 0 before it is known.</summary>
    public uint LobbyId => lobbyId;
    /// <summary>Lobby messages dropped as bad (size, kind, session, fighter or arena out of range).</summary>
    public long BadMessages { get; private set; }
    /// <summary>Why the last lobby message was dropped.</summary>
    public string? LastBadReason { get; private set; }

    /// <summary>The fighters both may pick.</summary>
    public static IReadOnlyList<CharacterInfo> Roster => FightController.config.yourCharacters;

    /// <summary>Starts hosting on <see cref="HostEndpoint"/>.</summary>
    public void Host()
    {
        var (port, bindTo) = HostEndpoint;
        EndLinger();
        Close();
        Message = null;
        IsHost = true;
        transport = UdpTransport.Host(null, port, Environment.MachineName is { Length: > 0 } n ? n : "Knockout League", bindTo);
        Port = transport.State == ConnectionState.Failed ? port : transport.LocalPort;
        Phase = LobbyPhase.Hosting;
        Log.Info($"Network play: hosting on UDP port {Port}");
        Check();
    }

    /// <summary>Joins the host at <paramref name="text"/> ("ADDRESS:PORT"; the default port when none is given).</summary>
    public void Join(string text)
    {
        EndLinger();
        Close();
        Message = null;
        IsHost = false;
        joinedAddress = AddressText.WithPort(text, UdpTransport.DefaultPort);
        var (address, port) = AddressText.Split(joinedAddress);
        transport = UdpTransport.Join(address, port);
        Phase = LobbyPhase.Joining;
        Log.Info($"Network play: joining {joinedAddress}");
        Check();
    }

    /// <summary>Starts (or restarts) a search of the local network.</summary>
    public void StartSearch()
    {
        search?.Dispose();
        search = LanSearch.Start(SearchTargets ?? LanDiscovery.LocalNetworkTargets(UdpTransport.DefaultPort));
    }

    /// <summary>Stops the search.</summary>
    public void StopSearch()
    {
        search?.Dispose();
        search = null;
    }

    /// <summary>Cancels hosting or joining: back to the network menu's choices, nothing kept.</summary>
    public void Cancel()
    {
        Close();
        Message = null;
    }

    /// <summary>Leaves the match or the pick: the connection closes (the other side is told) and the network menu shows.</summary>
    public void Leave()
    {
        Log.Info("Network play: left the match");
        Close();
        Message = null;
        ShowMenu();
    }

    /// <summary>Moves this player's cursor (not once ready).</summary>
    public void StepFighter(int by)
    {
        if (Ready || Roster.Count == 0 || Phase != LobbyPhase.Picking) return;
        Fighter = ((Fighter + by) % Roster.Count + Roster.Count) % Roster.Count;
        SendPick();
    }

    /// <summary>Confirms this player's fighter, or takes it back.</summary>
    public void SetReady(bool ready)
    {
        if (Phase != LobbyPhase.Picking || Ready == ready || Roster.Count == 0) return;
        Ready = ready;
        SendPick();
    }

    /// <summary>The host steps the arena (random comes before the first).</summary>
    public void StepArena(int by)
    {
        if (!IsHost || Phase != LobbyPhase.Picking) return;
        int n = FightController.config.stages.Count + 1;
        Arena = ((Arena + 1 + by) % n + n) % n - 1;
        SendPick();
    }

    /// <summary>Asks for a rematch (both must); the host starts it once both asked.</summary>
    public void AskRematch()
    {
        if (Phase != LobbyPhase.Result || WantsRematch) return;
        WantsRematch = true;
        Send(new LobbyMessage(LobbyMessageKind.Rematch, lobbyId, Flag: true));
    }

    /// <summary>Back to the fighter choice, and the other player with this one.</summary>
    public void ChangeFighters()
    {
        if (Phase != LobbyPhase.Result) return;
        Send(new LobbyMessage(LobbyMessageKind.ChangeFighters, lobbyId));
        BackToPick();
    }

    /// <summary>Opens the overlay over the running fight, or closes it when open: the fight runs on either way.</summary>
    public void ToggleMatchMenu()
    {
        if (Phase != LobbyPhase.Fighting) return;
        if (matchMenu != null && IsAlive(matchMenu)) CloseMatchMenu();
        else if (NetplayScreens.Current.MatchMenu is { } template) matchMenu = FightController.ShowOverlay(template);
    }

    /// <summary>Closes the overlay over the fight.</summary>
    public void CloseMatchMenu()
    {
        if (matchMenu != null && IsAlive(matchMenu)) FightController.CloseOverlay(matchMenu);
        matchMenu = null;
    }

    /// <summary>True while the overlay over the fight is open.</summary>
    public bool MatchMenuOpen => matchMenu != null && IsAlive(matchMenu);

    /// <summary>The battle's game ended: the result overlay opens over it; the session keeps answering.</summary>
    public void ShowResult()
    {
        if (Phase != LobbyPhase.Fighting) return;
        CloseMatchMenu();
        DropIndicator();
        Phase = LobbyPhase.Result;
        if (Session is { } s)
        {
            // The line a scripted run compares between the two machines.
            FighterSide winner = s.Match.Winner ?? FighterSide.Player1;
            Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"network match over: {(winner == FighterSide.Player1 ? "player1" : "player2")} {s.Match.Player1.RoundsWon}:{s.Match.Player2.RoundsWon} checksum {s.FinalChecksum:x16}"));
        }
        if (otherChangedFighters)
        {
            BackToPick();
            return;
        }
        if (NetplayScreens.Current.Result is { } template) result = FightController.ShowOverlay(template);
        // A rematch asked for by the other side while this one was still on its last steps counts now.
        TryStartRematch();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        search?.Poll();
        if (lingering is not null)
        {
            lingering.Poll();
            lingeringSession?.Poll();
            if (Time.RealTimeSinceStartup >= lingerUntil) EndLinger();
        }
        if (transport is null) return;
        transport.Poll();
        Check();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        EndLinger();
        Close();
        StopSearch();
    }

    // One pass over the connection: failures, the first connection, lobby messages, the agreed set-up, the session.
    private void Check()
    {
        if (transport is not { } t) return;
        // A desync first: the other side closing right after it found one too says less.
        if (Session is { Status: SessionStatus.Desync } desynced)
        {
            Desynced(desynced);
            return;
        }
        if (t.State == ConnectionState.Failed)
        {
            Fail(t.Failure ?? "the connection was lost");
            return;
        }
        if (!sawConnection && t.IsConnected) Connected();
        for (int n = 0; n < 32 && transport?.ReceiveLobby() is { } bytes; n++) Take(bytes);
        if (transport is null) return;
        if (Session is { } s)
        {
            // After the battle is gone the session still answers, so the other side learns the last inputs too.
            if (FightController.battle?.Network != s) s.Poll();
            else if (Phase == LobbyPhase.Fighting && indicator is null) ShowIndicator();
        }
        if (IsHost && Phase == LobbyPhase.Picking && Ready && OtherReady && offeredAt < 0) Offer();
        if (t.State == ConnectionState.Ready && t.Agreements > agreementsSeen) Begin(t);
    }

    private void Connected()
    {
        sawConnection = true;
        StopSearch();
        modeBefore = FightController.gameMode;
        // From here the engine is in network mode: no screen acts on Back but the overlay over the fight.
        FightController.gameMode = GameMode.NetworkGame;
        Log.Info($"Network play: connected as {(IsHost ? "host" : "guest")}");
        if (IsHost)
        {
            lobbyId = (uint)EngineRuntime.Current.Random.Next() | 1;
            Send(new LobbyMessage(LobbyMessageKind.Hello, lobbyId));
        }
        else RecentAddresses.Remember(joinedAddress);
        Fighter = Math.Clamp(IsHost ? 0 : 1, 0, Math.Max(0, Roster.Count - 1));
        BackToPick();
    }

    private void BackToPick()
    {
        Phase = LobbyPhase.Picking;
        Ready = OtherReady = WantsRematch = OtherWantsRematch = otherChangedFighters = false;
        offeredAt = -1;
        DropIndicator();
        result = null;
        matchMenu = null;
        FightController.SwitchTo(NetplayScreens.Current.Pick);
        SendPick();
    }

    private void Take(byte[] bytes)
    {
        string? refused = LobbyMessage.TryRead(bytes, lobbyId, Roster.Count, FightController.config.stages.Count, out LobbyMessage m);
        if (refused is null && m.Kind == LobbyMessageKind.Hello && IsHost) refused = "kind";
        if (refused is not null)
        {
            BadMessages++;
            LastBadReason = refused;
            Log.Warning($"Network play: a bad lobby message was dropped ({refused}, {bytes.Length} bytes)");
            return;
        }
        switch (m.Kind)
        {
            case LobbyMessageKind.Hello:
                lobbyId = m.Lobby;
                SendPick();
                break;
            case LobbyMessageKind.Pick:
                OtherFighter = m.Fighter;
                OtherReady = m.Flag;
                if (!IsHost) Arena = m.Arena;
                break;
            case LobbyMessageKind.Rematch:
                OtherWantsRematch = m.Flag;
                TryStartRematch();
                break;
            case LobbyMessageKind.ChangeFighters:
                if (Phase == LobbyPhase.Result) BackToPick();
                else if (Phase == LobbyPhase.Fighting) otherChangedFighters = true;
                break;
        }
    }

    private void TryStartRematch()
    {
        if (IsHost && Phase == LobbyPhase.Result && WantsRematch && OtherWantsRematch && offeredAt < 0) Offer();
    }

    // The host's set-up from both picks, with the delay the measured round trip calls for (or the one forced in the settings).
    private void Offer()
    {
        if (transport is not { } t || Roster.Count == 0 || OtherFighter < 0) return;
        int roundTrip = t.RoundTrips.Percentile(NetplayDelayChoice.Percentile);
        NetplaySetup setup = NetworkMatchStart.Agreed(Roster[Fighter], Roster[OtherFighter], Arena, NetplayDelayChoice.For(roundTrip));
        offeredAt = t.Agreements;
        Log.Info($"Network play: round trip {roundTrip} ms over {t.RoundTrips.Count} samples, input delay {setup.InputDelay}");
        t.Offer(setup);
    }

    private void Begin(UdpTransport t)
    {
        agreementsSeen = t.Agreements;
        NetplaySetup setup = t.Setup!;
        Phase = LobbyPhase.Fighting;
        result = null;
        // A rematch asked for from here on is one for this match's end.
        WantsRematch = OtherWantsRematch = false;
        offeredAt = -1;
        Log.Info($"Network play: the match begins, input delay {setup.InputDelay}");
        Session = NetworkMatchStart.Play(setup, IsHost ? FighterSide.Player1 : FighterSide.Player2, t, ComputerPlays);
    }

    private void ShowIndicator()
    {
        DropIndicator();
        if (NetplayScreens.Current.Indicator is not { } template || FightController.canvas is not { } canvas) return;
        indicator = SceneObject.Instantiate(template, canvas.Owner);
        indicator.SetActive(true);
    }

    private void DropIndicator()
    {
        if (indicator is not null) SceneObject.Destroy(indicator);
        indicator = null;
    }

    private void SendPick() => Send(new LobbyMessage(LobbyMessageKind.Pick, lobbyId, Fighter, Ready, IsHost ? Arena : -1));

    private void Send(LobbyMessage m)
    {
        // Before the host's hello the joining side has no lobby id: its pick goes once the hello arrives.
        if (lobbyId != 0) transport?.SendLobby(m.Encode());
    }

    // The matches of the two machines differed: the match ends at the network menu with its message, and the
    // connection answers a moment longer, so the other side's session sees the difference and writes its replay too.
    private void Desynced(RollbackSession s)
    {
        lingering = transport;
        lingeringSession = s;
        lingerUntil = Time.RealTimeSinceStartup + DesyncLingerSeconds;
        transport = null;
        Log.Warning($"Network play: desync at step {s.DesyncStep}; the replay was written to {s.DesyncReplayPath ?? "(nowhere)"}");
        // The screen keeps it short: the file's place is in the log.
        Fail($"the two games' matches differed (desync at step {s.DesyncStep}); "
            + (s.DesyncReplayPath is null ? "no replay could be written" : "this side's replay is kept in the replays folder"));
    }

    private void EndLinger()
    {
        lingering?.Dispose();
        lingering = null;
        lingeringSession = null;
    }

    private void Fail(string why)
    {
        Log.Warning($"Network play: {why}");
        bool wasConnected = sawConnection;
        Close();
        Message = why;
        if (wasConnected) ShowMenu();
    }

    private void ShowMenu()
    {
        FightController.SwitchTo(NetplayScreens.Current.Menu);
    }

    // Closes the connection and forgets the match; the engine leaves network mode.
    private void Close()
    {
        CloseMatchMenu();
        DropIndicator();
        if (result != null && IsAlive(result)) FightController.CloseOverlay(result);
        result = null;
        if (sawConnection && FightController.gameMode == GameMode.NetworkGame) FightController.gameMode = modeBefore;
        transport?.Dispose();
        transport = null;
        Session = null;
        sawConnection = false;
        lobbyId = 0;
        agreementsSeen = 0;
        offeredAt = -1;
        Phase = LobbyPhase.Idle;
        Ready = OtherReady = WantsRematch = OtherWantsRematch = false;
        OtherFighter = -1;
        Arena = -1;
    }
}
