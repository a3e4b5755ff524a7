/*
 * Runs two games in turn on one thread and takes them through hosting, joining, picking, fighting
 * and leaving over loopback UDP. Static members such as NetplayLobby.Current and FightController
 * answer for the runtime that is current, so the tests read them through On, which switches to the
 * wanted game first. Both steps the two games alternately in real time until a condition holds,
 * because a game that is not stepped does not answer the other. Connect brings the pair to the
 * pick screen, where the fight tests and the bad-message test begin; the remaining tests start
 * from OpenNetworkMenu.
 */
using System.Net;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Fighting.Netplay;
using KnockoutLeague.Game.Netplay;
using Xunit;

namespace KnockoutLeague.Game.Tests.Shipped;

/// <summary>
/// Two shipped games in one process, each on its own headless host, play over UDP on 127.0.0.1 through the network
/// screens: one hosts from the network menu, the other types the address and joins, both pick, fight (the computer
/// plays each local side), see the result and rematch; a join where no game listens and a player who leaves end at the
/// network menu with their message; bad lobby messages are dropped and counted.
/// </summary>
public sealed class ShippedNetworkPlayTests : IDisposable
{
    /// <summary>
    /// Each game gets its own folder, so preferences, recent addresses and replays of one side
    /// cannot turn up on the other.
    /// </summary>
    private readonly string hostData = Directory.CreateTempSubdirectory("netplay-host-").FullName;
    private readonly string guestData = Directory.CreateTempSubdirectory("netplay-guest-").FullName;
    private readonly ShippedGame host;
    private readonly ShippedGame guest;

    public ShippedNetworkPlayTests()
    {
        host = new ShippedGame(Returning, dataPath: hostData);
        guest = new ShippedGame(Returning, dataPath: guestData);
    }

