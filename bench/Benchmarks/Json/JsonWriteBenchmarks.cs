using System.Buffers;
using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace KnockoutLeague.Benchmarks.Json;

/// <summary>Writing each library's in-memory form of the same document back to a string; Newtonsoft is the baseline.</summary>
[MemoryDiagnoser]
public class JsonWriteBenchmarks
{
    private object? values;
    private JSONNode? tree;
    private JsonDocument? document;
    private JObject? jObject;

    /// <summary>The document under test.</summary>
    [ParamsSource(nameof(Documents))]
    public string Document { get; set; } = string.Empty;

    /// <summary>All benchmark documents.</summary>
    public static IEnumerable<string> Documents => JsonBenchDocuments.Names;

    /// <summary>Reads the document once into every form.</summary>
    [GlobalSetup]
    public void Setup()
    {
        string text = JsonBenchDocuments.Get(Document);
        values = AMJSON.JsonDecode(text);
        tree = JSON.Parse(text);
        document = JsonDocument.Parse(text);
        jObject = JObject.Parse(text);
    }

    /// <summary>Releases the pooled document.</summary>
    [GlobalCleanup]
    public void Cleanup() => document?.Dispose();

    /// <summary>Hash-table encoding.</summary>
    [Benchmark]
    public string? AMJSON_Encode() => AMJSON.JsonEncode(values);

    /// <summary>Node-tree writing, compact.</summary>
    [Benchmark]
    public string NodeTree_ToString() => tree!.ToString();

    /// <summary>System.Text.Json writing the parsed document to UTF-8 and decoding it to a string.</summary>
    [Benchmark]
    public string SystemTextJson_WriteTo()
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            document!.WriteTo(writer);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Newtonsoft writing its object tree.</summary>
    [Benchmark(Baseline = true)]
    public string Newtonsoft_JObject_ToString() => jObject!.ToString(Formatting.None);
}
