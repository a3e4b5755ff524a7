using BenchmarkDotNet.Attributes;
using Newtonsoft.Json.Linq;

namespace KnockoutLeague.Benchmarks.Json;

/// <summary>Reading the same text into each library's in-memory form; Newtonsoft's JObject.Parse is the baseline.</summary>
[MemoryDiagnoser]
public class JsonReadBenchmarks
{
    private string text = string.Empty;

    /// <summary>The document under test.</summary>
    [ParamsSource(nameof(Documents))]
    public string Document { get; set; } = string.Empty;

    /// <summary>All benchmark documents.</summary>
    public static IEnumerable<string> Documents => JsonBenchDocuments.Names;

    /// <summary>Loads the document once.</summary>
    [GlobalSetup]
    public void Setup() => text = JsonBenchDocuments.Get(Document);

    /// <summary>Hash-table decoding.</summary>
    [Benchmark]
    public object? AMJSON_Decode() => AMJSON.JsonDecode(text);

    /// <summary>Node-tree parsing.</summary>
    [Benchmark]
    public JSONNode? NodeTree_Parse() => JSON.Parse(text);

    /// <summary>System.Text.Json's read-only document from a string.</summary>
    [Benchmark]
    public int SystemTextJson_JsonDocument_Parse()
    {
        using var document = System.Text.Json.JsonDocument.Parse(text);
        return (int)document.RootElement.ValueKind;
    }

    /// <summary>Newtonsoft's object tree.</summary>
    [Benchmark(Baseline = true)]
    public JObject Newtonsoft_JObject_Parse() => JObject.Parse(text);
}
