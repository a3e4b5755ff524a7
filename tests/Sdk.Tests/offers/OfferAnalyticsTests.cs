/*
 * Checks what the offer analytics send, with the test class itself standing in as the logger. Its
 * logger methods turn each call into one string in events, so a test can compare names, data and
 * order together. Parameters come from a shared static dictionary of words: tests, buttons and
 * opened windows set words there, and senders pick out the ones named by their keys. The last test
 * bypasses this recorder and reads the engine log, because it checks the logger that writes there.
 */
using DedoRor.InterstitialManager;
using DedoRor.OfferTemplates;
using KnockoutLeague.Engine;
using Xunit;
using Ad = ZURodivi.Ad;

namespace KnockoutLeague.Sdk.Tests.offers;

/// <summary>The offer analytics: the words, the senders, the impressions and closes, and the engine-log logger.</summary>
public sealed class OfferAnalyticsTests : IDisposable, IAnalyticsLogger
{
    private readonly HostTestBed bed = new();
    private readonly List<string> events = [];

    /// <summary>
    /// Field initialisers run before this body, so the bed and the event list exist by the time the
    /// logger can be called.
    /// </summary>
    public OfferAnalyticsTests() => AnaliticsBridge.analyticsLogger = this;

    public void Dispose() => bed.Dispose();

    void IAnalyticsLogger.Init(string api) => events.Add("init " + api);

    void IAnalyticsLogger.LogEvent(string eventName) => events.Add(eventName);

    /// <summary>
    /// Null data is written as empty braces, which keeps this call distinguishable from LogEvent,
    /// whose entry is the bare name.
    /// </summary>
    void IAnalyticsLogger.LogEventWithData(string eventName, Dictionary<string, string>? data) =>
        events.Add(eventName + " {" + string.Join(", ", (data ?? []).Select(p => p.Key + "=" + p.Value)) + "}");

    /// <summary>
    /// The object is returned inactive, so senders that react to being enabled or disabled stay
    /// quiet until the test switches it on.
    /// </summary>
    private T Sender<T>(float delay, params string[] keys) where T : CustomAnalyticsSender, new()
    {
        var holder = new SceneObject("Sender");
        holder.SetActive(false);
        var sender = holder.AddComponent<T>();
        sender.eventName = "offer";
        sender.delay = delay;
        sender.paramKeys = [.. keys];
        return sender;
    }

    [Fact]
    public void A_new_key_reads_empty_and_stays_unset_and_unset_words_are_left_out()
    {
        // Reading an unknown key also registers it, with an empty value. TryAddWords treats empty
        // and blank words as unset, and it accepts a key named twice without failing, so only
        // place=menu remains.
        Assert.Equal("", AnalyticsDictionaryExtensions.GetAnalyticsWord("fresh"));
        Assert.True(AnalyticsDictionaryExtensions.analyticsKeys.ContainsKey("fresh"));
        AnalyticsDictionaryExtensions.SetAnalyticsWord("blank", "  ");
        AnalyticsDictionaryExtensions.SetAnalyticsWord("place", "menu");
        var data = new Dictionary<string, string>().TryAddWords(["fresh", "blank", "place", "place"]);
        Assert.Equal(new Dictionary<string, string> { ["place"] = "menu" }, data);
    }

    [Fact]
    public void A_sender_carries_only_its_set_words_and_one_without_keys_sends_no_data()
    {
        AnalyticsDictionaryExtensions.SetAnalyticsWord("first", "1");
        // The word "second" was never set and is left out. The sender without keys goes through
        // LogEvent, so its entry has no braces.
        Sender<CustomAnalyticsSender>(0, "first", "second").CustomSend();
        Sender<CustomAnalyticsSender>(0).CustomSend();
        Assert.Equal(["offer {first=1}", "offer"], events);
    }

