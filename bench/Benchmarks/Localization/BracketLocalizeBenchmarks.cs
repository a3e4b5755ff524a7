using BenchmarkDotNet.Attributes;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Benchmarks.Localization;

/// <summary>
/// The SDK string table's bracket replacement: a window text with two keys, and texts with an unclosed "[" before 25
/// and 5,000 letters (a backtracking pattern takes seconds on the first and never ends on the second). The target is
/// under a millisecond for each.
/// </summary>
[MemoryDiagnoser]
public class BracketLocalizeBenchmarks
{
    private const string Table = "<body><Languages><English tag=\"en\" /></Languages><Text>" +
        "<Line text=\"close\"><en>Close the window</en></Line><Line text=\"later\"><en>Maybe later</en></Line></Text></body>";

    private readonly string unclosed25 = "[" + new string('a', 25) + " (";
    private readonly string unclosed5000 = "[" + new string('a', 5000) + " (";
    private HeadlessHost host = null!;

    /// <summary>A headless runtime with a small table read.</summary>
    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new EngineOptions { LogToConsole = false });
        Resources.RegisterText("loc", Table);
        AMAppConfigInside.availableLanguages = new[] { "EN" };
        Localizator.Init();
    }

    /// <summary>Two bracketed keys in a window's text.</summary>
    [Benchmark(Baseline = true)]
    public string TwoKeys() => Localizator.Localize("[close] or [later]");

    /// <summary>An unclosed bracket before 25 letters.</summary>
    [Benchmark]
    public string Unclosed25() => Localizator.Localize(unclosed25);

    /// <summary>An unclosed bracket before 5,000 letters.</summary>
    [Benchmark]
    public string Unclosed5000() => Localizator.Localize(unclosed5000);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
