/*
 * Exercises JSONNode and its subtypes from the caller's side: comparing, converting, reading and
 * changing trees that were parsed or built by hand. Looking up a missing key in an object gives a
 * placeholder, which reads as empty and only joins the tree, along with the containers above it,
 * when something is assigned through it. Most checks on changes compare ToString, which shows
 * order, kinds and values together.
 */
using KnockoutLeague.Sdk.Core.Json;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.core.json;

public class JSONNodeTests
{
    [Fact]
    public void Equality_follows_values_and_null_likeness()
    {
        JSONNode root = JSON.Parse("{\"s\":\"x\",\"n\":5,\"b\":true,\"z\":null}")!;
        Assert.True(root["s"] == "x");
        Assert.True(root["s"] == new JSONString("x"));
        Assert.True(root["n"] == 5);
        Assert.True(root["n"] == 5.0);
        Assert.True(root["n"] == new JSONNumber(5));
        Assert.True(root["b"] == true);
        Assert.True(root["z"] == null);
        // A placeholder and a stored JSON null both count as null, so they equal each other as
        // well as a null reference.
        Assert.True(root["missing"] == root["z"]);
        Assert.False(root["s"] == "y");
        // The kind counts too: the number 5 does not equal the text "5".
        Assert.False(root["n"] == "5");
        Assert.False(root["missing"] == "x");
        Assert.True(root["s"] != null);

        // Typed as JSONNode so that the overloaded operators are chosen, with a real null
        // reference on the left.
        JSONNode? none = null;
        Assert.False(none == "x");
        Assert.True(none == root["missing"]);
    }

    [Fact]
    public void Conversions_of_leaf_nodes()
    {
        Assert.Equal("True", (string?)new JSONBool(true));
        Assert.Null((string?)new JSONNull());
        Assert.True(new JSONString("TRUE").AsBool);
        Assert.True(new JSONString("yes").AsBool);
        Assert.False(new JSONString("").AsBool);
        Assert.False(new JSONNull().AsBool);
        // The fraction is cut off and not rounded, and text that is no number gives 0 without an
        // exception.
        Assert.Equal(3, new JSONString("3.9").AsInt);
        Assert.Equal(0, new JSONString("abc").AsInt);
        // A leaf answers a lookup with null, whereas an object gives a placeholder for a missing
        // key.
        Assert.Null(new JSONString("x")["key"]);
        Assert.Null(new JSONNumber(1)[0]);
    }

    [Fact]
    public void Assigning_through_placeholders_creates_the_missing_containers()
    {
        JSONNode root = JSON.Parse("{}")!;
        // Neither "a" nor "b" exists yet; this one assignment creates both. A string key makes the
        // missing container an object, while Add on the next line makes it an array.
        root["a"]!["b"]!["c"] = 1;
        root["list"]!.Add("x");
        root["list"]!.Add(null);
        root["flag"]!.AsBool = true;
        // Index 7 lies past the two elements, so the first write appends at index 2 and leaves no
        // gap. The second write must replace that element and not append another.
        JSONNode slot = root["list"]![7]!;
        slot.Value = "y";
        slot.Value = "z";

        Assert.Equal("{\"a\":{\"b\":{\"c\":1}},\"list\":[\"x\",null,\"z\"],\"flag\":true}", root.ToString());
    }

    [Fact]
    public void Reading_never_changes_the_tree()
    {
        JSONNode root = JSON.Parse("{\"a\":[]}")!;
        _ = root["x"]!["y"]![3]!.AsInt;
        _ = root["a"]![5]!["k"]!.Value;
        Assert.Equal("{\"a\":[]}", root.ToString());
    }

