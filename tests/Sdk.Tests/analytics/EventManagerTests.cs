/*
 * Exercises the static reporting API on both sides of the manager's start. Before it, events and
 * custom data are kept in static state and must not touch the bridge; StartManager then starts the
 * plug-in and sends them on. After it, each call goes straight to the recording bridge and writes
 * a log line. Most tests therefore make calls, start the manager and compare the bridge's Reports,
 * which leave out the scene reports of the frame watch, with an exact list.
 */
using KnockoutLeague.Engine;
using VizizivOza;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.analytics;

/// <summary>The analytics manager's static API: the cache before the start, the maps, the errors and the log lines.</summary>
public sealed class EventManagerTests : IDisposable
{
    private readonly AnalyticsBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Keys(3) gives k0=v0, k1=v1, k2=v2 in that order; the tests on cutting rely on the order to
    /// know which keys are the oldest.
    /// </summary>
    private static Dictionary<string, string> Keys(int count) =>
        Enumerable.Range(0, count).ToDictionary(i => "k" + i, i => "v" + i);

    /// <summary>
    /// Mixes kinds of call on purpose. Events keep the order of their calls, while custom data has
    /// a single slot that is sent after them: "second" replaces "first", and the empty map that
    /// follows does not clear it.
    /// </summary>
    [Fact]
    public void Events_reported_before_the_start_are_sent_in_their_order_then_the_last_custom_data()
    {
        EventManager.LogTimedEvent("Match", new Dictionary<string, string> { ["arena"] = "Cage" });
        EventManager.LogEvent("battleStart", new Dictionary<string, string> { ["stage"] = "0" });
        EventManager.SetCustomData(new Dictionary<string, string> { ["first"] = "1" });
        EventManager.EndTimedEvent("Match");
        EventManager.LogTimedEvent("Plain");
        EventManager.SetCustomData(new Dictionary<string, string> { ["second"] = "2" });
        EventManager.SetCustomData(new Dictionary<string, string>());
        // Nothing may reach the bridge while no manager has started, not even StartApp.
        Assert.Empty(bed.Bridge.Calls);

        bed.StartManager();

        Assert.Equal(new[]
        {
            "StartApp",
            "LogTimedEvent Match {arena=Cage}",
            "LogEvent battleStart {stage=0}",
            "EndTimedEvent Match",
            "LogTimedEvent Plain",
            "SetCustomData {second=2}",
        }, bed.Bridge.Reports);
        // The cache is given up once it has been sent, so null here marks the end of the waiting
        // phase.
        Assert.Null(EventManager.cachedLogEvents);
    }

    [Fact]
    public void An_empty_map_of_custom_data_before_the_start_keeps_nothing()
    {
        EventManager.SetCustomData(new Dictionary<string, string>());
        EventManager.SetCustomData(null);
        // Neither an empty nor a null map creates a kept value; the slot stays null instead of
        // holding an empty map.
        Assert.Null(EventManager.custoData);
    }

    [Fact]
    public void A_kept_event_is_sent_with_the_values_it_had_and_the_callers_map_is_never_cut()
    {
        var pairs = new Dictionary<string, string> { ["round"] = "1" };
        EventManager.LogEvent("Kept", pairs);
        // Changes the caller's map after the call. The report still says round=1, so the values
        // were taken when the event was logged.
        pairs["round"] = "2";
        var twelve = Keys(12);
        bed.StartManager();

        EventManager.LogTimedEvent("Long", twelve);
        EventManager.LogEvent("Whole", twelve);

        // The limit of eight keys applies to timed events only: of twelve keys LogTimedEvent drops
        // the first 12 - 8 = 4 and sends k4 to k11, while LogEvent sends all twelve.
        Assert.Equal(new[]
        {
            "StartApp",
            "LogEvent Kept {round=1}",
            "LogTimedEvent Long " + RecordingBridge.Text(twelve.Skip(4)),
            "LogEvent Whole " + RecordingBridge.Text(twelve),
        }, bed.Bridge.Reports);
        // One warning for each dropped key, oldest first; the exact list also shows that LogEvent
        // gave none.
        Assert.Equal(new[] { "k0", "k1", "k2", "k3" }.Select(k => "Был удален эвент: " + k), bed.Warnings);
        // The cut was made on a copy, so the caller still has all its keys.
        Assert.Equal(12, twelve.Count);
    }

