using System.Text;
using KnockoutLeague.Sdk.Core.Json;
using Xunit;

namespace KnockoutLeague.Sdk.Tests.core.json;

/// <summary>Containers read where they are first looked at must give the tree the full pass gives, and behave as ordinary nodes after.</summary>
public class JSONOutlineTests
{
    [Theory]
    // A quoted token before a bracket leaves its flag set inside the inner container, whose last token is then text.
    [InlineData("[\"x\"[1]]")]
    [InlineData("{\"a\":\"q\"{\"b\":2}}")]
    // Repeated keys replace in place, also a container by a leaf and a leaf by a container.
    [InlineData("{\"a\":{\"x\":1},\"b\":2,\"a\":3,\"b\":[4]}")]
    // A backslash outside quotes drops the next character, a bracket too.
    [InlineData("[1,\\[2,\\\"3]")]
    // Closing brackets are interchangeable; tokens before an inner bracket are dropped; blanks join bare words.
    [InlineData("{\"a\":[1,2},\"b\":{\"c\":3]}")]
    [InlineData("[junk[1], tr ue ,\"s\"tail,,]")]
    // Structural characters, escapes and line breaks inside quotes.
    [InlineData("{\"k{[\":\"v]}\\\"\\u00e9\\q\n\r\",\"\":\"\"}")]
    [InlineData("  \n[ -0 , 007, 1e400, 12345678901234567890, -2.5E-3, NULL, \"\" ]\r\n")]
    public void Containers_read_on_demand_give_the_full_pass_tree(string text) => AssertSameAsFullPass(text);

    [Fact]
    public void Generated_documents_with_the_readers_quirks_give_the_full_pass_tree()
    {
        var random = new Random(27);
        for (int round = 0; round < 3000; round++)
        {
            var b = new StringBuilder();
            Container(b, random, depth: 0);
            AssertSameAsFullPass(b.ToString());
        }
    }

