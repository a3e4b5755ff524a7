using System.Globalization;

namespace KnockoutLeague.FightSim;

/// <summary>
/// Draws the difficulty table as a line chart: win rate (0 to 100 %) over input frequency
/// (0.2 to 0.8), one line per life value, darker to brighter with more life; the legend at the
/// right gives each line's life.
/// </summary>
public static class DifficultyPlot
{
    private const int W = 900, H = 560, Left = 80, Right = 150, Top = 40, Bottom = 70;
    private static readonly uint[] LineColours = [0x2FA6E8, 0x3CC76A, 0xF2B51C, 0xE0262F];

    /// <summary>Writes the chart as a PNG file.</summary>
    public static void Write(string path, IReadOnlyList<DifficultyRow> rows, int fights)
    {
        var canvas = Draw(rows, fights);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, PngWriter.Encode(canvas.Width, canvas.Height, canvas.Pixels));
    }

    /// <summary>Draws the chart into a canvas.</summary>
    public static Canvas Draw(IReadOnlyList<DifficultyRow> rows, int fights)
    {
        var c = new Canvas(W, H, 0x0E0F13);
        int plotW = W - Left - Right, plotH = H - Top - Bottom;
        c.FillRect(Left, Top, plotW, plotH, 0x1A1C23);
        float X(float f) => Left + (f - 0.2f) / 0.6f * plotW;
        float Y(double rate) => Top + (float)(1 - rate) * plotH;

        var inv = CultureInfo.InvariantCulture;
        for (int p = 0; p <= 10; p++)
        {
            float y = Y(p / 10.0);
            c.Line(Left, y, Left + plotW, y, p % 5 == 0 ? 0x4A4F5Eu : 0x2C2F3Au);
            if (p % 2 == 0)
            {
                string label = (p * 10).ToString(inv) + "%";
                c.Text(Left - 12 - Canvas.TextWidth(label), (int)y - 5, label, 0x9AA0AE);
            }
        }
        for (int f = 2; f <= 8; f++)
        {
            float x = X(f / 10f);
            c.Line(x, Top, x, Top + plotH, 0x2C2F3A);
            string label = (f / 10f).ToString("0.0", inv);
            c.Text((int)x - Canvas.TextWidth(label) / 2, Top + plotH + 14, label, 0x9AA0AE);
        }
        c.Line(Left, Top + plotH, Left + plotW, Top + plotH, 0xF2F3F5, 2);
        c.Line(Left, Top, Left, Top + plotH, 0xF2F3F5, 2);
        // The fight count stands under the axis so the chart says how much data each point holds.
        string count = "K=" + fights.ToString(inv);
        c.Text(Left + plotW - Canvas.TextWidth(count), H - 26, count, 0x9AA0AE);

        int[] lives = rows.Select(r => r.LifePoints).Distinct().Order().ToArray();
        for (int i = 0; i < lives.Length; i++)
        {
            uint colour = LineColours[i % LineColours.Length];
            DifficultyRow[] line = rows.Where(r => r.LifePoints == lives[i]).OrderBy(r => r.InputFrequency).ToArray();
            for (int k = 1; k < line.Length; k++)
                c.Line(X(line[k - 1].InputFrequency), Y(line[k - 1].WinRate), X(line[k].InputFrequency), Y(line[k].WinRate), colour, 3);
            foreach (DifficultyRow r in line) c.Disc(X(r.InputFrequency), Y(r.WinRate), 5, colour);

            int ly = Top + 20 + i * 34;
            c.FillRect(W - Right + 24, ly, 30, 6, colour);
            c.Text(W - Right + 62, ly - 3, lives[i].ToString(inv), 0xF2F3F5);
        }
        return c;
    }
}
