/*
 * Tests the remote configuration client against a local HTTP server that records what it receives.
 * A test chooses the reply, may store a document and an app version in the preferences, calls
 * Fetch, then reads the kept version, the error text and the log. The order of fallback runs
 * through these tests: a good reply, else the stored document, else the default file. Preferences
 * must be set before Fetch, because the client runs its step only once per runtime.
 */
using System.Text;
using KnockoutLeague.Engine;
using KnockoutLeague.Engine.Tests.Web;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.services.remote;

/// <summary>The remote configuration client: the request, the document kept, the once-per-runtime rule and the accessors.</summary>
public class GCCconfigsHandlerTests
{
    /// <summary>
    /// Its version "stored" differs from the server's "7" and the file's "default-1", so the kept
    /// version alone tells which source won.
    /// </summary>
    private const string StoredDocument = """{"offers": {"version": "stored", "config": {"Title": "stored"}}}""";

    [Fact]
    public void The_body_has_the_fixed_spacing()
    {
        Assert.Equal("""{"mode": "live","uid": "u", "configs":[{"provider": "offers"}]}""",
            GCCconfigsHandler.RequestBody("live", "u", """[{"provider": "offers"}]"""));
    }

    [Fact]
    public void The_request_posts_the_exact_body_with_its_header_and_keeps_the_reply()
    {
        using var bed = new RemoteConfigBed();
        bed.Answer(200, RemoteConfigBed.ServerDocument);
        bed.Fetch();

        RecordedRequest request = Assert.Single(bed.Server.Seen);
        Assert.Equal("POST", request.Method);
        Assert.Equal("/api/v1/get-config", request.Path);
        // Read back from the preferences, since the id is random and the expected body has to be
        // built around it.
        string uid = Preferences.GetString(GCCStaticData.UNIQUE_ID_KEY);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", uid);
        // The provider list is compact while the text around it has fixed spaces, so the body is
        // compared as an exact string, not as parsed JSON.
        Assert.Equal("{\"mode\": \"live\",\"uid\": \"" + uid + "\", \"configs\":[{\"provider\":\"offers\",\"meta\":{}}]}", request.Body);
        // The header name is literally "Content%20Type", percent sign included; the usual
        // Content-Type would not satisfy this lookup.
        Assert.Equal("application/json", request.Headers["Content%20Type"]);

        // The reply is stored as received, without being reformatted, and becomes the stored
        // document of a later run.
        Assert.Equal(RemoteConfigBed.ServerDocument, Preferences.GetString(GCCconfigsHandler.STORAGE_KEY));
        Assert.Equal("7", RemoteConfigBed.KeptVersion);
        Assert.Equal(["offers"], GCCStaticData.listProvider);
        Assert.Equal("", GCCStaticData.error_auth);
        Assert.Contains(VizizivOza.EventManager.cachedLogEvents!, e => e.name == "init balancer");
        Assert.Equal("7", VizizivOza.EventManager.custoData!["offers"]);
    }

    /// <summary>
    /// Covers the four combinations: a live server wins whether or not something is stored, and the
    /// default file is used only when both are missing.
    /// </summary>
    [Theory]
    [InlineData(true, true, "7")]
    [InlineData(true, false, "stored")]
    [InlineData(false, true, "7")]
    [InlineData(false, false, "default-1")]
    public void The_document_kept_is_the_reply_or_else_the_stored_one_or_else_the_default_file(bool stored, bool serverUp, string kept)
    {
        using var bed = new RemoteConfigBed();
        if (stored) Preferences.SetString(GCCconfigsHandler.STORAGE_KEY, StoredDocument);
        // Marks the stored document as belonging to this app version; otherwise the run would
        // count as an update and the document would be dropped.
        Preferences.SetString(GCCStaticData.VERSION_KEY, AppInfo.Version);
        if (serverUp) bed.Answer(200, RemoteConfigBed.ServerDocument);
        else bed.PointAt(core.SdkCoreTestBed.UnusedServer());
        bed.Fetch();

        Assert.Equal(kept, RemoteConfigBed.KeptVersion);
        Assert.Equal(serverUp ? "" : "error", GCCconfigsHandler.balancer_config);
        // This field tells how the request went, not what was kept: it is "error" even when the
        // stored document was found and used.
        Assert.Equal(serverUp ? RemoteConfigBed.ServerDocument : "error", GCCconfigsHandler.default_storage_configs_load);
        Assert.True(GCCStaticData.one_call);
    }

