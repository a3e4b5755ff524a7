/*
 * Calls the plug-in's static Java methods through the runtime's bridge and compares the stored
 * rows with the arguments. Scalar calls are driven by a table, map arguments have a test of their
 * own, and a last test checks that a wrong argument order is rejected. Rows are read after
 * AnalyticsWorld.Flush, because a call merely queues its event.
 */
using System.Text.Json;
using KnockoutLeague.Engine;
using Xunit;

namespace KnockoutLeague.Plugins.Tests.Analytics;

/// <summary>The plug-in's Java class as the SDK's bridge calls it: every static method stores one row.</summary>
public sealed class EventGeneratorClassTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test case, so the world has a fresh database and a case
    /// finds no rows but its own.
    /// </summary>
    private readonly AnalyticsWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The columns are method, arguments, expected name and expected JSON. The first text argument
    /// usually becomes the name and the rest become parameters: ("TestLoot", "waste_of_money", 666)
    /// gives the name TestLoot with target and volume. generateSetUserProperties has no name, and
    /// its JSON argument is kept as an escaped string, not as a nested object.
    /// </summary>
    public static TheoryData<string, object?[], string?, string> ScalarCalls => new()
    {
        { "generateStartSceneEvent", [1, "Menu"], "Menu", """{"sceneID":1}""" },
        { "generateButtonClickEvent", ["TestClick"], "TestClick", "{}" },
        { "generateGameOverEvent", ["TestMode"], "TestMode", "{}" },
        { "generateLootAppendEvent", ["TestLoot", 777], "TestLoot", """{"volume":777}""" },
        { "generateLootConsumeEvent", ["TestLoot", "waste_of_money", 666], "TestLoot", """{"target":"waste_of_money","volume":666}""" },
        { "generateStartLevelEvent", ["TestLevel", "TestMode"], "TestLevel", """{"mode":"TestMode"}""" },
        { "generateWinLevelEvent", ["TestLevel", "TestMode"], "TestLevel", """{"mode":"TestMode"}""" },
        { "generateLevelLoseEvent", ["TestLevel", "TestMode"], "TestLevel", """{"mode":"TestMode"}""" },
        { "generateLogEvent", ["plain"], "plain", "{}" },
        { "generateLogTimedEvent", ["timed"], "timed", "{}" },
        { "generateEndTimedEvent", ["timed"], "timed", "{}" },
        { "generateSetProperty", ["TestProperty", "TestValue"], "TestProperty", """{"value":"TestValue"}""" },
        { "generateSetUserProperties", ["{\"a\":1}"], null, """{"properties":"{\"a\":1}"}""" },
    };

    [Theory]
    [MemberData(nameof(ScalarCalls))]
    public void A_call_stores_its_method_its_name_and_the_other_arguments_as_parameters(string method, object?[] args, string? name, string json)
    {
        world.Call(method, args);
        world.Flush();

        var row = Assert.Single(world.Rows());
        Assert.Equal((method, name, json), (row.Method, row.Name, row.Params));
    }

    [Fact]
    public void Maps_keep_their_pairs_in_order_and_outside_text_is_stored_as_it_came()
    {
        // The quote would end a text literal if the value were pasted into an SQL statement. Used
        // as a name and as a map value, it must come back unchanged, with the table still there to
        // read.
        const string hostile = "x'); DROP TABLE events; --";
        using (var map = AnalyticsWorld.Map(("tournament", "Tournament = 1"), ("character", "Иван"), ("quote", hostile)))
        {
            world.Call("generateLogEvent", "battleStart", map);
            world.Call("generateLogTimedEvent", hostile, map);
            world.Call("generateSetCustomData", map);
        }
        world.Flush();

        var rows = world.Rows();
        Assert.Equal(new[] { ("generateLogEvent", "battleStart"), ("generateLogTimedEvent", hostile), ("generateSetCustomData", (string?)null) },
            rows.Select(r => (r.Method, r.Name)));
        foreach (var row in rows)
            Assert.Equal(new[] { ("tournament", "Tournament = 1"), ("character", "Иван"), ("quote", hostile) }, Pairs(row.Params));
    }

    [Fact]
    public void The_volume_of_a_loot_consumption_comes_after_its_target()
    {
        // The bridge finds a method by its argument types, so a number in second place matches no
        // signature and the call throws instead of storing swapped values.
        var ex = Assert.Throws<JavaException>(() => world.Call("generateLootConsumeEvent", "TestLoot", 666, "waste_of_money"));
        Assert.Equal("java.lang.NoSuchMethodError", ex.JavaClassName);
    }

    /// <summary>
    /// Properties are enumerated in document order, so comparing the pairs also checks their order.
    /// Parsing undoes JSON escapes, so the Cyrillic text matches however it was written; GetString
    /// throws if a value is not a string or null.
    /// </summary>
    private static IEnumerable<(string, string)> Pairs(string json) =>
        JsonDocument.Parse(json).RootElement.EnumerateObject().Select(p => (p.Name, p.Value.GetString()!)).ToArray();
}
