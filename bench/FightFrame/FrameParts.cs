using KnockoutLeague.Engine;

namespace KnockoutLeague.Bench.FightFrame;

/// <summary>
/// Sorts the commands of a cached fight frame into the parts of <see cref="FramePart"/> and counts the commands and
/// the pixels of each. Everything the battle draws before the front crowd band is the fighters' (the arena is a
/// layer); everything after the band lies over the fight (the HUD, the on-screen buttons).
/// </summary>
public sealed class FrameParts
{
    private static readonly int Count = Enum.GetValues<FramePart>().Length;
    private readonly OpaqueCover cover = new();
    private FramePart[] parts = new FramePart[1024];

    /// <summary>Pixels each part filled in the last frame sorted, by <see cref="FramePart"/>.</summary>
    public double[] Pixels { get; } = new double[Count];

    /// <summary>Commands of each part in the last frame sorted.</summary>
    public int[] Commands { get; } = new int[Count];

    /// <summary>The part of the last sorted frame's command at <paramref name="index"/>.</summary>
    public FramePart this[int index] => index < parts.Length ? parts[index] : FramePart.None;

    /// <summary>Sorts <paramref name="list"/>, drawn into a window of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public void Sort(DrawList list, CachedLayer? band, float width, float height)
    {
        Array.Clear(Pixels);
        Array.Clear(Commands);
        if (parts.Length < list.Count) parts = new FramePart[list.Count * 2];
        // The window leaves its clear out where opaque layers cover it.
        var cleared = !cover.Covers(list.Commands, new Rect(0, 0, width, height));
        Pixels[(int)FramePart.Clear] = cleared ? (double)width * height : 0;
        Commands[(int)FramePart.Clear] = cleared ? 1 : 0;
        var overFight = false;
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            var part = Of(c, overFight);
            if (c.Kind == DrawKind.Layer && c.Layer == band) overFight = true;
            parts[i] = part;
            Pixels[(int)part] += PixelArea.Of(c, width, height);
            Commands[(int)part]++;
        }
    }

    private static FramePart Of(in DrawCommand c, bool overFight) => c.Kind switch
    {
        DrawKind.PushClip or DrawKind.PopClip => FramePart.None,
        DrawKind.Layer => FramePart.LayerCopies,
        _ when !overFight => FramePart.Fighters,
        DrawKind.Text => FramePart.Text,
        DrawKind.RoundedRect => FramePart.RoundedRects,
        DrawKind.RectOutline when c.Radius > 0 => FramePart.RoundedRects,
        DrawKind.Texture => FramePart.Pictures,
        _ => FramePart.Shapes,
    };
}
