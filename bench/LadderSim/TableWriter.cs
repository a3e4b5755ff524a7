/*
 * Locates the difficulty table's source file and renders tuned ladders as its complete new text.
 * The two steps are independent and neither writes to disk: the caller asks Find for the path
 * before tuning and saves the result of Source afterwards. Since the whole file is rendered anew,
 * its fixed wording has to be changed in the string literals here; a change made in the generated
 * file is lost at the next tuning.
 */
using KnockoutLeague.Fighting.Simulation;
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
        // Climbs from the starting folder to the root, where Parent becomes null and the search
        // ends without a result.
        for (var dir = new DirectoryInfo(from); dir != null; dir = dir.Parent)
        {
            string app = Path.Combine(dir.FullName, "src", "App");
            if (!Directory.Exists(app)) continue;
            // The nearest folder with src/App decides: if the table is not in it, the result is
            // null and no higher folder is tried. Copies below obj or bin are passed over, so that
            // build output is not taken for the source.
            return Directory.EnumerateFiles(app, FileName, SearchOption.AllDirectories)
                .FirstOrDefault(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar) && !f.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar));
        }
        return null;
    }

    /// <summary>The C# source of the table; <paramref name="clearChances"/> holds each tournament's measured chances of being cleared (careful, clumsy).</summary>
    public static string Source(IReadOnlyList<TunedLadder> ladders, int fights, IReadOnlyDictionary<int, (double Careful, double Clumsy)> clearChances)
    {
        var inv = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.Append("""
            namespace KnockoutLeague.App;

            /// <summary>
            /// The difficulty of every ladder position: the computer opponent's input frequency and life. Tuned by simulation
            /// (bench/LadderSim --tune) for people: a careful human-like player clears tournament 1 in 7 of 10 attempts,
            /// tournament 2 in 4 of 10 and tournament 3 in 1.5 of 10 (one lost fight ends a tournament), each tournament
            /// opening gently and its last fight the hardest, and a clumsy newcomer beats tournament 1's first opponent at
            /// least 9 times in 10. The input frequency climbs evenly along each tournament; the tuner sets the life. Each
            /// entry notes the careful player's target and the careful and clumsy players' win rates on
            """);
        // The literal above ends without a line break, so this finishes its last line, for example
        // "win rates on 2000 fights the". The invariant culture here and below keeps decimal
        // points in the generated C#, where a comma would break the numbers.
        s.Append(inv, $" {fights} fights the\n");
        s.Append("""
            /// search never used. Written by the tuner; run it again rather than editing the numbers by hand.
            /// </summary>
            public static class LadderDifficultyTable
            {
                /// <summary>The difficulty per position of tournament <paramref name="tournament"/> (1..3), first opponent first.</summary>
                public static StageDifficulty[] For(int tournament) => tournament switch
                {

            """);
        // Tournament 1 must come last because it is written as the discard arm, and C# rejects a
        // switch arm placed after one that already matches everything.
        foreach (TunedLadder ladder in ladders.OrderByDescending(l => l.Tournament))
        {
            s.Append(ladder.Tournament == 1 ? "        _ => [\n" : $"        {ladder.Tournament} => [\n");
            // The note on clearing chances is left out for a tournament that was not measured; its
            // entries are still written.
            if (clearChances.TryGetValue(ladder.Tournament, out var clear))
                s.Append(inv, $"            // cleared by the careful player {clear.Careful:0.000}, by the clumsy newcomer {clear.Clumsy:0.000}\n");
            // Targets and rates are read by the position's index, so those lists must be at least
            // as long as Positions and in the same order.
            for (int i = 0; i < ladder.Positions.Count; i++)
            {
                TunedPoint p = ladder.Positions[i];
                // Frequency 0.45 with life 680 becomes "new(0.45f, 680f),". The frequency is cut
                // to two decimals, so any finer digits would not reach the game.
                s.Append(inv, $"            new({p.Point.InputFrequency:0.00}f, {p.Point.LifePoints}f), // target {ladder.CarefulTargets[i]:0.000}, careful {ladder.Careful[i]:0.000}, clumsy {ladder.Clumsy[i]:0.000}\n");
            }
            s.Append("        ],\n");
        }
        s.Append("    };\n}\n");
        return s.ToString();
    }
}
