using System.Globalization;
using System.Reflection;
using System.Text;

namespace KnockoutLeague.Benchmarks.Json;

/// <summary>The documents of the JSON benchmarks: the three shipped configuration files and three generated ones.</summary>
public static class JsonBenchDocuments
{
    /// <summary>Names accepted by <see cref="Get"/>, smallest first.</summary>
    public static readonly string[] Names = ["am_builds.txt", "am_project.txt", "app_config.json", "remote-3KB", "remote-50KB", "large-5MB"];

    /// <summary>The text of the named document.</summary>
    public static string Get(string name) => name switch
    {
        "remote-3KB" => Generate(3 * 1024, seed: 5),
        "remote-50KB" => Generate(50 * 1024, seed: 7),
        "large-5MB" => Generate(5 * 1024 * 1024, seed: 11),
        _ => ReadEmbedded(name),
    };

    private static string ReadEmbedded(string name)
    {
        using Stream stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException("missing embedded document " + name);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// A document shaped like the remote configuration reply: provider members holding a version and a config
    /// with interstitial windows, cycles of ids, marks with nested settings, texts with escapes and non-ASCII, numbers and flags.
    /// </summary>
    private static string Generate(int targetLength, int seed)
    {
        var random = new Random(seed);
        var b = new StringBuilder(targetLength + 4096);
        b.Append("{\"offers\":{\"version\":\"3.").Append(seed).Append("\",\"config\":{\"session_cycles\":[");
        int item = 0;
        while (b.Length < targetLength)
        {
            if (item > 0)
            {
                b.Append(',');
            }

            b.Append("\n  {\"id\":").Append(item)
                .Append(",\"name\":\"window_").Append(item).Append("\"")
                .Append(",\"interval\":").Append(random.Next(0, 600))
                .Append(",\"weight\":").Append((random.NextDouble() * 10).ToString("0.###", CultureInfo.InvariantCulture))
                .Append(",\"enabled\":").Append(random.Next(2) == 0 ? "true" : "false")
                .Append(",\"template\":null")
                .Append(",\"title\":\"Бой \\\"").Append(random.Next(1000)).Append("\\\" — Fight night\\n\"")
                .Append(",\"cycle\":[");
            int count = random.Next(3, 9);
            for (int i = 0; i < count; i++)
            {
                b.Append(i == 0 ? "" : ",").Append(random.Next(0, 50));
            }

            b.Append("],\"marks\":{\"screen\":\"menu\",\"delay\":").Append(random.Next(1, 30))
                .Append(",\"scale\":").Append((random.NextDouble() * 2).ToString("R", CultureInfo.InvariantCulture))
                .Append(",\"tags\":[\"a\",\"b\",\"c\"],\"url\":\"https:\\/\\/example.org\\/offer?id=").Append(item).Append("\"}}");
            item++;
        }

        b.Append("\n]}}}");
        return b.ToString();
    }
}
