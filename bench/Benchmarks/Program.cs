namespace KnockoutLeague.Benchmarks;

/// <summary>Runs the benchmarks that the arguments select; "json-tree" runs the node tree's side-by-side comparison.</summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "json-tree")
        {
            Json.JsonTreeRatio.Run(args[1..]);
            return;
        }

        BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
