/*
 * Checks how AMParseJsonConfig reads am_builds.txt, am_project.txt and app_config.json into the
 * static stores AMBuildParamsInside, AMProjectInfoInside and AMAppConfigInside. A test takes a
 * fresh SdkCoreTestBed, whose files start as the shipped ones, changes one of them and only then
 * starts the reader, which does its work within the frame that StartReader steps. Results are read
 * from the stores, the snapshot getters, the error flags, the log and the runtime's quit request.
 * Callbacks given to isParseEnd show when the build and project files are both in.
 */
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.core.config;

/// <summary>
/// The reader's state is static, so a test depends on its own bed to begin with nothing read; a bed
/// shared between tests would carry loaded stores and waiting callbacks along.
/// </summary>
public class AMParseJsonConfigTests
{
    /// <summary>
    /// Returns the live dictionary inside the decoded tree, so a change to it is written back by
    /// Mutate. The casts throw if build_params is no longer a list with an object first, so a row
    /// that replaces the list must not call this afterwards.
    /// </summary>
    private static Dictionary<string, object?> FirstBuild(Dictionary<string, object?> root) =>
        (Dictionary<string, object?>)((List<object?>)root["build_params"]!)[0]!;

    /// <summary>
    /// Also the live dictionary: removing a key here removes it from the file that Mutate writes.
    /// </summary>
    private static Dictionary<string, object?> Info(Dictionary<string, object?> root) => (Dictionary<string, object?>)root["project_info"]!;

    [Fact]
    public void The_shipped_files_pass_and_release_the_waiting_callbacks_once()
    {
        using var bed = new SdkCoreTestBed();
        int calls = 0;
        // Registered before the reader starts, so this callback has to wait for the end of
        // parsing.
        AMParseJsonConfig.isParseEnd(() => calls++);

        bed.StartReader();

        Assert.Empty(bed.Errors);
        Assert.False(bed.Host.Runtime.QuitRequested);
        Assert.True(AMParseJsonConfig.isInit);
        Assert.True(AMBuildParamsInside._loaded && AMProjectInfoInside._loaded && AMAppConfigInside._loaded);
        // One raise, not two: the count would be 2 if app_config.json completed after both other
        // files, as in Init_is_raised_again_when_app_config_completes_last.
        Assert.Equal(1, calls);
        Assert.Equal("release", AMBuildParamsInside.build_type);
        Assert.Equal(new banPos { x = "center", y = "bottom" }, AMProjectInfoInside.bannerPosition);
        Assert.Equal(3, AMProjectInfoInside.customQualitySettings.Length);
        // The SDK string table's tokens, in its own upper case: the game's eight languages.
        Assert.Equal(new[] { "EN", "RU", "DE", "ES", "FR", "IT", "PT", "TR" }, AMAppConfigInside.availableLanguages);
    }

