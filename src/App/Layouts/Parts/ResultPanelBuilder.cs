using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.App;

/// <summary>
/// The panel of a two-player result overlay over the dimmed, finished fight (versus and network): the winner, the
/// rounds, one small line under them, and three full-width buttons, the first of them where the selection starts.
/// Every element is named after the overlay (PREFIX + "Panel", "Winner", "Rounds"; the line and the buttons by the
/// caller's names), and all of them are kept apart.
/// </summary>
public sealed class ResultPanelBuilder
{
    private const float Width = 620;
    private readonly SceneObject panel;
    private readonly List<SceneObject> apart = new(6);
    private float nextRow = 188;

    /// <summary>Dims <paramref name="root"/> and puts the panel with its winner and rounds lines on it.</summary>
    public ResultPanelBuilder(SceneObject root, string prefix)
    {
        root.Rect.Stretch();
        UiKit.Dim(root, 0.6f);
        panel = UiKit.PanelBox(root, prefix + "Panel", UiKit.Center, Vector2.Zero, new Vector2(Width, 470), UiKit.Center);
        Winner = Line(prefix + "Winner", 34, 28, 50, KitPalette.Secondary, FontStyle.Bold);
        Rounds = Line(prefix + "Rounds", 24, 90, 34, KitPalette.Text, FontStyle.Bold);
    }

    /// <summary>The winner's line.</summary>
    public UiText Winner { get; }
    /// <summary>The rounds' line.</summary>
    public UiText Rounds { get; }

    /// <summary>The small line under the rounds.</summary>
    public UiText Note(string name, Color color, FontStyle style) => Line(name, 18, 130, 28, color, style);

    /// <summary>The next full-width button, under the ones before it.</summary>
    public UiButton Button(string name, string word, Color color, Action onClick)
    {
        var b = Words.Show(UiKit.Button(UiKit.Box(panel, name, UiKit.TopLeft, new Vector2(60, nextRow), new Vector2(Width - 120, 68)), "", color, onClick), word);
        apart.Add(b.Owner);
        nextRow += 88;
        return b;
    }

    /// <summary>Keeps every line and button of the panel apart under <paramref name="group"/>.</summary>
    public void KeepApart(string group) => UiKit.KeepApart(group, apart.ToArray());

    private UiText Line(string name, float size, float y, float height, Color color, FontStyle style)
    {
        var t = UiKit.Text(panel, name, "", size, UiKit.TopLeft, new Vector2(24, y), new Vector2(Width - 48, height), color, style, UiAlignment.Center, 1);
        t.Wrap = false;
        t.AutoSize = true;
        t.MinSize = 14;
        t.MaxSize = size;
        apart.Add(t.Owner);
        return t;
    }
}
