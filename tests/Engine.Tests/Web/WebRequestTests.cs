/*
 * Runs WebRequest against a real HTTP server on the local machine. The server is shared by the
 * tests of this class, so its record of requests grows across them, while the host and the
 * captured log are new for each test. A request is started with Send or by waiting on it; its
 * result then shows up either when the host runs a frame or through WaitBlocking. The tests cover
 * successful answers, error codes, time-outs, aborts, refused addresses and bodies that are too
 * large or not valid text.
 */
using System.Collections;
using Xunit;

namespace KnockoutLeague.Engine.Tests.Web;

public sealed class WebRequestTests : IClassFixture<LocalHttpServer>, IDisposable
{
    /// <summary>
    /// Upper limit in real seconds for a wait that should succeed; it is longer than the 3 second
    /// delay of the slow route.
    /// </summary>
    private const float MaxWait = 5f;
    private readonly LocalHttpServer server;
    private readonly HeadlessHost host = new(new EngineOptions { LogToConsole = false });
    private readonly List<(LogType type, string text)> log = new();

    public WebRequestTests(LocalHttpServer server)
    {
        this.server = server;
        host.Runtime.Logger.MessageReceived += (text, _, type) => log.Add((type, text));
        // Routes are set again for each test on the shared server; the same path simply replaces
        // its former handler.
        server.Route("/hello", async c =>
        {
            c.Response.AddHeader("X-Echo", c.Request.Headers["X-Client"] ?? "none");
            await LocalHttpServer.Reply(c, 200, "héllo wörld — привет");
        });
        server.Route("/missing", c => LocalHttpServer.Reply(c, 404, "not here"));
        server.Route("/broken", c => LocalHttpServer.Reply(c, 500, "boom"));
        server.Route("/slow", async c =>
        {
            // Far longer than the 0.3 and 0.2 seconds the tests allow, and cut off by the token
            // when the server stops.
            await Task.Delay(TimeSpan.FromSeconds(3), server.Stopping);
            await LocalHttpServer.Reply(c, 200, "late");
        });
        server.Route("/echo", c => LocalHttpServer.Reply(c, 200, "ok"));
        server.Route("/big", async c =>
        {
            // Chunked, so the client cannot refuse it from a Content-Length and must count what arrives.
            c.Response.SendChunked = true;
            var chunk = new byte[1000];
            Array.Fill(chunk, (byte)'a');
            // Sends 5 × 1000 = 5000 bytes, just over the limit of 4096 the test sets.
            for (var i = 0; i < 5; i++) await c.Response.OutputStream.WriteAsync(chunk);
            c.Response.Close();
        });
        // After "ok" come 0xFF and 0xFE, which never occur in UTF-8, and 0xC3, which opens a
        // two-byte letter that is cut off.
        server.Route("/garbage", c => LocalHttpServer.Reply(c, 200, new byte[] { (byte)'o', (byte)'k', 0xFF, 0xFE, 0xC3 }, "application/octet-stream"));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_get_returns_code_text_and_headers_and_sends_its_own_headers()
    {
        var request = WebRequest.Get(server.Url("/hello"), timeoutSeconds: 5);
        request.SetHeader("X-Client", "knockout");
        request.Send();

        Assert.True(host.StepUntilReal(() => request.IsDone, MaxWait));
        Assert.Equal(200, request.ResponseCode);
        Assert.Null(request.Error);
        // Letters outside ASCII show that the body is decoded as UTF-8.
        Assert.Equal("héllo wörld — привет", request.Text);
        // Asked for in lower case although the server sent X-Echo: header names are matched
        // without regard to case.
        Assert.Equal("knockout", request.GetResponseHeader("x-echo"));
        Assert.Equal(1f, request.Progress);
    }

    [Theory]
    [InlineData("/missing", 404, "HTTP/1.1 404 Not Found", "not here")]
    [InlineData("/broken", 500, "HTTP/1.1 500 Internal Server Error", "boom")]
    [InlineData("/nowhere", 404, "HTTP/1.1 404 Not Found", "no route")]
    public void An_error_code_gives_the_status_line_as_error_and_keeps_the_body(string path, int code, string error, string body)
    {
        var request = WebRequest.Get(server.Url(path)).Send();

        Assert.True(host.StepUntilReal(() => request.IsDone, MaxWait));
        Assert.Equal(code, request.ResponseCode);
        Assert.Equal(error, request.Error);
        Assert.Equal(body, request.Text);
    }

    [Fact]
    public void A_request_past_its_timeout_ends_with_request_timeout_and_no_code()
    {
        var request = WebRequest.Get(server.Url("/slow"), timeoutSeconds: 0.3f).Send();

        Assert.True(host.StepUntilReal(() => request.IsDone, MaxWait));
        Assert.Equal(WebRequest.TimeoutError, request.Error);
        // Zero stands for no answer received, which tells a time-out from an error code sent by
        // the server.
        Assert.Equal(0, request.ResponseCode);
        Assert.Equal("", request.Text);
    }

    [Fact]
    public void A_post_delivers_its_body_content_type_and_headers()
    {
        var request = WebRequest.Post(server.Url("/echo"), "{\"mode\": \"live\"}", "application/json");
        // The percent sign is legal in a header name, so this is a header of its own, sent as
        // written beside the real Content-Type.
        request.SetHeader("Content%20Type", "application/json");
        request.SetHeader("X-Token", "abc");
        // Differs from the line before only in case, so it replaces that value instead of adding a
        // second one.
        request.SetHeader("x-token", "replaced");

        // There is no call to Send here: the blocking wait starts the request itself.
        Assert.True(request.WaitBlocking(MaxWait));
        Assert.Equal(200, request.ResponseCode);
        // Only this test calls /echo, so exactly one such entry is expected even though the server
        // is shared.
        var seen = Assert.Single(server.Seen, r => r.Path == "/echo");
        Assert.Equal("POST", seen.Method);
        Assert.Equal("{\"mode\": \"live\"}", seen.Body);
        Assert.Equal("application/json", seen.Headers["Content-Type"]);
        Assert.Equal("application/json", seen.Headers["Content%20Type"]);
        Assert.Equal("replaced", seen.Headers["X-Token"]);
    }

    [Fact]
    public void A_result_becomes_visible_only_at_a_frame_start()
    {
        var request = WebRequest.Get(server.Url("/hello")).Send();
        // Give the worker ample time to finish without running a frame: nothing may change meanwhile.
        var until = DateTime.UtcNow.AddSeconds(1);
        while (DateTime.UtcNow < until && server.Seen.All(r => r.Path != "/hello")) Thread.Sleep(5);
        // The server records a request before it answers, so having seen it does not mean the
        // answer is back; this pause leaves time for that.
        Thread.Sleep(300);
        Assert.False(request.IsDone);
        Assert.Equal(0, request.ResponseCode);
        Assert.Equal("", request.Text);

        // A single frame is enough to publish the finished result.
        host.Step();

        Assert.True(request.IsDone);
        Assert.Equal(200, request.ResponseCode);
    }

    [Fact]
    public void A_routine_waiting_on_a_request_resumes_with_its_result()
    {
        var probe = new SceneObject("probe").AddComponent<RequestProbe>();
        // Must be set before the first step, as the routine reads it when it begins.
        probe.Url = server.Url("/hello");
        host.Step();

        Assert.True(host.StepUntilReal(() => probe.Result != null, MaxWait));
        Assert.Equal("200:héllo wörld — привет", probe.Result);
    }

    [Fact]
    public void A_blocking_wait_shows_the_result_at_once_and_advances_real_time()
    {
        var before = host.Runtime.Clock.RealTimeExact;
        var request = WebRequest.Get(server.Url("/slow"));

        Assert.False(request.WaitBlocking(0.2f));
        // The wait was 0.2 seconds; 0.19 leaves a little room for timing. No frame runs here, so
        // the wait itself must move the clock on.
        Assert.True(host.Runtime.Clock.RealTimeExact - before >= 0.19);
        request.Abort();
        // Aborting finishes the request at once, without a frame in between.
        Assert.True(request.IsDone);
        Assert.Equal(WebRequest.AbortedError, request.Error);

        var fast = WebRequest.Get(server.Url("/hello"));
        Assert.True(fast.WaitBlocking(MaxWait));
        Assert.Equal(200, fast.ResponseCode);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file", "scheme 'ftp'")]
    [InlineData("file://server/share/clip.wav", "scheme 'file'")]
    [InlineData("not a url", "Malformed URL")]
    [InlineData("", "Empty URL")]
    public void A_url_that_is_not_http_is_refused_at_once_with_a_log_line(string url, string why)
    {
        var request = WebRequest.Get(url).Send();

        // No frame has run since Send: a refused address is finished within the call.
        Assert.True(request.IsDone);
        Assert.Equal(0, request.ResponseCode);
        Assert.Contains(why, request.Error);
        Assert.Contains(log, l => l.type == LogType.Warning && l.text.Contains(why));
    }

    [Fact]
    public void Bad_bodies_are_read_safely_an_oversized_one_as_an_error_and_invalid_bytes_as_replacement_characters()
    {
        var big = WebRequest.Get(server.Url("/big"));
        big.MaxBodyBytes = 4096;
        var garbage = WebRequest.Get(server.Url("/garbage"));

        Assert.True(big.WaitBlocking(MaxWait));
        Assert.True(garbage.WaitBlocking(MaxWait));

        // The status had arrived before the body grew too large, so the code stays 200 while the
        // error is set and the text is left empty.
        Assert.Equal(200, big.ResponseCode);
        Assert.Contains("larger than 4096 bytes", big.Error);
        Assert.Equal("", big.Text);
        Assert.Contains(log, l => l.type == LogType.Warning && l.text.Contains("/big"));
        Assert.Null(garbage.Error);
        Assert.StartsWith("ok", garbage.Text);
        Assert.Contains('\uFFFD', garbage.Text);
        // The raw bytes are kept unchanged; the replacement characters appear only in the text.
        Assert.Equal(5, garbage.Data.Length);
    }

    [Fact]
    public void A_refused_connection_ends_with_a_transport_error_and_no_code()
    {
        // Started and stopped only to obtain a port that was free a moment ago, so that nothing
        // answers there.
        var closedPort = new LocalHttpServer();
        var url = closedPort.Url("/x");
        closedPort.Dispose();

        var request = WebRequest.Get(url, timeoutSeconds: 5).Send();

        Assert.True(host.StepUntilReal(() => request.IsDone, MaxWait));
        Assert.Equal(0, request.ResponseCode);
        // Refused before the client is asked, in the client's own words (the log line of a start without the
        // development configuration server).
        var port = new Uri(url).Port;
        Assert.Equal($"Connection refused [::ffff:127.0.0.1]:{port} (127.0.0.1:{port})", request.Error);
    }

    private sealed class RequestProbe : Component
    {
        public string Url = "";
        public string? Result;

        protected override void Start() => StartRoutine(Fetch());

        private IEnumerator Fetch()
        {
            var request = WebRequest.Get(Url, 5);
            // Yielding the request suspends the routine until it is done, so the next line can
            // read the code and text directly.
            yield return request;
            Result = $"{request.ResponseCode}:{request.Text}";
        }
    }
}
