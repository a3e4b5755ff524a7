/*
 * Feeds configuration documents to the SDK's "offers" readers and checks what they change. Keep
 * stores a document as the current configuration, Offers wraps a config in the expected outer
 * object, and Source builds a manager that knows the interstitials "a" and "b". The tests then
 * read cycles and start interstitials from the manager, or activate components that each take one
 * value by path. A document has to be kept before anything reads it. xUnit creates a new instance
 * of the class for each test case, so the engine, the data objects and the mark switches start
 * afresh.
 */
using DedoRor.InterstitialManager;
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Core.Json;
using KnockoutLeague.Sdk.Services.Remote;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.acs;

/// <summary>
/// The "offers" provider read into intervals, mark switches, cycles, start interstitials and session plans, and the
/// components that apply one value by path; documents with missing, wrong-typed and negative values keep the content's own.
/// </summary>
public sealed class OffersDocumentTests : IDisposable
{
    /// <summary>
    /// Stays the first field: initializers run in textual order, and the SDK's static state lives
    /// in the runtime that this creates.
    /// </summary>
    private readonly HostTestBed bed = new();
    private readonly InterstitialData a = new() { id = "a" };
    private readonly InterstitialData b = new() { id = "b" };
    private readonly InterstitialData fallback = new() { id = "fallback" };
    /// <summary>
    /// The two switches start opposite, so a test can see "menu" turned on by a document and
    /// "ladder" left on by a bad value.
    /// </summary>
    private readonly MarkData marks = MarkData.Parse("""[{"key": "menu", "isShowing": false}, {"key": "ladder", "isShowing": true}]""")!;

    /// <summary>
    /// Puts this instance's switches in use, so the document's "InterstitialKeys" act on the object
    /// that the tests inspect.
    /// </summary>
    public OffersDocumentTests() => MarkData.Use(marks);

    public void Dispose() => bed.Dispose();

    /// <summary>Makes <paramref name="document"/> the kept configuration, as the start-up leaves it.</summary>
    private static void Keep(string document)
    {
        // The raw text, the parsed tree and the stored preference are set together so that they
        // describe the same document.
        GCCState state = GCCStaticData.State;
        state.one_call = true;
        state.default_storage_configs_load = document;
        try
        {
            state.jsonNode = JSON.Parse(document);
        }
        catch (FormatException)
        {
            // Text that doesn't parse becomes an empty object, while the raw text is still kept as
            // it came.
            state.jsonNode = new JSONObject();
        }

        Preferences.SetString(GCCconfigsHandler.STORAGE_KEY, document);
    }

    /// <summary>
    /// The fallback replaces unknown ids both in cycles and in start interstitials. Without it both
    /// defaults are null, which the tests use to see ids dropped.
    /// </summary>
    private AcsInfoManager Source(bool withFallback = true)
    {
        var source = new SceneObject("Offers").AddComponent<AcsInfoManager>();
        source.interstitialData = [a, b];
        source.defaultInterstitial = withFallback ? fallback : null;
        source.defaultStartInterstitial = withFallback ? fallback : null;
        return source;
    }

    /// <summary>
    /// The config must be a complete JSON value, as the closing braces here end just "offers" and
    /// the root. The spaces around v9 are there to be trimmed.
    /// </summary>
    private static string Offers(string config) => """{"offers": {"version": " v9 ", "config": """ + config + "}}";

    [Fact]
    public void A_full_document_sets_intervals_switches_and_the_sessions_cycles_and_start_interstitials()
    {
        Keep(Offers("""
            {"Interstitial": {"a": {"interval": 15}, "zzz": {"interval": 5}},
             "InterstitialKeys": {"menu": true, "unknown": false},
             "Cycles": [["a", "b"], ["b", "nope"], ["a"]],
             "StartInterstitial": ["b", "nope"],
             "InterstitialOnSessions": [{"Cycles": 7, "StartInterstitial": 1}, {"Cycles": 1}, {"Cycles": 0, "StartInterstitial": 0}]}
            """));
        var source = Source();
        var cycles = source.GetInterstitialCycles();

        // "b" has no entry and keeps the default, and the unknown id "zzz" disturbs neither.
        Assert.Equal((15, InterstitialData.DEFAULT_INTERVAL), (a.Interval, b.Interval));
        Assert.True(marks.InterstitialKeys[0].isShowing);
        Assert.Equal("v9", AcsInfoManager.OffersVersion);
        Assert.True(AcsInfoManager.IsInitialized);
        // Session entry 1 names cycle 7, which does not exist: the later entries move up.
        Assert.Equal([1, 0], cycles.Select(c => c.NumberOfVersion));
        // The first remaining cycle is number 1, ["b", "nope"], where the unknown "nope" becomes
        // the fallback.
        Assert.Equal(["b", "fallback"], cycles[0].interstitialData.Select(d => d.id));
        // Start entry 1 is "nope", so the fallback comes first, even though that session's cycle 7
        // was dropped. The second session names no start and adds nothing; the third names entry
        // 0, "b".
        Assert.Equal(["fallback", "b"], source.GetStartInterstitialDatas().Select(s => s.interstitialData!.id));
    }

