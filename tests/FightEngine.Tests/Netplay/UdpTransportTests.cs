/*
 * Drives real UDP sockets through hosting, joining, refusal, leaving, discovery and lobby talk,
 * and plays one whole rollback match over them. Waiting goes through Until, which polls the
 * transports passed to it, so each side that has to answer must be in that list. In the match
 * itself the transports serve as the sessions' links and the loop ticks both sessions in turn.
 * Real time passes here, so the waits have limits in milliseconds.
 */
using System.Diagnostics;
using System.Net;
using KnockoutLeague.Fighting.Netplay;
using KnockoutLeague.Fighting.Netplay.Transport;
using KnockoutLeague.Fighting.Simulation;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Netplay;

/// <summary>The UDP transport on loopback only: every socket is bound to or sends to 127.0.0.1.</summary>
public class UdpTransportTests
{
    /// <summary>
    /// Polls until the condition holds or the time is up, then asks once more, so that success on
    /// the last poll still counts. The condition runs at least twice and must therefore bear being
    /// repeated.
    /// </summary>
    private static bool Until(Func<bool> done, int ms, params UdpTransport[] polled)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.ElapsedMilliseconds < ms)
        {
            foreach (UdpTransport t in polled) t.Poll();
            Thread.Sleep(2);
        }
        return done();
    }

    /// <summary>
    /// Port 0 lets the system choose a free port, which tests read back from LocalPort, so hosts
    /// running side by side do not collide.
    /// </summary>
    private static UdpTransport Host(NetplaySetup setup) => UdpTransport.Host(setup, 0, "Test game", IPAddress.Loopback);

    [Fact]
    public void A_match_hosted_and_joined_over_loopback_ends_the_same_on_both_sides()
    {
        // One round of 8 seconds lets the match finish within the 20 seconds allowed below.
        NetplaySetup setup = NetplayDuel.SetupFor(21, 1, roundTime: 8) with { Rounds = 1 };
        using UdpTransport host = Host(setup);
        using UdpTransport guest = UdpTransport.Join("127.0.0.1", host.LocalPort);
        Assert.True(Until(() => host.State == ConnectionState.Ready && guest.State == ConnectionState.Ready, 5000, host, guest),
            $"{host.State} {host.Failure} / {guest.State} {guest.Failure}");
        Assert.Equal(setup.Encode(), guest.Setup!.Encode());

        var a = new RollbackSession(setup, FighterSide.Player1, host);
        // Built from the set-up that arrived over the socket, so the match also depends on its
        // having been carried over correctly.
        var b = new RollbackSession(guest.Setup!, FighterSide.Player2, guest);
        var ai1 = new ComputerOpponent(0.9f, new SimRandom(1));
        var ai2 = new ComputerOpponent(0.9f, new SimRandom(2));
        var clock = Stopwatch.StartNew();
        while ((a.Status == SessionStatus.Running || b.Status == SessionStatus.Running) && clock.ElapsedMilliseconds < 20_000)
        {
            // The single | runs both ticks; with || the guest would not be ticked whenever the
            // host had stepped.
            bool ran = a.Tick(ai1.Think(a.Match, FighterSide.Player1)) | b.Tick(ai2.Think(b.Match, FighterSide.Player2));
            // Neither side was due a step, so the loop yields briefly instead of spinning.
            if (!ran) Thread.Sleep(1);
        }
        Assert.Equal(SessionStatus.Finished, a.Status);
        Assert.Equal(SessionStatus.Finished, b.Status);
        Assert.Equal(a.FinalChecksum, b.FinalChecksum);
        Assert.Equal(a.Match.Winner, b.Match.Winner);
        Assert.Equal(NetplayDuel.PlayOffline(a.ConfirmedReplay()).Checksum, a.FinalChecksum);
    }

    [Fact]
    public void Joining_where_no_game_listens_fails_with_a_clear_message()
    {
        int port;
        // Opens a host only to learn a free port and closes it again before joining, so that no
        // game listens there.
        using (UdpTransport probe = Host(NetplayDuel.SetupFor(1, 0))) port = probe.LocalPort;
        using UdpTransport guest = UdpTransport.Join("127.0.0.1", port);
        Assert.True(Until(() => guest.State == ConnectionState.Failed, 8000, guest));
        Assert.Contains("no game answered", guest.Failure);
    }

    [Fact]
    public void A_host_that_leaves_closes_the_match_for_the_other_side_and_a_second_joiner_is_refused()
    {
        NetplaySetup setup = NetplayDuel.SetupFor(2, 0);
        // Not a using declaration, because the test disposes the host midway: its leaving is what
        // the last two asserts are about.
        UdpTransport host = Host(setup);
        using UdpTransport guest = UdpTransport.Join("127.0.0.1", host.LocalPort);
        Assert.True(Until(() => guest.State == ConnectionState.Ready && host.State == ConnectionState.Ready, 5000, host, guest));
        using UdpTransport late = UdpTransport.Join("127.0.0.1", host.LocalPort);
        // The host must still be polled here, or it could not answer the late joiner with a
        // refusal.
        Assert.True(Until(() => late.State == ConnectionState.Failed, 8000, host, guest, late));
        Assert.Contains("refused", late.Failure);
        host.Dispose();
        Assert.True(Until(() => guest.State == ConnectionState.Failed, 8000, guest));
        Assert.Contains("closed", guest.Failure);
    }

    [Theory]
    [InlineData("not an address at all!", 5000)]
    [InlineData("127.0.0.1", 0)]
    public void A_bad_address_fails_at_once(string address, int port)
    {
        using UdpTransport guest = UdpTransport.Join(address, port);
        // Nothing has been polled yet: Join itself settles both cases, an unreadable address and
        // port 0.
        Assert.Equal(ConnectionState.Failed, guest.State);
        Assert.Contains("not an address", guest.Failure);
    }

    [Fact]
    public void A_search_finds_a_waiting_host()
    {
        using UdpTransport host = Host(NetplayDuel.SetupFor(3, 0));
        IReadOnlyList<FoundGame> games = [];
        // Search blocks its thread, so it runs as a task while this thread polls the host, which
        // would otherwise not answer.
        var search = Task.Run(() => games = LanDiscovery.Search([new IPEndPoint(IPAddress.Loopback, host.LocalPort)], 800));
        Until(() => search.IsCompleted, 3000, host);
        FoundGame game = Assert.Single(games);
        Assert.Equal("Test game", game.Name);
        Assert.Equal(host.LocalPort, game.EndPoint.Port);
    }

    [Fact]
    public void A_lobby_host_talks_before_the_match_measures_the_round_trip_and_offers_a_set_up_again_for_a_rematch()
    {
        using UdpTransport host = UdpTransport.Host(null, 0, "Lobby game", IPAddress.Loopback);
        using LanSearch search = LanSearch.Start([new IPEndPoint(IPAddress.Loopback, host.LocalPort)]);
        // Until polls only UdpTransports, so the search is polled inside the condition.
        Assert.True(Until(() => { search.Poll(); return search.Found.Count > 0; }, 3000, host), "the polled search found nothing");
        Assert.Equal("Lobby game", search.Found[0].Name);

        using UdpTransport guest = UdpTransport.Join("127.0.0.1", search.Found[0].EndPoint.Port);
        Assert.True(Until(() => host.IsConnected && guest.IsConnected, 5000, host, guest));
        // Being connected is not yet being ready: without a set-up from the host, the guest stays
        // in Connecting and can only exchange lobby messages.
        Assert.Equal(ConnectionState.Connecting, guest.State);
        Assert.Null(guest.Setup);
        guest.SendLobby("pick"u8);
        byte[]? got = null;
        // The ??= keeps the first message. Until asks again after its loop, and a plain assignment
        // would then replace the message with the null of an empty queue.
        Assert.True(Until(() => (got ??= host.ReceiveLobby()) is not null, 3000, host, guest), $"nothing came: {host.State} {guest.State} {host.Dropped} {guest.Dropped}");
        Assert.Equal("pick"u8.ToArray(), got);
        Assert.True(Until(() => host.RoundTrips.Count >= 3 && guest.RoundTrips.Count >= 3, 3000, host, guest), "too few round-trip samples");

        NetplaySetup first = NetplayDuel.SetupFor(4, 0), second = NetplayDuel.SetupFor(5, 2);
        host.Offer(first);
        Assert.True(Until(() => host.State == ConnectionState.Ready && guest.Agreements == 1, 3000, host, guest));
        Assert.Equal(first.Encode(), guest.Setup!.Encode());
        host.Offer(second);
        // State is already Ready from the first set-up, so only the count of agreements shows that
        // the second one has arrived.
        Assert.True(Until(() => host.Agreements == 2 && guest.Agreements == 2, 3000, host, guest));
        Assert.Equal(second.Encode(), guest.Setup!.Encode());
        Assert.Equal(0, host.Dropped + guest.Dropped);
    }
}