    [Fact]
    public void Custom_data_is_cut_to_its_last_eight_keys_before_it_is_kept()
    {
        // One key over the limit: k0 goes, k1 to k8 stay. The cut happens in the call itself, with
        // no manager started.
        EventManager.SetCustomData(Keys(9));
        Assert.Equal(Keys(9).Skip(1), EventManager.custoData!);
        Assert.Equal(new[] { "Был удален эвент: k0" }, bed.Warnings);
    }

    /// <summary>
    /// Columns are the operation, the keys of its map and the key that the message must name. In
    /// the third row both reserved keys are present and custom_event_name is named although it
    /// comes second, so the order of the checks decides and not the order of the map. The last row
    /// shows that an ordinary key ahead of it does not hide a reserved one.
    /// </summary>
    public static TheoryData<string, string[], string> ReservedKeys => new()
    {
        { "LogEvent", ["custom_event_name"], "custom_event_name" },
        { "LogEvent", ["end_timed_event"], "end_timed_event" },
        { "LogEvent", ["end_timed_event", "custom_event_name"], "custom_event_name" },
        { "LogTimedEvent", ["end_timed_event"], "end_timed_event" },
        { "SetCustomData", ["ok", "custom_event_name"], "custom_event_name" },
    };

    [Theory]
    [MemberData(nameof(ReservedKeys))]
    public void A_reserved_key_fails_the_call_and_nothing_is_kept_sent_or_logged(string operation, string[] keys, string named)
    {
        var data = keys.ToDictionary(k => k, _ => "x");
        // Held as a delegate because the same call is made twice, once before the start and once
        // after it.
        Action call = operation switch
        {
            "LogEvent" => () => EventManager.LogEvent("Event", data),
            "LogTimedEvent" => () => EventManager.LogTimedEvent("Event", data),
            _ => () => EventManager.SetCustomData(data),
        };

        var before = Assert.Throws<ArgumentException>(call);
        bed.StartManager();
        var after = Assert.Throws<ArgumentException>(call);

        // Message is compared whole. An ArgumentException built with a parameter name would append
        // that name to its message and fail here.
        Assert.Equal($"Нельзя использовать {named} в качестве ключа кастомного события!", before.Message);
        Assert.Equal(before.Message, after.Message);
        // Only the start itself is reported, so the refused call was neither kept for the start
        // nor sent after it.
        Assert.Equal(new[] { "StartApp" }, bed.Bridge.Reports);
        // The frame watch writes StartScene lines on its own; any other line would come from the
        // refused call.
        Assert.DoesNotContain(bed.ManagerLines, l => !l.StartsWith("StartScene", StringComparison.Ordinal));
    }

    /// <summary>
    /// The keys are shorthand for the calls made in the switch below. Where both the name and the
    /// map are missing, the line speaks of the name, so the name is checked first. The lines are
    /// matched literally, including the different wording of the first one.
    /// </summary>
    public static TheoryData<string, string> EmptyInput => new()
    {
        { "LogEvent()", "ERROR Empty logEventName; LogEvent" },
        { "LogEvent(, null)", "ERROR Empty logEventName at LogEvent" },
        { "LogEvent(name, null)", "ERROR Data is null at LogEvent" },
        { "LogTimedEvent()", "ERROR Empty timedEventName at LogTimedEvent" },
        { "LogTimedEvent(, null)", "ERROR Empty timedEventName at LogTimedEvent" },
        { "LogTimedEvent(name, null)", "ERROR Data is null at LogTimedEvent" },
        { "EndTimedEvent()", "ERROR Empty timedEventName at EndTimedEvent" },
    };

    [Theory]
    [MemberData(nameof(EmptyInput))]
    public void An_empty_name_or_an_absent_map_is_logged_and_nothing_else(string call, string line)
    {
        bed.StartManager();
        // Null and "" are mixed across the cases because both count as an empty name.
        switch (call)
        {
            case "LogEvent()": EventManager.LogEvent(""); break;
            case "LogEvent(, null)": EventManager.LogEvent(null, null); break;
            case "LogEvent(name, null)": EventManager.LogEvent("name", null); break;
            case "LogTimedEvent()": EventManager.LogTimedEvent(null); break;
            case "LogTimedEvent(, null)": EventManager.LogTimedEvent("", null); break;
            case "LogTimedEvent(name, null)": EventManager.LogTimedEvent("name", null); break;
            default: EventManager.EndTimedEvent(""); break;
        }

        Assert.Equal(new[] { "StartApp" }, bed.Bridge.Reports);
        Assert.Equal(line, bed.ManagerLines.Last());
    }