    [Fact]
    public void After_an_app_update_without_network_the_default_file_replaces_the_stored_document()
    {
        using var bed = new RemoteConfigBed();
        Preferences.SetString(GCCconfigsHandler.STORAGE_KEY, StoredDocument);
        // Any version other than the current one marks an update, so the stored document is passed
        // over although it is there and readable.
        Preferences.SetString(GCCStaticData.VERSION_KEY, "0.9.0");
        bed.PointAt(core.SdkCoreTestBed.UnusedServer());
        bed.Fetch();

        Assert.Equal("default-1", RemoteConfigBed.KeptVersion);
        // The new version is written even though the network failed, so the next start no longer
        // counts as an update.
        Assert.Equal(AppInfo.Version, Preferences.GetString(GCCStaticData.VERSION_KEY));
        Assert.Equal("true", GCCStaticData.update_version);
        Assert.True(GCCStaticData.UpdateVersionApp());
    }

    [Fact]
    public void The_step_runs_once_per_runtime_even_after_a_failure()
    {
        using var bed = new RemoteConfigBed();
        bed.Answer(500, "boom");
        bed.Fetch();
        // A good answer is made available after the failure, so a repeated request would show up
        // both as a second recorded call and as version "7".
        bed.Answer(200, RemoteConfigBed.ServerDocument);
        bed.Fetch();
        GCCconfigsHandler.GCCConfigs();

        Assert.Single(bed.Server.Seen);
        Assert.Equal("default-1", RemoteConfigBed.KeptVersion);
    }

