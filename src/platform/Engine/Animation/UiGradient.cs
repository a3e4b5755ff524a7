namespace KnockoutLeague.Engine;

/// <summary>
/// A colour gradient effect for the image or text on the same object: two or more colours, evenly spaced,
/// horizontal or vertical, multiplied with the element's own colour. The start and end colours (and their alphas)
/// can be set alone, as the tournament list does to dim locked entries.
/// </summary>
public sealed class UiGradient : Component, IUiGradient
{
    private List<Color> colors = new() { Color.White, Color.White };

    public GradientDirection Direction { get; set; } = GradientDirection.Vertical;

    /// <summary>The colours from start to end; fewer than two are padded with white.</summary>
    public IReadOnlyList<Color> Colors => colors;

    public bool IsHorizontal => Direction == GradientDirection.Horizontal;

    /// <summary>Replaces the colours (two or more; a single colour becomes a flat gradient, none resets to white).</summary>
    public void SetColors(params Color[] values)
    {
        colors = values.Length switch
        {
            0 => new List<Color> { Color.White, Color.White },
            1 => new List<Color> { values[0], values[0] },
            _ => Copy(values),
        };
    }

    // A loop over the array: a list made from it through its collection interface compiles that interface's array
    // methods at run time.
    private static List<Color> Copy(Color[] values)
    {
        var list = new List<Color>(values.Length);
        for (var i = 0; i < values.Length; i++) list.Add(values[i]);
        return list;
    }

    public Color StartColor
    {
        get => colors[0];
        set => colors[0] = value;
    }

    public Color EndColor
    {
        get => colors[^1];
        set => colors[^1] = value;
    }

    /// <summary>Opacity of the start colour, 0..1.</summary>
    public float StartAlpha
    {
        get => colors[0].A;
        set => colors[0] = colors[0].WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Opacity of the end colour, 0..1.</summary>
    public float EndAlpha
    {
        get => colors[^1].A;
        set => colors[^1] = colors[^1].WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    public Color Evaluate(float t)
    {
        if (colors.Count == 1) return colors[0];
        t = float.IsNaN(t) ? 0 : Math.Clamp(t, 0f, 1f);
        var scaled = t * (colors.Count - 1);
        var i = Math.Min((int)scaled, colors.Count - 2);
        return Color.Lerp(colors[i], colors[i + 1], scaled - i);
    }
}