    /// <summary>
    /// Columns are the key for the switch, the call as RecordingBridge writes it and the manager's
    /// line without its prefix. Maps look different in the two: {a=1, b=x} on the bridge, quoted
    /// pairs with colons in the log. Spaces count, such as the two before the colon in the
    /// SetCustomData line.
    /// </summary>
    public static TheoryData<string, string, string> Lines => new()
    {
        { "StartScene", "StartScene 404 TestScene", "StartScene, sceneName=TestScene, sceneID=404" },
        { "StartLevel", "StartLevel TestLevel TestMode", "StartLevel, nameLevel=TestLevel, mode=TestMode" },
        { "LevelWin", "LevelWin TestLevel TestMode", "LevelWin, nameLevel=TestLevel, mode=TestMode" },
        { "LevelLose", "LevelLose TestLevel TestMode", "LevelLose, nameLevel=TestLevel, mode=TestMode" },
        { "LootAppend", "LootAppend TestLoot 777", "LootAppend, name=TestLoot, volume=777" },
        { "LootConsume", "LootConsume TestLoot 666 waste_of_money", "LootConsume, name=TestLoot, volume=666, target=waste_of_money" },
        { "ButtonClick", "ButtonClick TestClick", "ButtonClick, nameButton=TestClick" },
        { "GameOver", "GameOver TestMode", "GameOver, mode=TestMode" },
        { "SetProperty", "SetProperty p v", "SetProperty, property=p, value=v" },
        { "SetPropertyOnce", "SetPropertyOnce p v", "SetPropertyOnce, property=p, value=v" },
        { "UnsetProperty", "UnsetProperty p", "UnsetProperty, property=p" },
        { "AddValue", "AddValue 2.5 p", "AddValue, value=2.5, property=p" },
        { "AppendProperty", "AppendProperty p v", "AppendProperty, property=p, value=v" },
        { "PrependProperty", "PrependProperty p v", "PrependProperty, property=p, value=v" },
        { "SetUserProperties", "SetUserProperties all", "SetUserProperties, properties=all" },
        { "ClearUserProperties", "ClearUserProperties", "ClearUserProperties" },
        { "LogEvent", "LogEvent E", "LogEvent, with name: E" },
        { "LogEvent+map", "LogEvent E {a=1, b=x}", """LogEvent, with name: E, data: {"a":"1", "b":"x"}""" },
        { "LogTimedEvent", "LogTimedEvent T", "LogTimedEvent, with name: T" },
        { "LogTimedEvent+map", "LogTimedEvent T {a=1, b=x}", """LogTimedEvent, with name: T, data: {"a":"1", "b":"x"}""" },
        { "EndTimedEvent", "EndTimedEvent T", "EndTimedEvent: T" },
        { "SetCustomData", "SetCustomData {a=1, b=x}", """SetCustomData  : {"a":"1", "b":"x"}""" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_operation_reaches_the_bridge_unchanged_and_writes_its_line(string operation, string call, string line)
    {
        bed.StartManager();
        // Two entries in a fixed order, matching the texts of the "+map" rows.
        var map = new Dictionary<string, string> { ["a"] = "1", ["b"] = "x" };
        switch (operation)
        {
            case "StartScene": EventManager.StartScene(404, "TestScene"); break;
            case "StartLevel": EventManager.StartLevel("TestLevel", "TestMode"); break;
            case "LevelWin": EventManager.LevelWin("TestLevel", "TestMode"); break;
            case "LevelLose": EventManager.LevelLose("TestLevel", "TestMode"); break;
            case "LootAppend": EventManager.LootAppend("TestLoot", 777); break;
            case "LootConsume": EventManager.LootConsume("TestLoot", 666, "waste_of_money"); break;
            case "ButtonClick": EventManager.ButtonClick("TestClick"); break;
            case "GameOver": EventManager.GameOver("TestMode"); break;
            case "SetProperty": EventManager.SetProperty("p", "v"); break;
            case "SetPropertyOnce": EventManager.SetPropertyOnce("p", "v"); break;
            case "UnsetProperty": EventManager.UnsetProperty("p"); break;
            case "AddValue": EventManager.AddValue(2.5f, "p"); break;
            case "AppendProperty": EventManager.AppendProperty("p", "v"); break;
            case "PrependProperty": EventManager.PrependProperty("p", "v"); break;
            case "SetUserProperties": EventManager.SetUserProperties("all"); break;
            case "ClearUserProperties": EventManager.ClearUserProperties(); break;
            case "LogEvent": EventManager.LogEvent("E"); break;
            case "LogEvent+map": EventManager.LogEvent("E", map); break;
            case "LogTimedEvent": EventManager.LogTimedEvent("T"); break;
            case "LogTimedEvent+map": EventManager.LogTimedEvent("T", map); break;
            case "EndTimedEvent": EventManager.EndTimedEvent("T"); break;
            // SetCustomData runs here, and so would any key that has no case, so a new row needs
            // its own case.
            default: EventManager.SetCustomData(map); break;
        }

        // Last skips StartApp and the first scene report, which the start put in the list earlier.
        Assert.Equal(call, bed.Bridge.Calls.Last());
        Assert.Equal(line, bed.ManagerLines.Last());
    }

    [Fact]
    public void Notifications_are_raised_only_on_a_live_manager_and_a_failing_handler_stops_nobody()
    {
        // There is no live manager to notify yet; the call simply has to return without an
        // exception.
        EventManager.ButtonClick("early");
        var manager = bed.StartManager();
        var heard = new List<string>();
        // The failing handler is added first on purpose. Invoking a multicast delegate directly
        // stops at the first exception, so "second" is heard only if the handlers are called one
        // by one.
        manager.ButtonClickEvent += () => throw new InvalidOperationException("a listener broke");
        manager.ButtonClickEvent += () => heard.Add("second");
        manager.LogEventEvent += () => heard.Add("logged");

        EventManager.ButtonClick("late");
        EventManager.LogEvent("E");

        Assert.Equal(new[] { "second", "logged" }, heard);
        Assert.Contains(bed.Core.Lines, l => l.Type == LogType.Exception && l.Text.Contains("a listener broke"));
    }

    [Fact]
    public void Beyond_five_thousand_kept_events_the_oldest_go_with_one_warning()
    {
        // The bound is inclusive, which gives 5001 events, e0 to e5000, one more than the limit.
        // Dropping e0 leaves 5000 with e1 at the front.
        for (var i = 0; i <= 5000; i++) EventManager.LogEvent("e" + i);

        Assert.Equal(5000, EventManager.cachedLogEvents!.Count);
        Assert.Equal("e1", EventManager.cachedLogEvents.First().name);
        Assert.Single(bed.Warnings, w => w.Contains("oldest are dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_manager_removes_its_own_object_and_the_first_stays_across_scene_loads()
    {
        var first = bed.StartManager();
        // Comes from a separate host object. StartManager still returns the component, but by then
        // its owner has been destroyed.
        var second = bed.StartManager("VizizivOza(Clone)");

        Assert.Same(first, EventManager.Instance);
        Assert.True(first.Owner.KeptAcrossLoads);
        Assert.True(second.Owner.IsDestroyed);
        // The second manager must not start the plug-in again before it goes.
        Assert.Single(bed.Bridge.Calls, "StartApp");
    }

    [Fact]
    public void The_debug_switch_of_the_manager_reaches_the_bridge_at_the_start()
    {
        // The configure action runs before the first frame, so the switch is already set when the
        // manager starts its plug-in.
        bed.StartManager(configure: m => m.DebugMode = true);
        Assert.True(bed.Bridge.DebugMode);
    }

    [Fact]
    public void Going_to_the_background_pauses_the_plug_in_and_coming_back_starts_it_again()
    {
        bed.StartManager();

        bed.Host.Runtime.SetPaused(true);
        bed.Host.Runtime.SetPaused(false);

        // Coming back calls StartApp again and not a separate resume operation; for the Android
        // bridge that means binding its class anew.
        Assert.Equal(new[] { "StartApp", "PauseApp", "StartApp" }, bed.Bridge.Reports);
        Assert.Equal(new[] { "Pause", "Resume" }, bed.ManagerLines.Where(l => l is "Pause" or "Resume"));
    }
}