    [Fact]
    public void Containers_can_be_changed()
    {
        JSONNode root = JSON.Parse("{\"a\":1,\"b\":2,\"c\":[1,2,3]}")!;
        Assert.Equal(1, root.Remove("a")!.AsInt);
        // The key was removed before, so it counts as new and goes to the end.
        root["a"] = "back";
        Assert.Equal(new[] { "b", "c", "a" }, root.Keys);
        // Takes out index 1 of [1,2,3], leaving [1,3]. Then index 0 is replaced, and index 10,
        // past the end, appends.
        Assert.Equal(2, root["c"]!.Remove(1)!.AsInt);
        root["c"]![0] = 9;
        root["c"]![10] = 4;
        Assert.Equal("{\"b\":2,\"c\":[9,3,4],\"a\":\"back\"}", root.ToString());
        Assert.Equal(new[] { 9, 3, 4 }, root["c"]!.Children.Select(n => n.AsInt));
    }

    [Fact]
    public void Large_objects_keep_insertion_order_through_replace_and_remove()
    {
        string members = string.Join(",", Enumerable.Range(0, 100).Select(i => "\"k" + i + "\":" + i));
        // The second k5 replaces the first at position 5, so the count stays at 100.
        JSONNode root = JSON.Parse("{" + members + ",\"k5\":\"again\"}")!;
        Assert.Equal(100, root.Count);
        Assert.Equal("again", root["k5"]!.Value);
        Assert.Equal("again", root[5]!.Value);
        // Shifts the later members down by one; lookups by key must still find theirs.
        root.Remove("k0");
        Assert.Equal("k1", root.Keys.First());
        Assert.Equal(99, root["k99"]!.AsInt);
        Assert.True(root["k0"] == null);
    }
    [Theory]
    [InlineData("[1,2,3]", "children", "append", 0)]
    [InlineData("[1,2,3]", "children", "replace", 2)]
    [InlineData("[1,2,3]", "children", "remove", 0)]
    [InlineData("[1,2,3]", "children", "remove", 2)]
    [InlineData("{\"a\":1,\"b\":2}", "children", "store", 0)]
    [InlineData("{\"a\":1,\"b\":2}", "children", "replace", 1)]
    [InlineData("{\"a\":1,\"b\":2}", "keys", "remove", 0)]
    [InlineData("{\"a\":1,\"b\":2}", "keys", "store", 1)]
    public void Changing_a_container_while_enumerating_it_throws(string json, string enumerated, string change, int atStep)
    {
        JSONNode node = JSON.Parse(json)!;
        IEnumerable<object> sequence = enumerated == "keys" ? node.Keys : node.Children;
        Action act = change switch
        {
            "append" => () => node.Add(7),
            "replace" => () => node[0] = 7,
            "remove" => () => node.Remove(0),
            _ => () => node["new"] = 7,
        };

        int step = 0;
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (object unused in sequence)
            {
                // atStep counts the elements finished before the change. With 2 on a list of three
                // the change falls on the last element, where the next move must throw and not
                // simply end the loop.
                if (step++ == atStep)
                {
                    act();
                }
            }
        });

        // A fresh enumeration after the change sees the changed container.
        Assert.Equal(node.Count, (enumerated == "keys" ? node.Keys : node.Children.Cast<object>()).Count());
    }

    [Fact]
    public void Built_containers_grow_and_shrink_in_order()
    {
        var array = new JSONArray();
        var obj = new JSONObject();
        for (int i = 0; i < 40; i++)
        {
            array.Add(i);
            obj.Add("k" + i, i);
        }

        for (int i = 0; i < 20; i++)
        {
            // After i removals, index i holds the value 2i: once 0 is gone the list is 1, 2, 3 and
            // so on, with 2 at index 1. Both containers thus lose the even values.
            array.Remove(i);
            obj.Remove("k" + (2 * i));
        }

        IEnumerable<int> odd = Enumerable.Range(0, 20).Select(i => (2 * i) + 1);
        Assert.Equal(odd, array.Children.Select(n => n.AsInt));
        Assert.Equal(odd, obj.Children.Select(n => n.AsInt));
        Assert.Equal(odd.Select(i => "k" + i), obj.Keys);
        Assert.Equal("[1,3,5", array.ToString()[..6]);
        Assert.True(obj["k0"] == null);
        Assert.Equal(39, obj["k39"]!.AsInt);
    }
}
