/*
 * Draws a row of panels, one per tuned ladder, and saves the picture as a PNG. Write sizes the
 * canvas from the number of ladders, paints title and legend, then fills each panel from back to
 * front: background, grid, tolerance band, target line, dots, labels. Two local functions, X and
 * Y, turn a position and a win rate into pixels, so the shapes inside a panel share one scale. The
 * pixels are encoded and written after the last panel is done.
 */
using System.Globalization;
using KnockoutLeague.FightSim;

namespace KnockoutLeague.LadderSim;

/// <summary>
/// Draws the tuned ladders per tournament, side by side: the careful player's target per position as a line with the
/// tolerance band around it, and the win rates reached by the careful player (white dots) and the clumsy newcomer
/// (orange dots) on fights the search never used, with each tournament's measured chances of being cleared.
/// </summary>
public static class TuningPlot
{
    private const int PanelW = 420, H = 560, Left = 70, Gap = 40, Top = 100, Bottom = 80;
    private const uint Careful = 0xF2F3F5, Clumsy = 0xF28C1C, Miss = 0xE0262F;
    private static readonly uint[] Colours = [0x2FA6E8, 0xF2B51C, 0xE0262F];

    /// <summary>Writes the chart as a PNG file.</summary>
    public static void Write(string path, IReadOnlyList<TunedLadder> ladders, double tolerance, IReadOnlyDictionary<int, (double Careful, double Clumsy)> clearChances)
    {
        // Each ladder takes a panel plus a gap, so three ladders give 70 + 3 * 460 = 1450 pixels.
        var c = new Canvas(Left + ladders.Count * (PanelW + Gap), H, 0x0E0F13);
        var inv = CultureInfo.InvariantCulture;
        c.Text(Left, 16, "WIN RATE PER LADDER POSITION: CAREFUL PLAYER TARGET (LINE, +-" + tolerance.ToString("0.00", inv) + " BAND)", 0xF2F3F5, 2);
        c.Disc(Left + 6, 48, 5, Careful);
        c.Text(Left + 18, 42, "CAREFUL PLAYER", Careful, 2);
        c.Disc(Left + 220, 48, 5, Clumsy);
        c.Text(Left + 232, 42, "CLUMSY NEWCOMER", Clumsy, 2);
        c.Text(Left + 460, 42, "(RED: CAREFUL OUTSIDE ITS BAND)", 0x9AA0AE, 2);
        int plotH = H - Top - Bottom;
        // Pixel rows grow downwards, hence 1 - rate: with a plot height of 380, rate 1 lands on
        // row 100, 0.5 on 290 and 0 on 480.
        float Y(double rate) => Top + (float)(1 - rate) * plotH;
        for (int i = 0; i < ladders.Count; i++)
        {
            TunedLadder ladder = ladders[i];
            // The target, careful and clumsy lists are read by the same index and need at least n
            // entries.
            int x0 = Left + i * (PanelW + Gap), n = ladder.Positions.Count;
            // Keeps 20 pixels free at both sides; a single position sits at the left margin, which
            // also avoids dividing by zero.
            float X(int p) => x0 + 20 + (n == 1 ? 0 : p * (PanelW - 40f) / (n - 1));
            c.FillRect(x0, Top, PanelW, plotH, 0x1A1C23);
            for (int g = 0; g <= 10; g++)
            {
                c.Line(x0, Y(g / 10.0), x0 + PanelW, Y(g / 10.0), g % 5 == 0 ? 0x4A4F5Eu : 0x2C2F3Au);
                if (i == 0 && g % 2 == 0) c.Text(x0 - 46, (int)Y(g / 10.0) - 6, (g / 10.0).ToString("0.0", inv), 0x9AA0AE, 2);
            }
            // Tournament numbers start at 1; a fourth would reuse the first colour.
            uint colour = Colours[(ladder.Tournament - 1) % Colours.Length];
            IReadOnlyList<double> target = ladder.CarefulTargets;
            for (int p = 0; p + 1 < n; p++)
            {
                c.Line(X(p), Y(target[p] + tolerance), X(p + 1), Y(target[p + 1] + tolerance), 0x4A4F5Eu);
                c.Line(X(p), Y(target[p] - tolerance), X(p + 1), Y(target[p + 1] - tolerance), 0x4A4F5Eu);
                c.Line(X(p), Y(target[p]), X(p + 1), Y(target[p + 1]), colour, 2);
            }
            for (int p = 0; p < n; p++)
            {
                c.Disc(X(p), Y(ladder.Clumsy[p]), 4, Clumsy);
                // Drawn after the clumsy dot and one pixel larger, so it covers that dot where
                // both rates coincide. With target 0.60 and tolerance 0.05, a rate of 0.66 turns
                // it red.
                c.Disc(X(p), Y(ladder.Careful[p]), 5, Math.Abs(ladder.Careful[p] - target[p]) <= tolerance ? Careful : Miss);
                if (n <= 10 || p % 2 == 0) c.Text((int)X(p) - Canvas.TextWidth((p + 1).ToString(inv)) / 2, Top + plotH + 10, (p + 1).ToString(inv), 0x9AA0AE, 2);
            }
            c.Text(x0, Top + plotH + 36, "TOURNAMENT " + ladder.Tournament.ToString(inv) + " - POSITION", colour, 2);
            if (clearChances.TryGetValue(ladder.Tournament, out var clear))
                c.Text(x0, Top - 26, string.Format(inv, "CLEARED: CAREFUL {0:0.00}  CLUMSY {1:0.00}", clear.Careful, clear.Clumsy), colour, 2);
        }
        // The full path gives a bare file name a folder too; the folder must exist before the file
        // is written.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, PngWriter.Encode(c.Width, c.Height, c.Pixels));
    }
}
