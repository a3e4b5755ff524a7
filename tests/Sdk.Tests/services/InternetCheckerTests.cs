/*
 * Checks when InternetChecker reports a connection, using pages served by a local server. Checker
 * points the shared instance at a page, Check starts a check whose two callbacks write to answers,
 * and WaitForAnswers steps the host in real time until enough have arrived. The address must be
 * set before Check is called. Refusals that need no request answer before Check returns, so those
 * tests do not step at all.
 */
using DedoRor.Store;
using KnockoutLeague.Engine;
using KnockoutLeague.Engine.Tests.Web;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.services;

/// <summary>The internet checker against a check page on a loopback server.</summary>
public sealed class InternetCheckerTests : IClassFixture<LocalHttpServer>, IDisposable
{
    private readonly HostTestBed bed = new();
    /// <summary>
    /// The class fixture is one server shared by all the tests here, so its list of seen requests
    /// can already hold entries from earlier tests.
    /// </summary>
    private readonly LocalHttpServer server;
    private readonly List<string> answers = [];

    public InternetCheckerTests(LocalHttpServer server)
    {
        this.server = server;
        server.Route("/check", c => LocalHttpServer.Reply(c, 200, "<html>" + InternetChecker.DefaultExpectedText + "</html>"));
        server.Route("/empty", c => LocalHttpServer.Reply(c, 200, ""));
        // This page and /broken contain the expected text, so only their status can make them
        // count as offline. /portal is the reverse case: status 200 without the text.
        server.Route("/missing", c => LocalHttpServer.Reply(c, 404, "<html>" + InternetChecker.DefaultExpectedText + " not found</html>"));
        server.Route("/broken", c => LocalHttpServer.Reply(c, 500, "<html>" + InternetChecker.DefaultExpectedText + " failed</html>"));
        server.Route("/portal", c => LocalHttpServer.Reply(c, 200, "<html>Welcome to the airport Wi-Fi. Log in to continue.</html>"));
        server.Route("/slow", async c =>
        {
            // Three seconds is longer than the 1 s time-out used below and shorter than the 8 s a
            // test waits. The token ends the delay early when the server stops.
            await Task.Delay(TimeSpan.FromSeconds(3), server.Stopping);
            await LocalHttpServer.Reply(c, 200, InternetChecker.DefaultExpectedText);
        });
    }

    public void Dispose() => bed.Dispose();

    private InternetChecker Checker(string path, int maxLoadTime = 10)
    {
        var checker = InternetChecker.Instance;
        checker.url = server.Url(path);
        checker.maxLoadTime = maxLoadTime;
        return checker;
    }

    private void Check(string name) => InternetChecker.Check(() => answers.Add(name + " online"), () => answers.Add(name + " offline"));

    /// <summary>
    /// Waiting for at least the given count lets surplus answers through to the exact comparison in
    /// the test, where they fail it.
    /// </summary>
    private void WaitForAnswers(int count) =>
        Assert.True(bed.Host.StepUntilReal(() => answers.Count >= count, 8f), "the check did not answer: " + string.Join(", ", answers));

    [Theory]
    [InlineData("/check", "online")]
    [InlineData("/empty", "offline")]
    [InlineData("/missing", "offline")]
    [InlineData("/broken", "offline")]
    [InlineData("/portal", "offline")]
    public void Only_the_check_page_itself_answering_2xx_counts_as_online(string path, string outcome)
    {
        Checker(path);
        Check("it");
        WaitForAnswers(1);
        // The extra steps give a wrong second answer time to appear before the list is compared.
        bed.Host.Step(3);
        Assert.Equal(["it " + outcome], answers);
    }

    [Fact]
    public void A_page_slower_than_the_time_out_is_offline()
    {
        Checker("/slow", maxLoadTime: 1);
        Check("slow");
        WaitForAnswers(1);
        Assert.Equal(["slow offline"], answers);
        Assert.Contains(bed.Logged, l => l.Text.Contains("InternetChecker: no internet: " + WebRequest.TimeoutError));
    }

    [Fact]
    public void A_check_superseded_by_a_newer_one_still_answers_its_caller_with_the_newer_answer()
    {
        var checker = Checker("/slow");
        Check("first");
        bed.Host.Step();
        // The first check is still held up by /slow when the address changes. Both callers then
        // get the result of /check, in the order in which they asked, and neither waits for the
        // slow page.
        checker.url = server.Url("/check");
        Check("second");
        WaitForAnswers(2);
        bed.Host.Step(3);
        Assert.Equal(["first online", "second online"], answers);
        Assert.False(checker.IsChecking);
    }

    [Fact]
    public void Without_a_network_path_the_check_fails_before_it_returns_and_sends_nothing()
    {
        Checker("/check");
        // The count is taken first because the server is shared; only a difference would show that
        // this check sent a request.
        int seen = server.Seen.Count;
        Network.Probe.Override = NetworkReachability.NotReachable;
        Assert.False(InternetChecker.IsInternetEnabled);
        Check("offline");
        Assert.Equal(["offline offline"], answers);
        Assert.Equal(seen, server.Seen.Count);
    }

    /// <summary>
    /// The local server's own address is accepted because it is loopback. These three are turned
    /// down without a request: plain http to another host, a file address and an empty string.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/admin/files/check_connection.html")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void A_check_page_that_is_not_https_or_loopback_is_not_fetched(string url)
    {
        InternetChecker.Instance.url = url;
        Check("bad");
        Assert.Equal(["bad offline"], answers);
        Assert.Contains(bed.Warnings, w => w.Contains("InternetChecker: the check page"));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_checker_stays_usable()
    {
        Checker("/check");
        // The online callback throws and no offline callback is given. The test waits for the
        // logged message, then runs a second check to show that the exception did not leave the
        // checker stuck.
        InternetChecker.Check(() => throw new InvalidOperationException("broken caller"), null);
        Assert.True(bed.Host.StepUntilReal(() => bed.Logged.Any(l => l.Text.Contains("a callback of the connection check failed")), 8f));
        Check("next");
        WaitForAnswers(1);
        Assert.Equal(["next online"], answers);
    }
}
