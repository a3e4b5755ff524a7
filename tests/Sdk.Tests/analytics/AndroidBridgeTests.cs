/*
 * Checks the two bridge implementations through the same table of operations. Each row of
 * Operations names one call, which Run makes on whichever bridge it is given, and the theories
 * compare the recorded Java call and the last log line with the row. The remaining facts cover the
 * life of the Java class handle: calls before binding, binding again, failures inside the class, a
 * class that is absent, and which bridge the facade picks. Every test gets its own bed, recorder
 * and bridge, since xUnit builds a new instance for each case.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Sdk.Tests.core;
using VizizivOza;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.analytics;

/// <summary>The Android bridge against a recording stand-in of the plug-in's Java class, and the mock bridge's lines.</summary>
public sealed class AndroidBridgeTests : IDisposable
{
    /// <summary>
    /// Must stay the first field: initialisers run in textual order, and the recorder below
    /// registers its Java class in the runtime that this bed brings up.
    /// </summary>
    private readonly SdkCoreTestBed bed = new();
    private readonly RecordingEventGenerator plugin = new();
    private readonly AndroidBridge bridge = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Insertion order matters, because the expected texts list tournament before stage.
    /// </summary>
    private static readonly Dictionary<string, string> Pairs = new() { ["tournament"] = "Single", ["stage"] = "Final" };

    /// <summary>
    /// A lazy query that reads the log again at each use, so an assertion also sees lines written
    /// after the test began.
    /// </summary>
    private IEnumerable<string> Lines => bed.Lines.Select(l => l.Text);

    /// <summary>
    /// Columns are the key for Run, the expected Java call and the expected debug line without its
    /// prefix. A null call marks an operation that writes its line but reaches no Java method. The
    /// suffixes "+map" and "+empty" only select an overload and are not part of a method name. In
    /// the LootConsume row the Java call has the target before the volume, "TestLoot waste_of_money
    /// 666", although the C# call passes 666 first.
    /// </summary>
    public static TheoryData<string, string?, string> Operations => new()
    {
        { "StartScene", "generateStartSceneEvent 1 Menu", "StartScene with ID: 1 and name: Menu" },
        { "ButtonClick", "generateButtonClickEvent TestClick", "ButtonClick with name: TestClick" },
        { "GameOver", "generateGameOverEvent TestMode", "GameOver with mode: TestMode" },
        { "LootAppend", "generateLootAppendEvent TestLoot 777", "LootAppend. name: TestLoot volume: 777" },
        { "LootConsume", "generateLootConsumeEvent TestLoot waste_of_money 666", "LootConsume. name: TestLoot volume: 666" },
        { "StartLevel", "generateStartLevelEvent L M", "StartLevel. name: L mode: M" },
        { "LevelWin", "generateWinLevelEvent L M", "LevelWin. name: L mode: M" },
        { "LevelLose", "generateLevelLoseEvent L M", "LevelLose. name: L mode: M" },
        { "LogEvent", "generateLogEvent E", "LogEvent. name: E" },
        { "LogEvent+map", "generateLogEvent E {tournament=Single, stage=Final}", "LogEvent. name: E data: {tournament=Single, stage=Final}" },
        { "LogEvent+empty", "generateLogEvent E {}", "LogEvent. name: E data: {}" },
        { "LogTimedEvent", "generateLogTimedEvent T", "LogTimedEvent. name: T" },
        { "LogTimedEvent+map", "generateLogTimedEvent T {tournament=Single, stage=Final}", "LogTimedEvent. name: T data: {tournament=Single, stage=Final}" },
        { "EndTimedEvent", "generateEndTimedEvent T", "EndTimedEvent. name: T" },
        { "SetCustomData", "generateSetCustomData {tournament=Single, stage=Final}", "SetCustomData. data: {tournament=Single, stage=Final}" },
        { "SetProperty", "generateSetProperty p v", "SetProperty" },
        { "SetUserProperties", "generateSetUserProperties all", "SetUserProperties" },
        { "SetPropertyOnce", null, "SetPropertyOnce" },
        { "UnsetProperty", null, "UnsetProperty" },
        { "AddValue", null, "AddValue" },
        { "AppendProperty", null, "AppendProperty" },
        { "PrependProperty", null, "PrependProperty" },
        { "ClearUserProperties", null, "ClearUserProperties" },
        { "PauseApp", null, "PauseApp" },
    };

    /// <summary>
    /// Turns a row's key into a call with fixed arguments that must agree with the texts in
    /// Operations. A key without its own case falls to the default and runs PauseApp, so a new row
    /// needs a new case here too.
    /// </summary>
    private static void Run(INativeBridge bridge, string operation)
    {
        switch (operation)
        {
            case "StartScene": bridge.StartScene(1, "Menu"); break;
            case "ButtonClick": bridge.ButtonClick("TestClick"); break;
            case "GameOver": bridge.GameOver("TestMode"); break;
            case "LootAppend": bridge.LootAppend("TestLoot", 777); break;
            case "LootConsume": bridge.LootConsume("TestLoot", 666, "waste_of_money"); break;
            case "StartLevel": bridge.StartLevel("L", "M"); break;
            case "LevelWin": bridge.LevelWin("L", "M"); break;
            case "LevelLose": bridge.LevelLose("L", "M"); break;
            case "LogEvent": bridge.LogEvent("E"); break;
            case "LogEvent+map": bridge.LogEvent("E", Pairs); break;
            case "LogEvent+empty": bridge.LogEvent("E", new Dictionary<string, string>()); break;
            case "LogTimedEvent": bridge.LogTimedEvent("T"); break;
            case "LogTimedEvent+map": bridge.LogTimedEvent("T", Pairs); break;
            case "EndTimedEvent": bridge.EndTimedEvent("T"); break;
            case "SetCustomData": bridge.SetCustomData(Pairs); break;
            case "SetProperty": bridge.SetProperty("p", "v"); break;
            case "SetUserProperties": bridge.SetUserProperties("all"); break;
            case "SetPropertyOnce": bridge.SetPropertyOnce("p", "v"); break;
            case "UnsetProperty": bridge.UnsetProperty("p"); break;
            case "AddValue": bridge.AddValue(1f, "p"); break;
            case "AppendProperty": bridge.AppendProperty("p", "v"); break;
            case "PrependProperty": bridge.PrependProperty("p", "v"); break;
            case "ClearUserProperties": bridge.ClearUserProperties(); break;
            default: bridge.PauseApp(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_makes_its_Java_call_and_writes_its_debug_line(string operation, string? javaCall, string line)
    {
        // Binds the Java class; without it the operation would write its line but record no call.
        bridge.StartApp();
        bridge.DebugMode = true;

        Run(bridge, operation);

        // Compares the whole list, so the operation must make exactly one Java call, or none for a
        // null row, and StartApp itself must add nothing to it.
        Assert.Equal(javaCall == null ? Array.Empty<string>() : new[] { javaCall }, plugin.Calls);
        Assert.Equal("VizizivOza: Call Android. " + line, Lines.Last());
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void The_mock_bridge_writes_the_same_lines_and_calls_nothing(string operation, string? javaCall, string line)
    {
        // The shared rows have three columns, so the method has to accept the Java call; the
        // discard marks it as deliberately ignored.
        _ = javaCall;
        // No StartApp here: the mock writes its lines without being started.
        var mock = new MockBridge { DebugMode = true };

        Run(mock, operation);

        // The recorder is registered in this test as well, so a Java call that reached the class
        // would show up here.
        Assert.Empty(plugin.Calls);
        Assert.Equal("VizizivOza: Call Mock. " + line, Lines.Last());
    }

    [Fact]
    public void Before_the_start_a_call_reaches_no_Java_code_but_still_writes_its_line()
    {
        bridge.DebugMode = true;
        bridge.ButtonClick("TestClick");
        bridge.LogEvent("E", Pairs);

        Assert.Empty(plugin.Calls);
        // First, not Last: the debug line has to be the first thing logged, so no error about the
        // unbound class may come before it.
        Assert.Equal("VizizivOza: Call Android. ButtonClick with name: TestClick", Lines.First());
    }

    [Fact]
    public void Coming_back_to_the_app_binds_the_class_again_and_releases_the_old_handle()
    {
        bridge.StartApp();
        // Keeps the first handle, because the second StartApp replaces the one held in
        // eventGenerator.
        var first = bridge.eventGenerator!;
        bridge.StartApp();

        Assert.True(first.IsReleased);
        Assert.False(bridge.eventGenerator!.IsReleased);
        bridge.GameOver("after");
        // One entry shows that the call went through the new handle once, and that neither binding
        // was recorded as a call.
        Assert.Equal(new[] { "generateGameOverEvent after" }, plugin.Calls);
    }

    [Fact]
    public void Failures_of_the_Java_side_are_logged_and_never_reach_the_caller()
    {
        bridge.StartApp();
        // Replaces the recorder with a class of the same name that has a single method, which
        // throws. The new bridge below binds to this definition when it starts.
        JavaBridge.Registry.Unregister(AndroidBridge.EVENT_GENERATOR_CLASS);
        JavaBridge.Register(new JavaClassDefinition(AndroidBridge.EVENT_GENERATOR_CLASS)
            .AddStatic("generateGameOverEvent", "(Ljava/lang/String;)V", _ => throw new InvalidOperationException("the plug-in broke")));
        var rebound = new AndroidBridge();
        rebound.StartApp();

        rebound.GameOver("x");                              // throws inside the plug-in
        rebound.ButtonClick("x");                           // no such method
        rebound.LogEvent("E", new Dictionary<string, string> { ["k"] = null! }); // a value Java cannot hold

        var exceptions = bed.Lines.Where(l => l.Type == LogType.Exception).Select(l => l.Text).ToList();
        // Three failing calls give three entries in call order, so index 0 belongs to GameOver and
        // index 1 to ButtonClick. Getting this far also shows that no exception left the bridge.
        Assert.Equal(3, exceptions.Count);
        Assert.Contains("the plug-in broke", exceptions[0]);
        Assert.Contains("NoSuchMethodError", exceptions[1]);
    }

    [Fact]
    public void A_class_that_cannot_be_bound_is_logged_and_later_calls_are_dropped()
    {
        // Has to come before StartApp, which is where the class is looked up.
        JavaBridge.Registry.Unregister(AndroidBridge.EVENT_GENERATOR_CLASS);
        bridge.StartApp();
        bridge.GameOver("x");

        Assert.Null(bridge.eventGenerator);
        // StartApp logs the failed lookup; exactly one such entry means that GameOver did not try
        // to bind again.
        Assert.Single(bed.Lines, l => l.Type == LogType.Exception && l.Text.Contains("ClassNotFoundException"));
    }

    [Fact]
    public void The_facade_uses_the_Android_bridge_where_the_plug_in_is_registered_and_the_mock_elsewhere()
    {
        Assert.IsType<AndroidBridge>(NativeBridge.nativeBridge);
        // The new host becomes the current one and has no Java class registered, so the same
        // property now yields the mock. It is disposed at the end of the method, before the bed.
        using var other = new HeadlessHost(new EngineOptions { LogToConsole = false });
        Assert.IsType<MockBridge>(NativeBridge.nativeBridge);
    }
}
