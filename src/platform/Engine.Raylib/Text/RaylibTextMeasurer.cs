using System.Numerics;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>The engine's text measurer for the window: the font library's own metrics.</summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary fonts;

    public RaylibTextMeasurer(FontLibrary fonts) => this.fonts = fonts;

    /// <inheritdoc />
    public Vector2 Measure(string text, float fontSize, FontStyle style, float spacing = 0) =>
        fonts.Measure(text, fontSize, style, spacing);
}
