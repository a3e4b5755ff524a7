/*
 * Runs the plug-in's connectivity calls through an EventsBed and reads the answers that its scene
 * object received as "onInternetConnection" texts. Single checks go through CheckOnce, against a
 * StatusServer or a dead port. The requests run in real time while the bed's clock is virtual, so
 * the tests step frames until an answer arrives instead of waiting a fixed number of frames.
 */
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Plugins.Tests.Events;

/// <summary>Connectivity checks by real HTTP GETs to a server on 127.0.0.1: only a 2xx answer counts as online.</summary>
public class ConnectivityTests
{
    private static string CheckOnce(string url, float timeout = 5f)
    {
        using var bed = new EventsBed(EventsBed.Quick with { ConnectivityTimeoutSeconds = timeout });
        bed.Listen("internet");

        bed.Call("checkInternetAccess", url);

        // Frames must keep running while the request is out; the wait gives up after 10 real
        // seconds. Single then also fails if the one check was answered twice.
        Assert.True(bed.Host.StepUntilReal(() => bed.Game.Texts("onInternetConnection").Any(), 10f), "no answer for " + url);
        return bed.Game.Texts("onInternetConnection").Single();
    }

    [Theory]
    [InlineData("/status/200", "true")]
    [InlineData("/status/204", "true")]
    [InlineData("/redirect", "true")]
    [InlineData("/status/304", "false")]
    [InlineData("/status/404", "false")]
    [InlineData("/status/503", "false")]
    public void Only_a_2xx_answer_counts_as_online(string path, string expected)
    {
        using var server = new StatusServer();

        Assert.Equal(expected, CheckOnce(server.Url(path)));
    }

    [Fact]
    public void An_address_that_does_not_answer_in_time_is_offline()
    {
        using var server = new StatusServer();

        Assert.Equal("false", CheckOnce(server.Url("/slow"), timeout: 0.3f));
    }

    [Fact]
    public void A_port_nobody_listens_on_is_offline()
    {
        // The server is disposed before the check, so the port was free a moment ago and now has
        // no listener.
        int port;
        using (var server = new StatusServer())
        {
            port = server.Port;
        }

        Assert.Equal("false", CheckOnce($"http://127.0.0.1:{port}/"));
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("not an address")]
    [InlineData("")]
    [InlineData(null)]
    public void An_address_that_is_not_http_is_offline_without_a_request(string? url)
    {
        using var bed = new EventsBed();
        bed.Listen("internet");

        bed.Call("checkInternetAccess", url);
        // Two frames are enough because no request is awaited: the refusal is logged and answered
        // as "false".
        bed.Host.Step(2);

        Assert.Equal(["false"], bed.Game.Texts("onInternetConnection"));
        Assert.Contains(bed.Logged, l => l.Text.Contains("not an http or https address", StringComparison.Ordinal));
    }

    [Fact]
    public void Repeated_checks_answer_at_their_interval_until_stopped()
    {
        using var server = new StatusServer();
        using var bed = new EventsBed();
        bed.Listen("internet");

        bed.Call("startInternetChecking", server.Url("/status/200"), 1);
        // Each pass needs a new request and one more answer, so the third ends with at least
        // three; the 1.05 s wait then passes the 1 s interval.
        for (int second = 0; second < 3; second++)
        {
            int before = server.Requests;
            Assert.True(bed.Host.StepUntilReal(() => server.Requests > before && bed.Game.Texts("onInternetConnection").Count() > second, 10f));
            bed.Wait(1.05f);
        }

        bed.Call("stopInternetChecking");
        // A check started just before the stop may still be on its way to the server.
        Thread.Sleep(300);
        // The count is taken once late requests have landed; three more virtual seconds would
        // bring further checks if the timer still ran.
        int seen = server.Requests;
        bed.Wait(3f);
        Thread.Sleep(100);
        bed.Host.Step();

        Assert.Equal(seen, server.Requests);
        Assert.All(bed.Game.Texts("onInternetConnection"), answer => Assert.Equal("true", answer));
    }
}
