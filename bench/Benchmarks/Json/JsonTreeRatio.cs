using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace KnockoutLeague.Benchmarks.Json;

/// <summary>
/// The node tree's parse against <see cref="JsonDocument.Parse(string, JsonDocumentOptions)"/> in one process, by turns:
/// each round times a batch of tree parses and then a batch of document parses of the same text, so both see the same
/// machine load; the medians over the rounds give the ratio. Also the bytes each parse allocates on the thread.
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
        Console.WriteLine($"{"document",-16} {"tree ms",10} {"doc ms",10} {"ratio",7} {"tree KB",10} {"doc KB",9}");
        foreach (string name in Documents)
        {
            string text = JsonBenchDocuments.Get(name);
            // Batches of at least ~20 ms keep the timer's resolution out of the figures.
            int batch = Math.Max(1, 5_000_000 / Math.Max(1, text.Length) * 4);
            batch = Math.Min(batch, 20_000);
            for (int warm = 0; warm < 3; warm++)
            {
                TimeTree(text, batch);
                TimeDocument(text, batch);
            }

            var tree = new double[rounds];
            var document = new double[rounds];
            for (int round = 0; round < rounds; round++)
            {
                tree[round] = TimeTree(text, batch);
                document[round] = TimeDocument(text, batch);
            }

            double treeMs = Median(tree) / batch;
            double documentMs = Median(document) / batch;
            long treeBytes = Allocated(() => JSON.Parse(text));
            long documentBytes = Allocated(() => JsonDocument.Parse(text).Dispose());
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{name,-16} {treeMs,10:0.0000} {documentMs,10:0.0000} {treeMs / documentMs,6:0.00}x {treeBytes / 1024.0,10:0.0} {documentBytes / 1024.0,9:0.0}"));
        }
    }

    private static double TimeTree(string text, int batch)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < batch; i++)
        {
            GC.KeepAlive(JSON.Parse(text));
        }

        return watch.Elapsed.TotalMilliseconds;
    }

    private static double TimeDocument(string text, int batch)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < batch; i++)
        {
            using JsonDocument document = JsonDocument.Parse(text);
            GC.KeepAlive(document);
        }

        return watch.Elapsed.TotalMilliseconds;
    }

    private static long Allocated(Action parse)
    {
        parse();
        long before = GC.GetAllocatedBytesForCurrentThread();
        parse();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static double Median(double[] values)
    {
        double[] sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
