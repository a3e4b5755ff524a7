/*
 * Turns the command line into the packer's options, first gathering values by option name, then
 * picking them out by how often each may occur.
 */
namespace KnockoutLeague.Tools.BundlePacker;

/// <summary>What to pack and where the results go.</summary>
public sealed record PackOptions(
    string Root,
    IReadOnlyList<string> Entries,
    IReadOnlyList<string> Scenes,
    int Version,
    string OutputFolder,
    IReadOnlyList<string> Platforms,
    string ChecksumSource,
    string Namespace)
{
    /// <summary>Reads "--name value" pairs; entries, scenes and platforms may repeat or be separated by ';'.</summary>
    public static PackOptions Parse(string[] args)
    {
        var values = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        // Stops before a last argument without a partner, which the length check after the loop
        // reports.
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal)) throw new ArgumentException($"expected an option, got '{args[i]}'");
            if (!values.TryGetValue(args[i][2..], out var list)) values[args[i][2..]] = list = [];
            // Repeats add up: "--entry a;b --entry c" gives a, b, c.
            list.AddRange(args[i + 1].Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        }

        if (args.Length % 2 != 0) throw new ArgumentException($"the option '{args[^1]}' has no value");
        List<string> All(string name) => values.TryGetValue(name, out var v) ? v : [];
        // Exactly one value is accepted: a missing option fails, and so does "--out a;b", which
        // was split in two.
        string One(string name) => All(name) is [var only] ? only : throw new ArgumentException($"--{name} is needed once");
        return new PackOptions(One("root"), All("entry"), All("scene"), int.Parse(One("version")), One("out"),
            All("platform"), One("checksum-source"), One("namespace"));
    }
}
