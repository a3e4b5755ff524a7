/*
 * Finds the difficulty table's source file and generates its new content as text. Find climbs from
 * a starting folder to the source tree, and Source turns tuned ladders into a complete C# file.
 * Neither writes to disk: the caller takes the path from Find, or one given by the user, and
 * stores the string there itself.
 */
using System.Globalization;
using System.Text;

namespace KnockoutLeague.LadderSim;

/// <summary>Writes the ladder's difficulty table (the game's LadderDifficultyTable.cs) from tuned ladders.</summary>
public static class TableWriter
{
    /// <summary>The table's file name, found under the app's source folder wherever the layouts keep it.</summary>
    public const string FileName = "LadderDifficultyTable.cs";

    /// <summary>The table file under <c>src/App</c> of the repository that holds the current folder, or null.</summary>
    public static string? Find(string from)
    {
        // Climbs one parent at a time, so a start in bench/LadderSim reaches the folder holding
        // src/App after two steps; past the root, Parent is null and the loop ends.
        for (var dir = new DirectoryInfo(from); dir != null; dir = dir.Parent)
        {
            string app = Path.Combine(dir.FullName, "src", "App");
            if (!Directory.Exists(app)) continue;
            // The nearest src/App decides: if it holds no match the result is null and no higher
            // folder is tried. Copies under obj and bin are skipped because they are build
            // folders.
            return Directory.EnumerateFiles(app, FileName, SearchOption.AllDirectories)
                .FirstOrDefault(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar) && !f.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar));
        }
        return null;
    }

    /// <summary>The C# source of the table.</summary>
    public static string Source(IReadOnlyList<TunedLadder> ladders, int fights)
    {
        var inv = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.Append("""
            namespace KnockoutLeague.App;

            /// <summary>
            /// The difficulty of every ladder position: the computer opponent's input frequency and life. Tuned by simulation
            /// (bench/LadderSim --tune) so that the reference player (the computer at input frequency 0.5 standing in for the
            /// player) wins each position at its target rate: tournament 1 from 0.95 down to 0.75, tournament 2 from 0.85 to
            /// 0.5, tournament 3 from 0.75 to 0.3. Each entry notes its target and the rate achieved on
            """);
        // A raw string literal ends without a line break, so this text continues the comment line
        // "achieved on" and supplies the break itself.
        s.Append(inv, $" {fights} fights the search\n");
        s.Append("""
            /// never used. Written by the tuner; run it again rather than editing the numbers by hand.
            /// </summary>
            public static class LadderDifficultyTable
            {
                /// <summary>The difficulty per position of tournament <paramref name="tournament"/> (1..3), first opponent first.</summary>
                public static StageDifficulty[] For(int tournament) => tournament switch
                {

            """);
        // Descending order puts tournament 1 last. It becomes the discard arm, and C# rejects a
        // switch expression whose later arms can't be reached.
        foreach (TunedLadder ladder in ladders.OrderByDescending(l => l.Tournament))
        {
            s.Append(ladder.Tournament == 1 ? "        _ => [\n" : $"        {ladder.Tournament} => [\n");
            // The invariant culture keeps a point as decimal separator, without which the
            // generated code would not compile on some systems. Frequencies are rounded to two
            // decimals here.
            foreach (var p in ladder.Positions)
                s.Append(inv, $"            new({p.Point.InputFrequency:0.00}f, {p.Point.LifePoints}f), // target {p.Target:0.000}, achieved {p.Achieved:0.000}\n");
            s.Append("        ],\n");
        }
        s.Append("    };\n}\n");
        return s.ToString();
    }
}