    public void Dispose()
    {
        guest.Dispose();
        host.Dispose();
        // The folders go last, after both games that keep their files in them have been disposed.
        foreach (var folder in new[] { hostData, guestData })
        {
            // The looks cache may still be written on a worker; the folder is a temporary one either way.
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    // A returning player whose fights are short: little life and a ten-second clock.
    private static void Returning()
    {
        ShippedGame.ReturningPlayer();
        // Port 0 lets the system choose a free port, so a test does not depend on a fixed one
        // being unused; the real number is read from the lobby once it is hosting.
        NetplayLobby.HostEndpoint = (0, IPAddress.Loopback);
        // No search targets at the start; the search test sets its own once it knows the host's
        // port.
        NetplayLobby.SearchTargets = [];
    }

    /// <summary>
    /// Makes the game's runtime current and then reads. The runtime stays current afterwards, so a
    /// later static read outside On must not assume the other game.
    /// </summary>
    private static T On<T>(ShippedGame game, Func<T> read)
    {
        game.Host.Runtime.MakeCurrent();
        return read();
    }

    private static void On(ShippedGame game, Action act)
    {
        game.Host.Runtime.MakeCurrent();
        act();
    }

    // Steps both games, a little real time between frames so the loopback traffic moves.
    private bool Both(Func<bool> done, float maxSeconds = 30f)
    {
        // The limit is wall-clock time, not game seconds, since the packets between the games
        // travel in real time.
        var until = DateTime.UtcNow.AddSeconds(maxSeconds);
        while (DateTime.UtcNow < until)
        {
            // Checked before stepping, so a condition that already holds costs no frame.
            if (done()) return true;
            host.Host.Step();
            guest.Host.Step();
            Thread.Sleep(1);
        }
        // The last round of steps may have fulfilled the condition just as the time ran out, so it
        // is asked once more.
        return done();
    }

    private NetworkPlayScreen OpenNetworkMenu(ShippedGame game)
    {
        game.WaitFor<ZentaMainMenuScreen>();
        // Fights are shortened here, on the loaded configuration and before any match is set up:
        // 40 life points and a round timer of 10. In the tests that fight, both games pass through
        // this method and so play by the same values.
        foreach (var c in FightController.config.yourCharacters) c.lifePoints = 40;
        FightController.config.roundOptions.timer = 10;
        game.ClickWhenShown("NetworkButton");
        return game.WaitFor<NetworkPlayScreen>();
    }

    private static void Type(ShippedGame game, string text)
    {
        foreach (char c in text)
        {
            game.Host.Runtime.Input.AddTyped(c);
            game.Host.Step();
        }
    }

    /// <summary>
    /// Holds the key for two frames and leaves it up for two, so that tapping the same key again
    /// counts as a new press. Only this game advances meanwhile; what the other side learns from
    /// the tap has to be awaited with Both.
    /// </summary>
    private static void Tap(ShippedGame game, Key key)
    {
        game.Host.PressKey(key);
        game.Host.Step(2);
        game.Host.ReleaseKey(key);
        game.Host.Step(2);
    }

    // Host and guest connected and on the pick; returns the host's port.
    private int Connect()
    {
        // The host goes first, because the guest can only type an address whose port has already
        // been assigned.
        OpenNetworkMenu(host);
        host.Host.StepSeconds(1f);
        host.Host.Click("NetworkHostButton");
        host.Host.Step(2);
        int port = On(host, () => NetplayLobby.Current.Port);
        Assert.True(port > 0);
        Assert.True(host.Host.Find("NetworkHostWaiting")!.ActiveInHierarchy, "the host shows no waiting state");
        Assert.Contains(":" + port, host.Host.FindText("NetworkHostAddresses"));

        var menu = OpenNetworkMenu(guest);
        guest.Host.StepSeconds(1f);
        // The field starts with the newest recent address; a fresh install has none.
        Assert.Equal("", menu.Address);
        Type(guest, "127.0.0.1:" + port);
        guest.Host.Click("NetworkJoinButton");
        // Waits for both sides, since the two games may change screens on different frames.
        Assert.True(Both(() => On(host, () => ShippedGame.Screen is NetworkPickScreen) && On(guest, () => ShippedGame.Screen is NetworkPickScreen)),
            "both did not reach the pick");
        // The screens' fade holds input back a moment.
        for (int i = 0; i < 60; i++)
        {
            // Both are stepped, rather than one game for a second, so the connection is served at
            // both ends while the fade passes.
            host.Host.Step();
            guest.Host.Step();
        }
        return port;
    }

    [Fact]
    public void Host_and_join_through_the_screens_pick_fight_to_the_same_result_and_rematch()
    {
        int port = Connect();
        On(host, () => Assert.Equal(GameMode.NetworkGame, FightController.gameMode));
        // The side that joined remembers the address it used; the side that hosted has none to
        // remember.
        On(guest, () => Assert.Equal(["127.0.0.1:" + port], RecentAddresses.All));
        On(host, () => Assert.Empty(RecentAddresses.All));

        // Each sees the other's pick as it moves; the host picks the first arena.
        Tap(host, Key.D);
        // Two taps of D bring the pick to index 2, the number the guest must see and the index
        // used for the fighter's name once the fight starts.
        Tap(host, Key.D);
        Assert.True(Both(() => On(guest, () => NetplayLobby.Current.OtherFighter) == 2), "the guest did not see the host's pick");
        On(host, () => host.Host.Click("NetworkArenaNextButton"));
        // With the computer playing each local side, the fight reaches its result without further
        // key presses.
        On(host, () => NetplayLobby.Current.ComputerPlays = true);
        On(guest, () => NetplayLobby.Current.ComputerPlays = true);
        // J marks a side as ready and S takes that back. Each change is awaited on the guest
        // before the next tap, so it is seen to have crossed the connection; the fight starts once
        // both are ready.
        Tap(host, Key.J);
        Assert.True(Both(() => On(guest, () => NetplayLobby.Current.OtherReady)), "the guest did not see the host ready");
        Tap(host, Key.S);
        Assert.True(Both(() => !On(guest, () => NetplayLobby.Current.OtherReady)), "the guest did not see the host take it back");
        Tap(host, Key.J);
        Tap(guest, Key.J);

        Assert.True(Both(() => On(host, () => FightController.battle?.Network) is not null && On(guest, () => FightController.battle?.Network) is not null),
            "the fight did not start on both");
        // Kept from the host for later: its final checksum is compared with the guest's, and the
        // rematch is recognised by being a different session.
        RollbackSession first = On(host, () => FightController.battle!.Network!);
        Assert.Equal(On(host, () => FightController.config.yourCharacters[2].characterName), first.Setup.Player1.Name);
        Assert.Equal(On(host, () => FightController.config.stages[0].stageName), first.Setup.Stage.Name);
        // Equal ids show that the two sides are in the same match and not each in one of its own.
        Assert.Equal(first.Setup.SessionId, On(guest, () => FightController.battle!.Network!.Setup.SessionId));
        Assert.True(Both(() => host.Host.Find("NetworkIndicatorText") is { ActiveInHierarchy: true }, 5), "no indicator over the fight");
        // The indicator holds at every window shape the screens are checked at.
        On(host, () =>
        {
            var rt = host.Host.Runtime;
            var faults = new List<string>();
            foreach (var (w, h) in Layout.ScreenTour.Shapes)
            {
                (rt.ScreenWidth, rt.ScreenHeight) = (w, h);
                // A few frames let the layout follow the new size before it is audited. Only the
                // host is stepped here.
                host.Host.Step(3);
                faults.AddRange(LayoutAudit.Run(rt).Select(f => $"{w}x{h}: {f}"));
            }
            (rt.ScreenWidth, rt.ScreenHeight) = Layout.ScreenTour.Shapes[2];
            Assert.Empty(faults);
        });

        // The result lies among the overlays rather than being the current screen, and this gives
        // null until it is there, which the wait below relies on.
        NetworkResultScreen ResultOf(ShippedGame g) => On(g, () => FightController.overlays.OfType<NetworkResultScreen>().FirstOrDefault())!;
        Assert.True(Both(() => ResultOf(host) is not null && ResultOf(guest) is not null, 120), "no result on both");
        Assert.Equal(ResultOf(host).Winner, ResultOf(guest).Winner);
        // The same winner could come from two different fights; equal checksums at the end show
        // that both simulations finished in the same state.
        Assert.Equal(first.FinalChecksum, On(guest, () => NetplayLobby.Current.Session!.FinalChecksum));

        host.Host.Step(2);
        host.ClickWhenShown("NetworkRematchButton");
        // One side's request starts nothing by itself: the guest is told first, and the rematch
        // begins after it has pressed its own button.
        Assert.True(Both(() => On(guest, () => NetplayLobby.Current.OtherWantsRematch)), "the guest did not learn of the rematch");
        guest.Host.Step(2);
        Assert.Contains("wants a rematch", guest.Host.FindText("NetworkResultRematch"));
        guest.ClickWhenShown("NetworkRematchButton");
        // The old session may still be in place for some frames, so the host's must differ from
        // the first one, and the guest's must carry the same id as the host's new one.
        Assert.True(Both(() => On(host, () => FightController.battle?.Network) is { } s && s != first && On(guest, () => FightController.battle?.Network) is { } g
            && g.Setup.SessionId == s.Setup.SessionId), "the rematch did not start on both");
        var second = On(host, () => FightController.battle!.Network!);
        // The rematch keeps the fighters but draws a new seed, so it is not a repeat of the first
        // fight.
        Assert.NotEqual(first.Setup.Seed, second.Setup.Seed);
        Assert.Equal(first.Setup.Player1.Name, second.Setup.Player1.Name);
        Assert.Equal(0, On(host, () => NetplayLobby.Current.BadMessages) + On(guest, () => NetplayLobby.Current.BadMessages));
        // A network fight leaves the player's own game count at zero.
        Assert.Equal(0, On(host, () => GameStats.GetGameCount()));
    }

    [Fact]
    public void A_join_where_no_game_listens_shows_its_message_stores_nothing_and_leads_back()
    {
        int unused;
        // Binding to port 0 and closing the socket again yields a port that was free a moment ago,
        // so nothing is expected to listen there.
        using (var probe = new System.Net.Sockets.UdpClient(new IPEndPoint(IPAddress.Loopback, 0))) unused = ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
        OpenNetworkMenu(guest);
        guest.Host.StepSeconds(1f);
        Type(guest, "127.0.0.1:" + unused);
        Tap(guest, Key.Enter);
        Assert.True(guest.Host.Find("NetworkJoinConnecting")!.ActiveInHierarchy, "no connecting state");
        Assert.Contains("127.0.0.1:" + unused, guest.Host.FindText("NetworkConnectingText"));
        // Failure is recognised by the lobby returning to Idle. The wait is in real time, as the
        // answer that never comes would be.
        Assert.True(guest.Host.StepUntilReal(() => NetplayLobby.Current.Phase == LobbyPhase.Idle, 15), "the join did not fail");
        guest.Host.Step(2);
        Assert.Contains("no game answered", guest.Host.FindText("NetworkMessage"));
        Assert.True(guest.Host.Find("NetworkJoinIdle")!.ActiveInHierarchy, "the join panel did not come back");
        // An address is remembered only after a join that worked, and a failed one leaves the game
        // mode alone too.
        Assert.Empty(RecentAddresses.All);
        Assert.NotEqual(GameMode.NetworkGame, FightController.gameMode);

        // Backspace edits the field (it is no Back here, though player 2's pause key elsewhere).
        Type(guest, "9");
        // The 9 typed before is removed again, so the address must equal the earlier one, and the
        // network menu must still be the current screen.
        Tap(guest, Key.Backspace);
        Assert.Equal("127.0.0.1:" + unused, guest.WaitFor<NetworkPlayScreen>().Address);

        // A text that is no address fails at once, with its own message.
        guest.Host.Click("NetworkJoinButton");
        Type(guest, "!");
        Assert.Equal("127.0.0.1:" + unused, guest.WaitFor<NetworkPlayScreen>().Address);
        Tap(guest, Key.Escape);
        guest.WaitFor<ZentaMainMenuScreen>();
        Assert.Equal(0, GameStats.GetGameCount());
        Assert.Empty(guest.Bed.Errors);
    }

    [Fact]
    public void Leaving_a_running_match_from_its_overlay_sends_both_to_the_network_menu_and_the_other_is_told()
    {
        Connect();
        foreach (var g in new[] { host, guest }) On(g, () => NetplayLobby.Current.ComputerPlays = true);
        Tap(host, Key.J);
        Tap(guest, Key.J);
        // Waits for the Fighting phase, not just for a battle, so the Escape below falls into a
        // running match. The message shows both lobbies' states, to tell which side is stuck.
        Assert.True(Both(() => On(guest, () => FightController.battle?.Match?.Phase) == KnockoutLeague.Fighting.Simulation.RoundPhase.Fighting),
            $"the fight did not start: {On(host, () => $"{NetplayLobby.Current.Phase} {NetplayLobby.Current.Ready}/{NetplayLobby.Current.OtherReady} {NetplayLobby.Current.Message}")} / {On(guest, () => $"{NetplayLobby.Current.Phase} {NetplayLobby.Current.Ready}/{NetplayLobby.Current.OtherReady} {NetplayLobby.Current.Message} {FightController.battle?.Match?.Phase}")}");

        // Escape opens the overlay; the match runs on under it.
        Tap(guest, Key.Escape);
        Assert.True(On(guest, () => NetplayLobby.Current.MatchMenuOpen), "Escape opened no overlay");
        // A network match does not pause for one player: the overlay is open while the game
        // reports no pause.
        Assert.False(On(guest, () => FightController.IsPaused()));
        int before = On(guest, () => FightController.battle!.Network!.Frame);
        // A condition that is never true makes this a plain half second of running both games,
        // after which the frame number must have grown.
        Both(() => false, 0.5f);
        Assert.True(On(guest, () => FightController.battle!.Network!.Frame) > before, "the match stood still under the overlay");
        Tap(guest, Key.Escape);
        Assert.False(On(guest, () => NetplayLobby.Current.MatchMenuOpen), "Escape did not close the overlay");
        // The second Escape closed the overlay, so a third one opens it again to reach the leave
        // button.
        Tap(guest, Key.Escape);
        guest.Host.StepSeconds(0.5f);
        guest.Host.Click("NetworkLeaveMatchButton");

        Assert.True(Both(() => On(host, () => ShippedGame.Screen is NetworkPlayScreen) && On(guest, () => ShippedGame.Screen is NetworkPlayScreen), 15),
            "both did not come back to the network menu");
        host.Host.Step(2);
        Assert.Contains("closed the connection", host.Host.FindText("NetworkMessage"));
        // Only the side that was left gets a message; the one who chose to leave has none, whether
        // null or empty.
        Assert.Equal("", On(guest, () => NetplayLobby.Current.Message ?? ""));
        On(host, () => Assert.NotEqual(GameMode.NetworkGame, FightController.gameMode));
        On(host, () => Assert.Equal(0, GameStats.GetGameCount()));
    }

    [Fact]
    public void Bad_lobby_messages_are_dropped_and_counted_and_change_nothing()
    {
        Connect();
        // The real lobby id and the roster size are needed so that each message below is wrong in
        // just one respect.
        uint lobby = On(host, () => NetplayLobby.Current.LobbyId);
        int fighters = On(host, () => NetplayLobby.Roster.Count);
        // In order: bytes that form no message, a fighter index one past the last, a foreign lobby
        // id, a last value of 99 that is out of range, a Hello while picking, and a valid pick
        // with one byte too many.
        byte[][] bad =
        [
            [1, 2, 3],
            new LobbyMessage(LobbyMessageKind.Pick, lobby, fighters, true).Encode(),
            new LobbyMessage(LobbyMessageKind.Pick, lobby ^ 0x55, 1, true).Encode(),
            new LobbyMessage(LobbyMessageKind.Pick, lobby, 1, true, 99).Encode(),
            new LobbyMessage(LobbyMessageKind.Hello, lobby).Encode(),
            [.. new LobbyMessage(LobbyMessageKind.Pick, lobby, 1, true).Encode(), 0],
        ];
        // Sent straight through the guest's transport, past its screens.
        On(guest, () => { foreach (var b in bad) NetplayLobby.Current.Transport!.SendLobby(b); });
        Assert.True(Both(() => On(host, () => NetplayLobby.Current.BadMessages) == bad.Length, 5), "not every bad message was counted");
        On(host, () =>
        {
            // Four of the six are picks carrying true, so one that was wrongly accepted would show
            // up as the other side being ready.
            Assert.False(NetplayLobby.Current.OtherReady);
            Assert.Equal(LobbyPhase.Picking, NetplayLobby.Current.Phase);
        });
        Assert.IsType<NetworkPickScreen>(On(host, () => ShippedGame.Screen));
    }

    [Fact]
    public void Matches_that_differ_end_as_a_desync_on_both_with_both_replays_written_and_lead_back_to_the_network_menu()
    {
        Connect();
        foreach (var g in new[] { host, guest }) On(g, () => NetplayLobby.Current.ComputerPlays = true);
        Tap(host, Key.J);
        Tap(guest, Key.J);
        Assert.True(Both(() => On(guest, () => FightController.battle?.Match?.Phase) == KnockoutLeague.Fighting.Simulation.RoundPhase.Fighting), "the fight did not start");
        // The guest's match drifts from the host's: a life point goes, step after step, on this side only.
        for (int i = 0; i < 30; i++)
        {
            // Life is kept at 1 or more, so the drift itself cannot end the round by a knock-out
            // before the difference is noticed.
            On(guest, () => { var m = FightController.battle!.Match!; m.Player1.Life = Math.Max(1, m.Player1.Life - 1); });
            host.Host.Step();
            guest.Host.Step();
            Thread.Sleep(1);
        }
        Assert.True(Both(() => On(host, () => ShippedGame.Screen is NetworkPlayScreen) && On(guest, () => ShippedGame.Screen is NetworkPlayScreen), 20),
            "both did not come back to the network menu");
        // Each side writes one replay into its own folder, and the file name tells the sides
        // apart: the host is player1, the guest player2.
        foreach (var (g, data, side) in new[] { (host, hostData, "player1"), (guest, guestData, "player2") })
        {
            Assert.Contains("desync", On(g, () => NetplayLobby.Current.Message));
            Assert.Single(Directory.GetFiles(Path.Combine(data, KnockoutLeague.Fighting.Replays.ReplayLibrary.FolderName), $"desync-*-{side}.klreplay"));
        }
    }

    [Fact]
    public void A_search_lists_the_waiting_host_and_pressing_it_joins()
    {
        OpenNetworkMenu(host);
        host.Host.StepSeconds(1f);
        host.Host.Click("NetworkHostButton");
        host.Host.Step(2);
        int port = On(host, () => NetplayLobby.Current.Port);
        OpenNetworkMenu(guest);
        guest.Host.StepSeconds(1f);
        // Set before the search is pressed and only now, since the host's port was not known when
        // the guest started.
        On(guest, () => NetplayLobby.SearchTargets = [new IPEndPoint(IPAddress.Loopback, port)]);
        guest.Host.Click("NetworkSearchButton");
        Assert.True(Both(() => On(guest, () => guest.Host.Find("NetworkFound1Button") is { ActiveInHierarchy: true }), 5), "the search found nothing");
        Assert.Contains("127.0.0.1", On(guest, () => guest.Host.FindText("NetworkFound1ButtonLabel")));
        // One waiting host gives one row; the second must stay hidden or absent.
        Assert.False(On(guest, () => guest.Host.Find("NetworkFound2Button") is { ActiveInHierarchy: true }));
        On(guest, () => guest.Host.Click("NetworkFound1Button"));
        Assert.True(Both(() => On(host, () => ShippedGame.Screen is NetworkPickScreen) && On(guest, () => ShippedGame.Screen is NetworkPickScreen)),
            "pressing the found host did not join it");
        // Joining from the search list remembers the address just as typing it does.
        On(guest, () => Assert.Equal(["127.0.0.1:" + port], RecentAddresses.All));
    }

    [Fact]
    public void Long_addresses_in_the_field_and_the_recent_list_stay_inside_their_boxes_at_every_window_shape()
    {
        On(guest, () =>
        {
            // Filled to capacity before the menu opens, so the list is at its fullest and the
            // field starts with the newest of these names.
            for (int i = 0; i < RecentAddresses.Capacity; i++) RecentAddresses.Remember($"a-very-long-host-name-{i}.example-network.lan:47810");
        });
        OpenNetworkMenu(guest);
        guest.Host.StepSeconds(1f);
        // Typed onto the end of the name already in the field, which makes it longer than any
        // entry of the list.
        Type(guest, "-and-a-longer-part-typed-after-it");
        var rt = guest.Host.Runtime;
        var faults = new List<string>();
        foreach (var (w, h) in Layout.ScreenTour.Shapes)
        {
            (rt.ScreenWidth, rt.ScreenHeight) = (w, h);
            guest.Host.Step(3);
            faults.AddRange(LayoutAudit.Run(rt).Select(f => $"{w}x{h}: {f}"));
        }
        // The faults of all shapes are collected first and shown together, each with its window
        // size.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