    [Fact]
    public void Without_a_fallback_an_unknown_id_is_dropped_from_its_cycle_and_its_start_is_empty()
    {
        Keep(Offers("""{"Cycles": [["nope", "a"]], "StartInterstitial": ["nope"], "InterstitialOnSessions": [{"Cycles": 0, "StartInterstitial": 0}]}"""));
        var source = Source(withFallback: false);
        Assert.Equal(["a"], source.GetInterstitialCycles().Single().interstitialData.Select(d => d.id));
        // Unlike a cycle, a start interstitial with an unknown id keeps its place in the list,
        // with null data.
        Assert.Null(source.GetStartInterstitialDatas().Single().interstitialData);
    }

    /// <summary>
    /// The cases cover text, a fraction, a negative and a number too large for an int as intervals,
    /// a list where an object belongs and the reverse, and session entries that name no usable
    /// cycle. The logged path counts entries from 0, so "InterstitialOnSessions/1/Cycles" is the
    /// one with -1.
    /// </summary>
    [Theory]
    [InlineData("""{"Interstitial": {"a": {"interval": "abc"}, "b": {"interval": -5}}}""", "Interstitial/a/interval")]
    [InlineData("""{"Interstitial": {"a": {"interval": 1.5}, "b": {"interval": 1e12}}}""", "Interstitial/b/interval")]
    [InlineData("""{"Interstitial": [1, 2], "InterstitialKeys": {"ladder": "no"}}""", "InterstitialKeys/ladder")]
    [InlineData("""{"Cycles": {"0": ["a"]}, "InterstitialOnSessions": [{"Cycles": 0}]}""", "Cycles should be a list")]
    [InlineData("""{"Cycles": [["a"], "a"], "InterstitialOnSessions": ["first", {"Cycles": -1}, {"Cycles": "0"}, {"Cycles": null}]}""", "InterstitialOnSessions/1/Cycles")]
    public void Values_of_the_wrong_kind_are_logged_and_skipped_and_the_content_s_values_stay(string config, string logged)
    {
        Keep(Offers(config));
        var source = Source();
        var cycles = source.GetInterstitialCycles();
        // 60 is the default interval, so neither a refused value nor a missing one has changed it.
        Assert.Equal((60, 60), (a.Interval, b.Interval));
        Assert.True(marks.InterstitialKeys[1].isShowing);
        Assert.Empty(cycles);
        Assert.Contains(bed.Warnings, w => w.Contains(logged, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{not json")]
    [InlineData("""{"other": {}}""")]
    [InlineData("""{"offers": {"version": "3"}}""")]
    [InlineData("""{"offers": {"config": "off"}}""")]
    [InlineData("""{"offers": ["config"]}""")]
    public void A_document_without_an_offers_configuration_schedules_nothing(string document)
    {
        Keep(document);
        var source = Source();
        Assert.Empty(source.GetInterstitialCycles());
        Assert.Empty(source.GetStartInterstitialDatas());
        // Finding no offers still counts as initialized, so having no configuration can be told
        // from not having read one yet.
        Assert.True(AcsInfoManager.IsInitialized);
    }

    [Fact]
    public void The_path_readers_and_their_components_apply_one_value()
    {
        Keep(Offers("""{"Banner": {"Mode": " CROSS ", "Show": true, "Delay": 2, "Title": {"EN": "Hello", "RU": "Привет"}, "Empty": "null"}}"""));
        Assert.Equal("CROSS", AcsParseData.GetElement("Banner/Mode"));
        // Paths are given relative to the config; the reader puts "offers" and "config" in front,
        // and the error for a missing value names that full path.
        Assert.Equal(["offers", "config", "Banner", "Mode"], AcsParseData.dataLinkArray);
        Assert.Equal("", AcsParseData.GetElement("Banner/Missing"));
        Assert.Contains(bed.Errors, e => e.Contains("offers/config/Banner/Missing", StringComparison.Ordinal));

        var cross = new SceneObject("Cross");
        var text = new SceneObject("Text");
        var chooser = Holder<AcsEnableObject>("Banner/Mode");
        chooser.objectKeys[0].GameObject = cross;
        chooser.objectKeys[1].GameObject = text;
        chooser.Activate();
        // The value CROSS picks the first entry, and the object of the other entry is switched
        // off.
        Assert.Equal((true, false), (cross.ActiveSelf, text.ActiveSelf));

        var shown = new SceneObject("Shown");
        shown.SetActive(false);
        var timer = Holder<AcsTimer>("Banner/Delay");
        timer.obj = [shown];
        timer.Activate();
        // The delay is 2 s: at 1.9 s the object is still off, and at 2.1 s it is on.
        bed.Host.StepSeconds(1.9f);
        Assert.False(shown.ActiveSelf);
        bed.Host.StepSeconds(0.2f);
        Assert.True(shown.ActiveSelf);

        var toggled = new SceneObject("Toggled");
        var missing = Holder<AcsBoolEnable>("Banner/Nothing");
        missing.obj = [toggled];
        missing.Activate(); // a missing value changes nothing
        Assert.True(toggled.ActiveSelf);

        var title = SceneObject.CreateUi("Title");
        var label = title.AddComponent<UiText>();
        label.Text = "kept";
        var changer = title.AddComponent<AcsTextChanger>();
        changer.acsDataKey = "Banner/Title";
        changer.Activate();
        Assert.Equal("Hello", label.Text);
        // The value here is the text "null", which counts as no value, so the label keeps "Hello".
        changer.acsDataKey = "Banner/Empty";
        changer.Activate();
        Assert.Equal("Hello", label.Text);
        Assert.Equal("RU", AcsTextChanger.LanguageCode(DeviceLanguage.Russian));
        // Turkish gets the English code.
        Assert.Equal("EN", AcsTextChanger.LanguageCode(DeviceLanguage.Turkish));

        var set = Holder<AcsCustomDataSet>("Banner/Mode");
        var got = new List<string>();
        set.OnSetStringEvent.AddListener(got.Add);
        set.Activate();
        Assert.Equal(["CROSS"], got);

        // A copied layout's listener is the copy's: the value reaches the copy and not the template.
        var template = SceneObject.CreateTemplate("Layout");
        var templateSet = template.AddComponent<AcsCustomDataSet>();
        templateSet.acsDataKey = "Banner/Mode";
        // Keeps the copy from applying the value by itself when it is created, so the explicit
        // Activate below is what delivers it.
        templateSet.ActivateOnEnable = false;
        var templateLabel = template.AddComponent<TakenText>();
        // The listener's target is a component on the template itself, which gives the copy a
        // counterpart to point to.
        templateSet.OnSetStringEvent.AddListener(templateLabel.Take);
        var copy = SceneObject.Instantiate(template);
        copy.GetComponent<AcsCustomDataSet>()!.Activate();
        Assert.Equal("CROSS", copy.GetComponent<TakenText>()!.Taken);
        Assert.Null(templateLabel.Taken);

        var parser = new SceneObject("Parser").AddComponent<CustomDataParser>();
        parser.dataLink = "Banner/Show";
        // A JSON boolean is handed out as its lower-case text.
        Assert.Equal("true", parser.GetElement());
    }

    /// <summary>A component that keeps the last text handed to it.</summary>
    public sealed class TakenText : Component
    {
        /// <summary>
        /// Stays null until Take is called, which is how the test sees that the template's own
        /// component heard nothing.
        /// </summary>
        public string? Taken;
        public void Take(string text) => Taken = text;
    }

    /// <summary>
    /// Adds the component while its object is off, so the path and ActivateOnEnable are set before
    /// it is first enabled. The value is then applied when the test calls Activate.
    /// </summary>
    private static T Holder<T>(string path) where T : AcsBaseBehaviour, new()
    {
        var holder = new SceneObject(typeof(T).Name);
        holder.SetActive(false);
        var component = holder.AddComponent<T>();
        component.acsDataKey = path;
        component.ActivateOnEnable = false;
        holder.SetActive(true);
        return component;
    }
}
