/*
 * Covers JSON.Parse and the trees it returns: which loose forms it reads, the exact messages it
 * fails with, and that a tree behaves the same however its leaves are reached. Bare words become
 * strings, either closing bracket closes either container, and text without brackets gives null
 * instead of an error. Many tests compare written text, often with the input itself, since
 * ToString without an indent writes no blanks. The last ones push size, depth and random input.
 */
using KnockoutLeague.Sdk.Core.Json;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.core.json;

public class JSONParseTests
{
    [Fact]
    public void Chained_lookups_reach_nested_values_and_placeholders_for_missing_ones()
    {
        JSONNode root = JSON.Parse("{\"a\":{\"b\":5}}")!;
        JSONNode b = root["a"]!["b"]!;
        Assert.Equal(JSONNodeType.Number, b.Tag);
        Assert.Equal(5, b.AsInt);

        JSONNode missing = root["x"]!["y"]!;
        // None marks a placeholder; a null that stands in the text has the kind NullValue instead.
        Assert.Equal(JSONNodeType.None, missing.Tag);
        Assert.Equal(string.Empty, missing.Value);
        Assert.Null((string?)missing);
        Assert.Equal(0, missing.AsInt);
        Assert.False(missing.AsBool);
        Assert.True(missing == null);
        Assert.Equal("{\"a\":{\"b\":5}}", root.ToString());
    }

    [Theory]
    [InlineData("[TRUE]", JSONNodeType.Boolean, "True")]
    [InlineData("[fAlSe]", JSONNodeType.Boolean, "False")]
    [InlineData("[\"5\"]", JSONNodeType.String, "5")]
    [InlineData("[\"\"]", JSONNodeType.String, "")]
    [InlineData("[Null]", JSONNodeType.NullValue, "null")]
    [InlineData("[-1.5e2]", JSONNodeType.Number, "-150")]
    [InlineData("[hello world]", JSONNodeType.String, "helloworld")]
    [InlineData("[\"a\\tb\\u0041\\q\"]", JSONNodeType.String, "a\tbAq")]
    [InlineData("[\"line\nbreak\"]", JSONNodeType.String, "linebreak")]
    [InlineData("[\"br{ack}:,\"]", JSONNodeType.String, "br{ack}:,")]
    public void Tokens_become_the_documented_node_kinds(string text, JSONNodeType kind, string value)
    {
        // Each sample is wrapped in a list because a leaf on its own parses to null. Blanks inside
        // bare words are dropped, and so is a line break inside quotes, while an unknown escape
        // keeps its letter: \q gives q.
        JSONNode node = JSON.Parse(text)![0]!;
        Assert.Equal(kind, node.Tag);
        Assert.Equal(value, node.Value);
    }

    [Fact]
    public void A_quoted_number_is_a_string_that_still_reads_as_a_number()
    {
        JSONNode node = JSON.Parse("{\"n\":\"5\"}")!["n"]!;
        Assert.Equal(JSONNodeType.String, node.Tag);
        // The quotes decide the kind, while the number is worked out from the text on reading.
        Assert.Equal(5, node.AsInt);
    }

    [Theory]
    [InlineData("{}}", "JSON Parse: Too many closing brackets")]
    [InlineData("]", "JSON Parse: Too many closing brackets")]
    [InlineData("{\"a", "JSON Parse: Quotation marks seems to be messed up.")]
    [InlineData("[\"a\\", "JSON Parse: Quotation marks seems to be messed up.")]
    [InlineData("[\"\\u12\"]", "JSON Parse: Bad \\u escape at position 2")]
    [InlineData("[\"\\uZZZZ\"]", "JSON Parse: Bad \\u escape at position 2")]
    public void Broken_text_fails_with_its_message(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => JSON.Parse(text));
        // The position is that of the backslash, counted from 0: after the bracket and the
        // quotation mark it is 2.
        Assert.Equal(message, error.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("5")]
    [InlineData("a,b,c")]
    [InlineData("\"just text\"")]
    public void Text_without_brackets_gives_null(string text)
    {
        Assert.Null(JSON.Parse(text));
    }

