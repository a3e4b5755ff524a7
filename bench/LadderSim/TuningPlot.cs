/*
 * Renders tuned ladders into an in-memory canvas and saves it as a PNG, one panel per tournament
 * from left to right. Two local functions map data to pixels: Y turns a win rate into a height
 * shared by all panels, and X spreads a panel's positions over its width. Later drawing covers
 * earlier drawing, so the order is background, grid, band, target line, then dots.
 */
using System.Globalization;
using KnockoutLeague.FightSim;

namespace KnockoutLeague.LadderSim;

/// <summary>
/// Draws target against achieved win rate of the reference player per tournament, side by side: the target as a line
/// with the tolerance band around it, the achieved rate as dots, over the ladder positions.
/// </summary>
public static class TuningPlot
{
    private const int PanelW = 420, H = 520, Left = 70, Gap = 40, Top = 70, Bottom = 70;
    private static readonly uint[] Colours = [0x2FA6E8, 0xF2B51C, 0xE0262F];

    /// <summary>Writes the chart as a PNG file.</summary>
    public static void Write(string path, IReadOnlyList<TunedLadder> ladders, double tolerance)
    {
        // Each ladder adds a panel and a gap: three give 70 + 3 * 460 = 1450 pixels.
        var c = new Canvas(Left + ladders.Count * (PanelW + Gap), H, 0x0E0F13);
        var inv = CultureInfo.InvariantCulture;
        c.Text(Left, 16, "REFERENCE PLAYER WIN RATE: TARGET (LINE, +-" + tolerance.ToString("0.00", inv) + " BAND) AND ACHIEVED (DOTS)", 0xF2F3F5, 2);
        int plotH = H - Top - Bottom;
        // Pixel rows grow downwards, hence 1 - rate: with a plot height of 380, rate 1 lands at
        // 70, 0.5 at 260 and 0 at 450.
        float Y(double rate) => Top + (float)(1 - rate) * plotH;
        for (int i = 0; i < ladders.Count; i++)
        {
            TunedLadder ladder = ladders[i];
            int x0 = Left + i * (PanelW + Gap), n = ladder.Positions.Count;
            // Insets the points 20 pixels from both panel edges; five positions stand 380 / 4 = 95
            // apart. A single position would divide by zero, so it takes offset 0.
            float X(int p) => x0 + 20 + (n == 1 ? 0 : p * (PanelW - 40f) / (n - 1));
            c.FillRect(x0, Top, PanelW, plotH, 0x1A1C23);
            for (int g = 0; g <= 10; g++)
            {
                // Lines at 0, 0.5 and 1 are brighter than the other tenths.
                c.Line(x0, Y(g / 10.0), x0 + PanelW, Y(g / 10.0), g % 5 == 0 ? 0x4A4F5Eu : 0x2C2F3Au);
                if (i == 0 && g % 2 == 0) c.Text(x0 - 46, (int)Y(g / 10.0) - 6, (g / 10.0).ToString("0.0", inv), 0x9AA0AE, 2);
            }
            uint colour = Colours[(ladder.Tournament - 1) % Colours.Length];
            for (int p = 0; p + 1 < n; p++)
            {
                c.Line(X(p), Y(ladder.Positions[p].Target + tolerance), X(p + 1), Y(ladder.Positions[p + 1].Target + tolerance), 0x4A4F5Eu);
                c.Line(X(p), Y(ladder.Positions[p].Target - tolerance), X(p + 1), Y(ladder.Positions[p + 1].Target - tolerance), 0x4A4F5Eu);
                c.Line(X(p), Y(ladder.Positions[p].Target), X(p + 1), Y(ladder.Positions[p + 1].Target), colour, 2);
            }
            for (int p = 0; p < n; p++)
            {
                var point = ladder.Positions[p];
                // A position that missed convergence gets a red dot instead of a near-white one.
                c.Disc(X(p), Y(point.Achieved), 5, point.Converged ? 0xF2F3F5u : 0xE0262Fu);
                // Above ten positions every second number is left out to save room, so fifteen
                // positions show 1, 3, 5 up to 15.
                if (n <= 10 || p % 2 == 0) c.Text((int)X(p) - Canvas.TextWidth((p + 1).ToString(inv)) / 2, Top + plotH + 10, (p + 1).ToString(inv), 0x9AA0AE, 2);
            }
            c.Text(x0, Top + plotH + 36, "TOURNAMENT " + ladder.Tournament.ToString(inv) + " - POSITION", colour, 2);
        }
        // Making the path absolute first gives a bare file name a folder too; creating a folder
        // that exists does nothing.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, PngWriter.Encode(c.Width, c.Height, c.Pixels));
    }
}