    [Fact]
    public void IsParseEnd_after_init_runs_at_once_and_does_not_wait_for_a_later_raise()
    {
        using var bed = new SdkCoreTestBed();
        bed.StartReader();
        int calls = 0;
        // Parsing has already ended, so the callback runs inside this call and the count is 1
        // without another frame.
        AMParseJsonConfig.isParseEnd(() => calls++);
        Assert.Equal(1, calls);

        // Reading app_config.json once the other two are loaded raises the end event again. The
        // count staying at 1 shows that a callback run at once is not also kept as a waiter.
        AMParseJsonConfig.ReadLocal(AMParseJsonConfig.ConfigFile.AppConfig);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Init_is_raised_again_when_app_config_completes_last()
    {
        using var bed = new SdkCoreTestBed();
        var order = new List<string>();
        AMParseJsonConfig.isParseEnd(() => order.Add("first"));
        // Placed between the other two to show that an exception in one waiter does not stop those
        // after it; it is logged instead.
        AMParseJsonConfig.isParseEnd(() => throw new InvalidOperationException("a broken waiter"));
        AMParseJsonConfig.isParseEnd(() => order.Add("second"));

        AMParseJsonConfig.ReadLocal(AMParseJsonConfig.ConfigFile.BuildParams);
        // The build file alone does not complete the pair, so nobody is called yet.
        Assert.Empty(order);
        // Completes the pair and gives the first raise; the next read gives the second.
        AMParseJsonConfig.ReadLocal(AMParseJsonConfig.ConfigFile.ProjectInfo);
        AMParseJsonConfig.ReadLocal(AMParseJsonConfig.ConfigFile.AppConfig);

        // Waiters stay registered after a raise, so two raises call both of them twice, in the
        // order they were added. A callback given to isParseEnd before the end must therefore bear
        // being run more than once.
        Assert.Equal(["first", "second", "first", "second"], order);
        Assert.Contains(bed.Lines, l => l.Type == LogType.Exception && l.Text.Contains("a broken waiter"));
    }

    [Fact]
    public void A_surplus_reader_removes_itself()
    {
        using var bed = new SdkCoreTestBed();
        AMParseJsonConfig first = bed.StartReader();
        AMParseJsonConfig second = bed.StartReader();
        // Gives the surplus reader one more frame, so that its removal is complete before it is
        // checked.
        bed.Host.Step(1);
        Assert.Same(first, AMParseJsonConfig.instance);
        // The scene object that carries the reader has to go, not just the component.
        Assert.True(second.Owner.IsDestroyed);
    }

    /// <summary>
    /// Pairs the message, without its "AMConfigParser: " prefix, with the change that causes it. A
    /// missing key or a value of the wrong type, such as "en" where language needs a list, gives
    /// "parsing failed", and an empty string gives "is empty". Values are matched by case:
    /// "release" passes and "Release" is invalid. The change in the first row is not run, as the
    /// test writes that file itself.
    /// </summary>
    public static TheoryData<string, Action<Dictionary<string, object?>>> BuildFailures => new()
    {
        { "am_builds.txt parsing failed!", _ => { } },
        { "am_builds.txt: build_params field parsing failed!", r => r.Remove("build_params") },
        { "am_builds.txt: build_params field parsing failed!", r => r["build_params"] = "x" },
        { "am_builds.txt: build_params: bundle field parsing failed!", r => FirstBuild(r).Remove("bundle") },
        { "am_builds.txt: build_params: bundle field is empty!", r => FirstBuild(r)["bundle"] = "" },
        { "am_builds.txt: build_params: innerID field parsing failed!", r => FirstBuild(r).Remove("innerID") },
        { "am_builds.txt: build_params: innerID field is empty!", r => FirstBuild(r)["innerID"] = "" },
        { "am_builds.txt: build_params: platform field parsing failed!", r => FirstBuild(r).Remove("platform") },
        { "am_builds.txt: build_params: platform field is empty!", r => FirstBuild(r)["platform"] = "" },
        { "am_builds.txt: build_params: language field parsing failed!", r => FirstBuild(r)["language"] = "en" },
        { "am_builds.txt: build_params: payment field parsing failed!", r => FirstBuild(r).Remove("payment") },
        { "am_builds.txt: build_params: payment field is empty!", r => FirstBuild(r)["payment"] = "" },
        { "am_builds.txt: build_params: build_type field parsing failed!", r => FirstBuild(r).Remove("build_type") },
        { "am_builds.txt: build_params: build_type field is empty!", r => FirstBuild(r)["build_type"] = "" },
        { "am_builds.txt: build_params: build_type field has invalid value!", r => FirstBuild(r)["build_type"] = "Release" },
        // An earlier key is reported first.
        { "am_builds.txt: build_params: bundle field is empty!", r => { FirstBuild(r)["bundle"] = ""; FirstBuild(r).Remove("payment"); } },
    };

    [Theory]
    [MemberData(nameof(BuildFailures))]
    public void An_invalid_am_builds_logs_its_message_and_quits(string message, Action<Dictionary<string, object?>> change)
    {
        using var bed = new SdkCoreTestBed();
        if (message == "am_builds.txt parsing failed!")
        {
            // Valid JSON with an array at the root. Mutate cannot produce this, because it casts
            // the root to a dictionary and encodes it again.
            bed.Write("am_builds.txt", "[1, 2]");
        }
        else
        {
            bed.Mutate("am_builds.txt", change);
        }

        // Counts whether the waiters are released; a failed build file must leave them waiting.
        int calls = 0;
        AMParseJsonConfig.isParseEnd(() => calls++);
        bed.StartReader();

        // Exactly one error: checking stops at the first bad key, and the other two files, still
        // as shipped, add none.
        Assert.Equal(["AMConfigParser: " + message], bed.Errors);
        Assert.True(bed.Host.Runtime.QuitRequested);
        Assert.NotEqual(0, bed.Host.Runtime.ExitCode);
        Assert.True(AMParseJsonConfig.buildParamsError);
        // A rejected file leaves its store unloaded, which is why the snapshot getter below gives
        // null instead of a partly filled object.
        Assert.False(AMBuildParamsInside._loaded);
        Assert.Null(AMParseJsonConfig.GetAMBuildParams());
        Assert.Equal(0, calls);
    }

    /// <summary>
    /// Works as BuildFailures does, one level deeper for banner_position, whose x and y are checked
    /// separately. Each axis has its own set of values: "top" is refused for x and "left" for y. A
    /// list in place of the banner_position object counts as a parsing failure, not as an empty
    /// value.
    /// </summary>
    public static TheoryData<string, Action<Dictionary<string, object?>>> ProjectFailures => new()
    {
        { "am_project.txt: project_info field parsing failed!", r => r.Remove("project_info") },
        { "am_project.txt: project_info: available_languages field parsing failed!", r => Info(r).Remove("available_languages") },
        { "am_project.txt: project_info: banner_method field parsing failed!", r => Info(r).Remove("banner_method") },
        { "am_project.txt: project_info: banner_method field is empty!", r => Info(r)["banner_method"] = "" },
        { "am_project.txt: project_info: banner_method field has invalid value!", r => Info(r)["banner_method"] = "Script" },
        { "am_project.txt: project_info: banner_position field parsing failed!", r => Info(r)["banner_position"] = new List<object?>() },
        { "am_project.txt: project_info: banner_position: x field parsing failed!", r => ((Dictionary<string, object?>)Info(r)["banner_position"]!).Remove("x") },
        { "am_project.txt: project_info: banner_position: x field is empty!", r => ((Dictionary<string, object?>)Info(r)["banner_position"]!)["x"] = "" },
        { "am_project.txt: project_info: banner_position: x field has invalid value!", r => ((Dictionary<string, object?>)Info(r)["banner_position"]!)["x"] = "top" },
        { "am_project.txt: project_info: banner_position: y field parsing failed!", r => ((Dictionary<string, object?>)Info(r)["banner_position"]!).Remove("y") },
        { "am_project.txt: project_info: banner_position: y field is empty!", r => ((Dictionary<string, object?>)Info(r)["banner_position"]!)["y"] = "" },
        { "am_project.txt: project_info: banner_position: y field has invalid value!", r => ((Dictionary<string, object?>)Info(r)["banner_position"]!)["y"] = "left" },
        { "am_project.txt: project_info: orientation field parsing failed!", r => Info(r).Remove("orientation") },
        { "am_project.txt: project_info: orientation field is empty!", r => Info(r)["orientation"] = "" },
        { "am_project.txt: project_info: orientation field has invalid value!", r => Info(r)["orientation"] = "landscape" },
        { "am_project.txt: project_info: resolutions field parsing failed!", r => Info(r).Remove("resolutions") },
    };

    [Theory]
    [MemberData(nameof(ProjectFailures))]
    public void An_invalid_am_project_logs_its_message_and_quits(string message, Action<Dictionary<string, object?>> change)
    {
        using var bed = new SdkCoreTestBed();
        bed.Mutate("am_project.txt", change);
        bed.StartReader();

        Assert.Equal(["AMConfigParser: " + message], bed.Errors);
        Assert.True(bed.Host.Runtime.QuitRequested);
        Assert.True(AMParseJsonConfig.projectInfoError);
        // The end of parsing needs both the build and the project file, so a bad project file
        // holds it back although the build file is valid.
        Assert.False(AMParseJsonConfig.isInit);
        Assert.Null(AMParseJsonConfig.GetAMProjectInfo());
    }

    /// <summary>
    /// The rows follow the order of the checks: main_acs_domain, reserve_acs_domain, build_type,
    /// inner_id, available_languages. Each key is first left out and then, if it is a string, given
    /// empty, with the earlier keys filled in so that the check reaches it. A null counts as
    /// missing, and so does a string where the languages need a list. Text without brackets reads
    /// as having no keys, while the malformed text of the last row gives "No file app_config.json".
    /// </summary>
    [Theory]
    [InlineData("{\"acs\":{}}", "In file app_config.json, key missing main_acs_domain")]
    [InlineData("no brackets", "In file app_config.json, key missing main_acs_domain")]
    [InlineData("{\"acs\":{\"main_acs_domain\":\"\"}}", "In file app_config.json, key main_acs_domain empty")]
    [InlineData("{\"acs\":{\"main_acs_domain\":\"m\",\"reserve_acs_domain\":null}}", "In file app_config.json, key missing reserve_acs_domain")]
    [InlineData("{\"acs\":{\"main_acs_domain\":\"m\",\"reserve_acs_domain\":\"\"}}", "In file app_config.json, key reserve_acs_domain empty")]
    [InlineData("{\"acs\":{\"main_acs_domain\":\"m\",\"reserve_acs_domain\":\"r\"}}", "In file app_config.json, key missingbuild_type")]
    [InlineData("{\"acs\":{\"main_acs_domain\":\"m\",\"reserve_acs_domain\":\"r\"},\"build_params\":{\"build_type\":\"\"}}", "In file app_config.json, key build_type empty!")]
    [InlineData("{\"acs\":{\"main_acs_domain\":\"m\",\"reserve_acs_domain\":\"r\"},\"build_params\":{\"build_type\":\"t\"}}", "In file app_config.json, key missing inner_id")]
    [InlineData("{\"acs\":{\"main_acs_domain\":\"m\",\"reserve_acs_domain\":\"r\"},\"build_params\":{\"build_type\":\"t\",\"inner_id\":\"\"}}", "In file app_config.json, key inner_id empty!")]
    [InlineData("{\"acs\":{\"main_acs_domain\":\"m\",\"reserve_acs_domain\":\"r\"},\"build_params\":{\"build_type\":\"t\",\"inner_id\":\"i\"}}", "In file app_config.json, key missing available_languages")]
    [InlineData("{\"acs\":{\"main_acs_domain\":\"m\",\"reserve_acs_domain\":\"r\"},\"build_params\":{\"build_type\":\"t\",\"inner_id\":\"i\",\"available_languages\":\"en\"}}", "In file app_config.json, key missing available_languages")]
    [InlineData("{\"acs\":{\"main_acs_domain\":\"m\",\"reserve_acs_domain\":\"r\"},\"build_params\":{\"build_type\":\"t\",\"inner_id\":\"i\"} \"x\":}", "No file app_config.json")]
    public void An_invalid_app_config_logs_its_message_without_prefix_and_quits(string text, string message)
    {
        using var bed = new SdkCoreTestBed();
        // Replaces the whole file, so the loopback server address that the bed put into it is gone
        // as well.
        bed.Write("app_config.json", text);
        bed.StartReader();

        // The message is compared in full, so its spacing and the absence of the "AMConfigParser:
        // " prefix are part of what is checked.
        Assert.Equal([message], bed.Errors);
        Assert.True(bed.Host.Runtime.QuitRequested);
        Assert.True(AMParseJsonConfig.appParamsError);
        Assert.False(AMAppConfigInside._loaded);
        // app_config.json is not part of the end check.
        Assert.True(AMParseJsonConfig.isInit);
    }

    /// <summary>
    /// Values that break the reading itself instead of failing a named check. They differ from the
    /// rows of BuildFailures in the kind of value: a number for bundle ends here, while a missing
    /// or empty bundle gets its own message. A missing unlock also ends here, reported as not a
    /// boolean. For the deleted file just the fixed opening of the message is checked.
    /// </summary>
    public static TheoryData<string, Action<SdkCoreTestBed>> ReadingFailures => new()
    {
        { "am_builds.txt: build_params: bundle is not a string", b => b.Mutate("am_builds.txt", r => FirstBuild(r)["bundle"] = 5.0) },
        { "am_builds.txt: build_params: unlock is not a boolean", b => b.Mutate("am_builds.txt", r => FirstBuild(r).Remove("unlock")) },
        { "am_builds.txt: build_params is an empty array", b => b.Mutate("am_builds.txt", r => r["build_params"] = new List<object?>()) },
        { "am_builds.txt: the first element of build_params is not an object", b => b.Mutate("am_builds.txt", r => r["build_params"] = new List<object?> { "x" }) },
        { "am_project.txt: project_info: orientation is not a string", b => b.Mutate("am_project.txt", r => Info(r)["orientation"] = true) },
        { "JSON Parse: Too many closing brackets", b => b.Write("app_config.json", "{}}") },
        { "", b => b.Delete("am_project.txt") },
    };

    [Theory]
    [MemberData(nameof(ReadingFailures))]
    public void Unreadable_values_give_a_file_reading_error_and_quit(string detail, Action<SdkCoreTestBed> breakIt)
    {
        using var bed = new SdkCoreTestBed();
        breakIt(bed);
        bed.StartReader();

        // Single fails on a second error as well as on none, and hands back the one line for the
        // checks below.
        string error = Assert.Single(bed.Errors);
        // The prefix is expected for app_config.json too, unlike the messages of its own key
        // checks.
        Assert.StartsWith("AMConfigParser: File reading error! Message: ", error);
        Assert.Contains(detail, error);
        Assert.True(bed.Host.Runtime.QuitRequested);
        Assert.NotEqual(0, bed.Host.Runtime.ExitCode);
    }

    [Fact]
    public void Quality_settings_read_numbers_from_their_text()
    {
        using var bed = new SdkCoreTestBed();
        // Both "2048" and 3.0 are accepted, because the number is read from the value's text. Text
        // that is no whole number, such as 1.5 or "x", gives 0, and so does a missing key. An
        // element that is not an object keeps its place as an entry of zeros, so three elements
        // give three settings.
        bed.Mutate("am_project.txt", r => Info(r)["quality_settings"] = new List<object?>
        {
            new Dictionary<string, object?> { ["ram"] = "2048", ["quality_level"] = 3.0 },
            "not an object",
            new Dictionary<string, object?> { ["ram"] = 1.5, ["quality_level"] = "x", ["master_texture_limit"] = 2.0 },
        });
        bed.StartReader();

        Assert.Equal(
            [new CustomQualitySetting(2048, 3, 0), new CustomQualitySetting(0, 0, 0), new CustomQualitySetting(0, 0, 2)],
            AMParseJsonConfig.GetAMProjectInfo()!.customQualitySettings);
    }

    /// <summary>
    /// Each row pairs a change with the value expected afterwards. Most keys sit at the root of the
    /// file, while quality_settings is inside project_info. Defaults differ by key: without its key
    /// enableDEReririConsole is null but customCodeDebug is "", and a delay of true falls back to
    /// 60. A boolean false for custom_code_debug becomes the text "False", whereas the text "false"
    /// for advertising_at_the_start is not taken as a boolean and leaves it true.
    /// </summary>
    public static TheoryData<Action<Dictionary<string, object?>>, Action<AMProjectInfo>> OptionalSettings => new()
    {
        { r => r["enable_dereriri_console"] = "false", p => Assert.Equal("false", p.enableDEReririConsole) },
        { r => r.Remove("enable_dereriri_console"), p => Assert.Null(p.enableDEReririConsole) },
        { r => r["custom_code_debug"] = false, p => Assert.Equal("False", p.customCodeDebug) },
        { r => r.Remove("custom_code_debug"), p => Assert.Equal("", p.customCodeDebug) },
        { r => r["interstitial_delay"] = "45", p => Assert.Equal(45, p.interstitialDelay) },
        { r => r["interstitial_delay"] = true, p => Assert.Equal(60, p.interstitialDelay) },
        { r => r["interstitial_delay"] = 60.5, p => Assert.Equal(60, p.interstitialDelay) },
        { r => r["start_screen_opacity"] = "0.5", p => Assert.Equal(0.5f, p.startScreenOpacity) },
        { r => r["advertising_at_the_start"] = "false", p => Assert.True(p.advertisingAtTheStart) },
        { r => r["debug_mode_for_plugins"] = "ZURodivi", p => Assert.Empty(p.debugModeForPlugins) },
        { r => r.Remove("auto_interstitial_scenes"), p => Assert.Null(p.autoInterstitialScenes) },
        { r => Info(r).Remove("quality_settings"), p => Assert.Empty(p.customQualitySettings) },
    };

    [Theory]
    [MemberData(nameof(OptionalSettings))]
    public void Optional_settings_fall_back_to_their_defaults(Action<Dictionary<string, object?>> change, Action<AMProjectInfo> check)
    {
        using var bed = new SdkCoreTestBed();
        bed.Mutate("am_project.txt", change);
        bed.StartReader();

        // A missing or mistyped optional value is not an error, so the file still loads and the
        // snapshot below is not null.
        Assert.Empty(bed.Errors);
        check(AMParseJsonConfig.GetAMProjectInfo()!);
    }

    [Fact]
    public void Snapshots_are_null_before_loading_and_copies_after()
    {
        using var bed = new SdkCoreTestBed();
        Assert.Null(AMParseJsonConfig.GetAMBuildParams());
        Assert.Null(AMParseJsonConfig.GetAMProjectInfo());
        bed.StartReader();

        AMBuildParams build = AMParseJsonConfig.GetAMBuildParams()!;
        // Each call builds a new object, so callers do not share a snapshot.
        Assert.NotSame(build, AMParseJsonConfig.GetAMBuildParams());
        // Writes into the snapshot's array; the store keeps its old value, so the array was copied
        // along with the object.
        build.language[0] = "changed";
        Assert.NotEqual("changed", AMBuildParamsInside.language[0]);
        Assert.Equal("knockout_league_windows_desktop", build.innerID);
        Assert.True(build._loaded);

        AMProjectInfo project = AMParseJsonConfig.GetAMProjectInfo()!;
        project.availableLanguages[0] = "changed";
        Assert.NotEqual("changed", AMProjectInfoInside.availableLanguages[0]);
        // This member is passed on by reference, unlike availableLanguages, so a change made
        // through the snapshot would reach the store.
        Assert.Same(AMProjectInfoInside.autoInterstitialScenes, project.autoInterstitialScenes);

        // The app configuration's snapshot is taken from its own type, not through a getter of the
        // reader.
        AMAppConfig app = AMAppConfig.FromStore();
        Assert.Equal("release", app.buildType);
        Assert.True(app._loaded);
    }
}
