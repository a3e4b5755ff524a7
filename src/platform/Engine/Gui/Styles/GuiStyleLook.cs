namespace KnockoutLeague.Engine;

/// <summary>How a GUI style looks in one state (normal, hover, active, focused, and the "on" states of toggles).</summary>
public sealed class GuiStyleLook
{
    public GuiStyleLook() { }

    public GuiStyleLook(Color background, Color textColor)
    {
        Background = background;
        TextColor = textColor;
    }

    public GuiStyleLook(GuiStyleLook other)
    {
        Background = other.Background;
        TextColor = other.TextColor;
        BackgroundTexture = other.BackgroundTexture;
    }

    /// <summary>Fill colour of the control; fully transparent draws no background.</summary>
    public Color Background { get; set; } = Color.Clear;
    public Color TextColor { get; set; } = Color.White;
    /// <summary>An image stretched over the control, tinted by <see cref="Background"/> (white when that is clear).</summary>
    public Texture? BackgroundTexture { get; set; }

    /// <summary>True when this look draws anything behind the content.</summary>
    public bool HasBackground => BackgroundTexture != null || Background.A > 0;
}