    [Fact]
    public void Unclosed_brackets_give_the_innermost_open_container()
    {
        // The token still pending at the end belongs to no container yet.
        JSONNode node = JSON.Parse("{\"a\":[1,2")!;
        // The comma had completed the 1, but nothing completed the 2, so only the 1 is in the
        // list. The outer object is not what the caller gets back.
        Assert.Equal(JSONNodeType.Array, node.Tag);
        Assert.Equal("[1]", node.ToString());
    }

    [Fact]
    public void Closing_brackets_are_interchangeable_and_repeated_keys_replace_in_place()
    {
        // The brace closes the list and the last bracket closes the object. The later "a" takes
        // the first position, so index 1 is still "b".
        JSONNode root = JSON.Parse("{\"a\":[1,2},\"b\":1,\"a\":3]")!;
        Assert.Equal(new[] { "a", "b" }, root.Keys);
        Assert.Equal(3, root["a"]!.AsInt);
        Assert.Equal(1, root[1]!.AsInt);
        // An index past the end of an object gives null and no placeholder.
        Assert.Null(root[2]);
    }

    [Theory]
    [InlineData("[-0,0.1,1e300,12345678901234567890,-2.5E-3,007]")]
    [InlineData("{\"s\":\"tab\\there \\\"q\\\" \\u00e9\\/\",\"e\":\"\"}")]
    [InlineData("[TRUE,false,Null,\"true\",bare words]")]
    [InlineData("{\"a\":[1,{\"b\":[null,[2]]}],\"c\":3}")]
    public void A_parsed_tree_writes_the_same_text_before_and_after_its_leaves_are_looked_at(string text)
    {
        JSONNode untouched = JSON.Parse(text)!;
        // A second tree from the same text, so that only this one has its leaves read before
        // writing. Forms such as 007, -0 and 1e300 would show a difference if reading a leaf
        // changed how it is written.
        JSONNode visited = JSON.Parse(text)!;
        Visit(visited);
        Assert.Equal(untouched.ToString(), visited.ToString());
        Assert.Equal(untouched.ToString(2), visited.ToString(2));

        static void Visit(JSONNode node)
        {
            // The recursion ends at the leaves, whose Children are empty.
            foreach (JSONNode child in node.Children)
            {
                Visit(child);
            }
        }
    }

    [Fact]
    public void A_parsed_leaf_is_one_node_whichever_way_it_is_reached_and_changes_to_it_stay_in_the_tree()
    {
        JSONNode root = JSON.Parse("{\"n\":1,\"list\":[true,\"x\",null,4]}")!;
        JSONNode n = root["n"]!;
        // Identity and not mere equality: if each lookup made a new node, the change to n below
        // would not reach the tree.
        Assert.Same(n, root["n"]);
        Assert.Same(n, root[0]);
        Assert.Same(n, root.Children.First());
        n.AsDouble = 2;

        JSONNode list = root["list"]!;
        Assert.Same(list[1], list.Children.ElementAt(1));
        // Removing by node hands back that same node and leaves true, null and 4.
        Assert.Same(list[1], list.Remove(list[1]!));
        // Assigning text to a boolean leaf sets its value and keeps its kind, so it is written as
        // false without quotes.
        list[0]!.Value = "false";
        // Replacing an element through a placeholder keeps its place among leaves nobody looked at.
        JSONNode slot = list[9]!;
        slot.Value = "first";
        slot.Value = "second";

        Assert.Equal("{\"n\":2,\"list\":[false,null,4,\"second\"]}", root.ToString());
    }