    [Theory]
    [InlineData("[1]]", "JSON Parse: Too many closing brackets")]
    [InlineData("{\"a\":[1]} \"", "JSON Parse: Quotation marks seems to be messed up.")]
    [InlineData("{\"a\":[\"\\u12x\"]}", "JSON Parse: Bad \\u escape at position 7")]
    [InlineData("[[1],\"\\", "JSON Parse: Quotation marks seems to be messed up.")]
    public void Broken_text_around_well_formed_containers_fails_as_before(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => ReadOnDemand(text));
        Assert.Equal(message, error.Message);
    }

    [Theory]
    // Text around the container, or brackets left open: the full pass's answers.
    [InlineData("x[1]", "[1]")]
    [InlineData("\"q\"[1]", "[\"1\"]")]
    [InlineData("[1]2,", "[1,2]")]
    [InlineData("[1][2]", "[2]")]
    [InlineData("{\"a\":[1,2", "[1]")]
    public void Text_that_is_not_one_container_reads_as_before(string text, string written) =>
        Assert.Equal(written, ReadOnDemand(text)!.ToString());

    [Fact]
    public void Unread_containers_take_changes_as_read_ones_do()
    {
        const string text = "{\"list\":[1,{\"k\":2}],\"obj\":{\"a\":1,\"b\":[true]},\"gone\":{\"x\":1},\"n\":5}";
        JSONNode root = ReadOnDemand(text)!;
        // Each change below reaches a container nobody has read yet.
        root["list"]!.Add("end");
        root["obj"]!["b"]!.Remove(0);
        root["obj"]!["c"]!["d"] = 1;
        root["list"]![1]!["k"]!.AsInt = 3;
        Assert.Equal(1, root["gone"]!.Remove("x")!.AsInt);
        root["n"] = "five";
        Assert.Equal(
            "{\"list\":[1,{\"k\":3},\"end\"],\"obj\":{\"a\":1,\"b\":[],\"c\":{\"d\":1}},\"gone\":{},\"n\":\"five\"}",
            root.ToString());

        // Enumerating an unread container and changing it on the way is caught as for any other.
        JSONNode again = ReadOnDemand(text)!;
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (JSONNode unused in again["list"]!.Children)
            {
                again["list"]!.Add(0);
            }
        });
        Assert.Equal(new[] { "list", "obj", "gone", "n" }, again.Keys);
    }

    [Fact]
    public void Threads_reading_one_unread_tree_at_once_all_see_it_whole()
    {
        string text = "[" + string.Join(",", Enumerable.Range(0, 2000).Select(i => $"{{\"id\":{i},\"tags\":[\"t{i}\",[{i}]]}}")) + "]";
        string expected = new JSONTreeParser(text).Parse()!.ToString();
        for (int round = 0; round < 5; round++)
        {
            JSONNode root = ReadOnDemand(text)!;
            string[] written = new string[8];
            Parallel.For(0, written.Length, t => written[t] = root.ToString());
            Assert.All(written, w => Assert.Equal(expected, w));
        }
    }

    [Fact]
    public void Keys_repeated_across_a_document_share_one_string()
    {
        JSONNode root = ReadOnDemand("[{\"screen\":1},{\"screen\":2},{\"screen\":{\"screen\":3}}]")!;
        string first = root[0]!.Keys.Single();
        Assert.Same(first, root[1]!.Keys.Single());
        Assert.Same(first, root[2]!["screen"]!.Keys.Single());
    }

    [Fact]
    public void A_deep_document_is_read_one_level_at_a_time()
    {
        const int depth = 100_000;
        JSONNode node = ReadOnDemand(new string('[', depth) + "\"leaf\"" + new string(']', depth))!;
        for (int level = 1; level < depth; level++)
        {
            node = node[0]!;
        }

        Assert.Equal("leaf", node[0]!.Value);
    }

    // The tree as a long document's parse gives it, for a text of any length.
    private static JSONNode? ReadOnDemand(string text) => JSONOutlineScanner.Scan(text)?.Root() ?? new JSONTreeParser(text).Parse();

    private static void AssertSameAsFullPass(string text)
    {
        string? expected = Write(() => new JSONTreeParser(text).Parse());
        Assert.True(expected == Write(() => ReadOnDemand(text)), text);

        static string? Write(Func<JSONNode?> parse)
        {
            try
            {
                JSONNode? root = parse();
                return root is null ? "none" : root.ToString() + "\n" + root.ToString(1) + "\n" + root.Count;
            }
            catch (FormatException error)
            {
                return error.Message;
            }
        }
    }

    private static readonly string[] Leaves =
    [
        "1", "-0", "2.5", "1e3", "007", "1e400", "12345678901234567890", "true", "FALSE", "Null", "nul", "bare",
        "\"s\"", "\"\"", "\"q\\\"\\\\\\/\\n\\t\\u00e9\\x\"", "\"br{ack}:,\"", "\"line\nbreak\"", "\"5\"",
    ];

    private static readonly string[] Keys = ["\"a\"", "\"b\"", "\"a\"", "\"\"", "bare", "\"k:{\""];

    private static readonly string[] Junk = [" ", "\n", "\t", ",", ",,", "", "\"q\"", "x", "\\,", ":"];

    private static void Container(StringBuilder b, Random random, int depth)
    {
        bool isObject = random.Next(2) == 0;
        b.Append(isObject ? '{' : '[');
        int count = random.Next(0, 6);
        for (int i = 0; i < count; i++)
        {
            if (random.Next(6) == 0)
            {
                b.Append(Junk[random.Next(Junk.Length)]);
            }

            if (isObject || random.Next(8) == 0)
            {
                b.Append(Keys[random.Next(Keys.Length)]).Append(':');
            }

            if (depth < 4 && random.Next(3) == 0)
            {
                Container(b, random, depth + 1);
            }
            else
            {
                b.Append(Leaves[random.Next(Leaves.Length)]);
            }

            b.Append(random.Next(10) == 0 ? Junk[random.Next(Junk.Length)] : ",");
        }

        // Either closing bracket closes either container.
        b.Append(random.Next(5) == 0 ? (isObject ? ']' : '}') : (isObject ? '}' : ']'));
    }
}