    [Fact]
    public void A_sender_without_delay_sends_as_it_is_enabled_and_the_default_delay_sends_0_15_s_later()
    {
        var now = Sender<CustomEnableAnalyticsSender>(0);
        // The pair has to reach the shared words before the event is built, as paramKeys only
        // names words to look up. The recorded from=button shows that enabling does both in that
        // order.
        now.parameters = new Parameters { pairs = [new ParameterPair { Key = "from", Value = "button" }] };
        now.paramKeys = ["from"];
        now.Owner.SetActive(true);
        Assert.Equal(["offer {from=button}"], events);

        // The disable sender still sends although its object is inactive during the wait: there is
        // nothing new at 0.1 s, and the event is there at 0.2 s, past the 0.15 s delay.
        var later = Sender<CustomDisableAnalyticsSender>(0.15f);
        later.Owner.SetActive(true);
        later.Owner.SetActive(false);
        bed.Host.StepSeconds(0.1f);
        Assert.Single(events);
        bed.Host.StepSeconds(0.1f);
        Assert.Equal(["offer {from=button}", "offer"], events);

        // Unsetting clears the shared word but keeps the pairs, so AddParams can still supply
        // "button" afterwards.
        now.parameters.UnsetParameters();
        Assert.Equal("", AnalyticsDictionaryExtensions.GetAnalyticsWord("from"));
        Assert.Equal("button", now.parameters.AddParams(new Dictionary<string, string>())["from"]);
    }

    [Fact]
    public void Each_impression_and_close_is_reported_once_however_many_copies_are_made_and_a_window_names_itself()
    {
        new SceneObject("OfferAnalytics").AddComponent<OfferAnalytics>();
        // Two live copies would each report every ad event and double the entries. The step
        // removes the copy before any event is raised.
        var copy = new SceneObject("OfferAnalytics").AddComponent<OfferAnalytics>();
        bed.Host.Step();
        Assert.False(Component.IsAlive(copy));

        Ad.Interstitial.OnImpressionEvent();
        Ad.Interstitial.OnImpressionEvent();
        Ad.Interstitial.OnClosedEvent();
        Assert.Equal([OfferAnalytics.SHOW_EVENT, OfferAnalytics.SHOW_EVENT, OfferAnalytics.CLOSE_EVENT], events);

        var window = new InterstitialWindow { id = "RateUsWindow" };
        // Opening a window stores its id under "name". The closing call below has a different id
        // and must leave the stored name as it is.
        InterstitialEventManager.ActivateInterstitialWindow(window, true);
        Assert.Equal("RateUsWindow", AnalyticsDictionaryExtensions.GetAnalyticsWord("name"));
        InterstitialEventManager.ActivateInterstitialWindow(new InterstitialWindow { id = "other" }, false);
        Assert.Equal("RateUsWindow", AnalyticsDictionaryExtensions.GetAnalyticsWord("name"));
    }

    [Fact]
    public void The_bridge_starts_the_session_once_and_buttons_and_the_banner_s_cross_set_words()
    {
        new SceneObject("Bridge").AddComponent<AnaliticsBridge>();
        // The second bridge must not repeat the two opening events, so the list holds each of them
        // once.
        new SceneObject("Bridge").AddComponent<AnaliticsBridge>();
        bed.Host.Step();
        Assert.Equal(["InitBalance", "StartSession"], events);

        var holder = SceneObject.CreateUi("Button");
        var button = holder.AddComponent<UiButton>();
        var word = holder.AddComponent<ButtonSetAnalyticsKey>();
        word.key = "choice";
        word.value = "rate";
        button.OnClick.Invoke();
        Assert.Equal("rate", AnalyticsDictionaryExtensions.GetAnalyticsWord("choice"));

        var cross = new SceneObject("Cross").AddComponent<CrossClickedAnalyticsKey>();
        cross.key = "banner";
        cross.value = "closed";
        bed.Host.Step();
        // Raises the banner's event directly, after a step in which the component could start.
        Ad.OnCrossClicked();
        Assert.Equal("closed", AnalyticsDictionaryExtensions.GetAnalyticsWord("banner"));
    }

    [Fact]
    public void The_engine_log_logger_writes_one_line_per_event()
    {
        // Each pair becomes "key - value" followed by a line break, and null data leaves that
        // section empty. The log is filtered by its coloured prefix so that other lines of the
        // engine log do not count.
        var logger = new LumoAnalytics();
        logger.LogEvent("ads_show_fs");
        logger.LogEventWithData("offer", new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" });
        logger.LogEventWithData("empty", null);
        logger.Init("key");
        Assert.Equal(
        [
            "[<color=green>Analytics</color>]:ads_show_fs",
            "[<color=green>Analytics</color>]:eventName : offer;\ndata : a - 1\nb - 2\n;",
            "[<color=green>Analytics</color>]:eventName : empty;\ndata : ;",
            "[<color=green>Analytics</color>]:Init analytics with key key",
        ], bed.Logged.Where(l => l.Text.StartsWith("[<color=green>", StringComparison.Ordinal)).Select(l => l.Text));
    }
}