    [Fact]
    public void In_a_large_document_a_container_that_grows_or_shrinks_leaves_its_neighbours_as_they_were()
    {
        // Large enough that the parse keeps neighbouring containers' children side by side.
        static string Item(int i, string tags, string extra = "") => $"{{\"id\":{i},\"tags\":[{tags}]{extra}}}";
        static string Tags(int i) => $"\"t{i}\",{i}.5,true,null";
        string Document(Func<int, string> item) => "[" + string.Join(",", Enumerable.Range(0, 3000).Select(item)) + "]";
        string text = Document(i => Item(i, Tags(i)));
        // Guards the premise of the test: with a shorter text the rest could pass without reaching
        // that layout.
        Assert.True(text.Length > 100_000);

        JSONNode root = JSON.Parse(text)!;
        Assert.Equal(text, root.ToString());
        // Three neighbours change in different ways: item 10 grows in its list and in itself, 11
        // loses its first tag and 12 loses a member. Writing past or moving a shared range would
        // show in the items around them.
        root[10]!["tags"]!.Add("x");
        root[10]!["more"] = new JSONNumber(1);
        root[11]!["tags"]!.Remove(0);
        root[12]!.Remove("id");

        // For item 11 the slice after the first comma drops the first tag: "t11",11.5,true,null
        // becomes 11.5,true,null.
        string expected = Document(i => i switch
        {
            10 => Item(i, Tags(i) + ",\"x\"", ",\"more\":1"),
            11 => Item(i, Tags(i)[(Tags(i).IndexOf(',') + 1)..]),
            12 => $"{{\"tags\":[{Tags(i)}]}}",
            _ => Item(i, Tags(i)),
        });
        Assert.Equal(expected, root.ToString());
        Assert.Equal(2999, root[2999]!["id"]!.AsInt);
    }

    [Fact]
    public void Writing_in_both_modes()
    {
        JSONNode root = JSON.Parse("{\"s\":\"q\\\"\",\"n\":[1,2.5,true,null],\"e\":{},\"x\":[]}")!;
        // Without an argument the text comes back as it was read. With one, that number of spaces
        // is added per level and the colon gets blanks around it, but empty containers stay on one
        // line.
        Assert.Equal("{\"s\":\"q\\\"\",\"n\":[1,2.5,true,null],\"e\":{},\"x\":[]}", root.ToString());
        Assert.Equal(
            "{\n  \"s\" : \"q\\\"\",\n  \"n\" : [\n    1,\n    2.5,\n    true,\n    null\n  ],\n  \"e\" : {},\n  \"x\" : []\n}",
            root.ToString(2));
    }

    [Fact]
    public void Any_nesting_depth_parses_and_writes_without_recursion()
    {
        // A recursive parser or writer would overflow the stack at this depth, which ends the
        // whole process and not just this test.
        const int depth = 200_000;
        string text = new string('[', depth) + "1" + new string(']', depth);
        JSONNode root = JSON.Parse(text)!;
        Assert.Equal(text, root.ToString());
    }

    [Fact]
    public void Random_text_never_fails_other_than_documented()
    {
        // The fixed seed repeats the same texts on each run, so a failing round can be reproduced.
        var random = new Random(1234);
        const string alphabet = "{}[]:,\"\\ \tu0aAfF-.eE5nrtl\n";
        for (int round = 0; round < 20_000; round++)
        {
            var chars = new char[random.Next(1, 40)];
            for (int i = 0; i < chars.Length; i++)
            {
                chars[i] = alphabet[random.Next(alphabet.Length)];
            }

            string text = new(chars);
            // Stands outside the try, so an exception of any kind from this decoder fails the
            // test; its result does not matter here.
            AMJSON.JsonDecode(text);
            try
            {
                // Writing the tree as well brings out failures that would only appear once the
                // leaves are read. The filter below lets through only a FormatException with the
                // parser's own prefix.
                JSON.Parse(text)?.ToString();
            }
            catch (FormatException error) when (error.Message.StartsWith("JSON Parse: ", StringComparison.Ordinal))
            {
            }
        }
    }
}
