using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace KnockoutLeague.Benchmarks.Json;

/// <summary>
/// The node tree's parse against <see cref="JsonDocument.Parse(string, JsonDocumentOptions)"/> in one process, by turns:
/// each round times a batch of tree parses and then a batch of document parses of the same text, so both see the same
/// machine load; the medians over the rounds give the ratio. Also the bytes each parse allocates on the thread, and
/// the same for a parse followed by reading every key and value of the document (the tree reads its containers where
/// they are first looked at, as the document does, so the parse alone leaves that work to the reader).
/// Run with <c>dotnet run -c Release --project bench/Benchmarks -- json-tree [ROUNDS]</c>.
/// </summary>
public static class JsonTreeRatio
{
    // The documents compared, smallest first: a shipped configuration file, a generated one of a few kilobytes and the large one.
    private static readonly string[] Documents = ["app_config.json", "remote-3KB", "remote-50KB", "large-5MB"];

    /// <summary>Runs the comparison and prints one line per document.</summary>
    public static void Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out int r) ? r : 21;
        Console.WriteLine("Parse:");
        Compare(rounds, text => GC.KeepAlive(JSON.Parse(text)), text => JsonDocument.Parse(text).Dispose());
        Console.WriteLine("Parse and read every key and value:");
        Compare(rounds, text => ReadTree(JSON.Parse(text)!), ReadDocument);
    }

    private static void Compare(int rounds, Action<string> treeParse, Action<string> documentParse)
    {
        Console.WriteLine($"{"document",-16} {"tree ms",10} {"doc ms",10} {"ratio",7} {"tree KB",10} {"doc KB",9}");
        foreach (string name in Documents)
        {
            string text = JsonBenchDocuments.Get(name);
            // Batches of at least ~20 ms keep the timer's resolution out of the figures.
            int batch = Math.Max(1, 5_000_000 / Math.Max(1, text.Length) * 4);
            batch = Math.Min(batch, 20_000);
            for (int warm = 0; warm < 3; warm++)
            {
                Time(treeParse, text, batch);
                Time(documentParse, text, batch);
            }

            var tree = new double[rounds];
            var document = new double[rounds];
            for (int round = 0; round < rounds; round++)
            {
                tree[round] = Time(treeParse, text, batch);
                document[round] = Time(documentParse, text, batch);
            }

            double treeMs = Median(tree) / batch;
            double documentMs = Median(document) / batch;
            long treeBytes = Allocated(treeParse, text);
            long documentBytes = Allocated(documentParse, text);
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{name,-16} {treeMs,10:0.0000} {documentMs,10:0.0000} {treeMs / documentMs,6:0.00}x {treeBytes / 1024.0,10:0.0} {documentBytes / 1024.0,9:0.0}"));
        }
    }

    private static double Time(Action<string> parse, string text, int batch)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < batch; i++)
        {
            parse(text);
        }

        return watch.Elapsed.TotalMilliseconds;
    }

    private static long Allocated(Action<string> parse, string text)
    {
        parse(text);
        long before = GC.GetAllocatedBytesForCurrentThread();
        parse(text);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // Every key, every string and every number of the tree, without recursion.
    private static void ReadTree(JSONNode root)
    {
        double sum = 0;
        var open = new Stack<JSONNode>();
        open.Push(root);
        while (open.Count > 0)
        {
            JSONNode node = open.Pop();
            switch (node.Tag)
            {
                case JSONNodeType.Object:
                    foreach (string key in node.Keys)
                    {
                        sum += key.Length;
                    }

                    foreach (JSONNode child in node.Children)
                    {
                        open.Push(child);
                    }

                    break;
                case JSONNodeType.Array:
                    foreach (JSONNode child in node.Children)
                    {
                        open.Push(child);
                    }

                    break;
                case JSONNodeType.String:
                    sum += node.Value.Length;
                    break;
                case JSONNodeType.Number:
                    sum += node.AsDouble;
                    break;
                case JSONNodeType.Boolean:
                    sum += node.AsBool ? 1 : 0;
                    break;
            }
        }

        GC.KeepAlive(sum);
    }

    // The same reading of the document: property names and strings as strings, numbers as doubles.
    private static void ReadDocument(string text)
    {
        using JsonDocument document = JsonDocument.Parse(text);
        double sum = 0;
        var open = new Stack<JsonElement>();
        open.Push(document.RootElement);
        while (open.Count > 0)
        {
            JsonElement element = open.Pop();
            switch (element.ValueKind)
            {
                case JsonValueKind.Object:
                    foreach (JsonProperty property in element.EnumerateObject())
                    {
                        sum += property.Name.Length;
                        open.Push(property.Value);
                    }

                    break;
                case JsonValueKind.Array:
                    foreach (JsonElement child in element.EnumerateArray())
                    {
                        open.Push(child);
                    }

                    break;
                case JsonValueKind.String:
                    sum += element.GetString()!.Length;
                    break;
                case JsonValueKind.Number:
                    sum += element.GetDouble();
                    break;
                case JsonValueKind.True:
                    sum += 1;
                    break;
            }
        }

        GC.KeepAlive(sum);
    }

    private static double Median(double[] values)
    {
        double[] sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