    /// <summary>
    /// Each row gives a label, the status, the body and a piece of the expected error. The rows go
    /// from transport failure, through text that can't be parsed, to JSON of the wrong shape.
    /// "offers of the wrong kinds" names four known sections, none with a usable type. The "huge"
    /// body is valid JSON with 1100 × 1024 = 1,126,400 characters of padding, so size alone rejects
    /// it.
    /// </summary>
    public static TheoryData<string, int, string, string> Faults => new()
    {
        { "500", 500, "boom", "the configuration server did not answer" },
        { "garbage", 200, "<html>captive portal</html>", "the reply is not JSON" },
        { "empty", 200, "", "the reply is empty" },
        { "wrong shape", 200, """{"offers": 5}""", "has no \"config\" object" },
        { "no providers", 200, "{}", "the reply has no \"offers\" provider" },
        { "another provider only", 200, """{"somethingElse": {"version": "9", "config": {"Cycles": [["menu"]]}}}""", "the reply has no \"offers\" provider" },
        { "offers of the wrong kinds", 200, """{"offers": {"version": "9", "config": {"Interstitial": 5, "Cycles": "menu", "StartInterstitial": {}, "InterstitialOnSessions": [1, 2]}}}""", "none of the 4 sections" },
        { "huge", 200, "{\"offers\": {\"version\": \"x\", \"config\": {\"pad\": \"" + new string('a', 1100 * 1024) + "\"}}}", "larger than" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_reply_keeps_the_stored_document_and_is_logged(string fault, int code, string body, string logged)
    {
        using var bed = new RemoteConfigBed();
        Preferences.SetString(GCCconfigsHandler.STORAGE_KEY, StoredDocument);
        Preferences.SetString(GCCStaticData.VERSION_KEY, AppInfo.Version);
        bed.Answer(code, body);
        bed.Fetch();

        Assert.True(fault.Length > 0);
        // The stored text must be unchanged byte for byte: a bad reply may not overwrite the last
        // good document.
        Assert.Equal(StoredDocument, Preferences.GetString(GCCconfigsHandler.STORAGE_KEY));
        Assert.Equal("error", GCCconfigsHandler.balancer_config);
        Assert.Equal("error", GCCconfigsHandler.default_storage_configs_load);
        Assert.Equal("stored", RemoteConfigBed.KeptVersion);
        Assert.Contains(logged, GCCStaticData.error_auth);
        Assert.Contains(bed.Texts, t => t.StartsWith("GCCconfigsHandler: ") && t.Contains(logged));
    }

    /// <summary>
    /// The limits of acceptance: another provider may come first, one bad section is tolerated
    /// beside a usable one, and a configuration with none of the known sections passes. Only
    /// sections that are present and all of the wrong kind are refused, as the faults above show.
    /// </summary>
    [Theory]
    [InlineData("""{"ads": {"version": "3", "config": {}}, "offers": {"version": "8", "config": {"Cycles": [["menu"]]}}}""", "8")]
    [InlineData("""{"offers": {"version": "8", "config": {"Interstitial": 5, "Cycles": [["menu"], 7]}}}""", "8")]
    [InlineData("""{"offers": {"version": "8", "config": {"Title": "nothing scheduled"}}}""", "8")]
    public void A_reply_holding_the_provider_by_name_with_a_usable_configuration_is_kept(string reply, string version)
    {
        using var bed = new RemoteConfigBed();
        Preferences.SetString(GCCconfigsHandler.STORAGE_KEY, StoredDocument);
        Preferences.SetString(GCCStaticData.VERSION_KEY, AppInfo.Version);
        bed.Answer(200, reply);
        bed.Fetch();

        Assert.Equal(reply, Preferences.GetString(GCCconfigsHandler.STORAGE_KEY));
        Assert.Equal("", GCCStaticData.error_auth);
        // The version reported to analytics comes from "offers", so in the first case it is 8 and
        // not the 3 of the "ads" provider listed before it.
        Assert.Equal(version, VizizivOza.EventManager.custoData!["offers"]);
    }

    [Fact]
    public void A_redirect_is_not_followed_so_the_device_id_never_reaches_the_address_it_points_to()
    {
        using var bed = new RemoteConfigBed();
        using var elsewhere = new LocalHttpServer();
        elsewhere.Route("/collect", c => LocalHttpServer.Reply(c, 200, RemoteConfigBed.ServerDocument));
        bed.Server.Route("/api/v1/get-config", c =>
        {
            // Status 307 asks the client to repeat the same method and body at the new address, so
            // following it would post the device id there.
            c.Response.RedirectLocation = elsewhere.Url("/collect");
            return LocalHttpServer.Reply(c, 307, "");
        });
        Preferences.SetString(GCCconfigsHandler.STORAGE_KEY, StoredDocument);
        Preferences.SetString(GCCStaticData.VERSION_KEY, AppInfo.Version);
        bed.Fetch();

        Assert.Single(bed.Server.Seen);
        // The second server answers with a valid document, so an empty record here, together with
        // the stored version being kept, shows that nothing was sent.
        Assert.Empty(elsewhere.Seen);
        Assert.Equal("stored", RemoteConfigBed.KeptVersion);
        Assert.Contains("answered 307", GCCStaticData.error_auth);
        // The target is named in the error text so that a misdirected server address can be
        // recognised from the log.
        Assert.Contains("http://127.0.0.1:" + elsewhere.Port, GCCStaticData.error_auth);
        Assert.Equal("error", GCCconfigsHandler.balancer_config);
    }

    [Fact]
    public void A_server_that_is_down_leads_to_the_default_file_at_once()
    {
        using var bed = new RemoteConfigBed();
        bed.PointAt(core.SdkCoreTestBed.UnusedServer());
        // The short limit is part of the test: a refused connection must end the step without
        // waiting out the request's time-out.
        bed.Fetch(maxSeconds: 5);

        Assert.Equal("default-1", RemoteConfigBed.KeptVersion);
        Assert.Contains("did not answer", GCCStaticData.error_auth);
    }

    [Fact]
    public void A_server_slower_than_the_time_out_is_given_up_while_frames_go_on()
    {
        using var bed = new RemoteConfigBed();
        bed.Server.Route("/api/v1/get-config", async c =>
        {
            // The delay is far longer than the time-out but ends when the server stops, so
            // disposing the bed doesn't have to wait the full 20 seconds.
            try { await Task.Delay(TimeSpan.FromSeconds(20), bed.Server.Stopping); } catch (OperationCanceledException) { }
            await LocalHttpServer.Reply(c, 200, RemoteConfigBed.ServerDocument);
        });
        GCCStaticData.url_timeOut = 0.5f;
        int before = bed.Host.Runtime.Clock.FrameCount;
        bed.Fetch(maxSeconds: 8);

        // More than five frames must pass during the half-second wait; a request that blocked the
        // main thread would leave the count almost still.
        Assert.True(bed.Host.Runtime.Clock.FrameCount - before > 5);
        Assert.Contains("GCCconfigsHandler: timeOut превышен", bed.Texts);
        Assert.Equal("timeOut превышен", GCCStaticData.error_auth);
        Assert.Equal("default-1", RemoteConfigBed.KeptVersion);
    }

    [Fact]
    public void The_device_id_is_not_sent_to_a_plain_http_server_elsewhere()
    {
        using var bed = new RemoteConfigBed();
        // The check works on the address itself, before any connection, so the host does not need
        // to exist.
        bed.PointAt("http://config.example.invalid");
        bed.Fetch();

        Assert.Empty(bed.Server.Seen);
        Assert.Contains("neither https nor loopback", GCCStaticData.error_auth);
        Assert.Equal("default-1", RemoteConfigBed.KeptVersion);
    }

    [Theory]
    [InlineData("https://config.example.com/api", true)]
    [InlineData("http://127.0.0.1:8377/api", true)]
    [InlineData("http://localhost:8377/api", true)]
    [InlineData("http://[::1]:8377/api", true)]
    [InlineData("http://config.example.com/api", false)]
    [InlineData("http://10.0.0.2/api", false)]
    [InlineData("error/api", false)]
    public void Only_https_or_loopback_may_receive_the_device_id(string url, bool allowed) =>
        Assert.Equal(allowed, GCCconfigsHandler.MayReceiveDeviceId(url));

    [Fact]
    public void Missing_acs_keys_are_logged_and_read_as_error()
    {
        using var bed = new RemoteConfigBed();
        // The "acs" object is present but empty, so each key inside it is missing while the
        // section itself is found.
        bed.Core.Write("app_config.json", """{"acs": {}}""");
        bed.Fetch();

        Assert.Contains("GCCconfigsHandler: Провайдеры не найдены", bed.Texts);
        Assert.Contains("GCCconfigsHandler: main_acs_domain не найден", bed.Texts);
        Assert.Contains("GCCconfigsHandler: reserve_acs_domain не найден", bed.Texts);
        Assert.Equal("error", GCCStaticData.main_acs_domain);
        Assert.Equal("error", GCCStaticData.options_acs);
        // Without a usable domain no request is made, and the client goes straight to the default
        // file.
        Assert.Empty(bed.Server.Seen);
        Assert.Equal("default-1", RemoteConfigBed.KeptVersion);
    }

    [Fact]
    public void The_typed_accessors_read_the_kept_document_and_log_what_is_missing()
    {
        using var bed = new RemoteConfigBed();
        bed.Answer(200, RemoteConfigBed.ServerDocument);
        bed.Fetch();

        Assert.Equal("from the server", GCCconfigsHandler.GetParamToString("offers", "Title"));
        Assert.Equal(12, GCCconfigsHandler.GetParamToInt("offers", "Count"));
        Assert.Equal(0.25f, GCCconfigsHandler.GetParamFloat("offers", "Ratio"));
        Assert.True(GCCconfigsHandler.GetParamBool("offers", "On"));
        Assert.Equal("""{"menu":{"interval":30}}""", GCCconfigsHandler.GetParamObject("offers", "Interstitial"));
        Assert.Single(GCCconfigsHandler.GetParamJSONArray("offers", "Cycles").Children);

        // Each accessor has its own fallback: "error" for text, 0 for numbers, false, an empty
        // string for an object and an empty array. The misses cover an unknown key, an unknown
        // provider ("ads") and a value of the wrong kind ("Title" is not an array).
        Assert.Equal("error", GCCconfigsHandler.GetParamToString("offers", "Nope"));
        Assert.Equal(0, GCCconfigsHandler.GetParamToInt("offers", "Nope"));
        Assert.Equal(0f, GCCconfigsHandler.GetParamFloat("ads", "Ratio"));
        Assert.False(GCCconfigsHandler.GetParamBool("offers", "Nope"));
        Assert.Equal("", GCCconfigsHandler.GetParamObject("offers", "Nope"));
        Assert.Empty(GCCconfigsHandler.GetParamJSONArray("offers", "Title").Children);

        Assert.Contains("GCCconfigsHandler: Ненайдет \"Nope\" параметр", bed.Texts);
        // Six calls above miss, yet five lines carry this prefix, so the wordings differ between
        // accessors. Both texts are matched with their spelling as it stands.
        Assert.Equal(5, bed.Texts.Count(t => t.StartsWith("GCCconfigsHandler: Не Найден \"")));
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept()
    {
        using var bed = new RemoteConfigBed();
        string first = GCCStaticData.GetUniqueID();
        // 36 characters are 32 hexadecimal digits and four hyphens.
        Assert.Equal(36, first.Length);
        Assert.Equal(first, GCCStaticData.GetUniqueID());
        Assert.Equal(first, GCCconfigsHandler.UID);
        // Making the id or reading it must not write it to the log.
        Assert.DoesNotContain(bed.Texts, t => t.Contains(first));
    }
}
